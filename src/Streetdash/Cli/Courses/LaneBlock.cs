namespace Streetdash.Cli;

/// <summary>A stretch of the course from <see cref="FromZ"/> to <see cref="ToZ"/> that no lane passes, and what blocks it.</summary>
public sealed record LaneBlock(float FromZ, float ToZ, IReadOnlyList<string> Objects);
