namespace Streetdash.Engine;

/// <summary>
/// What a player can bind to a key and a gamepad button: the eight stick directions, confirm, back and pause; the
/// moves, each of which pushes both sticks as its two-stick chord does; and retry.
/// </summary>
public enum InputAction
{
    LeftStickUp,
    LeftStickDown,
    LeftStickLeft,
    LeftStickRight,
    RightStickUp,
    RightStickDown,
    RightStickLeft,
    RightStickRight,
    Confirm,
    Back,
    Pause,

    /// <summary>Both sticks up.</summary>
    Jump,

    /// <summary>The left stick up and the right one down.</summary>
    Roll,

    /// <summary>Both sticks left.</summary>
    DriftLeft,

    /// <summary>Both sticks right.</summary>
    DriftRight,

    /// <summary>Starts the run again from the pause and the game-over screen.</summary>
    Retry,
}
