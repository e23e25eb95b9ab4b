namespace Streetdash.EndToEnd.Tests.Harness;

/// <summary>Real key presses into the game's window through xdotool, as a player's keyboard makes them.</summary>
public sealed class WindowKeyboard
{
    private readonly WindowSession session;
    private readonly string xdotool;
    private readonly string window;

    private WindowKeyboard(WindowSession session, string xdotool, string window)
    {
        this.session = session;
        this.xdotool = xdotool;
        this.window = window;
    }

    /// <summary>Waits for the window titled <paramref name="title"/> and puts the pointer in it, so it gets the keys.</summary>
    public static WindowKeyboard Find(WindowSession session, string title, TimeSpan timeout)
    {
        var xdotool = Tools.Find("xdotool") ?? throw new InvalidOperationException("xdotool is not installed");
        var until = DateTime.UtcNow + timeout;
        while (true)
        {
            var found = Run(session, xdotool, ["search", "--name", title]).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
            {
                var keyboard = new WindowKeyboard(session, xdotool, found[0].Trim());
                // Without a window manager the keyboard goes to the window under the pointer.
                Run(session, xdotool, ["mousemove", "--window", keyboard.window, "20", "20"]);
                return keyboard;
            }
            if (DateTime.UtcNow > until) throw new TimeoutException($"no window named \"{title}\" after {timeout.TotalSeconds} s");
            Thread.Sleep(200);
        }
    }

    /// <summary>Presses and releases a key (an X key name such as "Escape"), held as long as a quick tap.</summary>
    public void Tap(string key, double seconds = 0.12)
    {
        Run(session, xdotool, ["keydown", key]);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        Run(session, xdotool, ["keyup", key]);
    }

    /// <summary>Resizes the window, as a player dragging its border does.</summary>
    public void Resize(int width, int height) =>
        Run(session, xdotool, ["windowsize", window, width.ToString(System.Globalization.CultureInfo.InvariantCulture), height.ToString(System.Globalization.CultureInfo.InvariantCulture)]);

    private static string Run(WindowSession session, string xdotool, string[] arguments)
    {
        // The session stops it, should it hang.
        var p = session.Start(xdotool, arguments);
        if (!p.WaitForExit(TimeSpan.FromSeconds(10))) throw new TimeoutException($"xdotool {string.Join(' ', arguments)} did not finish");
        return p.Output;
    }
}
