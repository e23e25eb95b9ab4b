/*
 * Runs two engines made alike, with the same seed, script and stage. HeadlessHost steps at a fixed
 * 60 frames a second, while FrameDriver is given uneven draw times and says how many frames it
 * owes for each. Both stop at frame 420, where the runner's position and the load log must be
 * equal.
 */
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Tests.Run;

/// <summary>A run in the window, whatever pace it draws at, plays out as the headless run at 60 frames per second.</summary>
public class WindowPaceTests
{
    /// <summary>
    /// The last command comes at 5.1 s, well inside the 7 s that 420 frames last.
    /// </summary>
    private const string Script = "2.5 lstick -1 0\n3.2 lstick 0 0\n4 lstick 1 0\n4.1 rstick 1 0\n4.6 lstick 0 0\n4.6 rstick 0 0\n5 lstick 0 1\n5 rstick 0 1\n5.1 lstick 0 0\n5.1 rstick 0 0";

    private static GameEngine Engine() => Streetdash.Cli.GameFactory.Create(new MemoryKeyValueStore(), 3, true, _ => { });

    [Theory]
    [InlineData(0.004, 0.03)]
    [InlineData(0.015, 0.018)]
    [InlineData(0.02, 0.12)]
    public void Uneven_draws_in_the_window_give_the_run_of_sim_at_60_frames_per_second(double shortest, double longest)
    {
        var headless = new HeadlessHost(Engine(), 60, InputScript.Parse(Script));
        headless.Engine.Store.SetInt("STNUM", 11);
        Assert.True(headless.Load(SceneNames.Stage));

        var window = new FrameDriver(Engine(), InputScript.Parse(Script), devices: true);
        window.Engine.Store.SetInt("STNUM", 11);
        Assert.True(window.Load(SceneNames.Stage));

        var random = new Random(11);
        while (window.Frames < 420)
        {
            // A draw of 0.004 s is shorter than a frame and can owe none, while one of 0.12 s is
            // worth about seven.
            int owed = window.Owe(shortest + random.NextDouble() * (longest - shortest));
            // The second condition cuts off a large debt at frame 420, so both engines are
            // compared at the same frame.
            for (int i = 0; i < owed && window.Frames < 420; i++) window.StepFrame();
        }
        while (headless.Frames < 420) headless.StepFrame();

        var runner = window.Engine.Scene.FindWithTag("Player")!.Position;
        // Makes sure there was a run at all; two runners still at the start would be equal too.
        Assert.True(runner.Z > 300, $"the runner ran {runner.Z}");
        Assert.Equal(headless.Engine.Scene.FindWithTag("Player")!.Position, runner);
        Assert.Equal(headless.Engine.Scenes.LoadLog, window.Engine.Scenes.LoadLog);
    }
}
