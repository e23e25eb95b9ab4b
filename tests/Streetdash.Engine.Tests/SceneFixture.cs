/*
 * Registers the test's scene and an empty second one, then loads the first, so objects made in the
 * build callback are ready when the constructor returns.
 */
using Streetdash.Engine;

namespace Streetdash.Engine.Tests;

/// <summary>An engine with one scene built by the test, stepped at 60 frames per second.</summary>
public sealed class SceneFixture
{
    public const float Frame = 1f / 60f;

    public SceneFixture(Action<Scene> build, IKeyValueStore? store = null, int seed = 7)
    {
        Engine = new GameEngine(new EngineOptions { Seed = seed, Store = store });
        Engine.Scenes.Register("test", build);
        Engine.Scenes.Register("other", _ => { });
        Engine.LoadSceneNow("test");
    }

    public GameEngine Engine { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(Frame);
    }

    /// <summary>
    /// Rounds because 4 / Frame comes to just under 240, which a plain cast would cut to 239.
    /// </summary>
    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / Frame));
}
