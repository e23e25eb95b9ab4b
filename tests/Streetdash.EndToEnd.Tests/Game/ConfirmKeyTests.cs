using System.Text.Json;
using Streetdash.EndToEnd.Tests.Harness;

namespace Streetdash.EndToEnd.Tests.Game;

/// <summary>
/// A confirm key the player bound works the menus on the real keyboard of the window, Enter no longer does, and back
/// from the settings the focus is on SETTINGS again. (The menus are driven by keys headless screen by screen; this
/// checks the window's keyboard, its kept bindings and its settings file agree.)
/// </summary>
public sealed class ConfirmKeyTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("streetdash-e2e-confirm-");

    [WindowFact(Typing = true)]
    public void A_rebound_confirm_key_works_the_menus_enter_no_longer_does_and_back_from_the_settings_refocuses_their_button()
    {
        using var session = WindowSession.Start();
        Directory.CreateDirectory(Path.GetDirectoryName(session.SettingsFile)!);
        File.WriteAllText(session.SettingsFile, """{ "bindings": { "Confirm": { "key": "K", "pad": "A" } } }""");

        var game = GameWindow.Start(session, "--scene", "02_MENU", "--save-dir", Path.Combine(folder.FullName, "saves"));
        game.WaitFor("scene 02_MENU");
        var keyboard = game.Keyboard();
        // The first arrow focuses world 1, which Enter (bound to nothing now) does not open; the second arrow goes
        // down to the SETTINGS button, which K opens.
        keyboard.Tap("Down");
        game.WaitFor("focus ST1");
        keyboard.Tap("Return");
        keyboard.Tap("Down");
        game.WaitFor("focus Settings");
        keyboard.Tap("k");
        game.WaitFor("scene 19_SETTINGS", "the settings after K (had Enter opened world 1, a course menu)");
        // Back: the focus is on SETTINGS again, so K opens them once more, on the master volume's "-" (their first
        // button), which Enter leaves alone and K turns down once.
        keyboard.Tap("Escape");
        game.WaitFor("scene 02_MENU");
        game.WaitFor("focus Settings", "the focus back on SETTINGS");
        keyboard.Tap("k");
        game.WaitFor("scene 19_SETTINGS");
        game.WaitFor("focus MasterVolumeDown");
        keyboard.Tap("Return");
        keyboard.Tap("k");
        game.Quit();

        // Had Enter pressed "-" as well, 80.
        using var kept = JsonDocument.Parse(File.ReadAllText(session.SettingsFile));
        Assert.Equal(90, kept.RootElement.GetProperty("masterVolume").GetInt32());
    }

    public void Dispose() => folder.Delete(recursive: true);
}
