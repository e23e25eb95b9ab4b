namespace Streetdash.Engine;

/// <summary>How actions, keys and gamepad buttons are written on screen ("LEFT STICK UP", "ESC", "D-PAD UP").</summary>
public static class BindingNames
{
    public static string Action(InputAction action) => action switch
    {
        InputAction.LeftStickUp => "LEFT STICK UP",
        InputAction.LeftStickDown => "LEFT STICK DOWN",
        InputAction.LeftStickLeft => "LEFT STICK LEFT",
        InputAction.LeftStickRight => "LEFT STICK RIGHT",
        InputAction.RightStickUp => "RIGHT STICK UP",
        InputAction.RightStickDown => "RIGHT STICK DOWN",
        InputAction.RightStickLeft => "RIGHT STICK LEFT",
        InputAction.RightStickRight => "RIGHT STICK RIGHT",
        InputAction.Confirm => "CONFIRM",
        InputAction.Back => "BACK",
        InputAction.Pause => "PAUSE",
        _ => action.ToString().ToUpperInvariant(),
    };

    public static string Key(DeviceKey key) => key switch
    {
        DeviceKey.None => "-",
        >= DeviceKey.Digit0 and <= DeviceKey.Digit9 => ((char)('0' + (key - DeviceKey.Digit0))).ToString(),
        >= DeviceKey.Keypad0 and <= DeviceKey.Keypad9 => "KEYPAD " + (char)('0' + (key - DeviceKey.Keypad0)),
        DeviceKey.Escape => "ESC",
        DeviceKey.Up => "UP",
        DeviceKey.Down => "DOWN",
        DeviceKey.Left => "LEFT",
        DeviceKey.Right => "RIGHT",
        DeviceKey.LeftShift => "LEFT SHIFT",
        DeviceKey.RightShift => "RIGHT SHIFT",
        DeviceKey.LeftControl => "LEFT CTRL",
        DeviceKey.RightControl => "RIGHT CTRL",
        DeviceKey.LeftAlt => "LEFT ALT",
        DeviceKey.RightAlt => "RIGHT ALT",
        DeviceKey.PageUp => "PAGE UP",
        DeviceKey.PageDown => "PAGE DOWN",
        DeviceKey.Minus => "-",
        DeviceKey.Equal => "=",
        DeviceKey.LeftBracket => "[",
        DeviceKey.RightBracket => "]",
        DeviceKey.Backslash => "\\",
        DeviceKey.Semicolon => ";",
        DeviceKey.Apostrophe => "'",
        DeviceKey.Comma => ",",
        DeviceKey.Period => ".",
        DeviceKey.Slash => "/",
        DeviceKey.Grave => "`",
        DeviceKey.KeypadEnter => "KEYPAD ENTER",
        DeviceKey.KeypadAdd => "KEYPAD +",
        DeviceKey.KeypadSubtract => "KEYPAD -",
        DeviceKey.KeypadMultiply => "KEYPAD *",
        DeviceKey.KeypadDivide => "KEYPAD /",
        DeviceKey.KeypadDecimal => "KEYPAD .",
        _ => key.ToString().ToUpperInvariant(),
    };

    public static string Pad(PadButton button) => button switch
    {
        PadButton.None => "-",
        PadButton.DPadUp => "D-PAD UP",
        PadButton.DPadDown => "D-PAD DOWN",
        PadButton.DPadLeft => "D-PAD LEFT",
        PadButton.DPadRight => "D-PAD RIGHT",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.Select => "SELECT",
        PadButton.Start => "START",
        PadButton.LeftThumb => "L3",
        PadButton.RightThumb => "R3",
        _ => button.ToString().ToUpperInvariant(),
    };
}
