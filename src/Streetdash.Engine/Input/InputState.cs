using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// What the devices say this frame, written by the host before the frame runs: the two virtual sticks, the named
/// axes, the primary button and held keys.
/// </summary>
public sealed class InputState
{
    private readonly bool[] keys = new bool[Enum.GetValues<Key>().Length];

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

    /// <summary>The primary press ("Fire1"): mouse button, touch, Enter or the gamepad's A, held this frame.</summary>
    public bool Fire1 { get; set; }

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

    /// <summary>Whether a named button is held; unknown names read false.</summary>
    public bool GetButton(string name) => name == "Fire1" && Fire1;

    /// <summary>Whether a key is held this frame.</summary>
    public bool GetKey(Key key) => keys[(int)key];

    public void SetKey(Key key, bool held) => keys[(int)key] = held;

    /// <summary>Lets go of everything.</summary>
    public void Reset()
    {
        Array.Clear(keys);
        LeftStick = RightStick = Vector2.Zero;
        Horizontal = Vertical = RightX = RightY = 0;
        Fire1 = false;
    }
}
