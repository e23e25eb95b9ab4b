using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// What the physical devices hold this frame: keyboard keys, gamepad buttons, the gamepad's two sticks, the mouse's
/// primary button and drags on the on-screen sticks. <see cref="InputBindings.Apply"/> turns it into the game's input.
/// </summary>
public sealed class DeviceState
{
    private readonly bool[] keys = new bool[Enum.GetValues<DeviceKey>().Length];
    private readonly bool[] pads = new bool[Enum.GetValues<PadButton>().Length];

    /// <summary>The gamepad's left stick, dead zone applied, y up.</summary>
    public Vector2 PadLeft { get; set; }

    /// <summary>The gamepad's right stick, dead zone applied, y up.</summary>
    public Vector2 PadRight { get; set; }

    /// <summary>The primary mouse button or a touch, held.</summary>
    public bool Pointer { get; set; }

    /// <summary>The drag on the left on-screen stick, in -1..1.</summary>
    public Vector2 LeftDrag { get; set; }

    /// <summary>The drag on the right on-screen stick, in -1..1.</summary>
    public Vector2 RightDrag { get; set; }

    public bool GetKey(DeviceKey key) => key != DeviceKey.None && keys[(int)key];

    public void SetKey(DeviceKey key, bool held)
    {
        if (key != DeviceKey.None) keys[(int)key] = held;
    }

    public bool GetPad(PadButton button) => button != PadButton.None && pads[(int)button];

    public void SetPad(PadButton button, bool held)
    {
        if (button != PadButton.None) pads[(int)button] = held;
    }

    /// <summary>Lets go of everything.</summary>
    public void Clear()
    {
        Array.Clear(keys);
        Array.Clear(pads);
        PadLeft = PadRight = LeftDrag = RightDrag = Vector2.Zero;
        Pointer = false;
    }

    internal void CopyFrom(DeviceState other)
    {
        other.keys.CopyTo(keys, 0);
        other.pads.CopyTo(pads, 0);
        PadLeft = other.PadLeft;
        PadRight = other.PadRight;
        Pointer = other.Pointer;
        LeftDrag = other.LeftDrag;
        RightDrag = other.RightDrag;
    }

    internal int KeyCount => keys.Length;

    internal int PadCount => pads.Length;
}
