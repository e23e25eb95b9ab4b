using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// Which key and which gamepad button perform each action, and the step that turns what the devices hold into the
/// game's input. No two actions share a key or a button: binding one that another action holds swaps the two.
/// A capture takes the next key or button that goes down and binds it to the action being captured.
/// </summary>
public sealed class InputBindings
{
    private static readonly InputAction[] Actions = Enum.GetValues<InputAction>();

    private readonly DeviceKey[] keys = new DeviceKey[Actions.Length];
    private readonly PadButton[] pads = new PadButton[Actions.Length];
    private readonly DeviceState previous = new();
    // A key or button that finished a capture does nothing until it is let go, so binding Escape never also backs out.
    private DeviceKey heldKey;
    private PadButton heldPad;
    private bool armed;

    public InputBindings() => Reset();

    /// <summary>Goes up by one with every change, so a keeper knows when to write.</summary>
    public int Version { get; private set; }

    /// <summary>The action waiting for its next key or button, or null.</summary>
    public InputAction? Capturing { get; private set; }

    /// <summary>The action the last capture moved aside, when the captured key or button was taken, else null.</summary>
    public InputAction? LastSwapped { get; private set; }

    public static IReadOnlyList<InputAction> All => Actions;

    public DeviceKey KeyOf(InputAction action) => keys[(int)action];

    public PadButton PadOf(InputAction action) => pads[(int)action];

    /// <summary>The action bound to a key, or null.</summary>
    public InputAction? ActionOf(DeviceKey key)
    {
        if (key == DeviceKey.None) return null;
        for (int i = 0; i < keys.Length; i++)
            if (keys[i] == key) return (InputAction)i;
        return null;
    }

    /// <summary>The action bound to a gamepad button, or null.</summary>
    public InputAction? ActionOf(PadButton button)
    {
        if (button == PadButton.None) return null;
        for (int i = 0; i < pads.Length; i++)
            if (pads[i] == button) return (InputAction)i;
        return null;
    }

    /// <summary>True for keys the window keeps for itself (F11 toggles fullscreen).</summary>
    public static bool IsReserved(DeviceKey key) => key is DeviceKey.None or DeviceKey.F11;

    /// <summary>
    /// Binds a key to an action. When another action holds the key, it takes this action's old key: returns that
    /// action, else null. Reserved keys are refused (nothing changes).
    /// </summary>
    public InputAction? Bind(InputAction action, DeviceKey key)
    {
        if (IsReserved(key) || keys[(int)action] == key) return null;
        var other = ActionOf(key);
        if (other is { } o) keys[(int)o] = keys[(int)action];
        keys[(int)action] = key;
        Version++;
        return other;
    }

    /// <summary>Binds a gamepad button to an action, swapping with the action that held it (returned, else null).</summary>
    public InputAction? Bind(InputAction action, PadButton button)
    {
        if (button == PadButton.None || pads[(int)action] == button) return null;
        var other = ActionOf(button);
        if (other is { } o) pads[(int)o] = pads[(int)action];
        pads[(int)action] = button;
        Version++;
        return other;
    }

    /// <summary>Back to the keys and buttons the game ships with.</summary>
    public void Reset()
    {
        for (int i = 0; i < Actions.Length; i++)
        {
            keys[i] = DefaultKey(Actions[i]);
            pads[i] = DefaultPad(Actions[i]);
        }
        Capturing = null;
        Version++;
    }

    // Kept bindings as read from a file: taken only when no two actions share a key or button.
    internal bool Load(DeviceKey[] newKeys, PadButton[] newPads)
    {
        for (int i = 0; i < Actions.Length; i++)
        {
            if (newKeys[i] == DeviceKey.F11) return false;
            for (int j = i + 1; j < Actions.Length; j++)
            {
                if (newKeys[i] != DeviceKey.None && newKeys[i] == newKeys[j]) return false;
                if (newPads[i] != PadButton.None && newPads[i] == newPads[j]) return false;
            }
        }
        newKeys.CopyTo(keys, 0);
        newPads.CopyTo(pads, 0);
        Version++;
        return true;
    }

    /// <summary>True while every action has the key and button the game ships with.</summary>
    public bool IsDefault
    {
        get
        {
            for (int i = 0; i < Actions.Length; i++)
                if (keys[i] != DefaultKey(Actions[i]) || pads[i] != DefaultPad(Actions[i])) return false;
            return true;
        }
    }

    public static DeviceKey DefaultKey(InputAction action) => action switch
    {
        InputAction.LeftStickUp => DeviceKey.W,
        InputAction.LeftStickDown => DeviceKey.S,
        InputAction.LeftStickLeft => DeviceKey.A,
        InputAction.LeftStickRight => DeviceKey.D,
        InputAction.RightStickUp => DeviceKey.Up,
        InputAction.RightStickDown => DeviceKey.Down,
        InputAction.RightStickLeft => DeviceKey.Left,
        InputAction.RightStickRight => DeviceKey.Right,
        InputAction.Confirm => DeviceKey.Enter,
        InputAction.Back => DeviceKey.Escape,
        InputAction.Pause => DeviceKey.P,
        // The moves sit where the hands already are: drifts beside W, jump and roll under the right hand's home row.
        InputAction.Jump => DeviceKey.J,
        InputAction.Roll => DeviceKey.K,
        InputAction.DriftLeft => DeviceKey.Q,
        InputAction.DriftRight => DeviceKey.E,
        InputAction.Retry => DeviceKey.R,
        _ => DeviceKey.None,
    };

    // The pad's sticks steer by themselves; its D-pad doubles the left stick for pads with a worn stick.
    public static PadButton DefaultPad(InputAction action) => action switch
    {
        InputAction.LeftStickUp => PadButton.DPadUp,
        InputAction.LeftStickDown => PadButton.DPadDown,
        InputAction.LeftStickLeft => PadButton.DPadLeft,
        InputAction.LeftStickRight => PadButton.DPadRight,
        InputAction.Confirm => PadButton.A,
        InputAction.Back => PadButton.B,
        InputAction.Pause => PadButton.Start,
        // A confirms, so the moves take the other face buttons (jump on the top one) and the shoulders drift.
        InputAction.Jump => PadButton.Y,
        InputAction.Roll => PadButton.X,
        InputAction.DriftLeft => PadButton.LeftShoulder,
        InputAction.DriftRight => PadButton.RightShoulder,
        InputAction.Retry => PadButton.RightTrigger,
        _ => PadButton.None,
    };

    /// <summary>Waits for the next key or button that goes down (not one already held) and binds it to the action.</summary>
    public void BeginCapture(InputAction action)
    {
        Capturing = action;
        LastSwapped = null;
        armed = false;
    }

    public void CancelCapture() => Capturing = null;

    /// <summary>
    /// Writes the game's input from what the devices hold: the sticks and named axes from the bound keys, buttons and
    /// pad sticks, and the moves' keys as their chords; the primary press from the pointer and the confirm action; the
    /// back key from the back action; the pause and retry keys from theirs. While a capture waits, the devices drive
    /// nothing.
    /// </summary>
    public void Apply(DeviceState devices, InputState input)
    {
        if (heldKey != DeviceKey.None && !devices.GetKey(heldKey)) heldKey = DeviceKey.None;
        if (heldPad != PadButton.None && !devices.GetPad(heldPad)) heldPad = PadButton.None;
        bool capturing = Capturing != null;
        if (capturing) Capture(devices);
        previous.CopyFrom(devices);
        if (capturing)
        {
            input.Reset();
            return;
        }

        var keysLeft = new Vector2(Axis(devices, InputAction.LeftStickLeft, InputAction.LeftStickRight), Axis(devices, InputAction.LeftStickDown, InputAction.LeftStickUp));
        var keysRight = new Vector2(Axis(devices, InputAction.RightStickLeft, InputAction.RightStickRight), Axis(devices, InputAction.RightStickDown, InputAction.RightStickUp));
        var left = keysLeft + devices.PadLeft + devices.LeftDrag;
        var right = keysRight + devices.PadRight + devices.RightDrag;
        var axisLeft = new Vector2(Math.Clamp(keysLeft.X + devices.PadLeft.X, -1f, 1f), Math.Clamp(keysLeft.Y + devices.PadLeft.Y, -1f, 1f));
        var axisRight = new Vector2(Math.Clamp(keysRight.X + devices.PadRight.X, -1f, 1f), Math.Clamp(keysRight.Y + devices.PadRight.Y, -1f, 1f));
        Chords(devices, ref left, ref right);
        Chords(devices, ref axisLeft, ref axisRight);
        input.LeftStick = UnitCircle(left);
        input.RightStick = UnitCircle(right);
        input.Horizontal = axisLeft.X;
        input.Vertical = axisLeft.Y;
        input.RightX = axisRight.X;
        input.RightY = axisRight.Y;

        // The pad's Select backs out too while no action claims it.
        input.Fire1 = devices.Pointer || Confirms(devices);
        input.SetKey(Key.Escape, Down(devices, InputAction.Back) || (ActionOf(PadButton.Select) == null && devices.GetPad(PadButton.Select)));
        input.SetKey(Key.Pause, Down(devices, InputAction.Pause));
        input.SetKey(Key.Retry, Down(devices, InputAction.Retry));

        // The other keys the game may ask about read the physical key of the same name.
        input.SetKey(Key.Enter, Held(devices, DeviceKey.Enter) || Held(devices, DeviceKey.KeypadEnter));
        input.SetKey(Key.Space, Held(devices, DeviceKey.Space));
        input.SetKey(Key.Up, Held(devices, DeviceKey.Up));
        input.SetKey(Key.Down, Held(devices, DeviceKey.Down));
        input.SetKey(Key.Left, Held(devices, DeviceKey.Left));
        input.SetKey(Key.Right, Held(devices, DeviceKey.Right));
        input.SetKey(Key.W, Held(devices, DeviceKey.W));
        input.SetKey(Key.A, Held(devices, DeviceKey.A));
        input.SetKey(Key.S, Held(devices, DeviceKey.S));
        input.SetKey(Key.D, Held(devices, DeviceKey.D));
        input.SetKey(Key.F1, Held(devices, DeviceKey.F1));
        input.SetKey(Key.Backspace, Held(devices, DeviceKey.Backspace));
    }

    /// <summary>
    /// Whether the keys or buttons that confirm are held, the pointer aside: the confirm action's, and Space and the
    /// keypad's Enter while no action claims them. The game's primary press and the menus' confirm both read this.
    /// </summary>
    public bool Confirms(DeviceState devices) =>
        Down(devices, InputAction.Confirm) || Alias(devices, DeviceKey.Space) || Alias(devices, DeviceKey.KeypadEnter);

    /// <summary>Whether the key or button bound to an action is held (a key that just ended a capture is not, until let go).</summary>
    public bool Down(DeviceState devices, InputAction action) =>
        Held(devices, keys[(int)action]) || (pads[(int)action] != heldPad && devices.GetPad(pads[(int)action]));

    private bool Held(DeviceState devices, DeviceKey key) => key != heldKey && devices.GetKey(key);

    private bool Alias(DeviceState devices, DeviceKey key) => ActionOf(key) == null && Held(devices, key);

    /// <summary>
    /// A move's key pushes both sticks all the way as its chord does, over whatever else pushes them on that axis: a
    /// drift both sideways, jump both up, roll the left up and the right down (over jump, as the runner tries the
    /// roll first). Both drifts at once cancel, as two opposite keys of a stick do.
    /// </summary>
    private void Chords(DeviceState devices, ref Vector2 left, ref Vector2 right)
    {
        float side = Axis(devices, InputAction.DriftLeft, InputAction.DriftRight);
        if (side != 0) left.X = right.X = side;
        if (Down(devices, InputAction.Roll))
        {
            left.Y = 1;
            right.Y = -1;
        }
        else if (Down(devices, InputAction.Jump)) left.Y = right.Y = 1;
    }

    private float Axis(DeviceState devices, InputAction negative, InputAction positive) =>
        (Down(devices, positive) ? 1f : 0f) - (Down(devices, negative) ? 1f : 0f);

    private void Capture(DeviceState devices)
    {
        // The press that started the capture (Enter or A on the bind button) is still down in its first frame.
        if (!armed)
        {
            armed = true;
            return;
        }
        var action = Capturing!.Value;
        for (int i = 1; i < devices.KeyCount; i++)
        {
            var key = (DeviceKey)i;
            if (!devices.GetKey(key) || previous.GetKey(key) || IsReserved(key)) continue;
            LastSwapped = Bind(action, key);
            heldKey = key;
            Capturing = null;
            return;
        }
        for (int i = 1; i < devices.PadCount; i++)
        {
            var button = (PadButton)i;
            if (!devices.GetPad(button) || previous.GetPad(button)) continue;
            LastSwapped = Bind(action, button);
            heldPad = button;
            Capturing = null;
            return;
        }
    }

    private static Vector2 UnitCircle(Vector2 v)
    {
        float length = v.Length();
        return length > 1 ? v / length : v;
    }
}
