/*
 * Clicks the Ghost switch on the settings screen and follows the change through the setting, the
 * button's label and the JSON file to a second fixture opened on the same folder, as on a next
 * start.
 */
using System.Text.Json;
using Streetdash.Game.Settings;
using Streetdash.Game.Tests.Settings;

namespace Streetdash.Game.Tests.Replays;

public sealed class GhostSettingTests
{
    [Fact]
    public void The_Ghost_switch_of_the_settings_screen_is_kept_in_the_settings_file()
    {
        using var first = new SettingsFixture("19_SETTINGS");
        Assert.True(GameSettings.Of(first.Engine).Ghost);
        Assert.Equal("GHOST:  ON", first.Engine.Scene.Find("Ghost")!.GetComponent<Streetdash.Engine.UIButton>()!.Label);

        first.Click("Ghost");
        Assert.False(GameSettings.Of(first.Engine).Ghost);
        Assert.Equal("GHOST:  OFF", first.Engine.Scene.Find("Ghost")!.GetComponent<Streetdash.Engine.UIButton>()!.Label);
        // Read straight after the click, so the change must be on disk without the screen being
        // left first.
        using (var doc = JsonDocument.Parse(File.ReadAllText(first.FilePath)))
            Assert.False(doc.RootElement.GetProperty("ghost").GetBoolean());

        // The folder is the first fixture's, which removes it.
        var next = new SettingsFixture("19_SETTINGS", first.Folder);
        Assert.False(GameSettings.Of(next.Engine).Ghost);
    }
}
