using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Engine;
using Streetdash.Game.Run;
using Streetdash.Game.Screens;

namespace Streetdash.Content.Scenes;

/// <summary>
/// The stage's pause overlay: the run dimmed behind "PAUSED" and the buttons "Resume", "Retry", "Courses" and
/// "Settings", the settings panel that the last one opens, and the countdown shown before the run goes on.
/// </summary>
internal static class PauseOverlay
{
    /// <summary>
    /// Base of the draw order: the dim lies at 50, the menu at 52 to 54, the settings panel at 61
    /// to 64 and the countdown at 70, so each covers the one before.
    /// </summary>
    private const int Order = 50;

    public static void Build(Scene scene, PlayerMove player)
    {
        var controllerObject = scene.Create("PauseController");
        var pause = controllerObject.Add<PauseController>();
        pause.player = player;
        pause.Lstick = player.Lstick;
        pause.Rstick = player.Rstick;
        pause.seClick = PausedSound(scene, "PauseClick");
        pause.seCount = PausedSound(scene, "PauseCount");

        var overlay = scene.Create("PauseOverlay");
        pause.overlay = overlay;
        Ui.Image(scene, "PauseDim", Ui.Center, Vector2.Zero, new Vector2(4000, 4000), new Color(0.04f, 0.05f, 0.09f, 0.78f), 0, Order, overlay);

        var menu = scene.Create("PauseMenu", overlay);
        pause.menu = menu;
        Ui.Text(scene, "PauseTitle", "PAUSED", Ui.Top, new Vector2(0, 170), new Vector2(900, 100), 84, Ui.Accent, parent: menu).Order = Order + 2;
        (string Name, string Label, string Operation)[] buttons =
        [
            ("Resume", "RESUME", nameof(PauseController.Resume)), ("Retry", "RETRY", nameof(PauseController.Retry)),
            ("Courses", "COURSES", nameof(PauseController.Courses)), ("Settings", "SETTINGS", nameof(PauseController.OpenSettings)),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = Ui.Button(scene, buttons[i].Name, buttons[i].Label, Ui.Top, new Vector2(0, 290 + i * 80), new Vector2(360, 64), buttons[i].Operation, menu);
            b.Target = controllerObject;
            b.FontSize = 30;
            b.Order = Order + 4;
            // All four alike, so the only button that stands out is the one the focus or the pointer is on.
            if (buttons[i].Operation == nameof(PauseController.OpenSettings)) pause.settingsBtn = b;
            if (buttons[i].Operation == nameof(PauseController.Retry)) ScreenUi.KeyCaption(b, buttons[i].Label, InputAction.Retry);
        }

        var settings = scene.Create("SettingsPanel", overlay);
        pause.settings = settings;
        Ui.Text(scene, "SettingsTitle", "SETTINGS", Ui.Top, new Vector2(0, 70), new Vector2(900, 90), 64, Ui.Accent, parent: settings).Order = Order + 12;
        var panel = SettingsPanel.Build(scene, settings, pause.seClick, Order + 10);
        panel.panel = settings;
        panel.owner = controllerObject;
        settings.SetActive(false);

        var countdown = Ui.Text(scene, "PauseCountdown", "", Ui.Center, new Vector2(0, -40), new Vector2(400, 220), 180, Ui.Accent);
        countdown.Outline = true;
        countdown.Order = Order + 20;
        pause.countdown = countdown;
    }

    // The overlay's own sounds are heard while everything else holds still.
    private static GameObject PausedSound(Scene scene, string name)
    {
        var go = ScreenUi.Sound(scene, name, SoundPaths.Click);
        go.GetComponent<AudioSource>()!.PlaysWhilePaused = true;
        return go;
    }
}
