using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// One run of the game in the open window. Each draw reads the devices, runs the engine frames owed since the last
/// draw (fixed frames of the game's rate, through the same frame driver as the headless host), draws the 3D view and
/// the UI between the last frame and its end, takes due screenshots and feeds the sound device.
/// </summary>
internal sealed class HostLoop : IDisposable
{
    private const double ErrorSeconds = 3;

    private readonly GameEngine engine;
    private readonly DesktopOptions options;
    private readonly SceneRenderer scene = new();
    private readonly UiRenderer ui = new();
    private readonly SaveNotice saveNotice;
    private readonly UiInteraction interaction = new();
    private readonly DeviceInput devices = new();
    private readonly FramePacer pacer;
    private readonly FrameDriver driver;
    private readonly ScreenshotQueue screenshots;
    private readonly FirstFrameClock firstFrames = new();
    private readonly AudioOutput audio;
    private readonly WindowState window;
    private readonly FrameCounter frameCounter = new();
    private readonly StatusChannel? status;
    private double start;
    // Frame times kept for the report (an hour at 60 frames per second), made once.
    private readonly float[] frameTimes;
    private int frameCount;

    public HostLoop(GameEngine engine, DesktopOptions options)
    {
        this.engine = engine;
        this.options = options;
        driver = new FrameDriver(engine, options.Script, devices: true, warn: static m => DesktopLog.Write("script: " + m))
        {
            OnSceneLoadError = options.OnSceneLoadError,
        };
        screenshots = new ScreenshotQueue(options.Screenshots);
        audio = new AudioOutput(engine, options.Mute);
        window = new WindowState(engine.Settings, options.Fullscreen);
        pacer = new FramePacer(options.Uncapped);
        saveNotice = new SaveNotice(ui.Fonts);
        if (options.Status != null) status = new StatusChannel(options.Status, options.Commands, engine.Settings.Fullscreen);
        frameTimes = options.ReportFrameRate ? new float[216_000] : [];
    }

    /// <summary>Runs until the window closes, the game quits or the time is up (0), or a scene cannot load (1).</summary>
    public int Run()
    {
        start = Raylib.GetTime();
        firstFrames.Tick(engine.Scene);
        try
        {
            while (true)
            {
                double now = Now;
                if (Raylib.WindowShouldClose() || engine.QuitRequested || status is { QuitRequested: true }) return 0;
                if (options.QuitAfter is { } quitAfter && now >= quitAfter) return 0;
                if (!Frame(now, out var error)) return ShowError(error!);
            }
        }
        finally
        {
            screenshots.ReportMissed(Now);
            if (options.ReportFrameRate) ReportFrameRate();
        }
    }

    /// <summary>Real seconds since the loop began: the clock of screenshots and the timed quit.</summary>
    private double Now => Raylib.GetTime() - start;

    private bool Frame(double now, out string? error)
    {
        float delta = Raylib.GetFrameTime();
        if (frameCount < frameTimes.Length) frameTimes[frameCount++] = delta;
        pacer.Update(engine.Time.TargetFrameRate, delta);
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();

        window.Update();
        // The pointer first (its drags feed the sticks, its click happens before the frames), then the devices, which
        // each frame reads through the bindings, for the game and the menus' focus alike.
        interaction.UpdatePointer(engine, width, height);
        devices.Sample(driver.Devices!, interaction.LeftDrag, interaction.RightDrag);
        engine.Menus.Canvas = new System.Numerics.Vector2(width, height);
        status?.BeforeFrames(driver.Devices!, driver.Frames);
        // The frames owed run before the draw; the last one ends after it, so a load it asks for happens last.
        driver.CountDraw();
        int frames = driver.Owe(delta);
        for (int i = 1; i < frames && driver.Error == null && !engine.QuitRequested; i++)
        {
            driver.BeginFrame();
            driver.EndFrame();
        }
        bool last = frames > 0 && driver.Error == null && !engine.QuitRequested;
        if (last) driver.BeginFrame();

        Raylib.BeginDrawing();
        scene.Draw(engine, width, height);
        ui.Draw(engine, width, height, interaction.Pressed);
        var menus = engine.Menus;
        if (menus.ShowHint) ui.DrawHint(menus.Hint, width, height);
        // Above the hint line when it shows, so both can be read.
        saveNotice.Draw(engine.Store, width, height, menus.ShowHint ? ui.HintHeight(width, height) : 0);
        frameCounter.Drawn(Raylib.GetTime());
        if (engine.Settings.ShowFps) ui.DrawFrameRate(frameCounter.Text, width, height);
        screenshots.TakeDue(now);
        // The frames the drawn picture shows: those ended and the one it was drawn in.
        int shown = driver.Frames + (last ? 1 : 0);
        status?.TakeDue(shown);
        Raylib.EndDrawing();
        audio.Update(delta);
        // Before the frame ends: what was drawn, not a scene its end loads.
        status?.AfterDraw(engine, shown, now);

        if (last) driver.EndFrame();
        error = driver.Error;
        firstFrames.Tick(engine.Scene);
        return error == null;
    }

    private int ShowError(string message)
    {
        DesktopLog.Write(message);
        double until = Now + ErrorSeconds;
        while (Now < until && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(18, 20, 28, 255));
            ui.DrawMessage(message, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            screenshots.TakeDue(Now);
            Raylib.EndDrawing();
        }
        return 1;
    }

    private void ReportFrameRate()
    {
        // The first second is the window opening and the first scene settling; it says nothing about play.
        int first = 0;
        for (float settled = 0; first < frameCount && settled < 1f; first++) settled += frameTimes[first];
        var times = frameTimes[first..frameCount];
        if (times.Length == 0) return;
        double total = times.Sum(t => (double)t);
        Array.Sort(times);
        float p95 = times[(int)(times.Length * 0.95)], p99 = times[(int)(times.Length * 0.99)];
        DesktopLog.Write($"{times.Length} frames in {total:0.0} s: {times.Length / total:0.0} frames per second, 95% of frames within {p95 * 1000:0.0} ms, 99% within {p99 * 1000:0.0} ms, the longest {times[^1] * 1000:0.0} ms");
        if (scene.Statistics.Summary() is { } draws) DesktopLog.Write(draws);
        foreach (var line in firstFrames.Summary()) DesktopLog.Write(line);
    }

    public void Dispose()
    {
        audio.Dispose();
        ui.Dispose();
        scene.Dispose();
    }
}
