namespace Streetdash.Engine;

/// <summary>
/// Runs the engine without window or devices: a fixed frame time, scripted input, and a record of what happened.
/// </summary>
public sealed class HeadlessHost
{
    private readonly FrameDriver driver;

    public HeadlessHost(GameEngine engine, int framesPerSecond = 60, InputScript? script = null)
    {
        if (framesPerSecond <= 0) throw new ArgumentOutOfRangeException(nameof(framesPerSecond), "frames per second must be above 0");
        Engine = engine;
        FramesPerSecond = framesPerSecond;
        Script = script;
        driver = new FrameDriver(engine, script, framesPerSecond, warn: Warnings.Add);
        // A frame longer than the engine's clamp moves game time by the clamp only, so the run covers less game time
        // than the real time it steps.
        double frame = 1.0 / framesPerSecond;
        if (frame > GameTime.MaxRealFrameTime)
            Warnings.Add(FormattableString.Invariant(
                $"at {framesPerSecond} frames per second a frame is {frame:0.###} s, but moves game time by at most {GameTime.MaxRealFrameTime} s: game time runs at {framesPerSecond * GameTime.MaxRealFrameTime:0.##} times real time"));
    }

    public GameEngine Engine { get; }

    public int FramesPerSecond { get; }

    public InputScript? Script { get; }

    /// <summary>
    /// Physical keys and buttons held, for runs that test the player's bindings: when set, they are read through the
    /// bindings into the input (and the menus) each frame, with the script's keys added. Null (the default) leaves
    /// input to the script.
    /// </summary>
    public DeviceState? Devices
    {
        get => driver.Devices;
        set => driver.Devices = value;
    }

    /// <summary>The frame driver, shared with the window's host.</summary>
    public FrameDriver Driver => driver;

    /// <summary>Frames stepped.</summary>
    public int Frames => driver.Frames;

    /// <summary>Real seconds stepped.</summary>
    public double Now => driver.Now;

    /// <summary>Why the run stopped early (a scene that cannot load), or null.</summary>
    public string? Error => driver.Error;

    /// <summary>
    /// What did not stop the run but changes what it means: problems with scripted input (a click on a missing
    /// button), and a frame rate so low that game time runs slower than real time.
    /// </summary>
    public List<string> Warnings { get; } = new();

    /// <summary>Loads the first scene; false (with <see cref="Error"/>) when it cannot be loaded.</summary>
    public bool Load(string scene) => driver.Load(scene);

    /// <summary>
    /// Lets <paramref name="seconds"/> of real time pass, one frame length at a time, stepping the frames owed, or
    /// until the game quits or a load fails.
    /// </summary>
    public void Run(double seconds)
    {
        int frames = (int)Math.Round(seconds * FramesPerSecond);
        double step = 1.0 / FramesPerSecond;
        for (int i = 0; i < frames && Error == null && !Engine.QuitRequested; i++)
            for (int owed = driver.Owe(step); owed > 0 && Error == null; owed--) StepFrame();
    }

    /// <summary>Steps one frame with the script's input.</summary>
    public void StepFrame() => driver.StepFrame();

    /// <summary>Clicks the on-screen button on the named active object.</summary>
    public void Click(string name) => driver.Click(name);
}
