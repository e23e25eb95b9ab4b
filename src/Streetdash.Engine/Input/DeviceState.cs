using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// What the physical devices hold: keyboard keys, gamepad buttons, the gamepad's two sticks, the mouse's primary
/// button, drags on the on-screen sticks and whether the window has the keyboard focus. <see cref="InputBindings.Apply"/>
/// turns it into the game's input. A key or button set down is remembered until the frame driver takes the state,
/// so a press written and released between two frames still reaches one frame.
/// </summary>
public sealed class DeviceState
{
    private static readonly int KeySlots = Enum.GetValues<DeviceKey>().Length;
    private static readonly int PadSlots = Enum.GetValues<PadButton>().Length;

    private readonly bool[] keys = new bool[KeySlots];
    private readonly bool[] pads = new bool[PadSlots];
    private readonly bool[] keysSince = new bool[KeySlots];
    private readonly bool[] padsSince = new bool[PadSlots];
    private bool pointer, pointerSince;

    /// <summary>The gamepad's left stick, dead zone applied, y up.</summary>
    public Vector2 PadLeft { get; set; }

    /// <summary>The gamepad's right stick, dead zone applied, y up.</summary>
    public Vector2 PadRight { get; set; }

    /// <summary>The primary mouse button or a touch, held.</summary>
    public bool Pointer
    {
        get => pointer;
        set
        {
            pointer = value;
            pointerSince |= value;
        }
    }

    /// <summary>The drag on the left on-screen stick, in -1..1.</summary>
    public Vector2 LeftDrag { get; set; }

    /// <summary>The drag on the right on-screen stick, in -1..1.</summary>
    public Vector2 RightDrag { get; set; }

    /// <summary>Whether the window has the keyboard focus.</summary>
    public bool Focused { get; set; } = true;

    public bool GetKey(DeviceKey key) => key != DeviceKey.None && keys[(int)key];

    public void SetKey(DeviceKey key, bool held)
    {
        if (key == DeviceKey.None) return;
        keys[(int)key] = held;
        keysSince[(int)key] |= held;
    }

    public bool GetPad(PadButton button) => button != PadButton.None && pads[(int)button];

    public void SetPad(PadButton button, bool held)
    {
        if (button == PadButton.None) return;
        pads[(int)button] = held;
        padsSince[(int)button] |= held;
    }

    /// <summary>Lets go of everything.</summary>
    public void Clear()
    {
        Array.Clear(keys);
        Array.Clear(pads);
        Array.Clear(keysSince);
        Array.Clear(padsSince);
        PadLeft = PadRight = LeftDrag = RightDrag = Vector2.Zero;
        pointer = pointerSince = false;
        Focused = true;
    }

    /// <summary>Exactly what <paramref name="other"/> holds now.</summary>
    internal void CopyFrom(DeviceState other)
    {
        other.keys.CopyTo(keys, 0);
        other.pads.CopyTo(pads, 0);
        PadLeft = other.PadLeft;
        PadRight = other.PadRight;
        pointer = other.pointer;
        LeftDrag = other.LeftDrag;
        RightDrag = other.RightDrag;
        Focused = other.Focused;
    }

    /// <summary>
    /// A frame's view of what the host wrote: the sticks and the focus as they are, and every key and button down
    /// that was down at any time since the last take (whose memory it then clears).
    /// </summary>
    internal void TakeFrom(DeviceState source)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = source.keys[i] || source.keysSince[i];
            source.keysSince[i] = false;
        }
        for (int i = 0; i < pads.Length; i++)
        {
            pads[i] = source.pads[i] || source.padsSince[i];
            source.padsSince[i] = false;
        }
        pointer = source.pointer || source.pointerSince;
        source.pointerSince = false;
        PadLeft = source.PadLeft;
        PadRight = source.PadRight;
        LeftDrag = source.LeftDrag;
        RightDrag = source.RightDrag;
        Focused = source.Focused;
    }

    /// <summary>
    /// Adds the keys and buttons <paramref name="other"/> holds, or held since the last take (whose memory it then
    /// clears), to these: a script's keys over the devices'.
    /// </summary>
    internal void AddFrom(DeviceState other)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] |= other.keys[i] || other.keysSince[i];
            other.keysSince[i] = false;
        }
        for (int i = 0; i < pads.Length; i++)
        {
            pads[i] |= other.pads[i] || other.padsSince[i];
            other.padsSince[i] = false;
        }
    }

    /// <summary>Whether a key or button is down here that was not in <paramref name="before"/>; <paramref name="pad"/> when only the pad's were.</summary>
    internal bool WentDownSince(DeviceState before, out bool pad)
    {
        bool key = false;
        pad = false;
        for (int i = 1; i < keys.Length; i++) key |= keys[i] && !before.keys[i];
        for (int i = 1; i < pads.Length; i++) pad |= pads[i] && !before.pads[i];
        pad |= (PadLeft != Vector2.Zero && before.PadLeft == Vector2.Zero) || (PadRight != Vector2.Zero && before.PadRight == Vector2.Zero);
        pad &= !key;
        return key || pad;
    }

    internal int KeyCount => keys.Length;

    internal int PadCount => pads.Length;
}
