using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// One run of the game in the open window: each frame reads the devices (and the script), steps the engine, draws
/// the 3D view and the UI, takes due screenshots, feeds the sound device and lets the engine switch scenes.
/// </summary>
internal sealed class HostLoop : IDisposable
{
    private const double ErrorSeconds = 3;

    private readonly GameEngine engine;
    private readonly DesktopOptions options;
    private readonly SceneRenderer scene = new();
    private readonly UiRenderer ui = new();
    private readonly UiInteraction interaction = new();
    private readonly DeviceInput devices = new();
    private readonly FramePacer pacer;
    private readonly ScriptedInput? script;
    private readonly ScreenshotQueue screenshots;
    private readonly FirstFrameClock firstFrames = new();
    private readonly AudioOutput audio;
    private readonly Action<string> click;
    private double start;
    // Frame times kept for the report (an hour at 60 frames per second), made once.
    private readonly float[] frameTimes;
    private int frameCount;

    public HostLoop(GameEngine engine, DesktopOptions options)
    {
        this.engine = engine;
        this.options = options;
        script = options.Script == null ? null : new ScriptedInput(options.Script);
        screenshots = new ScreenshotQueue(options.Screenshots);
        audio = new AudioOutput(engine, options.Mute);
        click = ClickByName;
        pacer = new FramePacer(options.Uncapped);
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
                if (Raylib.WindowShouldClose() || engine.QuitRequested) return 0;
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

    /// <summary>Real seconds since the loop began: the clock of scripts, screenshots and the timed quit.</summary>
    private double Now => Raylib.GetTime() - start;

    private bool Frame(double now, out string? error)
    {
        error = null;
        float delta = Raylib.GetFrameTime();
        if (frameCount < frameTimes.Length) frameTimes[frameCount++] = delta;
        pacer.Update(engine.Time.TargetFrameRate, delta);
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();

        interaction.Update(engine, width, height, devices.Gamepad);
        devices.Sample(engine.Input, interaction.LeftDrag, interaction.RightDrag);
        script?.Apply(now, engine.Input, click);
        engine.BeginFrame(delta);

        Raylib.BeginDrawing();
        scene.Draw(engine, width, height);
        ui.Draw(engine, width, height, interaction.Pressed);
        screenshots.TakeDue(now);
        Raylib.EndDrawing();
        audio.Update(delta);

        try
        {
            engine.EndFrame();
        }
        catch (SceneLoadException e)
        {
            error = Recover(e);
        }
        firstFrames.Tick(engine.Scene);
        return error == null;
    }

    /// <summary>Asks for a scene to load instead; returns the message to stop with, or null once one loaded.</summary>
    private string? Recover(SceneLoadException failed)
    {
        // Bounded, in case every fallback fails too.
        for (int attempt = 0; attempt < 4 && options.OnSceneLoadError?.Invoke(failed) is { } instead; attempt++)
        {
            try
            {
                engine.LoadSceneNow(instead);
                return null;
            }
            catch (SceneLoadException next)
            {
                failed = next;
            }
        }
        return failed.Message;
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

    /// <summary>A scripted click: the shown button on the object of that name, as the headless host does it.</summary>
    private void ClickByName(string name)
    {
        var elements = engine.Registry.UIElements;
        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i] is UIButton b && b.IsShown && b.GameObject.Name == name)
            {
                b.Click();
                return;
            }
        }
        DesktopLog.Write($"script: no button named \"{name}\" in scene \"{engine.Scene.Name}\"");
    }

    public void Dispose()
    {
        audio.Dispose();
        ui.Dispose();
        scene.Dispose();
    }
}
