/*
 * Checks the frame rate counter in the overlay and the frame cap that the debug scene sets. Most
 * tests step the engine by hand with chosen frame times; one goes through FrameDriver, where
 * pictures drawn and frames stepped are counted apart. Shown reads the text and throws unless the
 * overlay holds exactly one label.
 */
using Streetdash.Cli;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Debug;

namespace Streetdash.Game.Tests.Debug;

public class FpsTests
{
    private static GameEngine Engine() => GameFactory.Create(new MemoryKeyValueStore(), 1, true, _ => { });

    private static string Shown(GameEngine engine) => engine.Overlay.Labels.Single().Text;

    [Fact]
    public void At_launch_the_counter_shows_0_until_the_first_half_second_then_the_rate()
    {
        var engine = Engine();
        engine.LoadSceneNow(SceneNames.Value);
        // 29 frames make 0.483 s, short of the half second; the 30th completes it and gives 30 /
        // 0.5 = 60.
        for (int i = 0; i < 29; i++) engine.Step(1 / 60f);
        Assert.Equal("0.00", Shown(engine));
        Assert.Equal(28, engine.Overlay.Labels.Single().FontSize);
        engine.Step(1 / 60f);
        Assert.Equal("60.00", Shown(engine));
    }

    [Fact]
    public void The_first_window_runs_from_the_launch_so_a_late_scene_first_shows_one_frame_over_all_that_time()
    {
        var engine = Engine();
        engine.LoadSceneNow(SceneNames.Eu);
        // One long step brings the clock to just under 100 s before the counter's scene loads, so
        // its first frame gives 1 / 100 = 0.01.
        engine.Step(100 - 1 / 60f);
        engine.LoadSceneNow(SceneNames.Value);
        engine.Step(1 / 60f);
        Assert.Equal("0.01", Shown(engine));
        for (int i = 0; i < 30; i++) engine.Step(1 / 60f);
        Assert.Equal("60.00", Shown(engine));
        Assert.Equal(0, engine.Scene.Find("FpsCounter")!.GetComponent<fps>()!.frameCount);
    }

    [Theory]
    [InlineData(1 / 60.0, "60.00")]
    [InlineData(1 / 20.0, "20.00")]
    public void In_the_window_the_counter_shows_the_pictures_drawn_not_the_frames_stepped(double drawEvery, string shown)
    {
        var engine = Engine();
        var window = new FrameDriver(engine, devices: true);
        window.Load(SceneNames.Value);
        while (window.Now < 2)
        {
            // As the window's loop does: count the draw, run the frames owed.
            window.CountDraw();
            // Owe turns the time since the last draw into frames to step. The cap holds these at
            // 30 a second, yet the counter must show 60 or 20, the rate of the draws.
            for (int owed = window.Owe(drawEvery); owed > 0; owed--)
            {
                window.BeginFrame();
                window.EndFrame();
            }
        }
        Assert.Equal(30, window.FramesPerSecond);
        Assert.Equal(shown, Shown(engine));
    }

    [Fact]
    public void The_cap_of_30_frames_a_second_holds_after_the_debug_screen_and_only_after_it()
    {
        var engine = Engine();
        engine.LoadSceneNow(SceneNames.Switch);
        engine.Step(1 / 60f);
        // Before the debug scene has loaded the target is -1; afterwards 30 outlives the change of
        // scene.
        Assert.Equal(-1, engine.Time.TargetFrameRate);
        engine.LoadSceneNow(SceneNames.Value);
        Assert.Equal(30, engine.Time.TargetFrameRate);
        engine.LoadSceneNow(SceneNames.Switch);
        Assert.Equal(30, engine.Time.TargetFrameRate);
    }
}
