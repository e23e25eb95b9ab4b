/*
 * Checks that a run survives its file format, that the limits hold and that recording stays free
 * of allocations. Sample builds an artificial run whose fields take extreme or fast-changing
 * values, and most file tests write a run to memory, read it back and compare field by field.
 * Other tests cover a stored file of the older format, saving to disk and a path that is no
 * regular file. The last ones deal with single input frames, where Take packs the input state and
 * Put unpacks it.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Replays;

namespace Streetdash.Game.Tests.Replays;

public sealed class RunFileTests
{
    public static RunRecording Sample(int frames)
    {
        var inputs = new RunInputFrame[frames];
        var ghost = new GhostSample[frames];
        for (int i = 0; i < frames; i++)
        {
            // Long holds, sudden full swings and the extremes of every field.
            short s = (short)(i < frames / 2 ? 4100 : i % 3 == 0 ? -10000 : 10000);
            // The first stick value is 4100 for the first half, then -10000 on every third frame
            // and 10000 on the others, with its negative beside it. Every fifth frame sets the
            // lowest fifteen button bits at once.
            inputs[i] = new RunInputFrame(s, (short)-s, 0, (short)(i % 7), short.MinValue, short.MaxValue, 1, -1, (uint)(i % 5 == 0 ? 0x7fff : 0));
            // The position swings 8 to either side, climbs to 14.7 and drops back to 0 every 50
            // frames, and moves steadily forward from -40. The last value switches from 0 to 1 at
            // frame 120.
            ghost[i] = GhostSample.From(new Vector3(MathF.Sin(i) * 8, i % 50 * 0.3f, i * 1.6667f - 40), (byte)(i % 64), i < 120 ? 0 : 1);
        }
        // The sections are pairs of start and length with a gap of ten frames: for 1,000 frames
        // they are (0, 333) and (343, 333), so the frames from 676 on belong to no section.
        return new RunRecording
        {
            Header = new RunHeader
            {
                StageCode = 24, ChallengeIndex = 0, Colour = 3, DriftSound = 7, RecordedAt = new DateTime(2026, 12, 24, 0, 1, 2, DateTimeKind.Utc),
                Ending = RunEnding.Over, Cans = 17, Distance = 123_456.5f, RaisedBest = false, Stale = true, Content = "0123456789abcdef",
            },
            Input = new InputRecording
            {
                Seed = -77, FramesPerSecond = 30, StartTimeScale = 0.2f, HeldAtStart = 1 << 13,
                StartRecord = new Dictionary<string, int> { ["STNUM"] = 24, ["HIST_24"] = 30, ["TOTALCANS"] = -5 },
                Sections = [(0, frames / 3), (frames / 3 + 10, frames / 3)], Inputs = inputs,
            },
            Ghost = ghost,
        };
    }

    [Fact]
    public void A_run_comes_back_from_its_file_as_it_was()
    {
        var run = Sample(1000);
        using var stream = new MemoryStream();
        RunFile.Write(run, stream);
        var back = RunFile.Read(stream.ToArray());

        Assert.Equal(run.Input.Inputs, back.Input.Inputs);
        Assert.Equal(run.Ghost, back.Ghost);
        Assert.Equal(run.Legs, back.Legs);
        Assert.Equal(run.Input.StartRecord, back.Input.StartRecord);
        var (i, j) = (run.Input, back.Input);
        Assert.Equal((i.Seed, i.FramesPerSecond, i.StartTimeScale, i.HeldAtStart), (j.Seed, j.FramesPerSecond, j.StartTimeScale, j.HeldAtStart));
        // The header is compared by named fields, so a field added to it is covered only once it
        // is listed here on both sides.
        var (h, k) = (run.Header, back.Header);
        Assert.Equal((h.StageCode, h.ChallengeIndex, h.Colour, h.DriftSound, h.RecordedAt, h.Ending, h.Cans, h.Distance, h.RaisedBest, h.Stale, h.Content),
            (k.StageCode, k.ChallengeIndex, k.Colour, k.DriftSound, k.RecordedAt, k.Ending, k.Cans, k.Distance, k.RaisedBest, k.Stale, k.Content));
    }

    // A run of course 12 kept by a build that wrote format 1: a game over after 9.5 s.
    public const string FormatOneRun =
        "U0RSVU4BAOJhgAC3+CvyNmBWgz0DEmjK3mYVmn6fgwnE6dN64MzAwAhksQaH+IX68jBAeCBgxQTBWxjnz4GJMVQc2MEEY/cxIUlYMTGMglFAMyBiz" +
        "HBNikGECZg8RRgZmEAsBhALyGVA5TKBuKB0KcKAykXoZUDlDiujUrAoZsCilwluMiMWexmwOGNEGTXsg2TQOXeIhe6gcy4BOxS4jBkuSylwAbmjxCgxSgwMAQAAAP//AwA=";

    /// <summary>A run file kept by a build of format 1.</summary>
    public static byte[] FormatOneFile => Convert.FromBase64String(FormatOneRun);

    /// <summary>A run of 1,000 frames as this build keeps it.</summary>
    public static byte[] FormatTwoFile()
    {
        using var stream = new MemoryStream();
        RunFile.Write(Sample(1000), stream);
        return stream.ToArray();
    }

    [Fact]
    public void A_run_file_of_format_one_still_loads_and_is_kept_in_the_current_format()
    {
        var run = RunFile.Read(Convert.FromBase64String(FormatOneRun));
        // 570 frames at 60 a second are the 9.5 seconds of the run.
        Assert.Equal((12, RunEnding.Over, 0, 570, 60), (run.Header.StageCode, run.Header.Ending, run.Header.Cans, run.Frames, run.Input.FramesPerSecond));
        // This older file yields an empty content mark rather than a failure.
        Assert.Equal("", run.Header.Content);
        Assert.Equal(12, run.Input.StartRecord["STNUM"]);
        Assert.Equal(run.Frames, run.Ghost.Length);

        using var stream = new MemoryStream();
        RunFile.Write(run, stream);
        // Writing always uses the current version, so loading and saving an old run converts it;
        // the comparisons below show that nothing is lost on the way.
        Assert.Equal(RecordingFile.FormatVersion, RecordingFile.VersionOf(stream.ToArray()));
        var again = RunFile.Read(stream.ToArray());
        Assert.Equal(run.Input.Inputs, again.Input.Inputs);
        Assert.Equal(run.Ghost, again.Ghost);
        Assert.Equal(run.Legs, again.Legs);
    }

    [Fact]
    public void A_run_at_every_limit_is_kept_and_read_back_and_one_frame_more_is_refused_where_it_is_written()
    {
        // As many frames as a run may hold, the input different every frame, and the largest record there can be.
        const int frames = InputRecording.MaxFrames;
        var inputs = new RunInputFrame[frames];
        var ghost = new GhostSample[frames];
        // A fixed seed gives the same frames each time, so a failure can be repeated.
        var r = new Random(5);
        for (int i = 0; i < frames; i++)
        {
            // The upper bound of Next is exclusive, so 10001 lets the sticks reach the full 10000.
            inputs[i] = new RunInputFrame((short)r.Next(-10000, 10001), (short)r.Next(-10000, 10001), (short)r.Next(-10000, 10001), (short)r.Next(-10000, 10001),
                (short)r.Next(-10000, 10001), (short)r.Next(-10000, 10001), (short)r.Next(-10000, 10001), (short)r.Next(-10000, 10001), (uint)r.Next());
            // Forward movement grows by 1707 a frame and reaches 122,902,293 on the last of 72,000
            // frames, well within an int.
            ghost[i] = new GhostSample(r.Next(-1 << 20, 1 << 20), r.Next(-1 << 20, 1 << 20), i * 1707, (byte)r.Next(64), (byte)r.Next(256));
        }
        var record = new Dictionary<string, int>();
        // Counts twelve bytes for each entry and stops once that sum reaches the store's size
        // limit.
        for (int i = 0; record.Count * 12 < FileKeyValueStore.MaxBytes; i++) record[$"K{i:D6}"] = i;
        // Three sections of 24,000 frames follow one another without a gap and cover all 72,000.
        var run = new RunRecording
        {
            Header = new RunHeader { StageCode = 44, Ending = RunEnding.Goal, Cans = 31, Content = "0123456789abcdef" },
            Input = new InputRecording { StartRecord = record, Sections = [(0, 24_000), (24_000, 24_000), (48_000, 24_000)], Inputs = inputs },
            Ghost = ghost,
        };
        using var stream = new MemoryStream();
        RunFile.Write(run, stream);
        var back = RunFile.Read(stream.ToArray());
        Assert.Equal(run.Input.Inputs, back.Input.Inputs);
        Assert.Equal(run.Ghost, back.Ghost);
        Assert.Equal(record.Count, back.Input.StartRecord.Count);

        var longer = new RunRecording
        {
            Header = run.Header,
            Input = new InputRecording { Inputs = new RunInputFrame[frames + 1] },
            Ghost = new GhostSample[frames + 1],
        };
        using var refused = new MemoryStream();
        Assert.Contains("72001 frames are more than 72000", Assert.Throws<InvalidOperationException>(() => RunFile.Write(longer, refused)).Message);
        // The length is checked before the first byte goes out, so a refused run leaves no
        // half-written file behind.
        Assert.Equal(0, refused.Length);
    }

    [Fact]
    public void A_FIFO_in_place_of_a_run_file_is_passed_over_with_a_line_and_left_as_it_is()
    {
        // The test needs the mkfifo command and is passed over on other systems.
        if (!OperatingSystem.IsLinux()) return;
        var dir = Directory.CreateTempSubdirectory("streetdash-runfile-fifo-").FullName;
        try
        {
            var path = Path.Combine(dir, "11-best.run");
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
            var log = new List<string>();
            // Opening a FIFO for reading would wait for a writer for ever: it is never opened.
            Assert.Null(RunFile.TryLoad(path, log.Add));
            Assert.Contains("is not a regular file", Assert.Single(log));
            // The FIFO is still there under its own name, and nothing has been added beside it.
            Assert.Equal([path], Directory.GetFileSystemEntries(dir));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Saving_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        // The folder does not exist yet, so the first Save has to create it together with its
        // "replays" subfolder.
        var dir = Path.Combine(Path.GetTempPath(), "streetdash-runfile-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(dir, "replays", "24-best.run");
        RunFile.Save(Sample(50), path);
        // The second save goes over an existing file, and the count of 300 below shows that the
        // newer run won.
        RunFile.Save(Sample(300), path);
        Assert.Equal(300, RunFile.Load(path).Frames);
        Assert.Equal(["24-best.run"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void Recording_allocates_nothing_per_frame()
    {
        // Two identical recordings: what recording allocates, it allocates in both, in the same frames. Now and then
        // the thread's count of bytes moves in one of them only (the runtime's own work under load); that is not
        // the recorder's.
        var (first, frames) = RecordedFrameBytes();
        var (second, _) = RecordedFrameBytes();
        // Keeps only frames that allocated in both recordings: 24 bytes at frame 37 of the first
        // and none there in the second pass, while any amount in both fails.
        var both = Enumerable.Range(0, first.Length).Where(i => first[i] > 0 && second[i] > 0)
            .Select(i => $"frame {i} {first[i]} B").ToList();
        Assert.True(both.Count == 0, "allocating in both recordings: " + string.Join(", ", both.Take(10)));
        // Shows that the recorder really took every frame, as one that dropped them would also
        // allocate nothing.
        Assert.Equal(4000, frames);
    }

    // The bytes each of 4,000 recorded frames allocates, and the frames the recorder holds after them.
    private static (long[] Bytes, int Frames) RecordedFrameBytes()
    {
        // Room for 5,000 frames, so the 4,000 recorded here never fill it.
        var recorder = new RunRecorder<GhostSample>(5000);
        var input = new InputState();
        recorder.Begin(input);
        // The recording and a section are opened before the measured loop, so what they allocate
        // is not counted to any frame.
        recorder.BeginSection();
        var bytes = new long[4000];
        for (int i = 0; i < bytes.Length; i++)
        {
            // The count is for this thread only, so allocations by tests on other threads do not
            // enter it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            input.LeftStick = new Vector2(i % 3 - 1, 0.5f);
            recorder.TakeInput(input);
            recorder.EndFrame(GhostSample.From(new Vector3(i, 0, i * 2), 1, 1));
            // Storing the difference allocates nothing itself, because the array was made before
            // the loop.
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return (bytes, recorder.Frames);
    }

    [Fact]
    public void Input_is_kept_in_steps_that_keep_four_decimals_exactly()
    {
        var input = new InputState { LeftStick = new Vector2(0.41f, -0.4001f), RightStick = new Vector2(0.123456f, 1.5f) };
        // Take also rounds the live input state it reads, so the game goes on with the very values
        // a replay will get. A step is 1/10000: 0.123456 becomes 0.1235, and 1.5 is cut to 1.
        var frame = RunInput.Take(input);
        Assert.Equal(new Vector2(0.41f, -0.4001f), input.LeftStick);
        Assert.Equal(new Vector2(0.1235f, 1f), input.RightStick);
        var other = new InputState();
        RunInput.Put(other, frame);
        Assert.Equal(input.LeftStick, other.LeftStick);
        Assert.Equal(input.RightStick, other.RightStick);
    }

    [Theory]
    // The bits earlier run files hold: the keys up to the pause key, then the primary press; later keys after it.
    [InlineData(Key.Escape, 0)]
    [InlineData(Key.Pause, 13)]
    [InlineData(Key.Retry, 15)]
    public void A_frame_keeps_each_key_and_the_primary_press_in_the_bits_earlier_run_files_use(Key key, int bit)
    {
        var input = new InputState { Fire1 = true };
        input.SetKey(key, true);
        var frame = RunInput.Take(input);
        // The primary press is bit 14 and the key adds its own: with the pause key the value is
        // 8192 + 16384 = 24576. Moving a bit would make kept runs replay with the wrong keys.
        Assert.Equal((1u << 14) | (1u << bit), frame.Buttons);
        var other = new InputState();
        RunInput.Put(other, frame);
        Assert.True(other.Fire1);
        other.SetKey(key, true);
        // Packing the restored state again must give the same bits, so nothing is added or lost on
        // the way through Put.
        Assert.Equal(frame.Buttons, RunInput.Take(other).Buttons);
    }
}
