namespace Streetdash.Cli;

/// <summary>
/// A hazard across the runner's line in one frame, as the room it takes from the runner's centre: the runner dies
/// there when its centre lies strictly between <see cref="MinX"/> and <see cref="MaxX"/> and its box reaches
/// between <see cref="MinY"/> and <see cref="MaxY"/> in height.
/// </summary>
public readonly record struct Blocker(float MinX, float MaxX, float MinY, float MaxY, int Hazard);
