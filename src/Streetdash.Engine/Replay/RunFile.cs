/*
 * Turns a `RunRecording` into a compact byte stream and back, and wraps that in file handling.
 * `Write` and `Read` mirror each other field by field, with no tags between fields, so an order,
 * type or delta rule changed in one must be changed in the other and calls for a new format
 * version. `Save` encodes into memory before touching the disk; `TryLoad` goes through `Load` to
 * `Read` and turns the expected failures into a log line and null. No state is kept between calls.
 */
using System.IO.Compression;
using System.Text;

namespace Streetdash.Engine;

/// <summary>
/// The run file: "SDRUN", the format version, then the compressed run. Runs of equal input are stored once, the
/// runner's positions as small steps from frame to frame, so a 90 s run takes a few kilobytes. Files are written
/// atomically (<see cref="AtomicFile"/>); a damaged file or one of another version is set aside.
/// </summary>
public static class RunFile
{
    private static readonly byte[] Magic = "SDRUN"u8.ToArray();
    /// <summary>
    /// Upper bounds that `Read` puts on counts from the stream before it allocates for them;
    /// `Write` does not check them.
    /// </summary>
    private const int MaxFrames = 10_000_000;
    private const int MaxKeys = 4096;

    /// <summary>Writes a run to a stream.</summary>
    public static void Write(RunRecording run, Stream output)
    {
        output.Write(Magic);
        Span<byte> version = stackalloc byte[2];
        // Low byte first, outside the compressed part, so `Read` can refuse another version before
        // it inflates anything.
        version[0] = (byte)(RunRecording.FormatVersion & 0xff);
        version[1] = (byte)(RunRecording.FormatVersion >> 8);
        output.Write(version);
        // Disposal runs in reverse: the writer flushes into the deflater, then the deflater writes
        // its final block. Both leave `output` open, and the data is complete only once this
        // method has returned.
        using var deflate = new DeflateStream(output, CompressionLevel.SmallestSize, leaveOpen: true);
        using var w = new BinaryWriter(deflate, Encoding.UTF8, leaveOpen: true);
        w.Write(run.StageCode);
        w.Write(run.ChallengeIndex);
        w.Write(run.Seed);
        w.Write(run.FramesPerSecond);
        w.Write(run.StartTimeScale);
        w.Write(run.Colour);
        w.Write(run.DriftSound);
        w.Write(run.HeldAtStart);
        // Stored as UTC ticks; `Read` stamps the kind back as UTC, so no time zone is kept.
        w.Write(run.RecordedAt.ToUniversalTime().Ticks);
        w.Write((byte)run.Ending);
        w.Write(run.Cans);
        w.Write(run.Distance);
        w.Write(run.RaisedBest);
        w.Write(run.Stale);

        w.Write(run.StartRecord.Count);
        // Ordinal order makes equal records give equal bytes, whatever the dictionary's order or
        // the culture.
        foreach (var (key, value) in run.StartRecord.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            w.Write(key);
            w.Write(value);
        }
        w.Write(run.Legs.Count);
        foreach (var (start, frames) in run.Legs)
        {
            w.Write(start);
            w.Write(frames);
        }

        var inputs = run.Inputs;
        w.Write(inputs.Length);
        RunInputFrame previous = default;
        for (int i = 0; i < inputs.Length;)
        {
            // Counts the equal frames from `i` on, at least one. Five equal frames followed by
            // three others become two entries, with n = 5 and n = 3.
            int n = 1;
            while (i + n < inputs.Length && inputs[i + n] == inputs[i]) n++;
            w.Write7BitEncodedInt(n);
            var f = inputs[i];
            // Each value as its step from the run before: a stick held still costs a byte.
            Delta(w, f.LeftX, previous.LeftX); Delta(w, f.LeftY, previous.LeftY);
            Delta(w, f.RightX, previous.RightX); Delta(w, f.RightY, previous.RightY);
            Delta(w, f.Horizontal, previous.Horizontal); Delta(w, f.Vertical, previous.Vertical);
            Delta(w, f.AxisRightX, previous.AxisRightX); Delta(w, f.AxisRightY, previous.AxisRightY);
            w.Write7BitEncodedInt((int)f.Buttons);
            previous = f;
            i += n;
        }

        var ghost = run.Ghost;
        w.Write(ghost.Length);
        // Positions as the change of the step from frame to frame: running at a steady speed costs nothing.
        GhostSample last = default;
        int sx = 0, sy = 0, sz = 0;
        foreach (var g in ghost)
        {
            // Stores the change of the step, not the step. Z values 1000, 1010, 1020 have steps
            // 1000, 10, 10 and are written as 1000, -990, 0. The first sample is measured from
            // zero, as in `Read`.
            int dx = g.X - last.X, dy = g.Y - last.Y, dz = g.Z - last.Z;
            w.Write7BitEncodedInt(ZigZag(dx - sx));
            w.Write7BitEncodedInt(ZigZag(dy - sy));
            w.Write7BitEncodedInt(ZigZag(dz - sz));
            w.Write(g.Pose);
            w.Write(g.Speed);
            (sx, sy, sz) = (dx, dy, dz);
            last = g;
        }
    }

    /// <summary>Reads a run; a damaged stream throws <see cref="InvalidDataException"/>, another version <see cref="RunFileVersionException"/>.</summary>
    public static RunRecording Read(Stream input)
    {
        Span<byte> head = stackalloc byte[7];
        // `ReadAtLeast` keeps reading until seven bytes are there, since a single read may return
        // fewer; a shorter stream counts as not a run file.
        if (input.ReadAtLeast(head, 7, throwOnEndOfStream: false) < 7 || !head[..5].SequenceEqual(Magic))
            throw new InvalidDataException("not a run file");
        int version = head[5] | head[6] << 8;
        if (version != RunRecording.FormatVersion) throw new RunFileVersionException(version);
        try
        {
            using var deflate = new DeflateStream(input, CompressionMode.Decompress, leaveOpen: true);
            using var r = new BinaryReader(deflate, Encoding.UTF8, leaveOpen: true);
            int code = r.ReadInt32(), challenge = r.ReadInt32(), seed = r.ReadInt32(), fps = r.ReadInt32();
            float timeScale = r.ReadSingle();
            int colour = r.ReadInt32(), drift = r.ReadInt32();
            uint held = r.ReadUInt32();
            long ticks = r.ReadInt64();
            // Checked here because the `DateTime` constructor would throw an
            // `ArgumentOutOfRangeException`, which the catch below does not convert.
            if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) throw new InvalidDataException("bad date");
            byte ending = r.ReadByte();
            // A cast to an enum accepts any byte, so the range is checked by hand; an ending added
            // after `Over` needs this bound moved.
            if (ending > (byte)RunEnding.Over) throw new InvalidDataException($"unknown ending {ending}");
            int cans = r.ReadInt32();
            float distance = r.ReadSingle();
            bool raised = r.ReadBoolean(), stale = r.ReadBoolean();
            if (fps <= 0 || fps > 1000) throw new InvalidDataException($"frame rate {fps} is out of range");

            int keys = Count(r.ReadInt32(), MaxKeys, "record keys");
            var record = new Dictionary<string, int>(keys, StringComparer.Ordinal);
            // The key is read before its value, as the left side is evaluated first. A repeated
            // key keeps its last value.
            for (int i = 0; i < keys; i++) record[r.ReadString()] = r.ReadInt32();

            int legCount = Count(r.ReadInt32(), 16, "courses");
            var legs = new (int, int)[legCount];
            for (int i = 0; i < legCount; i++) legs[i] = (r.ReadInt32(), r.ReadInt32());

            int frames = Count(r.ReadInt32(), MaxFrames, "frames");
            var inputs = new RunInputFrame[frames];
            RunInputFrame p = default;
            for (int i = 0; i < frames;)
            {
                int n = r.Read7BitEncodedInt();
                // A count of zero would never advance the loop, and one too large would overrun
                // the array: with 10 frames and i = 7, n may be 1 to 3.
                if (n <= 0 || n > frames - i) throw new InvalidDataException("input runs do not add up to the frames");
                var f = new RunInputFrame(
                    Undelta(r, p.LeftX), Undelta(r, p.LeftY), Undelta(r, p.RightX), Undelta(r, p.RightY),
                    Undelta(r, p.Horizontal), Undelta(r, p.Vertical), Undelta(r, p.AxisRightX), Undelta(r, p.AxisRightY),
                    (uint)r.Read7BitEncodedInt());
                inputs.AsSpan(i, n).Fill(f);
                p = f;
                i += n;
            }

            int samples = r.ReadInt32();
            // Input and ghost are indexed by the same frame number, so their lengths must agree.
            if (samples != frames) throw new InvalidDataException("the runner's positions do not match the frames");
            var ghost = new GhostSample[samples];
            GhostSample last = default;
            int sx = 0, sy = 0, sz = 0;
            for (int i = 0; i < samples; i++)
            {
                // Undoes the writer's two differences: the stored change updates the step, and the
                // step moves the position. 1000, -990, 0 gives steps 1000, 10, 10 and positions
                // 1000, 1010, 1020.
                sx += UnZigZag(r.Read7BitEncodedInt());
                sy += UnZigZag(r.Read7BitEncodedInt());
                sz += UnZigZag(r.Read7BitEncodedInt());
                last = new GhostSample(last.X + sx, last.Y + sy, last.Z + sz, r.ReadByte(), r.ReadByte());
                ghost[i] = last;
            }
            foreach (var (start, n) in legs)
                if (start < 0 || n < 0 || start + n > frames) throw new InvalidDataException("a course lies outside the frames");

            return new RunRecording
            {
                StageCode = code, ChallengeIndex = challenge, Seed = seed, FramesPerSecond = fps,
                StartTimeScale = timeScale, Colour = colour, DriftSound = drift, HeldAtStart = held,
                RecordedAt = new DateTime(ticks, DateTimeKind.Utc), Ending = (RunEnding)ending, Cans = cans,
                Distance = distance, RaisedBest = raised, Stale = stale, StartRecord = record, Legs = legs,
                Inputs = inputs, Ghost = ghost,
            };
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or OverflowException or IOException and not FileNotFoundException)
        {
            // Gives callers one exception type for truncated or malformed data, with the cause
            // kept inside. An `InvalidDataException` thrown above is not matched by the filter and
            // passes through unchanged.
            throw new InvalidDataException(e.Message, e);
        }
    }

    /// <summary>Writes a run to a file atomically: a crash leaves the old file or the new one, never half of one.</summary>
    public static void Save(RunRecording run, string path)
    {
        using var buffer = new MemoryStream();
        Write(run, buffer);
        // `GetBuffer` returns the whole backing array, which can be longer than the data, hence
        // the slice to `Length`.
        AtomicFile.Write(path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }

    /// <summary>Reads a run file; throws as <see cref="Read"/> does, and <see cref="IOException"/> when it cannot be read.</summary>
    public static RunRecording Load(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return Read(stream);
    }

    /// <summary>
    /// Reads a run file, or null when there is none. A damaged file or one of another version is moved aside
    /// (<c>NAME.damaged-TIME</c>, never over an earlier one) with one log line, and null is returned.
    /// </summary>
    public static RunRecording? TryLoad(string path, Action<string> log)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return Load(path);
        }
        catch (Exception e) when (e is InvalidDataException or RunFileVersionException)
        {
            // `Load` has disposed its stream by the time this runs, so the file is no longer held
            // open here when it is moved.
            var aside = SetAside(path);
            log($"run file {path} {(e is RunFileVersionException ? "has" : "is damaged:")} {e.Message}; kept it as {aside ?? "it was"} and went on without it");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"run file {path} cannot be read ({AtomicFile.Describe(e)}); went on without it");
            return null;
        }
    }

    /// <summary>
    /// Returns null when the move fails, so `TryLoad` still goes on and logs that the file stayed
    /// as it was.
    /// </summary>
    private static string? SetAside(string path)
    {
        try
        {
            return AtomicFile.SetAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Passes a count through if it lies in 0..max, so it can wrap a read directly.
    /// </summary>
    private static int Count(int n, int max, string what) =>
        n < 0 || n > max ? throw new InvalidDataException($"{n} {what} is out of range") : n;

    private static void Delta(BinaryWriter w, short value, short previous) => w.Write7BitEncodedInt(ZigZag(value - previous));

    /// <summary>
    /// The checked sum turns a value outside the range of a short into an `OverflowException`,
    /// which `Read` reports as damage, instead of wrapping silently.
    /// </summary>
    private static short Undelta(BinaryReader r, short previous) => checked((short)(previous + UnZigZag(r.Read7BitEncodedInt())));

    /// <summary>
    /// Interleaves signs so small negatives stay short in 7-bit encoding: 0, -1, 1, -2 become 0, 1,
    /// 2, 3. Values from -64 to 63 take one byte; a plain -1 would take five.
    /// </summary>
    private static int ZigZag(int v) => (v << 1) ^ (v >> 31);

    /// <summary>
    /// The low bit carries the sign: 3 gives 1 ^ -1 = -2, and 4 gives 2 ^ 0 = 2. The unsigned shift
    /// keeps the top bit from being smeared.
    /// </summary>
    private static int UnZigZag(int v) => (int)((uint)v >> 1) ^ -(v & 1);
}
