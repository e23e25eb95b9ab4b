using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Streetdash.Engine;

namespace Streetdash.Cli;

/// <summary>
/// A send to one behaviour timed beside what it replaces: a direct call through an interface (the floor) and a
/// reflection call through a (type, name) cache (what a send would be without compiled dispatch). Each is the best
/// of five rounds, in nanoseconds per call.
/// </summary>
public sealed record SendTiming(double SendNs, long SendBytes, double DirectNs, double ReflectionNs)
{
    private const int Calls = 2_000_000;

    // Never inlined, so the direct call is a real call as the send's is.
    public sealed class Target : Behaviour, IPing
    {
        public int Count { get; private set; }

        [MethodImpl(MethodImplOptions.NoInlining)]
        public void Ping() => Count++;
    }

    public static SendTiming Measure()
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        GameObject go = null!;
        Target target = null!;
        engine.Scenes.Register("bench", s => { go = s.Create("target"); target = go.Add(new Target()); });
        engine.LoadSceneNow("bench");
        IPing direct = target;
        var methods = new Dictionary<(Type, string), MethodInfo>();

        double send = double.MaxValue, call = double.MaxValue, reflection = double.MaxValue;
        long bytes = long.MaxValue;
        for (int round = 0; round < 5; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            send = Math.Min(send, Time(() => Sends(engine, go)));
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
            call = Math.Min(call, Time(() => DirectCalls(direct)));
            reflection = Math.Min(reflection, Time(() => Reflected(methods, target, nameof(Target.Ping))) * 10);
        }
        return new SendTiming(send, bytes / Calls, call, reflection);
    }

    private static double Time(Action loop)
    {
        long start = Stopwatch.GetTimestamp();
        loop();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1e6 / Calls;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Sends(GameEngine engine, GameObject go)
    {
        for (int i = 0; i < Calls; i++) engine.Send(go, nameof(Target.Ping));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DirectCalls(IPing target)
    {
        for (int i = 0; i < Calls; i++) target.Ping();
    }

    // A tenth as many calls: reflection is the slow one.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Reflected(Dictionary<(Type, string), MethodInfo> methods, Behaviour target, string name)
    {
        for (int i = 0; i < Calls / 10; i++)
        {
            var key = (target.GetType(), name);
            if (!methods.TryGetValue(key, out var method)) methods[key] = method = key.Item1.GetMethod(name)!;
            method.Invoke(target, null);
        }
    }
}
