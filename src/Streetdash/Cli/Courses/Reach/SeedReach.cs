namespace Streetdash.Cli;

/// <summary>
/// What the search found on one seed: the way with the fewest gestures (null when none reaches the goal), the moves no
/// seed's way can do without, the cans on some way to the goal, the hazard that leaves the least time to react,
/// and how far down the course the surviving states got.
/// </summary>
public sealed record SeedReach(int Seed, ReachRoute? Route, IReadOnlyList<string> Requires, IReadOnlySet<int> CansReachable,
    HazardTrack? Tightest, CourseRecording Recording, float Furthest, IReadOnlyList<(float Z, float X, bool OnAWay)> Corridor)
{
    public bool Reachable => Route != null;
}
