namespace Streetdash.Cli;

/// <summary>A danger of a lane scan: where it is, how many lanes run clear of it, and the object met there.</summary>
public sealed record LaneSpot(float Z, int ClearLanes, string Name);
