using BenchmarkDotNet.Running;

namespace Streetdash.Benchmarks;

/// <summary>
/// The engine's benchmarks, each figure beside its baseline in the same run:
/// <c>dotnet run -c Release --project bench/Streetdash.Benchmarks -- --filter '*'</c>.
/// </summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
