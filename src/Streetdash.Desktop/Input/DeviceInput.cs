using System.Numerics;
using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Reads keyboard, mouse and the first gamepad into the engine's input each frame, through the player's bindings:
/// the bound keys and buttons and the gamepad's sticks drive the virtual sticks and the named axes, a drag on an
/// on-screen stick adds to its stick.
/// </summary>
internal sealed class DeviceInput
{
    private const float DeadZone = 0.15f;
    private const int Pad = 0;
    private readonly KeyboardKey[] keyMap = new KeyboardKey[DeviceKeys.Keys.Length];
    private readonly GamepadButton[] padMap = new GamepadButton[DeviceKeys.Pads.Length];
    private readonly DeviceState state = new();
    private bool gamepad, hadGamepad;

    public DeviceInput()
    {
        for (int i = 0; i < keyMap.Length; i++) keyMap[i] = DeviceKeys.Keyboard(DeviceKeys.Keys[i]);
        for (int i = 0; i < padMap.Length; i++) padMap[i] = DeviceKeys.Gamepad(DeviceKeys.Pads[i]);
        hadGamepad = Raylib.IsGamepadAvailable(Pad);
        if (!hadGamepad) DesktopLog.Write("no gamepad found: keyboard and mouse only");
    }

    /// <summary>A key or pad button went down (or a pad stick moved) in the last sample.</summary>
    public bool KeyOrButtonWentDown { get; private set; }

    /// <summary>The last input that went down came from the gamepad.</summary>
    public bool PadWentDown { get; private set; }

    /// <summary>What the last sample says to the menus (focus steps and confirm), through the same bindings.</summary>
    public MenuInput Menu { get; } = new();

    /// <summary>Reads the devices into the game's input and the menus'; <paramref name="now"/> is real time in seconds.</summary>
    public void Sample(InputState input, InputBindings bindings, Vector2 leftDrag, Vector2 rightDrag, double now)
    {
        gamepad = Raylib.IsGamepadAvailable(Pad);
        if (gamepad != hadGamepad)
        {
            hadGamepad = gamepad;
            DesktopLog.Write(gamepad ? $"gamepad connected: {Raylib.GetGamepadName_(Pad)}" : "gamepad disconnected: keyboard and mouse only");
        }

        bool key = false, pad = false;
        for (int i = 1; i < keyMap.Length; i++)
        {
            bool down = keyMap[i] != KeyboardKey.Null && Raylib.IsKeyDown(keyMap[i]);
            key |= down && !state.GetKey(DeviceKeys.Keys[i]);
            state.SetKey(DeviceKeys.Keys[i], down);
        }
        for (int i = 1; i < padMap.Length; i++)
        {
            bool down = gamepad && Raylib.IsGamepadButtonDown(Pad, padMap[i]);
            pad |= down && !state.GetPad(DeviceKeys.Pads[i]);
            state.SetPad(DeviceKeys.Pads[i], down);
        }
        // Alt+Enter is the window's fullscreen toggle, not a confirm.
        if (state.GetKey(DeviceKey.LeftAlt) || state.GetKey(DeviceKey.RightAlt))
        {
            state.SetKey(DeviceKey.Enter, false);
            state.SetKey(DeviceKey.KeypadEnter, false);
        }
        var padLeft = gamepad ? PadStick(GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero;
        var padRight = gamepad ? PadStick(GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero;
        pad |= (padLeft != Vector2.Zero && state.PadLeft == Vector2.Zero) || (padRight != Vector2.Zero && state.PadRight == Vector2.Zero);
        state.PadLeft = padLeft;
        state.PadRight = padRight;
        KeyOrButtonWentDown = key || pad;
        PadWentDown = pad && !key;
        state.Pointer = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.LeftDrag = leftDrag;
        state.RightDrag = rightDrag;
        // Before Apply: while a capture waits, the key it takes this sample moves and presses nothing on the menus.
        Menu.Sample(state, bindings, now);
        bindings.Apply(state, input);
    }

    private static Vector2 PadStick(GamepadAxis x, GamepadAxis y)
    {
        // Gamepads report y down; the game's sticks read up as positive.
        var v = new Vector2(Raylib.GetGamepadAxisMovement(Pad, x), -Raylib.GetGamepadAxisMovement(Pad, y));
        return v.Length() < DeadZone ? Vector2.Zero : v;
    }
}
