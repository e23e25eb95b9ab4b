using System.Numerics;

namespace Streetdash.Engine;

/// <summary>What a script line does.</summary>
public enum ScriptAction
{
    LeftStick,
    RightStick,
    Press,
    Hold,
    Click,
    Back,
    KeyDown,
    KeyUp,
    PadDown,
    PadUp,
    GameKeyDown,
    GameKeyUp,
    FocusLost,
    FocusGained,
}

/// <summary>One line of an input script, at a time in real seconds since the start.</summary>
public sealed record ScriptEvent(double Time, ScriptAction Action, Vector2 Stick = default, double Seconds = 0, string Name = "",
    DeviceKey Key = DeviceKey.None, PadButton Pad = PadButton.None, Key GameKey = Key.Escape);
