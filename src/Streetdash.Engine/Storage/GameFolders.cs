namespace Streetdash.Engine;

/// <summary>
/// Where the game keeps its files on each system: settings, data (progress record, replays) and logs (log files,
/// crash reports). Windows keeps settings in %APPDATA%\Streetdash and the rest in %LOCALAPPDATA%\Streetdash; macOS
/// keeps both in ~/Library/Application Support/Streetdash and logs in ~/Library/Logs/Streetdash; Linux and the BSDs
/// follow the XDG base directories, whose rule is that a relative value is ignored.
/// </summary>
/// <param name="Config">Folder of settings.json.</param>
/// <param name="Data">Folder of progress.json and "replays".</param>
/// <param name="Logs">Folder of the log files and crash reports.</param>
public sealed record GameFolders(string Config, string Data, string Logs)
{
    private static readonly Lazy<GameFolders> current = new(() => For(CurrentSystem, Environment.GetEnvironmentVariable, Home()));

    /// <summary>The system this process runs on.</summary>
    public static HostSystem CurrentSystem =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;

    /// <summary>The folders of this user on this system.</summary>
    public static GameFolders Current => current.Value;

    /// <summary>The folders on <paramref name="system"/> for a user whose home is <paramref name="home"/>, reading the environment through <paramref name="env"/>.</summary>
    public static GameFolders For(HostSystem system, Func<string, string?> env, string home)
    {
        ArgumentNullException.ThrowIfNull(env);
        switch (system)
        {
            case HostSystem.Windows:
                var roaming = Absolute(system, env("APPDATA")) ?? Join(system, home, "AppData", "Roaming");
                var local = Absolute(system, env("LOCALAPPDATA")) ?? Join(system, home, "AppData", "Local");
                return new GameFolders(Join(system, roaming, "Streetdash"), Join(system, local, "Streetdash"), Join(system, local, "Streetdash", "Logs"));
            case HostSystem.MacOS:
                var support = Join(system, home, "Library", "Application Support", "Streetdash");
                return new GameFolders(support, support, Join(system, home, "Library", "Logs", "Streetdash"));
            default:
                return new GameFolders(
                    Join(system, Absolute(system, env("XDG_CONFIG_HOME")) ?? Join(system, home, ".config"), "streetdash"),
                    Join(system, Absolute(system, env("XDG_DATA_HOME")) ?? Join(system, home, ".local", "share"), "streetdash"),
                    Join(system, Absolute(system, env("XDG_STATE_HOME")) ?? Join(system, home, ".local", "state"), "streetdash"));
        }
    }

    /// <summary>
    /// Where builds up to 1.0.0 kept settings and data on every system: the XDG names under the home folder, a
    /// relative value then taken relative to the working folder (which this cannot know, so it is left out).
    /// </summary>
    public static (string Config, string Data) Legacy(HostSystem system, Func<string, string?> env, string home)
    {
        ArgumentNullException.ThrowIfNull(env);
        return (Join(system, Absolute(system, env("XDG_CONFIG_HOME")) ?? Join(system, home, ".config"), "streetdash"),
            Join(system, Absolute(system, env("XDG_DATA_HOME")) ?? Join(system, home, ".local", "share"), "streetdash"));
    }

    /// <summary>The 1.0.0 folders of this user on this system.</summary>
    public static (string Config, string Data) CurrentLegacy => Legacy(CurrentSystem, Environment.GetEnvironmentVariable, Home());

    private static string Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static string? Absolute(HostSystem system, string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        bool rooted = system == HostSystem.Windows
            ? path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/' || path.StartsWith(@"\\", StringComparison.Ordinal)
            : path[0] == '/';
        return rooted ? path : null;
    }

    private static string Join(HostSystem system, string first, params string[] rest)
    {
        char separator = system == HostSystem.Windows ? '\\' : '/';
        var joined = first.TrimEnd(separator, '/');
        foreach (var part in rest) joined += separator + part;
        return joined;
    }
}
