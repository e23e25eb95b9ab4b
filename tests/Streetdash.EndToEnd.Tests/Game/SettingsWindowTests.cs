/*
 * Checks what the settings screen and the window keep, from two sides: the settings file the game
 * writes and the pixel size of its screenshots. In the first test the keys are tapped between
 * screenshots whose times are fixed on the command line, so the sleeps and those times have to be
 * changed together. The second test launches the game twice in one session, since the second
 * launch must find the settings file of the first. Both read that file through Kept.
 */
using System.Text.Json;
using Streetdash.EndToEnd.Tests.Harness;

namespace Streetdash.EndToEnd.Tests.Game;

/// <summary>The settings screen in the window: the keyboard works it at once, F11 toggles fullscreen and both are kept.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("streetdash-e2e-settings-");

    [WindowFact(Typing = true)]
    public void F11_toggles_fullscreen_and_back_and_the_keyboard_turns_the_focused_volume_down()
    {
        var dll = GameBuild.Locate();
        Assert.True(dll != null, $"streetdash.dll not found: build src/Streetdash or set {GameBuild.Variable}");
        string Shot(string name) => Path.Combine(folder.FullName, name + ".png");

        using var session = WindowSession.Start();
        var game = session.Start(Tools.Find("dotnet") ?? "dotnet",
        [
            dll!, "play", "--scene", "19_SETTINGS", "--save-dir", Path.Combine(folder.FullName, "saves"), "--mute", "--size", "960x540",
            "--screenshot", $"2.5:{Shot("windowed")}", "--screenshot", $"5.5:{Shot("fullscreen")}", "--screenshot", $"8.5:{Shot("back")}",
            "--quit-after", "9.5",
        ]);
        var keyboard = WindowKeyboard.Find(session, "Streetdash", TimeSpan.FromSeconds(30));
        Thread.Sleep(1500);
        // Nothing has focus before the first key; the first arrow puts it on the first button, Enter presses it.
        keyboard.Tap("Down");
        keyboard.Tap("Return");
        Thread.Sleep(1500);
        // Must come after the windowed shot at 2.5 s; the two sleeps put it at least 3 s after the
        // window was found. The second F11 follows at least 2.5 s later, before the last shot at
        // 8.5 s.
        keyboard.Tap("F11");
        Thread.Sleep(1500);
        // Read while the game is still running, so the change has to reach the file soon after the
        // key and not just at exit. The message shows the whole file.
        Assert.True(Kept(session).GetProperty("fullscreen").GetBoolean(), File.ReadAllText(session.SettingsFile));
        Thread.Sleep(1000);
        keyboard.Tap("F11");

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), $"the game was still running after 60 s:\n{game.Output}");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{game.Output}");
        var windowed = PngImage.Load(Shot("windowed"));
        var fullscreen = PngImage.Load(Shot("fullscreen"));
        var back = PngImage.Load(Shot("back"));
        Assert.Equal((960, 540), (windowed.Width, windowed.Height));
        Assert.True(windowed.StandardDeviation > 0.02, "the settings screen is blank");
        // The fullscreen size differs from the 960x540 of --size, so this shows that the picture
        // itself changed and not only the setting.
        Assert.Equal((1280, 720), (fullscreen.Width, fullscreen.Height));
        Assert.Equal((960, 540), (back.Width, back.Height));
        var kept = Kept(session);
        // The first F11 left true in the file, so this holds only if the second one was written as
        // well.
        Assert.False(kept.GetProperty("fullscreen").GetBoolean());
        // 90 is the volume after one press of the focused button, so an Enter that was lost or
        // counted twice shows up here.
        Assert.Equal(90, kept.GetProperty("masterVolume").GetInt32());
        // --size was for this launch: the player never resized the window, so no size is kept.
        Assert.False(kept.TryGetProperty("windowWidth", out _));
    }

    [WindowFact(Typing = true)]
    public void A_size_the_player_gives_the_window_is_kept_and_the_next_launch_opens_at_it()
    {
        var dll = GameBuild.Locate();
        Assert.True(dll != null, $"streetdash.dll not found: build src/Streetdash or set {GameBuild.Variable}");
        var saves = Path.Combine(folder.FullName, "saves");
        var shot = Path.Combine(folder.FullName, "reopened.png");

        using var session = WindowSession.Start();
        var first = session.Start(Tools.Find("dotnet") ?? "dotnet",
            [dll!, "play", "--scene", "02_MENU", "--save-dir", saves, "--mute", "--quit-after", "5"]);
        var window = WindowKeyboard.Find(session, "Streetdash", TimeSpan.FromSeconds(30));
        Thread.Sleep(1500);
        // Has to happen before this launch quits at 5 s. The file is read after the exit, so a
        // size written only on closing counts too.
        window.Resize(1000, 600);
        Assert.True(first.WaitForExit(TimeSpan.FromSeconds(60)), $"the game was still running after 60 s:\n{first.Output}");
        var kept = Kept(session);
        Assert.Equal((1000, 600), (kept.GetProperty("windowWidth").GetInt32(), kept.GetProperty("windowHeight").GetInt32()));

        // Neither launch passes --size, so the 1000x600 of this screenshot has to come from the
        // kept settings.
        var next = session.Start(Tools.Find("dotnet") ?? "dotnet",
            [dll!, "play", "--scene", "02_MENU", "--save-dir", saves, "--mute", "--screenshot", $"1.5:{shot}", "--quit-after", "2"]);
        Assert.True(next.WaitForExit(TimeSpan.FromSeconds(60)), $"the game was still running after 60 s:\n{next.Output}");
        var image = PngImage.Load(shot);
        Assert.Equal((1000, 600), (image.Width, image.Height));
    }

    private static JsonElement Kept(WindowSession session)
    {
        // Clone copies the element out of the document, which is disposed on return; without it
        // the caller would get an ObjectDisposedException. Each call reads the file again, so an
        // earlier result does not follow later changes.
        using var doc = JsonDocument.Parse(File.ReadAllText(session.SettingsFile));
        return doc.RootElement.Clone();
    }

    public void Dispose() => folder.Delete(recursive: true);
}
