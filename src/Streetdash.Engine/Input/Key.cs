namespace Streetdash.Engine;

/// <summary>Keys the game may ask about.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    F1,
    Backspace,

    /// <summary>The pause key: whatever the player bound to pause (P and the gamepad's Start at first).</summary>
    Pause,
}
