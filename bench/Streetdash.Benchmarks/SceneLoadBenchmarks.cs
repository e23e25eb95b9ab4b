using BenchmarkDotNet.Attributes;
using Streetdash.Cli;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Benchmarks;

/// <summary>
/// Loading each of the 18 scenes with its first frame (where the stage builds its course, 1-1 here), beside the
/// load of an empty scene: what a switch costs before any content.
/// </summary>
[Config(typeof(ShortConfig))]
public class SceneLoadBenchmarks
{
    private GameEngine engine = null!;

    public static IEnumerable<string> Scenes => SceneNames.All;

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(ProgressKeys.STNUM, 11);
        engine = GameFactory.Create(store, 1, true, _ => { });
        engine.Scenes.Register("empty", _ => { });
    }

    [Benchmark(Baseline = true, Description = "load of an empty scene")]
    public void Empty() => Load("empty");

    [Benchmark(Description = "scene load and first frame")]
    public void Load() => Load(Scene);

    // A scene that moves on at once (the value screen to the title) stays put: only its own load is measured.
    private void Load(string name)
    {
        engine.LoadSceneNow(name);
        engine.BeginFrame(1 / 60f);
        engine.Scenes.ClearRequest();
    }
}
