namespace Streetdash.EndToEnd.Tests.Harness;

/// <summary>
/// Real key presses into the game's window through xdotool, as a player's keyboard makes them. A tap holds the key
/// until the game says its devices saw it go down, then lets go and waits until they saw it up, so no press is lost
/// on a slow draw and none runs into the next.
/// </summary>
public sealed class WindowKeyboard
{
    // X key names and the game's names of the same keys, where they differ by more than case.
    private static readonly Dictionary<string, string> GameNames = new(StringComparer.Ordinal)
    {
        ["Return"] = "Enter",
        ["space"] = "Space",
    };

    private readonly WindowSession session;
    private readonly GameWindow game;
    private readonly string xdotool;
    private readonly string window;

    private WindowKeyboard(WindowSession session, GameWindow game, string xdotool, string window)
    {
        this.session = session;
        this.game = game;
        this.xdotool = xdotool;
        this.window = window;
    }

    /// <summary>Waits for the window titled <paramref name="title"/> and puts the pointer in it, so it gets the keys.</summary>
    public static WindowKeyboard Find(WindowSession session, GameWindow game, string title, TimeSpan timeout)
    {
        var xdotool = Tools.Find("xdotool") ?? throw new InvalidOperationException("xdotool is not installed");
        string[] found = [];
        game.Process.WaitUntil(() => (found = Run(session, xdotool, ["search", "--name", title]).Split('\n', StringSplitOptions.RemoveEmptyEntries)).Length > 0, timeout);
        if (found.Length == 0) throw new TimeoutException($"no window named \"{title}\" after {timeout.TotalSeconds} s");
        var keyboard = new WindowKeyboard(session, game, xdotool, found[0].Trim());
        // Without a window manager the keyboard goes to the window under the pointer.
        Run(session, xdotool, ["mousemove", "--window", keyboard.window, "20", "20"]);
        return keyboard;
    }

    /// <summary>
    /// Presses and releases a key (an X key name such as "Escape", "Return", "k"); a press that <paramref name="quits"/>
    /// the game waits only for the game to see it go down.
    /// </summary>
    public void Tap(string key, bool quits = false)
    {
        var name = GameNames.GetValueOrDefault(key) ?? (key.Length == 1 ? key.ToUpperInvariant() : key);
        int from = game.Process.LineCount;
        Run(session, xdotool, ["keydown", key]);
        int down = game.Find(from, $"key {name} down", $"the game to see {key} go down");
        Run(session, xdotool, ["keyup", key]);
        if (!quits) game.Find(down + 1, $"key {name} up", $"the game to see {key} come up");
    }

    /// <summary>Resizes the window, as a player dragging its border does.</summary>
    public void Resize(int width, int height) =>
        Run(session, xdotool, ["windowsize", window, width.ToString(System.Globalization.CultureInfo.InvariantCulture), height.ToString(System.Globalization.CultureInfo.InvariantCulture)]);

    private static string Run(WindowSession session, string xdotool, string[] arguments)
    {
        // The session stops it, should it hang.
        var p = session.Start(xdotool, arguments);
        if (!p.WaitForExit(GameWindow.Deadline)) throw new TimeoutException($"xdotool {string.Join(' ', arguments)} did not finish");
        return p.Output;
    }
}
