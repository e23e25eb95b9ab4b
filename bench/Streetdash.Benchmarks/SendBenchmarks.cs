using System.Reflection;
using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using Streetdash.Cli;
using Streetdash.Engine;

namespace Streetdash.Benchmarks;

/// <summary>
/// A send to one behaviour beside the ways it could be done instead: a direct interface call (the floor), the
/// engine's own compiled delegate once looked up, a cached MethodInfo.Invoke, and a reflection send that caches the
/// MethodInfo by (type, name). Then a send with a text argument and a send of a name nobody has.
/// </summary>
[Config(typeof(MicroConfig))]
public class SendBenchmarks
{
    private GameEngine engine = null!;
    private GameObject target = null!;
    private IPing direct = null!;
    private Behaviour behaviour = null!;
    private Action<Behaviour> cachedDelegate = null!;
    private MethodInfo cachedMethod = null!;
    private readonly Dictionary<(Type, string), MethodInfo?> methods = new();
    private IPing[] mixed = null!;
    private int turn;

    [GlobalSetup]
    public void Setup()
    {
        (engine, target, var t) = PingTarget.Make();
        direct = t;
        mixed = [t, new OtherPing(), new ThirdPing(), new FourthPing()];
        behaviour = t;
        cachedDelegate = OperationTable.For(typeof(PingTarget)).Find(nameof(PingTarget.Ping))!;
        cachedMethod = typeof(PingTarget).GetMethod(nameof(PingTarget.Ping))!;
    }

    [Benchmark(Baseline = true, Description = "direct interface call")]
    public void DirectCall() => direct.Ping();

    // The call above is made through one class only, so the JIT guesses that class and calls it directly behind a
    // type check. A call site that meets four classes in turn keeps the interface dispatch a real send site meets
    // (many classes): no guess pays off.
    [Benchmark(Description = "interface call the JIT cannot devirtualise (four classes in turn)")]
    public void InterfaceCallFourClasses() => mixed[turn++ & 3].Ping();

    [Benchmark(Description = "cached delegate")]
    public void CachedDelegate() => cachedDelegate(behaviour);

    [Benchmark(Description = "cached MethodInfo.Invoke")]
    public void CachedInvoke() => cachedMethod.Invoke(behaviour, null);

    [Benchmark(Description = "(type, name)-cached reflection send")]
    public void ReflectionSend()
    {
        var key = (behaviour.GetType(), nameof(PingTarget.Ping));
        if (!methods.TryGetValue(key, out var method)) methods[key] = method = key.Item1.GetMethod(key.Item2, Type.EmptyTypes);
        method?.Invoke(behaviour, null);
    }

    // Three more classes behind the interface, so a call site can meet four.
    private sealed class OtherPing : IPing
    {
        public int Count;
        [MethodImpl(MethodImplOptions.NoInlining)] public void Ping() => Count++;
    }

    private sealed class ThirdPing : IPing
    {
        public int Count;
        [MethodImpl(MethodImplOptions.NoInlining)] public void Ping() => Count += 2;
    }

    private sealed class FourthPing : IPing
    {
        public int Count;
        [MethodImpl(MethodImplOptions.NoInlining)] public void Ping() => Count += 3;
    }

    [Benchmark(Description = "send")]
    public void Send() => engine.Send(target, nameof(PingTarget.Ping));

    [Benchmark(Description = "send with a text argument")]
    public void SendWithText() => engine.Send(target, nameof(PingTarget.Say), "hello");

    [Benchmark(Description = "send of an unknown name")]
    public void SendUnknown() => engine.Send(target, "nobodyHasThis");
}
