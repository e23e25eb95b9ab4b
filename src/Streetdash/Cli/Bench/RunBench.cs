/*
 * Prints four lines of figures to the given writer and checks none of the limits it mentions; they
 * stand only in the text. The file size comes from a made-up run built from formulas, while the
 * frame costs come from stepping a real engine that RunningStage has brought to a steady state.
 * Timings go through BenchCommand.Measure, which hands back nanoseconds and bytes per call.
 * RunningStage throws when the ghost's presence is not what was asked for, so a wrong setup ends
 * the bench instead of giving a misleading figure.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Replays;
using Streetdash.Game.Run;

namespace Streetdash.Cli;

/// <summary>
/// The bench of kept runs: the file of a 90 s run whose sticks move every frame, what recording allocates per stage
/// frame, and what a ghost adds to a stage frame.
/// </summary>
public static class RunBench
{
    public static void Run(TextWriter output)
    {
        FileSize(output);
        Recording(output);
        Ghost(output);
    }

    private static void FileSize(TextWriter output)
    {
        // The sticks drawn every frame as a finger drags them, the runner sliding, drifting and jumping.
        const int frames = 90 * 60;
        var inputs = new RunInputFrame[frames];
        var ghost = new GhostSample[frames];
        // The fixed seed gives the same noise each time, so sizes can be compared between builds.
        var r = new Random(4);
        var at = Vector3.Zero;
        for (int i = 0; i < frames; i++)
        {
            float lx = MathF.Sin(i * 0.05f) + (float)r.NextDouble() * 0.1f - 0.05f, rx = MathF.Cos(i * 0.031f);
            // The last stick axis is fresh noise each frame, so it has no pattern from one frame
            // to the next. The flag bit is set on every 300th frame, 18 times in the 5400.
            inputs[i] = new RunInputFrame(RunInputFrame.Quantize(lx), RunInputFrame.Quantize(0.2f * MathF.Sin(i * 0.2f)),
                RunInputFrame.Quantize(rx), RunInputFrame.Quantize((float)r.NextDouble() * 2 - 1), 0, 0, 0, 0, (uint)(i % 300 == 0 ? 1 << 13 : 0));
            // Forward motion is 100 units a second, about 1.67 a frame. Height changes only in the
            // first 60 of every 240 frames.
            at += new Vector3(lx * 0.15f, i % 240 < 60 ? MathF.Sin((i % 240) / 60f * MathF.PI) * 0.2f : 0, 100 / 60f);
            ghost[i] = GhostSample.From(at, (byte)(i % 240 < 30 ? 4 : lx > 0.4f ? 2 : 0), 1);
        }
        var run = new RunRecording
        {
            Header = new RunHeader { StageCode = 43, RecordedAt = DateTime.UtcNow, Ending = RunEnding.Goal, Cans = 31 },
            Input = new InputRecording
            {
                Seed = 12345, StartRecord = Streetdash.Cli.SimReport.RecordKeys().ToDictionary(k => k, k => 7),
                Sections = [(0, frames)], Inputs = inputs,
            },
            Ghost = ghost,
        };
        // Written to memory, so the size is the stream's length and no file is left behind.
        using var stream = new MemoryStream();
        RunFile.Write(run, stream);
        output.WriteLine($"run file of 90 s with the sticks moving every frame: {stream.Length / 1024.0:0.0} KB (limit 64 KB)");
    }

    private static void Recording(TextWriter output)
    {
        var recorder = new RunRecorder<GhostSample>();
        var input = new InputState();
        recorder.Begin(input);
        // Begin ran once, outside the timed action, so all the timed frames go into one growing
        // recording.
        var (ns, bytes) = Measure(60_000, () =>
        {
            input.LeftStick = new Vector2(0.3f, -0.2f);
            recorder.TakeInput(input);
            recorder.EndFrame(GhostSample.From(new Vector3(1, 2, 3), 5, 1));
        });
        output.WriteLine($"recording one frame (input and runner): {ns:0.0} ns, {bytes:0.##} bytes allocated per frame");

        var engine = RunningStage(11, ghost: false);
        var (frameNs, frameBytes) = Measure(1200, () => engine.Step(1 / 60f));
        // Recording is read after the timing, so the line shows whether the run was still being
        // recorded at the end.
        output.WriteLine($"frame of the stage scene on course 11 while its run is recorded: {frameNs / 1e6:0.000} ms, {frameBytes:0.##} bytes allocated per frame (recording: {RunKeeper.Of(engine)!.Recording})");
    }

    private static void Ghost(TextWriter output)
    {
        double Best(bool ghost)
        {
            double best = double.MaxValue;
            // Each round builds a new engine, because stepping moves the run on; the lowest of
            // three drops rounds slowed by other work.
            for (int k = 0; k < 3; k++)
            {
                var engine = RunningStage(11, ghost);
                best = Math.Min(best, Measure(1200, () => engine.Step(1 / 60f)).NanosPerOp);
            }
            return best;
        }
        double without = Best(false), with = Best(true);
        output.WriteLine($"stage frame on course 11 without a ghost: {without / 1e6:0.000} ms, with its ghost: {with / 1e6:0.000} ms (adds {(with - without) / 1e6:0.000} ms, limit 0.05 ms)");
    }

    /// <summary>
    /// Course 11 running with an immortal runner, its run recorded; with <paramref name="ghost"/> an earlier run of
    /// the course is its best and runs beside it.
    /// </summary>
    private static GameEngine RunningStage(int code, bool ghost)
    {
        var engine = GameFactory.ForCourse(code, 1, keepRuns: true);
        var keeper = RunKeeper.Of(engine)!;
        engine.LoadSceneNow(SceneNames.Stage);
        if (ghost)
        {
            // A first run, ended after 30 s, becomes the course's best (it has no best count yet).
            engine.Step(1 / 60f);
            engine.Send(engine.Scene.FindWithTag(Tags.Player), nameof(PlayerMove.TestNoDeath));
            // These 1800 steps must outlast the second run: 301 steps of lead-in plus the 1200 the
            // callers measure make 1501. Measuring much longer would go past the ghost's recorded
            // run.
            for (int i = 0; i < 1800; i++) engine.Step(1 / 60f);
            engine.Send(engine.Scene.FindWithTag(Tags.Player), nameof(PlayerMove.gameover));
            engine.Step(1 / 60f);
            engine.LoadSceneNow(SceneNames.Stage);
            if (keeper.BestFor(code) == null) throw new InvalidOperationException("the first run did not become the best");
        }
        engine.Step(1 / 60f);
        // Sent again because the scene was loaded anew, and with it the player.
        engine.Send(engine.Scene.FindWithTag(Tags.Player), nameof(PlayerMove.TestNoDeath));
        // Nothing here resets the stick, so it stays held left through the measured frames too.
        engine.Input.LeftStick = new Vector2(-1, 0);
        for (int i = 0; i < 300; i++) engine.Step(1 / 60f);
        bool shown = engine.Scene.Find(GhostRunner.ObjectName)?.ActiveInHierarchy == true;
        // Checks both ways: a missing ghost would make its cost look like nothing, and an unwanted
        // one would spoil the baseline.
        if (shown != ghost) throw new InvalidOperationException($"the ghost is {(shown ? "shown" : "not shown")}");
        return engine;
    }

    private static (double NanosPerOp, double BytesPerOp) Measure(int n, Action op) => BenchCommand.Measure(n, op);
}
