using Streetdash.Engine;

namespace Streetdash.Cli;

/// <summary>
/// One deadly contact volume of a course on one seed: what it is, where it stood when the run began, when it first
/// moved, when the runner first had it in sight, and when it first stood in the runner's way (its box across the
/// runner's line, on the road, at the runner's height); times in game seconds from the start of control, NaN for never.
/// </summary>
public sealed class HazardTrack
{
    public HazardTrack(int index, string name, string tag, string kind, Aabb start, bool fliesOff)
    {
        FliesOff = fliesOff;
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

    /// <summary>Whether a body on it throws it off the road when the runner strikes it (rolling).</summary>
    public bool FliesOff { get; }
    public double FirstMove { get; set; } = double.NaN;
    public double FirstSight { get; set; } = double.NaN;
    public double Meet { get; set; } = double.NaN;

    /// <summary>When a warning for it (a beacon on its side, level with it) went off; NaN when none warns of it.</summary>
    public double Warning { get; set; } = double.NaN;

    /// <summary>Where it stood when it first met the runner's line.</summary>
    public Aabb MeetBox { get; set; }

    /// <summary>When a player can first read it: its first movement, but not before it is in sight.</summary>
    public double Reveal => double.IsNaN(FirstMove) ? FirstSight : Math.Max(FirstMove, double.IsNaN(FirstSight) ? FirstMove : FirstSight);

    /// <summary>Time from when it shows to when it stands in the runner's way, a warning aside; NaN when it never does.</summary>
    public double Unwarned => double.IsNaN(Meet) ? double.NaN : Math.Max(0, Meet - Reveal);

    /// <summary>Time from the first cue (its warning, or else its showing) to when it stands in the runner's way.</summary>
    public double Window => double.IsNaN(Meet) ? double.NaN : Math.Max(0, Meet - (double.IsNaN(Warning) ? Reveal : Math.Min(Warning, Reveal)));
}
