using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Engine;

namespace Streetdash.Content.Scenes;

/// <summary>
/// "19_SETTINGS": volumes, display and controls over the residential street, with the menu's music playing so the
/// music volume can be heard; back leads to the screen shown before.
/// </summary>
public static class SettingsScene
{
    public static void Build(Scene scene)
    {
        ScreenUi.Camera(scene, new Vector3(0, 4.5f, -20), 8, 0);
        Backdrops.World(scene, 1);
        var click = ScreenUi.ClickSound(scene);
        ScreenUi.Music(scene, ScreenSounds.MenuTheme, 0.35f);
        ScreenUi.Header(scene, "SETTINGS", "changes apply at once and are kept for the next launch", Ui.Accent);
        SettingsPanel.Build(scene, scene.Create("SettingsPanel"), click, 0);
    }
}
