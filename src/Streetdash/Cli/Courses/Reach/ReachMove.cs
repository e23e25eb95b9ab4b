namespace Streetdash.Cli;

/// <summary>One gesture of the two sticks, held for one frame.</summary>
public enum ReachMove : byte
{
    None,
    SteerLeft,
    SteerRight,
    DriftLeft,
    DriftRight,
    Jump,
    Roll,
}
