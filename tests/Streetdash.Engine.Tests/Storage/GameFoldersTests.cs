/*
 * Checks which folders GameFolders picks for settings, data and logs on each system, and which
 * ones earlier builds used. The system, the environment and the home folder are all passed in as
 * values, so the Windows, macOS and Linux rules can be tested on any machine without touching its
 * disk or its real variables. For gives today's folders and Legacy the earlier pair of settings
 * and data; the last test ties the two together on Linux.
 */
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Storage;

public sealed class GameFoldersTests
{
    /// <summary>
    /// Builds a variable lookup from alternating names and values, so the arguments must come in
    /// pairs. A name that was not given reads as null, as an unset variable does.
    /// </summary>
    private static Func<string, string?> Env(params string[] pairs)
    {
        var map = new Dictionary<string, string>();
        for (int i = 0; i < pairs.Length; i += 2) map[pairs[i]] = pairs[i + 1];
        return name => map.GetValueOrDefault(name);
    }

    /// <summary>
    /// Each row holds the system, the variables, the home folder, then the expected settings, data
    /// and log folders. Relative values fall back to the default: APPDATA set to "Roaming" still
    /// gives C:\Users\ann\AppData\Roaming\Streetdash. A closing slash is not doubled, so "/data/"
    /// gives /data/streetdash, and a home of "/" gives /.config/streetdash. Variables of another
    /// system, such as XDG_DATA_HOME on Windows, have no effect.
    /// </summary>
    public static TheoryData<HostSystem, string[], string, string, string, string> Cases => new()
    {
        // Windows: settings roam, progress, replays and logs stay on the machine.
        { HostSystem.Windows, ["APPDATA", @"C:\Users\ann\AppData\Roaming", "LOCALAPPDATA", @"C:\Users\ann\AppData\Local"], @"C:\Users\ann",
            @"C:\Users\ann\AppData\Roaming\Streetdash", @"C:\Users\ann\AppData\Local\Streetdash", @"C:\Users\ann\AppData\Local\Streetdash\Logs" },
        { HostSystem.Windows, [], @"C:\Users\ann",
            @"C:\Users\ann\AppData\Roaming\Streetdash", @"C:\Users\ann\AppData\Local\Streetdash", @"C:\Users\ann\AppData\Local\Streetdash\Logs" },
        { HostSystem.Windows, ["APPDATA", "Roaming", "LOCALAPPDATA", @"D:\Profiles\ann\Local", "XDG_DATA_HOME", @"C:\xdg"], @"C:\Users\ann",
            @"C:\Users\ann\AppData\Roaming\Streetdash", @"D:\Profiles\ann\Local\Streetdash", @"D:\Profiles\ann\Local\Streetdash\Logs" },
        // macOS: one folder in Application Support, logs where Console looks for them; XDG means nothing there.
        { HostSystem.MacOS, ["XDG_CONFIG_HOME", "/Users/ann/.config"], "/Users/ann",
            "/Users/ann/Library/Application Support/Streetdash", "/Users/ann/Library/Application Support/Streetdash", "/Users/ann/Library/Logs/Streetdash" },
        // Linux: the XDG base directories, defaults under the home folder, relative values ignored.
        { HostSystem.Linux, [], "/home/ann",
            "/home/ann/.config/streetdash", "/home/ann/.local/share/streetdash", "/home/ann/.local/state/streetdash" },
        { HostSystem.Linux, ["XDG_CONFIG_HOME", "/cfg", "XDG_DATA_HOME", "/data/", "XDG_STATE_HOME", "/state"], "/home/ann",
            "/cfg/streetdash", "/data/streetdash", "/state/streetdash" },
        { HostSystem.Linux, ["XDG_CONFIG_HOME", "cfg", "XDG_DATA_HOME", "./data", "XDG_STATE_HOME", "~/state"], "/home/ann",
            "/home/ann/.config/streetdash", "/home/ann/.local/share/streetdash", "/home/ann/.local/state/streetdash" },
        { HostSystem.Linux, [], "/", "/.config/streetdash", "/.local/share/streetdash", "/.local/state/streetdash" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_system_keeps_settings_data_and_logs_in_its_own_folders(HostSystem system, string[] env, string home, string config, string data, string logs) =>
        Assert.Equal(new GameFolders(config, data, logs), GameFolders.For(system, Env(env), home));

    /// <summary>
    /// No variables are set here, so these are the defaults under the home folder: lower-case names
    /// in .config and .local/share, joined with the separator of the system asked about. Legacy
    /// returns no log folder.
    /// </summary>
    [Theory]
    [InlineData(HostSystem.Windows, @"C:\Users\ann", @"C:\Users\ann\.config\streetdash", @"C:\Users\ann\.local\share\streetdash")]
    [InlineData(HostSystem.MacOS, "/Users/ann", "/Users/ann/.config/streetdash", "/Users/ann/.local/share/streetdash")]
    [InlineData(HostSystem.Linux, "/home/ann", "/home/ann/.config/streetdash", "/home/ann/.local/share/streetdash")]
    public void Earlier_builds_kept_the_linux_names_on_every_system(HostSystem system, string home, string config, string data) =>
        Assert.Equal((config, data), GameFolders.Legacy(system, Env(), home));

    [Fact]
    public void On_linux_the_earlier_folders_are_todays_so_nothing_moves()
    {
        // Only the data variable is set, so the test covers both ways at once: data comes from the
        // variable as /data/streetdash, settings from the default under the home folder. Legacy
        // has to follow the variable too, or the pairs would differ.
        var env = Env("XDG_DATA_HOME", "/data");
        var now = GameFolders.For(HostSystem.Linux, env, "/home/ann");
        Assert.Equal((now.Config, now.Data), GameFolders.Legacy(HostSystem.Linux, env, "/home/ann"));
    }
}
