using System.Numerics;
using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Reads keyboard, mouse and the first gamepad into the devices' state once a draw; the frames read it through the
/// player's bindings (the game's input and the menus alike). A drag on an on-screen stick adds to its stick.
/// </summary>
internal sealed class DeviceInput
{
    private const float DeadZone = 0.15f;
    private const int Pad = 0;
    private readonly KeyboardKey[] keyMap = new KeyboardKey[DeviceKeys.Keys.Length];
    private readonly GamepadButton[] padMap = new GamepadButton[DeviceKeys.Pads.Length];
    private bool gamepad, hadGamepad;

    public DeviceInput()
    {
        for (int i = 0; i < keyMap.Length; i++) keyMap[i] = DeviceKeys.Keyboard(DeviceKeys.Keys[i]);
        for (int i = 0; i < padMap.Length; i++) padMap[i] = DeviceKeys.Gamepad(DeviceKeys.Pads[i]);
        hadGamepad = Raylib.IsGamepadAvailable(Pad);
        if (!hadGamepad) DesktopLog.Write("no gamepad found: keyboard and mouse only");
    }

    /// <summary>Writes what the devices hold now into <paramref name="state"/>.</summary>
    public void Sample(DeviceState state, Vector2 leftDrag, Vector2 rightDrag)
    {
        gamepad = Raylib.IsGamepadAvailable(Pad);
        if (gamepad != hadGamepad)
        {
            hadGamepad = gamepad;
            DesktopLog.Write(gamepad ? $"gamepad connected: {Raylib.GetGamepadName_(Pad)}" : "gamepad disconnected: keyboard and mouse only");
        }

        // Alt+Enter is the window's fullscreen toggle, not a confirm.
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (int i = 1; i < keyMap.Length; i++)
        {
            var key = DeviceKeys.Keys[i];
            bool down = keyMap[i] != KeyboardKey.Null && Raylib.IsKeyDown(keyMap[i]) && !(alt && key is DeviceKey.Enter or DeviceKey.KeypadEnter);
            state.SetKey(key, down);
        }
        for (int i = 1; i < padMap.Length; i++)
            state.SetPad(DeviceKeys.Pads[i], gamepad && Raylib.IsGamepadButtonDown(Pad, padMap[i]));
        state.PadLeft = gamepad ? PadStick(GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero;
        state.PadRight = gamepad ? PadStick(GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero;
        state.Pointer = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.LeftDrag = leftDrag;
        state.RightDrag = rightDrag;
        state.Focused = Raylib.IsWindowFocused();
    }

    private static Vector2 PadStick(GamepadAxis x, GamepadAxis y)
    {
        // Gamepads report y down; the game's sticks read up as positive.
        var v = new Vector2(Raylib.GetGamepadAxisMovement(Pad, x), -Raylib.GetGamepadAxisMovement(Pad, y));
        return v.Length() < DeadZone ? Vector2.Zero : v;
    }
}
