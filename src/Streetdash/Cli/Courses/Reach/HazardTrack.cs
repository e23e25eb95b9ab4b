using Streetdash.Engine;

namespace Streetdash.Cli;

/// <summary>
/// One deadly contact volume of a course on one seed: what it is, where it stood when the run began, when it first
/// moved, when the runner first had it in sight, and when it first stood in the runner's way (its box across the
/// runner's line, on the road, at the runner's height); times in game seconds from the start of control, NaN for never.
/// </summary>
public sealed class HazardTrack
{
    public HazardTrack(int index, string name, string tag, string kind, Aabb start)
    {
        Index = index;
        Name = name;
        Tag = tag;
        Kind = kind;
        Start = start;
    }

    public int Index { get; }
    public string Name { get; }
    public string Tag { get; }

    /// <summary>The stage-object class that drives it (its own or its switch's), or "static".</summary>
    public string Kind { get; }

    public Aabb Start { get; }
    public double FirstMove { get; set; } = double.NaN;
    public double FirstSight { get; set; } = double.NaN;
    public double Meet { get; set; } = double.NaN;

    /// <summary>Where it stood when it first met the runner's line.</summary>
    public Aabb MeetBox { get; set; }

    /// <summary>When a player can first read it: its first movement, but not before it is in sight.</summary>
    public double Reveal => double.IsNaN(FirstMove) ? FirstSight : Math.Max(FirstMove, double.IsNaN(FirstSight) ? FirstMove : FirstSight);

    /// <summary>Time from when it shows to when it stands in the runner's way; NaN when it never does.</summary>
    public double Window => double.IsNaN(Meet) ? double.NaN : Math.Max(0, Meet - Reveal);
}
