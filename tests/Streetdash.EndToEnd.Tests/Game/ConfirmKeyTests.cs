using System.Text.Json;
using Streetdash.EndToEnd.Tests.Harness;

namespace Streetdash.EndToEnd.Tests.Game;

/// <summary>
/// Space, like Enter, presses the button the arrow keys focused, on the real keyboard of the window; a confirm key the
/// player bound does instead of Enter.
/// </summary>
public sealed class ConfirmKeyTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("streetdash-e2e-confirm-");

    [WindowFact(Typing = true)]
    public void Space_presses_the_focused_world_and_course_buttons_into_the_briefing()
    {
        var dll = GameBuild.Locate();
        Assert.True(dll != null, $"streetdash.dll not found: build src/Streetdash or set {GameBuild.Variable}");
        var saves = Directory.CreateDirectory(Path.Combine(folder.FullName, "saves")).FullName;

        using var session = WindowSession.Start();
        var game = session.Start(Tools.Find("dotnet") ?? "dotnet",
            [dll!, "play", "--scene", "02_MENU", "--save-dir", saves, "--mute", "--quit-after", "60"]);
        var keyboard = WindowKeyboard.Find(session, "Streetdash", TimeSpan.FromSeconds(30));
        Thread.Sleep(2000);
        // The first arrow focuses world 1; Space opens its course menu, which opens on course 1-1 as the keys are in
        // use, so Space again gives its briefing.
        keyboard.Tap("Down");
        keyboard.Tap("space");
        Thread.Sleep(2000);
        keyboard.Tap("space");
        Thread.Sleep(2500);
        // Briefing, world menu, title: only the third Escape quits. Had Space done nothing, the second would.
        for (int press = 1; press < 3; press++)
        {
            keyboard.Tap("Escape");
            Assert.False(game.WaitForExit(TimeSpan.FromSeconds(2)), $"Escape {press} quit the game: Space did not reach the briefing\n{game.Output}");
        }
        keyboard.Tap("Escape");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), $"the third Escape did not quit from the title:\n{game.Output}");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{game.Output}");
        var record = File.ReadAllText(Path.Combine(saves, "progress.json"));
        Assert.Contains("\"STNUM\": 11", record);
    }

    [WindowFact(Typing = true)]
    public void A_rebound_confirm_key_works_the_menus_enter_no_longer_does_and_back_from_the_settings_refocuses_their_button()
    {
        var dll = GameBuild.Locate();
        Assert.True(dll != null, $"streetdash.dll not found: build src/Streetdash or set {GameBuild.Variable}");
        using var session = WindowSession.Start();
        Directory.CreateDirectory(Path.GetDirectoryName(session.SettingsFile)!);
        File.WriteAllText(session.SettingsFile, """{ "bindings": { "Confirm": { "key": "K", "pad": "A" } } }""");

        var game = session.Start(Tools.Find("dotnet") ?? "dotnet",
            [dll!, "play", "--scene", "02_MENU", "--save-dir", Path.Combine(folder.FullName, "saves"), "--mute", "--quit-after", "60"]);
        var keyboard = WindowKeyboard.Find(session, "Streetdash", TimeSpan.FromSeconds(30));
        Thread.Sleep(2000);
        // The first arrow focuses world 1, which Enter (bound to nothing now) does not open; the second arrow goes
        // down to the SETTINGS button, which K opens.
        keyboard.Tap("Down");
        keyboard.Tap("Return");
        Thread.Sleep(1500);
        keyboard.Tap("Down");
        keyboard.Tap("k");
        Thread.Sleep(2000);
        // The settings, then back: the focus is on SETTINGS again, so K opens them once more, on the master volume's
        // "-" (their first button), which Enter leaves alone and K turns down once.
        keyboard.Tap("Escape");
        Thread.Sleep(1500);
        keyboard.Tap("k");
        Thread.Sleep(2000);
        keyboard.Tap("Return");
        keyboard.Tap("k");
        Thread.Sleep(1000);
        // Settings, world menu, title: the third Escape quits.
        keyboard.Tap("Escape");
        keyboard.Tap("Escape");
        Thread.Sleep(1500);
        keyboard.Tap("Escape");

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), $"the third Escape did not quit from the title:\n{game.Output}");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{game.Output}");
        // Had Enter opened world 1, the settings would never have been reached; had it pressed "-", 80.
        using var kept = JsonDocument.Parse(File.ReadAllText(session.SettingsFile));
        Assert.Equal(90, kept.RootElement.GetProperty("masterVolume").GetInt32());
    }

    public void Dispose() => folder.Delete(recursive: true);
}
