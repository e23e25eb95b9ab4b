using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;

namespace Streetdash.Benchmarks;

/// <summary>Nanosecond figures: more iterations than the short job, still one process and a few seconds each.</summary>
public sealed class MicroConfig : ManualConfig
{
    public MicroConfig()
    {
        AddJob(Job.Default.WithLaunchCount(1).WithWarmupCount(6).WithIterationCount(12));
        AddDiagnoser(MemoryDiagnoser.Default);
    }
}
