using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Streetdash.Cli;
using Streetdash.Engine;

namespace Streetdash.Benchmarks;

/// <summary>
/// A frame of the stage on each course, beside the same frame with the course doubled (a copy of it after the
/// goal line). The runner cannot die; the sticks replay what the course bot did on a whole run of that course, so
/// the run steers, drifts, jumps and rolls as a player does. Each iteration starts the run afresh and steps its
/// first minute.
/// </summary>
[Config(typeof(Config))]
public class StageFrameBenchmarks
{
    private const int FramesPerIteration = 3600;

    private sealed class Config : ManualConfig
    {
        public Config()
        {
            // Nine measured minutes of the run: a frame costs microseconds and the machine is shared.
            AddJob(Job.ShortRun.WithIterationCount(9).WithInvocationCount(FramesPerIteration).WithUnrollFactor(1));
            AddDiagnoser(BenchmarkDotNet.Diagnosers.MemoryDiagnoser.Default);
        }
    }

    private IReadOnlyList<(Vector2 Left, Vector2 Right)> sticks = null!;
    private GameEngine once = null!;
    private GameEngine twice = null!;
    private int frame;

    public static IEnumerable<int> Courses => CourseSurvey.Courses.Select(c => c.Code);

    [ParamsSource(nameof(Courses))]
    public int Course { get; set; }

    [GlobalSetup]
    public void Record() => sticks = StageRun.Start(Course, 1, immortal: true, doubled: false).Play().Sticks;

    [IterationSetup]
    public void Start()
    {
        once = StageRun.Start(Course, 1, immortal: true, doubled: false).Engine;
        twice = StageRun.Start(Course, 1, immortal: true, doubled: true).Engine;
        frame = 0;
        // The set-up's garbage is collected now, not inside the measured frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    [Benchmark(Baseline = true, Description = "stage frame")]
    public void Frame() => Step(once);

    [Benchmark(Description = "stage frame, course doubled")]
    public void DoubledFrame() => Step(twice);

    private void Step(GameEngine engine)
    {
        var (left, right) = frame < sticks.Count ? sticks[frame] : default;
        frame++;
        engine.Input.LeftStick = left;
        engine.Input.RightStick = right;
        engine.Step(1 / 60f);
    }
}
