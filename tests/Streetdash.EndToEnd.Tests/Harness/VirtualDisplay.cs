namespace Streetdash.EndToEnd.Tests.Harness;

/// <summary>
/// An Xvfb server on a display number it picks itself (-displayfd), so tests running side by side never collide.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly ChildProcess server;

    private VirtualDisplay(ChildProcess server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, such as ":100".</summary>
    public string Name { get; }

    public static VirtualDisplay Start(int width = 1280, int height = 720)
    {
        var xvfb = Tools.Find("Xvfb") ?? throw new InvalidOperationException("Xvfb is not installed");
        // Xvfb writes the display number it took to file descriptor 1 once it accepts connections.
        var server = ChildProcess.Start(xvfb, ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"]);
        string? number = null;
        server.WaitUntil(() => (number = FirstNumber(server.Output)) != null, TimeSpan.FromSeconds(15));
        if (number == null)
        {
            var output = server.Output;
            server.Dispose();
            throw new InvalidOperationException($"Xvfb did not start: {output}");
        }
        return new VirtualDisplay(server, ":" + number);
    }

    private static string? FirstNumber(string output)
    {
        foreach (var line in output.Split('\n'))
        {
            var t = line.Trim();
            if (t.Length > 0 && t.All(char.IsAsciiDigit)) return t;
        }
        return null;
    }

    public void Dispose() => server.Dispose();
}
