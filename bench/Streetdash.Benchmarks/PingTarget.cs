using System.Runtime.CompilerServices;
using Streetdash.Cli;
using Streetdash.Engine;

namespace Streetdash.Benchmarks;

/// <summary>A behaviour with two operations (<c>say</c> is reached by sends only); they are never inlined, so every way of reaching them makes a real call.</summary>
public sealed class PingTarget : Behaviour, IPing
{
    public int Count;

    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Ping() => Count++;

    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Say(string text) => Count += text.Length;

    /// <summary>An engine with one object carrying one target, loaded.</summary>
    public static (GameEngine Engine, GameObject Object, PingTarget Target) Make()
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        GameObject go = null!;
        PingTarget target = null!;
        engine.Scenes.Register("bench", s =>
        {
            go = s.Create("target");
            target = go.Add(new PingTarget());
        });
        engine.LoadSceneNow("bench");
        engine.Step(1 / 60f);
        return (engine, go, target);
    }
}
