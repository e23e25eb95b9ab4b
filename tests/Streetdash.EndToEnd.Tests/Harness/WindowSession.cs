namespace Streetdash.EndToEnd.Tests.Harness;

/// <summary>
/// What one window test runs in: a virtual display, optionally a null sound server, a settings folder of its own (so
/// no test reads or changes the settings of the machine's user), and the processes started on them. Disposing stops
/// every process it started, by id, then the servers.
/// </summary>
public sealed class WindowSession : IDisposable
{
    private readonly List<ChildProcess> processes = new();

    private WindowSession(VirtualDisplay display, NullSoundServer? sound)
    {
        Display = display;
        Sound = sound;
    }

    public VirtualDisplay Display { get; }

    /// <summary>The null sound server, or null (not asked for, or PulseAudio missing: the game then runs silent).</summary>
    public NullSoundServer? Sound { get; }

    /// <summary>The session's $XDG_CONFIG_HOME: the game keeps its settings in streetdash/settings.json under it.</summary>
    public DirectoryInfo Config { get; } = Directory.CreateTempSubdirectory("streetdash-e2e-config-");

    /// <summary>The game's settings file in this session.</summary>
    public string SettingsFile => Path.Combine(Config.FullName, "streetdash", "settings.json");

    public static WindowSession Start(bool withSound = false, int width = 1280, int height = 720)
    {
        var display = VirtualDisplay.Start(width, height);
        try
        {
            return new WindowSession(display, withSound ? NullSoundServer.TryStart() : null);
        }
        catch
        {
            display.Dispose();
            throw;
        }
    }

    /// <summary>Starts a program on the display (and sound server).</summary>
    public ChildProcess Start(string file, IEnumerable<string> arguments, bool keepInput = false)
    {
        var environment = new Dictionary<string, string> { ["DISPLAY"] = Display.Name, ["XDG_CONFIG_HOME"] = Config.FullName };
        if (Sound != null) environment["PULSE_SERVER"] = Sound.Server;
        var p = ChildProcess.Start(file, arguments, environment, keepInput);
        processes.Add(p);
        return p;
    }

    public void Dispose()
    {
        for (int i = processes.Count - 1; i >= 0; i--) processes[i].Dispose();
        Sound?.Dispose();
        Display.Dispose();
        Config.Delete(recursive: true);
    }
}
