using BenchmarkDotNet.Attributes;
using Streetdash.Engine;

namespace Streetdash.Benchmarks;

/// <summary>
/// A delayed call scheduled and fired in the same pass, with 0, 64 and 256 others waiting (due much later), beside
/// the send that runs the same operation at once.
/// </summary>
[Config(typeof(MicroConfig))]
public class DelayedCallBenchmarks
{
    private GameEngine engine = null!;
    private GameObject target = null!;
    private PingTarget behaviour = null!;

    [Params(0, 64, 256)]
    public int Pending { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        (engine, target, behaviour) = PingTarget.Make();
        for (int i = 0; i < Pending; i++) engine.DelayedCalls.Schedule(behaviour, nameof(PingTarget.Ping), 1e6f + i);
    }

    [Benchmark(Baseline = true, Description = "send (at once)")]
    public void Send() => engine.Send(target, nameof(PingTarget.Ping));

    [Benchmark(Description = "delayed call scheduled and fired")]
    public void ScheduleAndFire()
    {
        engine.DelayedCalls.Schedule(behaviour, nameof(PingTarget.Ping), 0);
        engine.DelayedCalls.RunDue();
    }
}
