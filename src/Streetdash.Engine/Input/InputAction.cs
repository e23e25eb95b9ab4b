namespace Streetdash.Engine;

/// <summary>What a player can bind to a key and a gamepad button: the eight stick directions, confirm, back and pause.</summary>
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
}
