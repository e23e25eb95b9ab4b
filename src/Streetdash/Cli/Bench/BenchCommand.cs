using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text.Json;
using Streetdash.Game.Contracts;

namespace Streetdash.Cli;

/// <summary>
/// `streetdash bench [--json]`: the quick check of the engine's costs, after a warm-up long enough for the JIT's
/// tiering to have compiled the hot paths fully. A send beside a direct interface call and a name-cached reflection
/// call; a whole run to the goal on each of the twelve courses, steered by the course bot (a different seed each),
/// with the frame time's p50, p99 and max, the bytes allocated, the frames that allocate and the collections; the
/// same runs with the course doubled, the ratio of the medians flagged against its bound; a scene load; then the
/// kept runs' figures (a run file's size, what recording costs, what a ghost adds).
/// The benchmark project in bench/ gives the careful figures; this one is for a look in a minute.
/// </summary>
public static class BenchCommand
{
    /// <summary>How much a doubled course may add to a stage frame's median.</summary>
    public const double DoubledBound = 1.20;

    public static int Run(string[] args, TextWriter output)
    {
        bool json = false;
        var r = new ArgReader(args, 1);
        while (r.More)
        {
            var option = r.Next();
            if (option == "--json") json = true;
            else throw new UsageException($"bench: unknown option '{option}'");
        }

        var codes = CourseSurvey.Courses.Select(c => c.Code).ToArray();
        WarmUp(codes);
        var send = SendTiming.Measure();
        var runs = codes.Select((code, i) => (Code: code, Run: Measured(StageRun.Start(code, i + 1, immortal: true, doubled: false)))).ToArray();
        var doubled = codes.Select((code, i) => Doubled(code, i + 1)).ToArray();
        double loadMs = LoadMilliseconds();
        var kept = new StringWriter();
        RunBench.Run(kept);
        var keptLines = kept.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

        if (json) WriteJson(output, send, runs, doubled, loadMs, keptLines);
        else
        {
            WriteText(output, send, runs, doubled, loadMs);
            foreach (var line in keptLines) output.WriteLine(line);
        }
        return 0;
    }

    /// <summary>
    /// Plays every course to its goal, then again doubled, and sends many times, pausing after each round: tiered
    /// compilation promotes a method once it has been called often and no new code has been compiled for 100 ms, on
    /// a background thread, and the code of a course's last stretch runs only there. Rounds go on until one no longer
    /// promotes anything (at most five).
    /// </summary>
    private static void WarmUp(int[] codes)
    {
        for (int round = 0; round < 5; round++)
        {
            long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            foreach (var code in codes) StageRun.Start(code, 100 + round, immortal: true, doubled: round % 2 == 1).Play();
            SendTiming.Measure();
            Thread.Sleep(300);
            if (round >= 1 && System.Runtime.JitInfo.GetCompiledMethodCount() == compiled) break;
        }
    }

    // A collection begun by the load runs on in the background beside the first frames, and its end stops them and
    // moves the thread's count of allocated bytes by what was left of its allocation block: the frames of a measured
    // run start after a blocking collection instead.
    private static StageRunResult Measured(StageRun run)
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        return run.Play();
    }

    private sealed record DoubledFigure(int Code, double Once, double Twice)
    {
        public double Ratio => Twice / Once;
        public bool Over => Ratio > DoubledBound;
    }

    // Alternated twice and the lower median of each kept: the machine is shared, and noise only ever adds time.
    private static DoubledFigure Doubled(int code, int seed)
    {
        double once = double.MaxValue, twice = double.MaxValue;
        for (int i = 0; i < 2; i++)
        {
            once = Math.Min(once, Measured(StageRun.Start(code, seed, immortal: true, doubled: false)).Percentile(0.5));
            twice = Math.Min(twice, Measured(StageRun.Start(code, seed, immortal: true, doubled: true)).Percentile(0.5));
        }
        return new DoubledFigure(code, once, twice);
    }

    /// <summary>The average time of loading the stage scene on course 1-1 (the course is built in its first frame).</summary>
    private static double LoadMilliseconds()
    {
        const int loads = 10;
        var engine = StageRun.Start(11, 1, immortal: false, doubled: false).Engine;
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < loads; i++)
        {
            engine.LoadSceneNow(SceneNames.Stage);
            engine.Step(1 / 60f);
        }
        return sw.Elapsed.TotalMilliseconds / loads;
    }

    /// <summary>Time and bytes per call of <paramref name="op"/> run <paramref name="n"/> times, after a collection.</summary>
    internal static (double NanosPerOp, double BytesPerOp) Measure(int n, Action op)
    {
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < n; i++) op();
        double ns = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1e6 / n;
        return (ns, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)n);
    }

    // Headless stage frames take microseconds.
    private static string Us(double ms) => (ms * 1000).ToString("0.0", CultureInfo.InvariantCulture);

    private static string Tiering() =>
        AppContext.TryGetSwitch("System.Runtime.TieredCompilation", out bool on) && !on ? "off" : "on, warmed past it";

    private static void WriteText(TextWriter output, SendTiming send, (int Code, StageRunResult Run)[] runs, DoubledFigure[] doubled, double loadMs)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine($"tiered compilation {Tiering()}; server GC {GCSettings.IsServerGC.ToString().ToLowerInvariant()}; {Environment.ProcessorCount} cores");
        output.WriteLine(string.Format(c, "send to one behaviour: {0:0.0} ns, {1} bytes; direct interface call {2:0.0} ns ({3:0.0}x); name-cached reflection {4:0.0} ns ({5:0.0}x faster)",
            send.SendNs, send.SendBytes, send.DirectNs, send.SendNs / send.DirectNs, send.ReflectionNs, send.ReflectionNs / send.SendNs));
        output.WriteLine("stage runs to the goal (microseconds per frame; bytes allocated by the frames):");
        foreach (var (code, run) in runs)
        {
            var worst = run.AllocatingFrames.OrderByDescending(f => f.Bytes).Take(3).Select(f => $"frame {f.Frame} {f.Bytes} B");
            output.WriteLine(string.Format(c, "  {0}: {1} frames{2}, p50 {3} p99 {4} max {5}; {6} bytes in {7} frames{8}; collections {9}/{10}/{11}",
                code, run.Frames, run.Goal ? " to the goal" : $" (stopped at z {run.EndZ:0})", Us(run.Percentile(0.5)), Us(run.Percentile(0.99)), Us(run.Max),
                run.AllocatedBytes, run.AllocatingFrames.Count, run.AllocatingFrames.Count == 0 ? "" : " (" + string.Join(", ", worst) + ")",
                run.Collections[0], run.Collections[1], run.Collections[2]));
        }
        output.WriteLine($"doubled course (a copy after the goal), p50 per frame, bound {DoubledBound.ToString("0.00", c)}x:");
        foreach (var d in doubled)
            output.WriteLine(string.Format(c, "  {0}: {1} -> {2} us, {3:0.00}x{4}", d.Code, Us(d.Once), Us(d.Twice), d.Ratio, d.Over ? "  OVER THE BOUND" : ""));
        output.WriteLine($"stage load on course 11 with its first frame: {loadMs.ToString("0.00", c)} ms");
    }

    private static void WriteJson(TextWriter output, SendTiming send, (int Code, StageRunResult Run)[] runs, DoubledFigure[] doubled, double loadMs, string[] keptRuns)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("tiering", Tiering());
            w.WriteNumber("cores", Environment.ProcessorCount);
            w.WriteStartObject("send");
            w.WriteNumber("ns", Math.Round(send.SendNs, 2));
            w.WriteNumber("bytes", send.SendBytes);
            w.WriteNumber("directCallNs", Math.Round(send.DirectNs, 2));
            w.WriteNumber("reflectionNs", Math.Round(send.ReflectionNs, 2));
            w.WriteEndObject();
            w.WriteStartArray("runs");
            foreach (var (code, run) in runs)
            {
                w.WriteStartObject();
                w.WriteNumber("code", code);
                w.WriteNumber("frames", run.Frames);
                w.WriteBoolean("goal", run.Goal);
                w.WriteNumber("p50Ms", Math.Round(run.Percentile(0.5), 5));
                w.WriteNumber("p99Ms", Math.Round(run.Percentile(0.99), 5));
                w.WriteNumber("maxMs", Math.Round(run.Max, 5));
                w.WriteNumber("allocatedBytes", run.AllocatedBytes);
                w.WriteStartArray("allocatingFrames");
                foreach (var (frame, bytes) in run.AllocatingFrames)
                {
                    w.WriteStartObject();
                    w.WriteNumber("frame", frame);
                    w.WriteNumber("bytes", bytes);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteStartArray("collections");
                foreach (var n in run.Collections) w.WriteNumberValue(n);
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartObject("doubled");
            w.WriteNumber("bound", DoubledBound);
            w.WriteStartArray("courses");
            foreach (var d in doubled)
            {
                w.WriteStartObject();
                w.WriteNumber("code", d.Code);
                w.WriteNumber("p50Ms", Math.Round(d.Once, 5));
                w.WriteNumber("doubledP50Ms", Math.Round(d.Twice, 5));
                w.WriteNumber("ratio", Math.Round(d.Ratio, 3));
                w.WriteBoolean("over", d.Over);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
            w.WriteNumber("stageLoadMs", Math.Round(loadMs, 3));
            w.WriteStartArray("keptRuns");
            foreach (var line in keptRuns) w.WriteStringValue(line);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        output.WriteLine(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }
}
