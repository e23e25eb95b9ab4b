using System.Globalization;

namespace Streetdash.EndToEnd.Tests.Harness;

/// <summary>
/// The game in its window, started with `play --status`: a test waits on what the game says it did ("status: FRAME
/// EVENT" lines: a scene shown, paused, a key seen, the focus moved, a screenshot written), each wait with a deadline
/// that names what it waited for, and asks for screenshots and the quit by command. Nothing here sleeps on the clock.
/// </summary>
public sealed class GameWindow
{
    /// <summary>How long one step may take on a machine loaded to its last core.</summary>
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(90);

    private readonly WindowSession session;
    private int cursor;

    private GameWindow(WindowSession session, ChildProcess process)
    {
        this.session = session;
        Process = process;
    }

    public ChildProcess Process { get; }

    /// <summary>Starts `streetdash play --status --mute` with the arguments and waits for its first draw.</summary>
    public static GameWindow Start(WindowSession session, params string[] arguments) => Start(session, true, arguments);

    /// <summary>Starts `streetdash play --status` (muted or through the session's sound server) and waits for its first draw.</summary>
    public static GameWindow Start(WindowSession session, bool mute, params string[] arguments)
    {
        var dll = GameBuild.Locate();
        Assert.True(dll != null, $"streetdash.dll not found: build src/Streetdash or set {GameBuild.Variable}");
        string[] flags = mute ? ["play", "--status", "--mute"] : ["play", "--status"];
        var process = session.Start(Tools.Find("dotnet") ?? "dotnet", [dll!, .. flags, .. arguments], keepInput: true);
        var game = new GameWindow(session, process);
        game.WaitFor("ready", "the window's first draw", TimeSpan.FromSeconds(180));
        return game;
    }

    /// <summary>
    /// Waits for the next status line (after the last one waited for) whose event is <paramref name="status"/>
    /// ("scene 02_MENU", "paused", "focus Settings"), and gives its frame.
    /// </summary>
    public int WaitFor(string status, string? what = null, TimeSpan? timeout = null)
    {
        int line = Find(cursor, status, what, timeout);
        cursor = line + 1;
        return Event(Process.LinesFrom(line, 1)[0])!.Value.Frame;
    }

    /// <summary>
    /// The index of the first status line from output line <paramref name="from"/> on whose event is
    /// <paramref name="status"/>, waited for as <see cref="WaitFor"/> does but leaving its place alone.
    /// </summary>
    public int Find(int from, string status, string? what = null, TimeSpan? timeout = null) =>
        Process.WaitForLine(from, l => Event(l) is { } e && e.Text == status, what ?? $"status '{status}'", timeout ?? Deadline);

    /// <summary>Waits until the game has stepped <paramref name="frames"/> more frames, and writes what it then shows.</summary>
    public PngImage Screenshot(string path, int frames = 0)
    {
        Process.Send(string.Create(CultureInfo.InvariantCulture, $"screenshot {path} {frames}"));
        WaitFor("screenshot " + Path.GetFullPath(path), $"the screenshot {Path.GetFileName(path)} ({frames} frames on)");
        return PngImage.Load(path);
    }

    /// <summary>Waits until the game has stepped <paramref name="frames"/> more frames; gives the frame it says so at.</summary>
    public int WaitFrames(int frames)
    {
        Process.Send(string.Create(CultureInfo.InvariantCulture, $"wait {frames}"));
        return WaitFor(string.Create(CultureInfo.InvariantCulture, $"waited {frames}"), $"{frames} frames to run");
    }

    /// <summary>Asks the game to close and waits for it to exit with 0.</summary>
    public void Quit()
    {
        Process.Send("quit");
        Assert.True(Process.WaitForExit(Deadline), $"the game did not close after 'quit':\n{Process.Output}");
        Assert.True(Process.ExitCode == 0, $"exit code {Process.ExitCode}:\n{Process.Output}");
    }

    /// <summary>Every play the game reported so far: the clip and the real seconds of the draw that sent it to the sound device.</summary>
    public IReadOnlyList<(string Clip, double At)> Sounds()
    {
        var plays = new List<(string, double)>();
        foreach (var line in Process.LinesFrom(0, int.MaxValue))
        {
            if (Event(line) is not { Text: var text } || !text.StartsWith("sound ", StringComparison.Ordinal)) continue;
            int at = text.LastIndexOf(" at ", StringComparison.Ordinal);
            plays.Add((text[6..at], double.Parse(text[(at + 4)..], CultureInfo.InvariantCulture)));
        }
        return plays;
    }

    /// <summary>The real keyboard, typing into this window.</summary>
    public WindowKeyboard Keyboard() => WindowKeyboard.Find(session, this, "Streetdash", Deadline);

    private static (int Frame, string Text)? Event(string line)
    {
        const string prefix = "status: ";
        if (!line.StartsWith(prefix, StringComparison.Ordinal)) return null;
        int space = line.IndexOf(' ', prefix.Length);
        if (space < 0 || !int.TryParse(line.AsSpan(prefix.Length, space - prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int frame)) return null;
        return (frame, line[(space + 1)..]);
    }
}
