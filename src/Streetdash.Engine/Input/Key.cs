namespace Streetdash.Engine;

/// <summary>
/// Keys the game may ask about. Recorded runs keep them by their place here, the primary press right after
/// <see cref="Pause"/>, so keys are only ever added at the end.
/// </summary>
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

    /// <summary>The retry key: whatever the player bound to retry (R and the gamepad's right trigger at first).</summary>
    Retry,
}
