using Streetdash.Cli;
using Streetdash.Engine;

namespace Streetdash.Game.Tests.Showpieces;

/// <summary>
/// A scene of the test's own, built with the game's content registered (templates, clips), in the headless engine
/// with a fresh record and a fixed seed. Frames are 1/60 s.
/// </summary>
public sealed class ShowFixture
{
    public const float Frame = 1f / 60f;

    public ShowFixture(Action<Scene> build, int seed = 1, params (string Key, int Value)[] record)
    {
        Store = new MemoryKeyValueStore();
        foreach (var (k, v) in record) Store.SetInt(k, v);
        Engine = GameFactory.Create(Store, seed, true, _ => { }, strictContent: true);
        Engine.Scenes.Register("show-fixture", build);
        Engine.LoadSceneNow("show-fixture");
    }

    public GameEngine Engine { get; }

    public IKeyValueStore Store { get; }

    public IEnumerable<string> Sounds => Engine.Audio.PlayLog.Select(s => s.Clip);

    public GameObject Find(string name) => Engine.Scene.Find(name)!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(Frame);
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>A trigger box with a tag, out of the way until the test moves it.</summary>
    public GameObject Probe(string tag)
    {
        var probe = Engine.Scene.Create("probe-" + tag);
        probe.Tag = tag;
        probe.Position = new System.Numerics.Vector3(0, 0, -500);
        probe.Add(new Collider { IsTrigger = true, Size = new System.Numerics.Vector3(0.5f, 0.5f, 0.5f) });
        return probe;
    }
}
