/*
 * Plays timed clicks and back key presses on the menu, briefing, goal and game over screens and
 * checks which scene follows, when, and what is written to the store. Each test plants the record
 * a screen reads, mainly STNUM for the stage and INNUM for the index within a challenge, then
 * steps the game to just before and just after the moment a load is due. Loads starts with the
 * opening scene, so a screen that leads nowhere leaves one entry.
 */
using Streetdash.Content.Audio;
using Streetdash.Content.Scenes;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Tests.Screens;

public class NavigationTests
{
    [Fact]
    public void A_course_button_writes_the_stage_and_challenge_index_at_the_click_and_opens_the_briefing_1_s_later()
    {
        // The planted 11 and 2 differ from the expected 23 and 0, so the writes are visible. The
        // load is due at 1.5 s from the first click; had the click at 0.9 s restarted the wait, it
        // would come at 1.9 s.
        var f = new GameFixture(SceneNames.MenuSt2, "0.5 click Course23\n0.7 click Course23\n0.9 click Course23", record: [("STNUM", 11), ("INNUM", 2)]);
        f.Run(0.52);
        Assert.Equal(23, f.Store.GetInt("STNUM"));
        Assert.Equal(0, f.Store.GetInt("INNUM"));
        f.Run(0.95);
        Assert.Equal([SceneNames.MenuSt2], f.Loads);
        f.Run(0.05);
        Assert.Equal([SceneNames.MenuSt2, SceneNames.Pre], f.Loads);
        Assert.InRange(f.Engine.Scenes.LoadLog[1].Time, 1.49, 1.53);
        Assert.Single(f.Sounds, s => s == ScreenSounds.Confirm);
        Assert.Equal(23, f.Store.GetInt("STNUM"));
    }

    [Theory]
    [InlineData(44, 2, 0)]
    [InlineData(14, 1, 0)]
    [InlineData(42, 1, 1)]
    [InlineData(0, 2, 2)]
    public void Retry_restarts_the_stage_and_a_challenge_from_its_first_course(int stage, int index, int indexAfter)
    {
        var f = new GameFixture(SceneNames.Over, "0.3 click Retry", record: [("STNUM", stage), ("INNUM", index)]);
        // The load is due at 0.8 s. INNUM is still the old value at 0.79 s, so the reset belongs
        // to the load and not to the click.
        f.Run(0.79);
        Assert.Equal([SceneNames.Over], f.Loads);
        Assert.Equal(index, f.Store.GetInt("INNUM"));
        f.Run(0.05);
        Assert.Equal(SceneNames.Stage, f.Loads.Last());
        Assert.Equal(indexAfter, f.Store.GetInt("INNUM"));
    }

    /// <summary>
    /// The tens digit of the stage names the world, so 33 leads to menu 3. For 0 and 55 there is no
    /// such world: the click sounds but nothing loads.
    /// </summary>
    [Theory]
    [InlineData(14, "12_MENU_ST1")]
    [InlineData(21, "13_MENU_ST2")]
    [InlineData(33, "14_MENU_ST3")]
    [InlineData(44, "15_MENU_ST4")]
    [InlineData(0, null)]
    [InlineData(55, null)]
    public void The_course_menu_button_goes_to_the_menu_of_the_world_just_played(int stage, string? next)
    {
        var f = new GameFixture(SceneNames.Goal, "0.3 click CourseMenu", record: ("STNUM", stage));
        f.Run(1.5);
        Assert.Equal(next == null ? [SceneNames.Goal] : new[] { SceneNames.Goal, next }, f.Loads);
        Assert.Contains(SoundPaths.Click, f.Sounds);
    }

    [Theory]
    [InlineData(24, 30, true)]
    [InlineData(24, 45, true)]
    [InlineData(24, 29, false)]
    [InlineData(21, 30, false)]
    [InlineData(0, 30, false)]
    public void The_companion_button_stays_only_after_a_challenge_of_class_S(int stage, int tally, bool shown)
    {
        // The class comes from CANST_, the tally of the run just played, not from the best in
        // HIST_. When the button is gone the scripted click hits nothing, and Goal stays the one
        // load.
        var f = new GameFixture(SceneNames.Goal, "0.5 click Companion", record: [("STNUM", stage), ("CANST_" + stage, tally)]);
        f.Run(1.2);
        Assert.Equal(shown, f.Engine.Scene.Find("Companion") != null);
        Assert.Equal(shown ? new[] { SceneNames.Goal, SceneNames.Got } : [SceneNames.Goal], f.Loads);
    }

    [Theory]
    [InlineData("Title", "01_TITLE")]
    [InlineData("CourseMenu", "13_MENU_ST2")]
    public void The_game_over_buttons_lead_back_0_5_s_after_the_click(string button, string next)
    {
        var f = new GameFixture(SceneNames.Over, $"0.3 click {button}", record: ("STNUM", 22));
        f.Run(0.79);
        Assert.Equal([SceneNames.Over], f.Loads);
        f.Run(0.05);
        Assert.Equal(next, f.Loads.Last());
    }

    [Theory]
    [InlineData(SceneNames.Menu, "01_TITLE")]
    [InlineData(SceneNames.MenuSt3, "01_TITLE")]
    [InlineData(SceneNames.Manual, "01_TITLE")]
    [InlineData(SceneNames.Over, "01_TITLE")]
    [InlineData(SceneNames.Pre, "02_MENU")]
    [InlineData(SceneNames.Inter, "02_MENU")]
    public void The_back_key_leaves_at_once_where_the_device_has_one(string scene, string next)
    {
        var f = new GameFixture(scene, "0.5 back");
        // One and a half frames past the key press is enough for the frame that sees it, and too
        // short for the 0.5 s wait that clicks have.
        f.Run(0.5 + 1.5 / 60);
        Assert.Equal([scene, next], f.Loads);
        Assert.InRange(f.Engine.Scenes.LoadLog[1].Time, 0.5, 0.52);

        var without = new GameFixture(scene, "0.5 back", hasBackKey: false);
        without.Run(1);
        Assert.Equal([scene], without.Loads);
    }

    [Fact]
    public void The_world_menu_back_button_and_manual_lead_to_the_title_and_the_worlds()
    {
        var f = new GameFixture(SceneNames.Menu, "0.2 click Title");
        f.Run(0.8);
        Assert.Equal(SceneNames.Title, f.Loads.Last());
        var m = new GameFixture(SceneNames.Manual, "0.2 click Menu");
        m.Run(0.8);
        Assert.Equal(SceneNames.Menu, m.Loads.Last());
    }
}
