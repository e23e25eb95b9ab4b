namespace Streetdash.Engine;

/// <summary>
/// Runs the engine without window or devices: a fixed frame time, scripted input, and a record of what happened.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(GameEngine engine, int framesPerSecond = 60, InputScript? script = null)
    {
        if (framesPerSecond <= 0) throw new ArgumentOutOfRangeException(nameof(framesPerSecond), "frames per second must be above 0");
        Engine = engine;
        FramesPerSecond = framesPerSecond;
        Script = script;
    }

    public GameEngine Engine { get; }

    public int FramesPerSecond { get; }

    public InputScript? Script { get; }

    /// <summary>
    /// Physical keys and buttons held, for runs that test the player's bindings: when set, they are read through the
    /// bindings into the input each frame before the script plays. Null (the default) leaves input to the script.
    /// </summary>
    public DeviceState? Devices { get; set; }

    /// <summary>Frames stepped.</summary>
    public int Frames { get; private set; }

    /// <summary>Real seconds stepped.</summary>
    public double Now => Frames / (double)FramesPerSecond;

    /// <summary>Why the run stopped early (a scene that cannot load), or null.</summary>
    public string? Error { get; private set; }

    /// <summary>Problems with scripted input that did not stop the run (a click on a missing button).</summary>
    public List<string> Warnings { get; } = new();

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
            Error = e.Message;
            return false;
        }
    }

    /// <summary>Steps frames for <paramref name="seconds"/> of real time, or until the game quits or a load fails.</summary>
    public void Run(double seconds)
    {
        int frames = (int)Math.Round(seconds * FramesPerSecond);
        for (int i = 0; i < frames && Error == null && !Engine.QuitRequested; i++) StepFrame();
    }

    /// <summary>Steps one frame with the script's input.</summary>
    public void StepFrame()
    {
        if (Devices != null) Engine.Settings.Bindings.Apply(Devices, Engine.Input);
        Script?.Apply(Now, Engine.Input, Click);
        try
        {
            Engine.Step(1f / FramesPerSecond);
        }
        catch (SceneLoadException e)
        {
            Error = e.Message;
        }
        Frames++;
    }

    /// <summary>Clicks the on-screen button on the named active object.</summary>
    public void Click(string name)
    {
        var buttons = Engine.Registry.UIElements;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] is UIButton b && b.IsShown && b.GameObject.Name == name)
            {
                b.Click();
                return;
            }
        }
        Warnings.Add($"t {Now:0.###}: no button named \"{name}\" in scene \"{Engine.Scene.Name}\"");
    }
}
