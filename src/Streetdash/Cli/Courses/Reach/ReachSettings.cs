namespace Streetdash.Cli;

/// <summary>
/// How a reachability check is run: the seeds it plays, and the margin it leaves a human player: boxes grown by
/// <see cref="Clearance"/> on every side, and a hazard's draw counting as known only <see cref="Reaction"/> seconds
/// after the hazard first shows (until then every draw seen on the seeds checked must be avoided).
/// </summary>
public sealed record ReachSettings
{
    /// <summary>The first seed played.</summary>
    public int Seed { get; init; }

    /// <summary>How many seeds are played, from <see cref="Seed"/> on.</summary>
    public int Seeds { get; init; } = 4;

    /// <summary>Room in world units kept between the runner's box and a hazard's.</summary>
    public float Clearance { get; init; } = 0.25f;

    /// <summary>Game seconds a player needs to answer what a hazard shows.</summary>
    public float Reaction { get; init; } = 0.3f;

    /// <summary>Frames (at 60 a second) between two decisions of the search.</summary>
    public int DecisionFrames { get; init; } = 6;

    /// <summary>States nearer than this across the road count as one in the search.</summary>
    public float Bin { get; init; } = 0.2f;
}
