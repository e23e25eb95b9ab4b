/*
 * Launches the built game in environments where its window cannot open and checks for exit code 1
 * and one explanatory line. Each test prepares a display situation and passes it as environment
 * variables to AssertRefused, which runs the game and makes the checks. Tests that start an X
 * server hold it until the game has exited. Saves, config and the cookie file share a temporary
 * folder that Dispose deletes.
 */
using System.Text;
using Streetdash.EndToEnd.Tests.Harness;

namespace Streetdash.EndToEnd.Tests.Game;

/// <summary>Every way the window can fail to open ends in one line of ours and exit code 1, never a crash of the window library.</summary>
public sealed class WindowRefusalTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("streetdash-e2e-refusal-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The variables are laid over the inherited ones, so a test must override DISPLAY and
    /// WAYLAND_DISPLAY itself or the developer's session leaks in.
    /// </summary>
    private void AssertRefused(Dictionary<string, string> environment, string expected)
    {
        var dll = GameBuild.Locate();
        Assert.True(dll != null, $"streetdash.dll not found: build src/Streetdash or set {GameBuild.Variable}");
        using var game = ChildProcess.Start(Tools.Find("dotnet") ?? "dotnet",
            [dll!, "play", "--save-dir", Path.Combine(folder.FullName, "saves"), "--config-dir", Path.Combine(folder.FullName, "config"), "--mute", "--quit-after", "5"],
            environment);
        // Must precede the checks below: it also drains the redirected output, and ExitCode throws
        // while the process runs.
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), $"play was still running after 60 s:\n{game.Output}");
        Assert.True(game.ExitCode == 1, $"exit code {game.ExitCode}:\n{game.Output}");
        // Output merges both streams, so a stray library warning on either fails here; Trim drops
        // the final newline, which would count as a second line.
        var line = Assert.Single(game.Output.Trim().Split('\n'));
        Assert.Contains(expected, line);
    }

    [Fact]
    public void A_wayland_session_without_an_x_server_is_named()
    {
        AssertRefused(new() { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "wayland-0" }, "this Wayland session has none (DISPLAY is not set)");
    }

    [WindowFact]
    public void A_display_without_opengl_3_3_is_named()
    {
        using var display = VirtualDisplay.Start();
        AssertRefused(new() { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = "", ["MESA_GL_VERSION_OVERRIDE"] = "3.2" }, "OpenGL 3.3 is needed");
    }

    [WindowFact]
    public void A_display_that_refuses_us_is_named_with_the_servers_reason()
    {
        // A server that wants a cookie nobody here holds.
        var cookies = Path.Combine(folder.FullName, "cookies");
        File.WriteAllBytes(cookies, Cookie());
        using var server = ChildProcess.Start(Tools.Find("Xvfb")!, ["-displayfd", "1", "-auth", cookies, "-nolisten", "tcp"]);
        string? number = null;
        // The condition stores the number as it polls, skipping lines that are not all digits.
        server.WaitUntil(() => (number = server.Output.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Length > 0 && l.All(char.IsAsciiDigit))) != null,
            TimeSpan.FromSeconds(15));
        Assert.True(number != null, $"Xvfb did not start: {server.Output}");
        AssertRefused(new() { ["DISPLAY"] = ":" + number, ["WAYLAND_DISPLAY"] = "", ["XAUTHORITY"] = "/nonexistent" }, "refused the connection");
    }

    /// <summary>An Xauthority file of one MIT-MAGIC-COOKIE-1 entry for any display.</summary>
    private static byte[] Cookie()
    {
        var bytes = new List<byte>();
        // Writes a big-endian 16-bit length, then the bytes: the 18-character name starts 0x00
        // 0x12.
        void Counted(byte[] field)
        {
            bytes.Add((byte)(field.Length >> 8));
            bytes.Add((byte)field.Length);
            bytes.AddRange(field);
        }
        bytes.AddRange([0xFF, 0xFF]);
        Counted([]);
        Counted([]);
        Counted(Encoding.ASCII.GetBytes("MIT-MAGIC-COOKIE-1"));
        // Yields 13, 26 up to 208, so no value overflows a byte.
        Counted(Enumerable.Range(1, 16).Select(i => (byte)(i * 13)).ToArray());
        return bytes.ToArray();
    }
}
