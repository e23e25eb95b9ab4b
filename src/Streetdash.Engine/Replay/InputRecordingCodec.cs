namespace Streetdash.Engine;

/// <summary>
/// How an <see cref="InputRecording"/> is laid out in a file: its start (seed, frame rate, time scale, held keys),
/// then its body (the record, the sections, the input as runs of equal frames, each value as its step from the run
/// before, so a stick held still costs a byte). Writing refuses what reading would refuse; reading checks every count
/// against the bytes left before allocating for it.
/// </summary>
public static class InputRecordingCodec
{
    // A record key takes at least its length byte and its value; an input run at least ten bytes.
    private const int MinKeyBytes = 5;
    private const int MinRunBytes = 10;

    /// <summary>The start: seed, frame rate, time scale, held keys.</summary>
    public static void WriteStart(BinaryWriter w, InputRecording run)
    {
        w.Write(run.Seed);
        w.Write(run.FramesPerSecond);
        w.Write(run.StartTimeScale);
        w.Write(run.HeldAtStart);
    }

    /// <summary>The start as <see cref="WriteStart"/> wrote it, checked.</summary>
    public static (int Seed, int FramesPerSecond, float TimeScale, uint Held) ReadStart(BoundedReader r) =>
        (r.ReadInt32(), r.ReadInt32(), r.ReadSingle(), r.ReadUInt32());

    /// <summary>The body: the start record, the sections, the input of every frame.</summary>
    public static void WriteBody(BinaryWriter w, InputRecording run)
    {
        w.Write(run.StartRecord.Count);
        foreach (var (key, value) in run.StartRecord.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            w.Write(key);
            w.Write(value);
        }
        w.Write(run.Sections.Count);
        foreach (var (start, frames) in run.Sections)
        {
            w.Write(start);
            w.Write(frames);
        }

        var inputs = run.Inputs;
        w.Write(inputs.Length);
        RunInputFrame previous = default;
        for (int i = 0; i < inputs.Length;)
        {
            int n = 1;
            while (i + n < inputs.Length && inputs[i + n] == inputs[i]) n++;
            w.Write7BitEncodedInt(n);
            var f = inputs[i];
            Delta(w, f.LeftX, previous.LeftX); Delta(w, f.LeftY, previous.LeftY);
            Delta(w, f.RightX, previous.RightX); Delta(w, f.RightY, previous.RightY);
            Delta(w, f.Horizontal, previous.Horizontal); Delta(w, f.Vertical, previous.Vertical);
            Delta(w, f.AxisRightX, previous.AxisRightX); Delta(w, f.AxisRightY, previous.AxisRightY);
            w.Write7BitEncodedInt((int)f.Buttons);
            previous = f;
            i += n;
        }
    }

    /// <summary>The body as <see cref="WriteBody"/> wrote it, with its start; throws <see cref="InvalidDataException"/> for anything that does not hold.</summary>
    public static InputRecording ReadBody(BoundedReader r, (int Seed, int FramesPerSecond, float TimeScale, uint Held) start)
    {
        if (start.FramesPerSecond is <= 0 or > InputRecording.MaxFramesPerSecond)
            throw new InvalidDataException($"frame rate {start.FramesPerSecond} is out of range");
        if (!float.IsFinite(start.TimeScale) || start.TimeScale < 0 || start.TimeScale > InputRecording.MaxTimeScale)
            throw new InvalidDataException($"time scale {start.TimeScale} is out of range");

        int keys = r.ReadCount(InputRecording.MaxRecordKeys, MinKeyBytes, "record keys");
        // Sized for a record as the game keeps it; a larger one grows as its keys are really read.
        var record = new Dictionary<string, int>(Math.Min(keys, 256), StringComparer.Ordinal);
        for (int i = 0; i < keys; i++)
            if (!record.TryAdd(r.ReadString(), r.ReadInt32())) throw new InvalidDataException("a record key comes twice");

        int sectionCount = r.ReadCount(InputRecording.MaxSections, 8, "sections");
        var sections = new (int, int)[sectionCount];
        for (int i = 0; i < sectionCount; i++) sections[i] = (r.ReadInt32(), r.ReadInt32());

        // Runs of equal frames: the count cannot be held against the bytes left, only against the limit.
        int frames = r.ReadInt32();
        if (frames < 0 || frames > InputRecording.MaxFrames) throw new InvalidDataException($"{frames} frames is out of range (0 to {InputRecording.MaxFrames})");
        if (frames > 0) r.CheckCount(1, 1, MinRunBytes, "input runs");
        var inputs = new RunInputFrame[frames];
        RunInputFrame p = default;
        for (int i = 0; i < frames;)
        {
            int n = r.Read7BitEncodedInt();
            if (n <= 0 || n > frames - i) throw new InvalidDataException("input runs do not add up to the frames");
            var f = new RunInputFrame(
                Undelta(r, p.LeftX), Undelta(r, p.LeftY), Undelta(r, p.RightX), Undelta(r, p.RightY),
                Undelta(r, p.Horizontal), Undelta(r, p.Vertical), Undelta(r, p.AxisRightX), Undelta(r, p.AxisRightY),
                (uint)r.Read7BitEncodedInt());
            inputs.AsSpan(i, n).Fill(f);
            p = f;
            i += n;
        }
        foreach (var (s, n) in sections)
            if (s < 0 || n < 0 || (long)s + n > frames) throw new InvalidDataException("a section lies outside the frames");

        return new InputRecording
        {
            Seed = start.Seed, FramesPerSecond = start.FramesPerSecond, StartTimeScale = start.TimeScale, HeldAtStart = start.Held,
            StartRecord = record, Sections = sections, Inputs = inputs,
        };
    }

    /// <summary>
    /// Why a recording could not be read back once written (a limit the reader enforces), or null when it can.
    /// </summary>
    public static string? Unreadable(InputRecording run)
    {
        if (run.FramesPerSecond is <= 0 or > InputRecording.MaxFramesPerSecond) return $"frame rate {run.FramesPerSecond} is out of range";
        if (!float.IsFinite(run.StartTimeScale) || run.StartTimeScale < 0 || run.StartTimeScale > InputRecording.MaxTimeScale)
            return $"time scale {run.StartTimeScale} is out of range";
        if (run.Frames > InputRecording.MaxFrames) return $"{run.Frames} frames are more than {InputRecording.MaxFrames}";
        if (run.StartRecord.Count > InputRecording.MaxRecordKeys) return $"{run.StartRecord.Count} record keys are more than {InputRecording.MaxRecordKeys}";
        if (run.Sections.Count > InputRecording.MaxSections) return $"{run.Sections.Count} sections are more than {InputRecording.MaxSections}";
        foreach (var (s, n) in run.Sections)
            if (s < 0 || n < 0 || (long)s + n > run.Frames) return "a section lies outside the frames";
        foreach (var key in run.StartRecord.Keys)
            if (!UnicodeText.IsValid(key)) return "a record key is not valid text";
        return null;
    }

    private static void Delta(BinaryWriter w, short value, short previous) => w.Write7BitEncodedInt(ZigZag(value - previous));

    private static short Undelta(BoundedReader r, short previous)
    {
        long v = previous + (long)UnZigZag(r.Read7BitEncodedInt());
        if (v < short.MinValue || v > short.MaxValue) throw new InvalidDataException("an input value is out of range");
        return (short)v;
    }

    /// <summary>A signed step as an unsigned number that stays small for small steps either way.</summary>
    public static int ZigZag(int v) => (v << 1) ^ (v >> 31);

    public static int UnZigZag(int v) => (int)((uint)v >> 1) ^ -(v & 1);
}
