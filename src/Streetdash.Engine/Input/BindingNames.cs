namespace Streetdash.Engine;

/// <summary>How actions, keys and gamepad buttons are written on screen ("LEFT STICK UP", "ESC", "D-PAD UP", "W + ↑").</summary>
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
        InputAction.Jump => "JUMP",
        InputAction.Roll => "ROLL",
        InputAction.DriftLeft => "DRIFT LEFT",
        InputAction.DriftRight => "DRIFT RIGHT",
        InputAction.Retry => "RETRY",
        _ => action.ToString().ToUpperInvariant(),
    };

    /// <summary>
    /// The two stick directions a move's chord pushes, left stick first (jump: both up), or null for an action that
    /// is no move.
    /// </summary>
    public static (InputAction Left, InputAction Right)? Chord(InputAction move) => move switch
    {
        InputAction.Jump => (InputAction.LeftStickUp, InputAction.RightStickUp),
        InputAction.Roll => (InputAction.LeftStickUp, InputAction.RightStickDown),
        InputAction.DriftLeft => (InputAction.LeftStickLeft, InputAction.RightStickLeft),
        InputAction.DriftRight => (InputAction.LeftStickRight, InputAction.RightStickRight),
        _ => null,
    };

    /// <summary>
    /// The keys that make a move, as a prompt writes them: its own key, then its chord ("J  /  W + ↑"); the arrow
    /// keys as arrows. Only the chord when the move has no key of its own.
    /// </summary>
    public static string MoveKeys(InputBindings bindings, InputAction move)
    {
        var (left, right) = Chord(move) ?? throw new ArgumentException($"{move} is no move", nameof(move));
        string chord = $"{Glyph(bindings.KeyOf(left))} + {Glyph(bindings.KeyOf(right))}";
        var own = bindings.KeyOf(move);
        return own == DeviceKey.None ? chord : $"{Glyph(own)}  /  {chord}";
    }

    /// <summary>The gamepad button of a move, as a prompt writes it ("Y"), or "" when it has none.</summary>
    public static string MovePad(InputBindings bindings, InputAction move) =>
        bindings.PadOf(move) == PadButton.None ? "" : Pad(bindings.PadOf(move));

    /// <summary>A key as short as it is written on a key cap: the arrow keys as arrows, the others as <see cref="Key"/>.</summary>
    public static string Glyph(DeviceKey key) => key switch
    {
        DeviceKey.Up => "\u2191",
        DeviceKey.Down => "\u2193",
        DeviceKey.Left => "\u2190",
        DeviceKey.Right => "\u2192",
        _ => Key(key),
    };

    /// <summary>The key the player bound to an action, as written on screen ("ENTER").</summary>
    public static string KeyOf(InputBindings bindings, InputAction action) => Key(bindings.KeyOf(action));

    /// <summary>The gamepad button the player bound to an action, as written on screen ("A").</summary>
    public static string PadOf(InputBindings bindings, InputAction action) => Pad(bindings.PadOf(action));

    /// <summary>
    /// The four keys of a stick, up, left, down and right ("W A S D"), or "ARROWS" when they are the arrow keys.
    /// </summary>
    public static string StickKeys(InputBindings bindings, StickSide side)
    {
        var (up, left, down, right) = StickActions(side);
        if (bindings.KeyOf(up) == DeviceKey.Up && bindings.KeyOf(left) == DeviceKey.Left &&
            bindings.KeyOf(down) == DeviceKey.Down && bindings.KeyOf(right) == DeviceKey.Right) return "ARROWS";
        return $"{KeyOf(bindings, up)} {KeyOf(bindings, left)} {KeyOf(bindings, down)} {KeyOf(bindings, right)}";
    }

    /// <summary>
    /// The four gamepad buttons of a stick, up, left, down and right, "D-PAD" when they are the D-pad, or "" when
    /// none is bound (the pad's own sticks steer by themselves).
    /// </summary>
    public static string StickPads(InputBindings bindings, StickSide side)
    {
        var (up, left, down, right) = StickActions(side);
        PadButton u = bindings.PadOf(up), l = bindings.PadOf(left), d = bindings.PadOf(down), r = bindings.PadOf(right);
        if (u == PadButton.DPadUp && l == PadButton.DPadLeft && d == PadButton.DPadDown && r == PadButton.DPadRight) return "D-PAD";
        if (u == PadButton.None && l == PadButton.None && d == PadButton.None && r == PadButton.None) return "";
        return $"{Pad(u)} {Pad(l)} {Pad(d)} {Pad(r)}";
    }

    private static (InputAction Up, InputAction Left, InputAction Down, InputAction Right) StickActions(StickSide side) =>
        side == StickSide.Left
            ? (InputAction.LeftStickUp, InputAction.LeftStickLeft, InputAction.LeftStickDown, InputAction.LeftStickRight)
            : (InputAction.RightStickUp, InputAction.RightStickLeft, InputAction.RightStickDown, InputAction.RightStickRight);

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
