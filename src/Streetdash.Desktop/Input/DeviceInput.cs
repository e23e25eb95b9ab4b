using System.Numerics;
using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Reads keyboard, mouse and the first gamepad into the engine's input each frame. W A S D and the gamepad's left
/// stick drive the left stick and the named axes, the arrows and the right stick the right ones; a drag on an
/// on-screen stick adds to its stick.
/// </summary>
internal sealed class DeviceInput
{
    private const float DeadZone = 0.15f;
    private const int Pad = 0;
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private readonly KeyboardKey[] keyMap = new KeyboardKey[Keys.Length];
    private bool hadGamepad;

    public DeviceInput()
    {
        for (int i = 0; i < Keys.Length; i++)
        {
            keyMap[i] = Map(Keys[i]);
            if (keyMap[i] == KeyboardKey.Null) DesktopLog.Write($"key {Keys[i]} has no keyboard key: it never reads as held");
        }
        hadGamepad = Raylib.IsGamepadAvailable(Pad);
        if (!hadGamepad) DesktopLog.Write("no gamepad found: keyboard and mouse only");
    }

    /// <summary>True while a gamepad is connected.</summary>
    public bool Gamepad { get; private set; }

    public void Sample(InputState input, Vector2 leftDrag, Vector2 rightDrag)
    {
        Gamepad = Raylib.IsGamepadAvailable(Pad);
        if (Gamepad != hadGamepad)
        {
            hadGamepad = Gamepad;
            DesktopLog.Write(Gamepad ? $"gamepad connected: {Raylib.GetGamepadName_(Pad)}" : "gamepad disconnected: keyboard and mouse only");
        }

        for (int i = 0; i < Keys.Length; i++)
            input.SetKey(Keys[i], keyMap[i] != KeyboardKey.Null && Raylib.IsKeyDown(keyMap[i]));
        if (Raylib.IsKeyDown(KeyboardKey.KpEnter)) input.SetKey(Key.Enter, true);
        if (Gamepad && (Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceRight) || Raylib.IsGamepadButtonDown(Pad, GamepadButton.MiddleLeft)))
            input.SetKey(Key.Escape, true);

        var keysLeft = new Vector2(Axis(KeyboardKey.A, KeyboardKey.D), Axis(KeyboardKey.S, KeyboardKey.W));
        var keysRight = new Vector2(Axis(KeyboardKey.Left, KeyboardKey.Right), Axis(KeyboardKey.Down, KeyboardKey.Up));
        var padLeft = Gamepad ? PadStick(GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero;
        var padRight = Gamepad ? PadStick(GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero;

        input.LeftStick = UnitCircle(keysLeft + padLeft + leftDrag);
        input.RightStick = UnitCircle(keysRight + padRight + rightDrag);
        input.Horizontal = Math.Clamp(keysLeft.X + padLeft.X, -1f, 1f);
        input.Vertical = Math.Clamp(keysLeft.Y + padLeft.Y, -1f, 1f);
        input.RightX = Math.Clamp(keysRight.X + padRight.X, -1f, 1f);
        input.RightY = Math.Clamp(keysRight.Y + padRight.Y, -1f, 1f);
        input.Fire1 = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsKeyDown(KeyboardKey.Enter) ||
                      Raylib.IsKeyDown(KeyboardKey.KpEnter) || Raylib.IsKeyDown(KeyboardKey.Space) ||
                      (Gamepad && Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown));
    }

    private static float Axis(KeyboardKey negative, KeyboardKey positive) =>
        (Raylib.IsKeyDown(positive) ? 1f : 0f) - (Raylib.IsKeyDown(negative) ? 1f : 0f);

    private static Vector2 PadStick(GamepadAxis x, GamepadAxis y)
    {
        // Gamepads report y down; the game's sticks read up as positive.
        var v = new Vector2(Raylib.GetGamepadAxisMovement(Pad, x), -Raylib.GetGamepadAxisMovement(Pad, y));
        return v.Length() < DeadZone ? Vector2.Zero : v;
    }

    private static Vector2 UnitCircle(Vector2 v)
    {
        float length = v.Length();
        return length > 1 ? v / length : v;
    }

    private static KeyboardKey Map(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.W => KeyboardKey.W,
        Key.A => KeyboardKey.A,
        Key.S => KeyboardKey.S,
        Key.D => KeyboardKey.D,
        Key.F1 => KeyboardKey.F1,
        Key.Backspace => KeyboardKey.Backspace,
        _ => KeyboardKey.Null,
    };
}
