namespace Streetdash.Engine;

/// <summary>Takes a frame's input for a run and puts a recorded frame's input back, exactly as the frame will see it.</summary>
public static class RunInput
{
    static RunInput()
    {
        if (Enum.GetValues<Key>().Length + 1 > 32) throw new InvalidOperationException("a run frame keeps at most 31 keys and the primary press");
    }

    /// <summary>The bit of a key in <see cref="RunInputFrame.Buttons"/> (the primary press comes right after the pause key).</summary>
    public static uint Bit(Key key) => 1u << InputState.SlotOf(key);

    /// <summary>
    /// The input written for the coming frame, its sticks and axes rounded to the steps a run keeps; the rounded
    /// values are written back, so the frame plays on exactly what is recorded. Keys in <paramref name="leaveOut"/>
    /// still reach the frame but are not kept.
    /// </summary>
    public static RunInputFrame Take(InputState input, uint leaveOut = 0)
    {
        var f = new RunInputFrame(
            RunInputFrame.Quantize(input.LeftStick.X), RunInputFrame.Quantize(input.LeftStick.Y),
            RunInputFrame.Quantize(input.RightStick.X), RunInputFrame.Quantize(input.RightStick.Y),
            RunInputFrame.Quantize(input.Horizontal), RunInputFrame.Quantize(input.Vertical),
            RunInputFrame.Quantize(input.RightX), RunInputFrame.Quantize(input.RightY),
            input.WrittenBits());
        Put(input, f);
        return f with { Buttons = f.Buttons & ~leaveOut };
    }

    /// <summary>
    /// Makes a recorded frame the input of the coming frame, whatever the devices wrote, except the keys in
    /// <paramref name="fromDevices"/>, which stay as the devices wrote them.
    /// </summary>
    public static void Put(InputState input, in RunInputFrame f, uint fromDevices = 0)
    {
        uint devices = input.WrittenBits() & fromDevices;
        input.LeftStick = new(RunInputFrame.Value(f.LeftX), RunInputFrame.Value(f.LeftY));
        input.RightStick = new(RunInputFrame.Value(f.RightX), RunInputFrame.Value(f.RightY));
        input.Horizontal = RunInputFrame.Value(f.Horizontal);
        input.Vertical = RunInputFrame.Value(f.Vertical);
        input.RightX = RunInputFrame.Value(f.AxisRightX);
        input.RightY = RunInputFrame.Value(f.AxisRightY);
        input.OverwriteBits((f.Buttons & ~fromDevices) | devices);
    }

    /// <summary>Whether the devices wrote a key down for the coming frame (before a replay replaces the input).</summary>
    public static bool IsWritten(InputState input, Key key) => (input.WrittenBits() & Bit(key)) != 0;

    /// <summary>What was down at the last scene load and is ignored until released.</summary>
    public static uint HeldOverLoad(InputState input) => input.HeldOverLoadBits;

    /// <summary>Restores what a run's first load held over.</summary>
    public static void SetHeldOverLoad(InputState input, uint bits) => input.HeldOverLoadBits = bits;
}
