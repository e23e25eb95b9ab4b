using System.Globalization;
using System.Net.Sockets;
using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Streetdash.Desktop;

/// <summary>
/// Finds out, before the window library is asked for a window, whether one can open here: the native library loads,
/// on Linux and the BSDs an X server answers and lets us in, and there and on Windows the graphics driver can give an
/// OpenGL 3.3 core context (macOS always can). The window library crashes the process on each of these failures, so
/// each is answered by one line naming what is needed.
/// </summary>
public static class WindowProbe
{
    private const string SimHint = "; 'streetdash sim' runs the game without one";

    /// <summary>
    /// Why no window can open here as far as can be told without talking to the display (the native library, the
    /// environment, the display's socket), as one line, or null.
    /// </summary>
    public static string? Prerequisites()
    {
        if (NativeLibraryProblem() is { } library) return library;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set)" + SimHint
                : "the window needs an X server, and this Wayland session has none (DISPLAY is not set): start XWayland or an X session";
        }
        return LocalDisplayAnswers(display) ? null : $"no display to open the window on: nothing answers at DISPLAY={display}" + SimHint;
    }

    /// <summary>
    /// Connects to the X display (on Windows, a hidden window of its own), then makes an OpenGL 3.3 core context there
    /// on a thread of its own (it takes tens of milliseconds, which the game's loading hides), giving why no window
    /// can open, or null. Call it only once
    /// <see cref="Prerequisites"/> found nothing, before anything else writes to standard error, and wait for it
    /// before the window opens.
    /// </summary>
    public static Task<string?> CheckDisplay()
    {
        if (OperatingSystem.IsWindows()) return Task.Run(WglProbe.Problem);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return Task.FromResult<string?>(null);
        var display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        return GlxProbe.Start(display);
    }

    private static string? NativeLibraryProblem()
    {
        try
        {
            NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            return null;
        }
        catch (DllNotFoundException e)
        {
            var need = OperatingSystem.IsLinux() ? " (Linux needs glibc 2.35 or later)" : "";
            return $"the window library (raylib) could not be loaded{need}: {LoaderReason(e.Message)}";
        }
        catch (BadImageFormatException e)
        {
            return $"the window library (raylib) is not one for this machine: {FirstLine(e.Message)}";
        }
    }

    private static string FirstLine(string text)
    {
        int end = text.IndexOfAny(['\r', '\n']);
        return (end < 0 ? text : text[..end]).Trim();
    }

    /// <summary>
    /// The system loader's own reason for the library's real file name (the runtime's message lists every name and
    /// place tried, one a line, after a paragraph of advice), one that was found first, or the message's first line.
    /// </summary>
    private static string LoaderReason(string message)
    {
        var lines = message.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var tried = lines.Skip(1).ToList();
        return tried.FirstOrDefault(l => l.Contains("libraylib", StringComparison.Ordinal) && !l.Contains("No such file", StringComparison.Ordinal))
            ?? tried.FirstOrDefault(l => l.Contains("libraylib", StringComparison.Ordinal))
            ?? tried.FirstOrDefault(l => l.Contains("raylib", StringComparison.OrdinalIgnoreCase))
            ?? FirstLine(message);
    }

    /// <summary>
    /// Whether a local X display (":0", "unix:1.0") has a server listening on its socket. Displays on other hosts are
    /// left to the connection itself.
    /// </summary>
    private static bool LocalDisplayAnswers(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0 || display[..colon] is not ("" or "unix")) return true;
        var number = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _)) return true;
        var socket = "/tmp/.X11-unix/X" + number;
        // A server listens on the socket file, on Linux often also (or only, in containers) under the abstract name.
        foreach (var name in new[] { socket, "\0" + socket })
        {
            try
            {
                using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                probe.Connect(new UnixDomainSocketEndPoint(name));
                return true;
            }
            catch (SocketException)
            {
                // Try the other name.
            }
        }
        return false;
    }
}
