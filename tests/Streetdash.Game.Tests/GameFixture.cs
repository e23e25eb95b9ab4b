/*
 * Builds the game on a key-value store, puts its engine in a headless host with a parsed input
 * script and loads one scene, failing the test with the host's error if that does not work. Tests
 * then pass time with Run and read the engine, the store and the logs.
 */
using Streetdash.Cli;
using Streetdash.Engine;

namespace Streetdash.Game.Tests;

/// <summary>The real game content in the headless host, with a fresh in-memory record and a fixed seed.</summary>
public sealed class GameFixture
{
    public GameFixture(string scene, string script = "", int seed = 1, bool hasBackKey = true, IKeyValueStore? store = null, int framesPerSecond = 60,
        bool debug = false, PlayerSettings? settings = null, params (string Key, int Value)[] record)
    {
        Store = store ?? new MemoryKeyValueStore();
        // Filled before the engine is created, so the game finds these values from its start; of a
        // repeated key the last value stays.
        foreach (var (k, v) in record) Store.SetInt(k, v);
        Engine = GameFactory.Create(Store, seed, hasBackKey, Log.Add, settings: settings, debug: debug, strictContent: true);
        Host = new HeadlessHost(Engine, framesPerSecond, InputScript.Parse(script));
        Assert.True(Host.Load(scene), Host.Error);
    }

    public GameEngine Engine { get; }
    public HeadlessHost Host { get; }
    public IKeyValueStore Store { get; }
    public List<string> Log { get; } = new();

    public void Run(double seconds) => Host.Run(seconds);

    public IEnumerable<string> Loads => Engine.Scenes.LoadLog.Select(l => l.Scene);

    public IEnumerable<string> Sounds => Engine.Audio.PlayLog.Select(s => s.Clip);
}
