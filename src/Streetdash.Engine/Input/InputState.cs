using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// What the devices say, written by the host before a frame runs (the two virtual sticks, the named axes, the
/// primary button and keys), and what the frame makes of it: which keys and buttons are held and which went down
/// this frame. A key or button that is down when a scene loads reads as up in the new scene until it is released.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    // One slot per key, the primary button in the slot after the pause key's (where recorded runs keep it since
    // before the later keys were added), and the keys added since after it.
    private const int Fire1Slot = (int)Key.Pause + 1;

    private readonly bool[] set = new bool[KeyCount + 1];
    private readonly bool[] setSinceFrame = new bool[KeyCount + 1];
    private readonly bool[] held = new bool[KeyCount + 1];
    private readonly bool[] down = new bool[KeyCount + 1];
    private readonly bool[] downAtLoad = new bool[KeyCount + 1];

    /// <summary>Left virtual stick, each component in -1..1 (y up).</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>Right virtual stick, each component in -1..1 (y up).</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>Keyboard and gamepad left stick, horizontal.</summary>
    public float Horizontal { get; set; }

    /// <summary>Keyboard and gamepad left stick, vertical (up positive).</summary>
    public float Vertical { get; set; }

    /// <summary>Gamepad right stick, horizontal.</summary>
    public float RightX { get; set; }

    /// <summary>Gamepad right stick, vertical (up positive).</summary>
    public float RightY { get; set; }

    /// <summary>
    /// The primary press ("Fire1") as the host last wrote it: mouse button, touch, Enter, Space or the gamepad's A.
    /// Behaviours read it through <see cref="GetButton"/> and <see cref="GetButtonDown"/>.
    /// </summary>
    public bool Fire1
    {
        get => set[Fire1Slot];
        set => Set(Fire1Slot, value);
    }

    /// <summary>Whether the window has the keyboard focus (the headless host's scripts say "t focus lost|gained").</summary>
    public bool Focused { get; set; } = true;

    /// <summary>A named axis; unknown names read 0.</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Horizontal,
        "Vertical" => Vertical,
        "Xbox360ControllerRightX" => RightX,
        "Xbox360ControllerRightY" => RightY,
        _ => 0f,
    };

    /// <summary>Whether a named button is held this frame (or written down since); unknown names read false.</summary>
    public bool GetButton(string name) => name == "Fire1" && IsHeld(Fire1Slot);

    /// <summary>Whether a named button went down this frame (one press, one frame); unknown names read false.</summary>
    public bool GetButtonDown(string name) => name == "Fire1" && down[Fire1Slot];

    /// <summary>Whether a key is held this frame (or written down since).</summary>
    public bool GetKey(Key key) => IsHeld(SlotOf(key));

    /// <summary>Whether a key went down this frame (one press, one frame).</summary>
    public bool GetKeyDown(Key key) => down[SlotOf(key)];

    /// <summary>Writes a key's device state; a key set down at any time before the next frame counts as down in it.</summary>
    public void SetKey(Key key, bool isDown) => Set(SlotOf(key), isDown);

    /// <summary>Lets go of everything.</summary>
    public void Reset()
    {
        Array.Clear(set);
        Array.Clear(setSinceFrame);
        LeftStick = RightStick = Vector2.Zero;
        Horizontal = Vertical = RightX = RightY = 0;
    }

    /// <summary>A key as the host last wrote it, before any frame has seen it.</summary>
    internal bool IsKeySet(Key key) => set[SlotOf(key)];

    /// <summary>
    /// The frame's view of the written state: held, and went down since the last frame. A press written and
    /// released again between two frames still shows as held for one frame, so it is never lost.
    /// </summary>
    internal void NextFrame()
    {
        for (int s = 0; s < set.Length; s++)
        {
            bool isDown = set[s] || setSinceFrame[s];
            setSinceFrame[s] = false;
            if (!isDown) downAtLoad[s] = false;
            bool seen = isDown && !downAtLoad[s];
            down[s] = seen && !held[s];
            held[s] = seen;
        }
    }

    /// <summary>A scene loads: what is down now is ignored until it has been released.</summary>
    internal void HoldOverLoad()
    {
        for (int s = 0; s < set.Length; s++)
        {
            downAtLoad[s] = set[s] || setSinceFrame[s] || held[s];
            held[s] = down[s] = false;
        }
    }

    /// <summary>Slots (see <see cref="SlotOf"/>) as the host wrote them since the last frame, one bit each.</summary>
    internal uint WrittenBits()
    {
        uint bits = 0;
        for (int s = 0; s < set.Length; s++)
            if (set[s] || setSinceFrame[s]) bits |= 1u << s;
        return bits;
    }

    /// <summary>Replaces what the host wrote with exactly these slots down.</summary>
    internal void OverwriteBits(uint bits)
    {
        for (int s = 0; s < set.Length; s++)
        {
            set[s] = (bits & (1u << s)) != 0;
            setSinceFrame[s] = false;
        }
    }

    /// <summary>Slots that were down at the last scene load and are ignored until released, one bit each.</summary>
    internal uint HeldOverLoadBits
    {
        get
        {
            uint bits = 0;
            for (int s = 0; s < downAtLoad.Length; s++)
                if (downAtLoad[s]) bits |= 1u << s;
            return bits;
        }
        set
        {
            for (int s = 0; s < downAtLoad.Length; s++) downAtLoad[s] = (value & (1u << s)) != 0;
        }
    }

    /// <summary>The slot of a key, which is also its bit in a recorded frame.</summary>
    internal static int SlotOf(Key key) => key <= Key.Pause ? (int)key : (int)key + 1;

    private bool IsHeld(int slot) => held[slot] || (set[slot] && !downAtLoad[slot]);

    private void Set(int slot, bool isDown)
    {
        set[slot] = isDown;
        if (isDown) setSinceFrame[slot] = true;
    }
}
