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
        string Shot(string name) => Path.Combine(folder.FullName, name + ".png");

        using var session = WindowSession.Start();
        var game = GameWindow.Start(session, "--scene", "19_SETTINGS", "--save-dir", Path.Combine(folder.FullName, "saves"), "--size", "960x540");
        game.WaitFor("scene 19_SETTINGS");
        var windowed = game.Screenshot(Shot("windowed"), 10);
        var keyboard = game.Keyboard();
        // Nothing has focus before the first key; the first arrow puts it on the first button, Enter presses it.
        keyboard.Tap("Down");
        game.WaitFor("focus MasterVolumeDown");
        keyboard.Tap("Return");
        keyboard.Tap("F11");
        game.WaitFor("fullscreen on");
        Assert.True(game.Process.WaitUntil(() => Kept(session) is { } k && k.GetProperty("fullscreen").GetBoolean(), GameWindow.Deadline),
            "fullscreen was not kept: " + File.ReadAllText(session.SettingsFile));
        // The window takes the screen's size over the next draws.
        var fullscreen = game.Screenshot(Shot("fullscreen"), 30);
        keyboard.Tap("F11");
        game.WaitFor("fullscreen off");
        var back = game.Screenshot(Shot("back"), 30);
        game.Quit();

        Assert.Equal((960, 540), (windowed.Width, windowed.Height));
        Assert.True(windowed.StandardDeviation > 0.02, "the settings screen is blank");
        Assert.Equal((1280, 720), (fullscreen.Width, fullscreen.Height));
        Assert.Equal((960, 540), (back.Width, back.Height));
        var kept = Kept(session)!.Value;
        Assert.False(kept.GetProperty("fullscreen").GetBoolean());
        Assert.Equal(90, kept.GetProperty("masterVolume").GetInt32());
        // --size was for this launch: the player never resized the window, so no size is kept.
        Assert.False(kept.TryGetProperty("windowWidth", out _));
    }

    [WindowFact(Typing = true)]
    public void A_size_the_player_gives_the_window_is_kept_and_the_next_launch_opens_at_it()
    {
        var saves = Path.Combine(folder.FullName, "saves");
        var shot = Path.Combine(folder.FullName, "reopened.png");

        using var session = WindowSession.Start();
        var first = GameWindow.Start(session, "--scene", "02_MENU", "--save-dir", saves);
        first.WaitFor("scene 02_MENU");
        first.Keyboard().Resize(1000, 600);
        Assert.True(first.Process.WaitUntil(() => Kept(session) is { } k && k.TryGetProperty("windowWidth", out _), GameWindow.Deadline),
            $"the new size was not kept:\n{first.Process.Output}");
        first.Quit();
        var kept = Kept(session)!.Value;
        Assert.Equal((1000, 600), (kept.GetProperty("windowWidth").GetInt32(), kept.GetProperty("windowHeight").GetInt32()));

        var next = GameWindow.Start(session, "--scene", "02_MENU", "--save-dir", saves);
        next.WaitFor("scene 02_MENU");
        var image = next.Screenshot(shot, 5);
        next.Quit();
        Assert.Equal((1000, 600), (image.Width, image.Height));
    }

    // The settings file as the game last wrote it, or null while there is none (or it is being replaced).
    private static JsonElement? Kept(WindowSession session)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(session.SettingsFile));
            return doc.RootElement.Clone();
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }

    public void Dispose() => folder.Delete(recursive: true);
}
