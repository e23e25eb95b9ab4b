using Streetdash.Engine;

namespace Streetdash.Cli;

/// <summary>A can of the course: its place in the course's list and its contact box.</summary>
public readonly record struct CanSpot(int Index, string Name, Aabb Box);
