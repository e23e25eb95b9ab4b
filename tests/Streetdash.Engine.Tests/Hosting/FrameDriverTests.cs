using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Hosting;

public class FrameDriverTests
{
    private sealed class Presses : Behaviour
    {
        public int Escape;

        public override void Update()
        {
            if (Engine.Input.GetKeyDown(Key.Escape)) Escape++;
        }
    }

    private static FrameDriver Window(out GameEngine engine, InputScript? script = null)
    {
        engine = new GameEngine();
        engine.Scenes.Register("test", s => s.Create("counter").Add<Presses>());
        var driver = new FrameDriver(engine, script, devices: true);
        Assert.True(driver.Load("test"));
        // The scene's first frame, so only owed frames run from here on.
        driver.StepFrame();
        return driver;
    }

    /// <summary>Feeds real frame lengths as a window would and runs the frames owed, as the window's loop does.</summary>
    private static int[] Draws(FrameDriver driver, params double[] deltas)
    {
        var frames = new int[deltas.Length];
        for (int i = 0; i < deltas.Length; i++)
        {
            frames[i] = driver.Owe(deltas[i]);
            for (int k = 0; k < frames[i]; k++) driver.StepFrame();
        }
        return frames;
    }

    [Theory]
    // Draws at the frame rate, with the jitter of a real display: one frame each.
    [InlineData(60, new[] { 0.0166, 0.0170, 0.0163, 0.0168, 0.0167 }, new[] { 1, 1, 1, 1, 1 })]
    // Drawing at half the rate: two frames each.
    [InlineData(60, new[] { 1 / 30.0, 1 / 30.0, 1 / 30.0 }, new[] { 2, 2, 2 })]
    // Drawing faster than the rate: a frame on every other draw or so.
    [InlineData(60, new[] { 0.007, 0.007, 0.007, 0.007, 0.007, 0.007 }, new[] { 0, 0, 1, 0, 1, 0 })]
    // A stall of half a second owes 0.1 s at most: six frames, the rest is let go.
    [InlineData(60, new[] { 0.5, 1 / 60.0 }, new[] { 6, 1 })]
    // The frame-rate counter's cap of 30: frames of 1/30 s, a stall owes three.
    [InlineData(30, new[] { 1 / 60.0, 1 / 60.0, 0.5, 1 / 30.0 }, new[] { 0, 1, 3, 1 })]
    public void The_window_steps_whole_frames_of_its_rate_for_the_real_time_passed_and_lets_stalls_go(int rate, double[] deltas, int[] expected)
    {
        var driver = Window(out var engine);
        engine.Time.TargetFrameRate = rate == 60 ? -1 : rate;
        Assert.Equal(rate, driver.FramesPerSecond);
        double gameBefore = engine.Time.GameTimeElapsed;
        Assert.Equal(expected, Draws(driver, deltas));
        Assert.Equal(expected.Sum() / (double)rate, engine.Time.GameTimeElapsed - gameBefore, 5);
    }

    [Fact]
    public void Over_a_long_run_of_uneven_draws_the_frames_keep_to_real_time()
    {
        var driver = Window(out _);
        var random = new Random(3);
        var deltas = Enumerable.Range(0, 5000).Select(_ => 0.002 + random.NextDouble() * 0.05).ToArray();
        int frames = Draws(driver, deltas).Sum();
        Assert.InRange(frames, deltas.Sum() * 60 - 1, deltas.Sum() * 60 + 1);
    }

    [Fact]
    public void A_scene_just_loaded_gets_its_first_frame_before_it_is_drawn()
    {
        var driver = Window(out var engine);
        engine.Scenes.Register("next", s => s.Create("counter").Add<Presses>());
        engine.Scenes.Load("next");
        Assert.Equal(new[] { 1 }, Draws(driver, 1 / 60.0));
        Assert.Equal("next", engine.Scene.Name);
        // Drawn at once, before any time is owed: the first frame runs, borrowed from the next draw.
        Assert.Equal(new[] { 1, 0, 1 }, Draws(driver, 0.001, 1 / 60.0, 1 / 60.0));
    }

    [Theory]
    // Held over one draw that runs no frame, released by the next: one frame still sees the press.
    [InlineData(new[] { 0.004, 0.014 }, new[] { true, false })]
    // Held over a draw that runs three frames: one press, not three.
    [InlineData(new[] { 0.05, 1 / 60.0 }, new[] { true, false })]
    // Held over several draws, frames or not: one press.
    [InlineData(new[] { 0.004, 0.05, 0.004, 0.004, 0.02 }, new[] { true, true, true, true, false })]
    public void Device_presses_are_neither_lost_nor_doubled_whatever_frames_run_between_draws(double[] deltas, bool[] held)
    {
        var driver = Window(out var engine);
        for (int i = 0; i < deltas.Length; i++)
        {
            driver.Devices!.SetKey(DeviceKey.Escape, held[i]);
            Draws(driver, deltas[i]);
        }
        Draws(driver, 0.1);
        Assert.Equal(1, engine.Scene.Find("counter")!.GetComponent<Presses>()!.Escape);
    }

    [Fact]
    public void A_script_plays_at_frame_times_over_the_devices_and_its_press_lasts_one_frame_however_the_draws_fall()
    {
        var driver = Window(out var engine, InputScript.Parse("0.5 back\n1 back\n1 click Nothing"));
        var random = new Random(5);
        while (driver.Now < 1.5) Draws(driver, 0.002 + random.NextDouble() * 0.08);
        Assert.Equal(2, engine.Scene.Find("counter")!.GetComponent<Presses>()!.Escape);
    }

    [Theory]
    // Down and up again before the next frame: the frame still sees one press.
    [InlineData("1 key Escape down\n1.001 key Escape up", 1)]
    [InlineData("1 key Escape down\n1.5 key Escape up\n2 key Escape down\n2.2 key Escape up", 2)]
    // A pad button bound to back.
    [InlineData("1 pad B down\n1.001 pad B up", 1)]
    public void A_scripts_physical_keys_reach_the_game_through_the_bindings_one_press_each(string script, int presses)
    {
        var engine = new GameEngine();
        engine.Scenes.Register("test", s => s.Create("counter").Add<Presses>());
        var driver = new FrameDriver(engine, InputScript.Parse(script), 60);
        Assert.True(driver.Load("test"));
        while (driver.Now < 3) driver.StepFrame();
        Assert.Equal(presses, engine.Scene.Find("counter")!.GetComponent<Presses>()!.Escape);
    }

    [Fact]
    public void A_scripted_click_on_a_missing_button_is_reported_with_its_time_and_scene()
    {
        var engine = new GameEngine();
        engine.Scenes.Register("test", _ => { });
        var warnings = new List<string>();
        var driver = new FrameDriver(engine, InputScript.Parse("0.5 click Start"), 60, warn: warnings.Add);
        driver.Load("test");
        while (driver.Now < 1) driver.StepFrame();
        Assert.Equal(["t 0.5: no button named \"Start\" in scene \"test\""], warnings);
    }

    [Fact]
    public void A_scene_that_cannot_load_loads_the_replacement_or_stops_with_its_message()
    {
        var engine = new GameEngine();
        engine.Scenes.Register("test", _ => { });
        engine.Scenes.Register("menu", _ => { });
        var replaced = new FrameDriver(engine, framesPerSecond: 60) { OnSceneLoadError = _ => "menu" };
        Assert.True(replaced.Load("missing"));
        Assert.Equal("menu", engine.Scene.Name);
        engine.Scenes.Load("missing");
        replaced.StepFrame();
        Assert.Null(replaced.Error);
        Assert.Equal("menu", engine.Scene.Name);

        var stopped = new FrameDriver(engine, framesPerSecond: 60);
        engine.Scenes.Load("missing");
        stopped.StepFrame();
        Assert.Contains("missing", stopped.Error);
    }
}
