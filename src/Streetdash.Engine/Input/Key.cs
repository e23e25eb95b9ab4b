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
}
