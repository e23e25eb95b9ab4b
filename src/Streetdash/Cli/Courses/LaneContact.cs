namespace Streetdash.Cli;

/// <summary>
/// One deadly contact of a lane scan: the lane, the runner's z, the object met (name, tag, x and z), and whether only
/// the bounds of the two boxes met, not their true shapes.
/// </summary>
public sealed record LaneContact(float Lane, float Z, string Name, string Tag, float ObjectX, float ObjectZ, bool BoundsOnly);
