using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// What the keys and the gamepad say to the menus, read from the devices through the player's bindings, so a key the
/// player moved works on the menus and the key it replaced no longer does: a step of the focus and a confirm. Either
/// stick steps the focus, by its bound keys and buttons (W A S D, the arrows and the D-pad out of the box) or the
/// pad's own stick pushed past half way; a direction held steps again after <see cref="RepeatDelay"/> and then every
/// <see cref="RepeatInterval"/>, as a held key types again. Confirm is the game's (<see cref="InputBindings.Confirms"/>).
/// While a capture waits for its key, nothing steps or confirms.
/// </summary>
public sealed class MenuInput
{
    /// <summary>Real seconds a direction is held before it steps again.</summary>
    public const double RepeatDelay = 0.4;

    /// <summary>Real seconds between the steps of a direction held past <see cref="RepeatDelay"/>.</summary>
    public const double RepeatInterval = 0.1;

    private const float StickPush = 0.5f;

    // Up, down, left, right on the screen (y down).
    private static readonly Vector2[] Directions = [-Vector2.UnitY, Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX];
    private readonly bool[] held = new bool[4];
    private int repeating = -1;
    private double nextRepeat;
    private bool confirmHeld;
    private readonly DeviceState before = new();

    /// <summary>The step of the focus this sample, in screen terms (y down): a unit direction, or zero.</summary>
    public Vector2 Step { get; private set; }

    /// <summary>Confirm went down this sample.</summary>
    public bool Confirm { get; private set; }

    /// <summary>A key or pad button went down (or a pad stick left its rest) this sample: the keys are in use.</summary>
    public bool KeyOrButtonWentDown { get; private set; }

    /// <summary>What went down this sample came from the gamepad only.</summary>
    public bool PadWentDown { get; private set; }

    /// <summary>Reads the devices as they are now; <paramref name="now"/> is real time in seconds.</summary>
    public void Sample(DeviceState devices, InputBindings bindings, double now)
    {
        bool capturing = bindings.Capturing != null;
        KeyOrButtonWentDown = devices.WentDownSince(before, out bool pad);
        PadWentDown = pad;
        before.CopyFrom(devices);
        int pressed = -1;
        for (int d = 0; d < held.Length; d++)
        {
            bool isHeld = Held(devices, bindings, d);
            if (isHeld && !held[d] && pressed < 0) pressed = d;
            held[d] = isHeld;
        }
        bool confirm = bindings.Confirms(devices);
        Confirm = confirm && !confirmHeld && !capturing;
        confirmHeld = confirm;

        Step = Vector2.Zero;
        if (pressed >= 0)
        {
            repeating = pressed;
            nextRepeat = now + RepeatDelay;
            if (!capturing) Step = Directions[pressed];
        }
        else if (repeating >= 0 && !held[repeating]) repeating = -1;
        else if (repeating >= 0 && now >= nextRepeat)
        {
            // From now, not from when it was due: a stalled draw gives one step, not a burst.
            nextRepeat = now + RepeatInterval;
            if (!capturing) Step = Directions[repeating];
        }
    }

    /// <summary>The frame has acted on this sample: a frame without one steps and confirms nothing.</summary>
    internal void Consume()
    {
        Step = Vector2.Zero;
        Confirm = KeyOrButtonWentDown = PadWentDown = false;
    }

    private static bool Held(DeviceState devices, InputBindings bindings, int direction) => direction switch
    {
        0 => bindings.Down(devices, InputAction.LeftStickUp) || bindings.Down(devices, InputAction.RightStickUp) ||
             devices.PadLeft.Y > StickPush || devices.PadRight.Y > StickPush,
        1 => bindings.Down(devices, InputAction.LeftStickDown) || bindings.Down(devices, InputAction.RightStickDown) ||
             devices.PadLeft.Y < -StickPush || devices.PadRight.Y < -StickPush,
        2 => bindings.Down(devices, InputAction.LeftStickLeft) || bindings.Down(devices, InputAction.RightStickLeft) ||
             devices.PadLeft.X < -StickPush || devices.PadRight.X < -StickPush,
        _ => bindings.Down(devices, InputAction.LeftStickRight) || bindings.Down(devices, InputAction.RightStickRight) ||
             devices.PadLeft.X > StickPush || devices.PadRight.X > StickPush,
    };
}
