/*
 * Works the assist page and the text size button of the settings screen by clicks and reads the
 * outcome from three places: the button labels, the live GameSettings and the JSON file. A second
 * fixture on the first one's folder then plays the part of the next launch. That second fixture is
 * left undisposed because the first deletes the shared folder, and deleting it twice would throw.
 */
using System.Text.Json;
using Streetdash.Engine;
using Streetdash.Game.Run;
using Streetdash.Game.Settings;

namespace Streetdash.Game.Tests.Settings;

public sealed class AssistPageTests
{
    /// <summary>
    /// Finds the button even while its page is hidden, so Shown is what tells the pages apart.
    /// </summary>
    private static string Button(SettingsFixture f, string name) => f.Engine.Scene.Find(name)!.GetComponent<UIButton>()!.Label;

    private static bool Shown(SettingsFixture f, string name) => f.Engine.Scene.Find(name)!.ActiveInHierarchy;

    [Fact]
    public void The_assist_page_starts_all_off_steps_the_game_speed_down_to_50_and_round_and_keeps_every_choice_in_the_settings_file()
    {
        using var first = new SettingsFixture("19_SETTINGS");
        Assert.Equal(RunAssists.None, GameSettings.Of(first.Engine).Assists);
        Assert.False(GameSettings.Of(first.Engine).ReduceMotion);
        Assert.False(Shown(first, "Assist0"));

        first.Click("AssistPage");
        Assert.False(Shown(first, "Back"));
        Assert.Equal("GAME SPEED:  100 %", Button(first, "Assist0"));
        // Six clicks cover the full round: five steps of 10 from 100 down to 50, then back to 100.
        var speeds = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            first.Click("Assist0");
            speeds.Add(GameSettings.Of(first.Engine).GameSpeed);
        }
        Assert.Equal([90, 80, 70, 60, 50, 100], speeds);
        // Leaves the speed at 90, so that the saved value differs from the default.
        first.Click("Assist0");
        first.Click("Assist1");
        first.Click("Assist2");
        first.Click("Assist3");
        Assert.Equal(("GAME SPEED:  90 %", "UNLIMITED ROLLS:  ON", "NO DEATH FROM CONTACTS:  ON", "REDUCE MOTION:  ON"),
            (Button(first, "Assist0"), Button(first, "Assist1"), Button(first, "Assist2"), Button(first, "Assist3")));

        // The back key turns back to the main page; the next one leaves the settings.
        first.Tap(DeviceKey.Escape);
        Assert.False(Shown(first, "Assist0"));
        Assert.True(Shown(first, "Back"));
        using (var doc = JsonDocument.Parse(File.ReadAllText(first.FilePath)))
        {
            var root = doc.RootElement;
            Assert.Equal((90, true, true, true), (root.GetProperty("gameSpeed").GetInt32(), root.GetProperty("unlimitedRolls").GetBoolean(),
                root.GetProperty("noDeath").GetBoolean(), root.GetProperty("reduceMotion").GetBoolean()));
        }

        var next = new SettingsFixture("19_SETTINGS", first.Folder);
        // Only speed, rolls and no death belong to RunAssists; reduced motion is a setting of its
        // own.
        Assert.Equal(new RunAssists(90, true, true), GameSettings.Of(next.Engine).Assists);
        Assert.True(GameSettings.Of(next.Engine).ReduceMotion);
    }

    [Fact]
    public void The_text_size_steps_through_100_125_and_150_and_is_kept()
    {
        using var first = new SettingsFixture("19_SETTINGS");
        Assert.Equal("TEXT SIZE:  100 %", Button(first, "TextSize"));
        first.Click("TextSize");
        Assert.Equal(125, first.Settings.TextSize);
        first.Click("TextSize");
        Assert.Equal("TEXT SIZE:  150 %", Button(first, "TextSize"));
        var next = new SettingsFixture("19_SETTINGS", first.Folder);
        Assert.Equal(150, next.Settings.TextSize);
        // The round closes: 150 steps to 100.
        next.Click("TextSize");
        Assert.Equal(100, next.Settings.TextSize);
    }
}
