namespace Streetdash.Cli;

/// <summary>A spot no lane runs past (<see cref="FromZ"/> to <see cref="ToZ"/>) that a jump from a lane clears, taking off that far before it.</summary>
public sealed record LaneJump(float FromZ, float ToZ, float Lane, float TakeOff);
