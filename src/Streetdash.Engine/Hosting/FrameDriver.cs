namespace Streetdash.Engine;

/// <summary>
/// Steps the engine's frames for a host, the same way in the window and headless: the devices read through the
/// player's bindings, script events at each frame's time, scripted clicks by name, the frame up to drawing and its
/// end, and a scene that cannot load. Every frame is exactly 1/<see cref="FramesPerSecond"/> s of real time; a host
/// that draws at its own pace tells the driver how much real time passed (<see cref="Owe"/>) and runs the whole
/// frames owed before it draws.
/// </summary>
public sealed class FrameDriver
{
    /// <summary>The window's frame rate while the game sets no target.</summary>
    public const int DefaultFramesPerSecond = 60;

    /// <summary>The most real time owed; beyond it a stall is let go rather than caught up.</summary>
    public const double MaxOwedSeconds = GameTime.MaxRealFrameTime;

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private readonly int fixedRate;
    private readonly InputState? scripted;
    // The physical keys and pad buttons the script holds, and the devices as one frame reads them.
    private readonly DeviceState? scriptDevices;
    private readonly DeviceState frameDevices = new();
    private readonly Action<string> warn;
    private readonly Action<string> click;
    private double owed;
    private Scene? steppedScene;

    /// <param name="engine">The engine, content registered.</param>
    /// <param name="script">Scripted input, or null.</param>
    /// <param name="framesPerSecond">A fixed frame rate, or 0 to follow the game's target frame rate (60 without one).</param>
    /// <param name="devices">True when the host samples real devices into <see cref="Devices"/>; the script then adds to them.</param>
    /// <param name="warn">Where problems with scripted input go (a click on a missing button).</param>
    public FrameDriver(GameEngine engine, InputScript? script = null, int framesPerSecond = 0, bool devices = false, Action<string>? warn = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (framesPerSecond < 0) throw new ArgumentOutOfRangeException(nameof(framesPerSecond), "frames per second must not be negative");
        Engine = engine;
        Script = script;
        fixedRate = framesPerSecond;
        Devices = devices ? new DeviceState() : null;
        scripted = script != null ? new InputState() : null;
        scriptDevices = script is { PressesDevices: true } ? new DeviceState() : null;
        this.warn = warn ?? (static _ => { });
        click = Click;
    }

    public GameEngine Engine { get; }

    public InputScript? Script { get; }

    /// <summary>
    /// The devices as the host last wrote them, read through the player's bindings at each frame (the window's, or a
    /// test's keys headless); null for a host without devices, whose input the script writes as it is.
    /// </summary>
    public DeviceState? Devices { get; set; }

    /// <summary>Frames per second: the fixed rate, else the game's target frame rate, else 60.</summary>
    public int FramesPerSecond =>
        fixedRate > 0 ? fixedRate : Engine.Time.TargetFrameRate > 0 ? Engine.Time.TargetFrameRate : DefaultFramesPerSecond;

    /// <summary>Frames stepped.</summary>
    public int Frames { get; private set; }

    /// <summary>Real seconds stepped: the clock of the script.</summary>
    public double Now { get; private set; }

    /// <summary>Why the run must stop (a scene that cannot load, with no replacement), or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The scene to load instead of one that cannot load, or null to stop with <see cref="Error"/>.</summary>
    public Func<SceneLoadException, string?>? OnSceneLoadError { get; init; }

    /// <summary>Loads the first scene; false (with <see cref="Error"/>) when it cannot be loaded.</summary>
    public bool Load(string scene)
    {
        try
        {
            Engine.LoadSceneNow(scene);
            return true;
        }
        catch (SceneLoadException e)
        {
            Error = Recover(e);
            return Error == null;
        }
    }

    /// <summary>
    /// Adds real time passed and gives the whole frames now owed. At most <see cref="MaxOwedSeconds"/> (or one frame,
    /// when frames are longer) is owed. A frame due within an eighth of its length runs now, so the jitter of a
    /// display paced near the frame rate does not alternate draws of none and two frames; a scene just loaded gets
    /// its first frame before it is drawn. Owed time can thus run a little ahead, never more than one frame.
    /// </summary>
    public int Owe(double realSeconds)
    {
        double step = 1.0 / FramesPerSecond;
        owed = Math.Min(owed + Math.Max(0, realSeconds), Math.Max(MaxOwedSeconds, step));
        int frames = 0;
        while (owed >= step * 0.875)
        {
            owed -= step;
            frames++;
        }
        if (frames == 0 && owed >= 0 && !ReferenceEquals(steppedScene, Engine.Scene))
        {
            owed -= step;
            frames = 1;
        }
        return frames;
    }

    /// <summary>One whole frame, standing for one draw (headless).</summary>
    public void StepFrame()
    {
        CountDraw();
        BeginFrame();
        EndFrame();
    }

    /// <summary>The window begins a draw (with or without frames): what the frame-rate counter counts.</summary>
    public void CountDraw() => Engine.Time.CountDraw();

    /// <summary>
    /// Input for the frame (devices, then the script's events due now), and the frame up to drawing. The window
    /// pairs it with <see cref="EndFrame"/> for every frame owed, drawing before the end of the last.
    /// </summary>
    public void BeginFrame()
    {
        var input = Engine.Input;
        if (Devices != null || scriptDevices != null)
        {
            // Physical keys, the real ones and the script's alike, reach the game and the menus only through the
            // bindings, once a frame; what the script sets directly (sticks, presses, back) goes over them.
            if (Devices != null) frameDevices.TakeFrom(Devices);
            else frameDevices.Clear();
            Script?.Apply(Now, scripted!, scriptDevices, click);
            if (scriptDevices != null) frameDevices.AddFrom(scriptDevices);
            Engine.ReadDevices(frameDevices, Now);
            if (Script != null) AddScripted(input);
        }
        else Script?.Apply(Now, input, null, click);
        steppedScene = Engine.Scene;
        Engine.BeginFrame(1f / FramesPerSecond);
    }

    /// <summary>Ends the frame: a requested load happens; one that fails loads the replacement or sets <see cref="Error"/>.</summary>
    public void EndFrame()
    {
        Now += 1.0 / FramesPerSecond;
        Frames++;
        try
        {
            Engine.EndFrame();
        }
        catch (SceneLoadException e)
        {
            Error = Recover(e);
        }
    }

    /// <summary>Clicks the on-screen button on the named active object, as a scripted click does.</summary>
    public void Click(string name)
    {
        var elements = Engine.Registry.UIElements;
        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i] is UIButton b && b.IsShown && b.GameObject.Name == name)
            {
                b.Click();
                return;
            }
        }
        warn($"t {Now:0.###}: no button named \"{name}\" in scene \"{Engine.Scene.Name}\"");
    }

    // Over the devices a stick the script set replaces the device's; keys and the primary press add to the devices'.
    private void AddScripted(InputState input)
    {
        var s = scripted!;
        if (s.LeftStick != default) input.LeftStick = s.LeftStick;
        if (s.RightStick != default) input.RightStick = s.RightStick;
        foreach (var key in Keys)
            if (s.IsKeySet(key)) input.SetKey(key, true);
        if (s.Fire1) input.Fire1 = true;
        if (!s.Focused) input.Focused = false;
    }

    private string? Recover(SceneLoadException failed)
    {
        // Bounded, in case every replacement fails too.
        for (int attempt = 0; attempt < 4 && OnSceneLoadError?.Invoke(failed) is { } instead; attempt++)
        {
            try
            {
                Engine.LoadSceneNow(instead);
                return null;
            }
            catch (SceneLoadException next)
            {
                failed = next;
            }
        }
        return failed.Message;
    }
}
