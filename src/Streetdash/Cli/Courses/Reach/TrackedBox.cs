using Streetdash.Engine;

namespace Streetdash.Cli;

/// <summary>A hazard's box over one frame (where it stood before and after the frame, as one box).</summary>
public readonly record struct TrackedBox(int Hazard, Aabb Box);
