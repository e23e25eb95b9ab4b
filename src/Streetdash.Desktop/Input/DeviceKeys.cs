/*
 * Translates the engine's device-independent keys and pad buttons into the codes raylib polls.
 * DeviceInput walks the two arrays once, in its constructor, and stores each translation at the
 * same index in its own maps; every later sample reads those maps, so the switches don't run per
 * frame. A new engine key therefore appears in the arrays by itself, but does nothing until a
 * switch here gives it a code.
 */
using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>The window library's key and gamepad-button codes of the engine's physical keys and pad buttons.</summary>
internal static class DeviceKeys
{
    /// <summary>
    /// Enum.GetValues sorts by unsigned value, so index 0 holds the lowest member. DeviceInput
    /// polls from index 1 and skips that one, so a real key placed lowest in the enum would never
    /// be read.
    /// </summary>
    public static readonly DeviceKey[] Keys = Enum.GetValues<DeviceKey>();
    /// <summary>
    /// Ordered and polled from index 1 in the same way as Keys.
    /// </summary>
    public static readonly PadButton[] Pads = Enum.GetValues<PadButton>();

    /// <summary>
    /// The range arms carry the offset within a run across to raylib's codes: DeviceKey.C is 2 past
    /// A, so it gives KeyboardKey.A + 2, which is C. This holds only while both enums keep each run
    /// unbroken and in the same order. A key with no arm gives Null, which DeviceInput reports as
    /// not pressed.
    /// </summary>
    public static KeyboardKey Keyboard(DeviceKey key) => key switch
    {
        >= DeviceKey.A and <= DeviceKey.Z => KeyboardKey.A + (key - DeviceKey.A),
        >= DeviceKey.Digit0 and <= DeviceKey.Digit9 => KeyboardKey.Zero + (key - DeviceKey.Digit0),
        >= DeviceKey.Keypad0 and <= DeviceKey.Keypad9 => KeyboardKey.Kp0 + (key - DeviceKey.Keypad0),
        >= DeviceKey.F1 and <= DeviceKey.F12 => KeyboardKey.F1 + (key - DeviceKey.F1),
        DeviceKey.Up => KeyboardKey.Up,
        DeviceKey.Down => KeyboardKey.Down,
        DeviceKey.Left => KeyboardKey.Left,
        DeviceKey.Right => KeyboardKey.Right,
        DeviceKey.Space => KeyboardKey.Space,
        DeviceKey.Enter => KeyboardKey.Enter,
        DeviceKey.Escape => KeyboardKey.Escape,
        DeviceKey.Backspace => KeyboardKey.Backspace,
        DeviceKey.Tab => KeyboardKey.Tab,
        DeviceKey.LeftShift => KeyboardKey.LeftShift,
        DeviceKey.RightShift => KeyboardKey.RightShift,
        DeviceKey.LeftControl => KeyboardKey.LeftControl,
        DeviceKey.RightControl => KeyboardKey.RightControl,
        DeviceKey.LeftAlt => KeyboardKey.LeftAlt,
        DeviceKey.RightAlt => KeyboardKey.RightAlt,
        DeviceKey.Insert => KeyboardKey.Insert,
        DeviceKey.Delete => KeyboardKey.Delete,
        DeviceKey.Home => KeyboardKey.Home,
        DeviceKey.End => KeyboardKey.End,
        DeviceKey.PageUp => KeyboardKey.PageUp,
        DeviceKey.PageDown => KeyboardKey.PageDown,
        DeviceKey.Minus => KeyboardKey.Minus,
        DeviceKey.Equal => KeyboardKey.Equal,
        DeviceKey.LeftBracket => KeyboardKey.LeftBracket,
        DeviceKey.RightBracket => KeyboardKey.RightBracket,
        DeviceKey.Backslash => KeyboardKey.Backslash,
        DeviceKey.Semicolon => KeyboardKey.Semicolon,
        DeviceKey.Apostrophe => KeyboardKey.Apostrophe,
        DeviceKey.Comma => KeyboardKey.Comma,
        DeviceKey.Period => KeyboardKey.Period,
        DeviceKey.Slash => KeyboardKey.Slash,
        DeviceKey.Grave => KeyboardKey.Grave,
        DeviceKey.KeypadEnter => KeyboardKey.KpEnter,
        DeviceKey.KeypadAdd => KeyboardKey.KpAdd,
        DeviceKey.KeypadSubtract => KeyboardKey.KpSubtract,
        DeviceKey.KeypadMultiply => KeyboardKey.KpMultiply,
        DeviceKey.KeypadDivide => KeyboardKey.KpDivide,
        DeviceKey.KeypadDecimal => KeyboardKey.KpDecimal,
        _ => KeyboardKey.Null,
    };

    /// <summary>
    /// Raylib names the face buttons by position, so A is the lower one, B the right, X the left
    /// and Y the upper. On each side Trigger1 is the shoulder button and Trigger2 the trigger below
    /// it, read here as a button, not as an axis.
    /// </summary>
    public static GamepadButton Gamepad(PadButton button) => button switch
    {
        PadButton.A => GamepadButton.RightFaceDown,
        PadButton.B => GamepadButton.RightFaceRight,
        PadButton.X => GamepadButton.RightFaceLeft,
        PadButton.Y => GamepadButton.RightFaceUp,
        PadButton.DPadUp => GamepadButton.LeftFaceUp,
        PadButton.DPadDown => GamepadButton.LeftFaceDown,
        PadButton.DPadLeft => GamepadButton.LeftFaceLeft,
        PadButton.DPadRight => GamepadButton.LeftFaceRight,
        PadButton.LeftShoulder => GamepadButton.LeftTrigger1,
        PadButton.RightShoulder => GamepadButton.RightTrigger1,
        PadButton.LeftTrigger => GamepadButton.LeftTrigger2,
        PadButton.RightTrigger => GamepadButton.RightTrigger2,
        PadButton.Select => GamepadButton.MiddleLeft,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.LeftThumb => GamepadButton.LeftThumb,
        PadButton.RightThumb => GamepadButton.RightThumb,
        _ => GamepadButton.Unknown,
    };
}
