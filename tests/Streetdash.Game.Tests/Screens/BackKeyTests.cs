/*
 * Plays scripted key presses and taps into real scenes and checks which scenes load after them. A
 * GameFixture opens one scene with a seeded record and a timed input script, Run advances the
 * clock, and Loads lists the scenes in order, starting with the opening one. The back key tests
 * share the Screens table; the last two tests do the same for a tap held too early or across a
 * load. Run times add up, so every check sits at a chosen point between script events.
 */
using Streetdash.Content.Scenes;
using Streetdash.Game.Contracts;
using Streetdash.Game.Screens;

namespace Streetdash.Game.Tests.Screens;

/// <summary>The back key and the primary press act on the press: one press, one screen, whatever its length.</summary>
public class BackKeyTests
{
    /// <summary>
    /// One record serves all rows of the table: challenge 14 with a tally of 30, so that the goal,
    /// companion and intermission scenes also find a stage to work with.
    /// </summary>
    private static readonly (string Key, int Value)[] AfterChallenge = [("STNUM", 14), ("INNUM", 0), ("CANST_14", 30)];

    // Every screen with a back key and where one press leads: the title quits, every other screen moves one step.
    public static TheoryData<string, string?> Screens => new()
    {
        { SceneNames.Title, null },
        { SceneNames.Menu, SceneNames.Title },
        { SceneNames.MenuSt1, SceneNames.Title },
        { SceneNames.MenuSt2, SceneNames.Title },
        { SceneNames.MenuSt3, SceneNames.Title },
        { SceneNames.MenuSt4, SceneNames.Title },
        { SceneNames.Pre, SceneNames.Menu },
        { SceneNames.Inter, SceneNames.Menu },
        { SceneNames.Goal, SceneNames.Title },
        { SceneNames.Over, SceneNames.Title },
        { SceneNames.Got, SceneNames.Title },
        { SceneNames.Manual, SceneNames.Title },
        { SceneNames.Switch, SceneNames.Title },
        { SceneNames.Intro, SceneNames.Title },
        { SceneNames.Ending, SceneNames.Title },
        { SceneNames.Eu, SceneNames.Title },
        { SceneNames.Value, SceneNames.Title },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_short_press_of_the_back_key_moves_one_screen_and_quits_only_on_the_title(string scene, string? next)
    {
        // A tenth of a second, as a player taps the key: six frames held.
        var f = new GameFixture(scene, "0.5 key Escape down\n0.6 key Escape up", record: AfterChallenge);
        // Two seconds beyond the press leave time for a second, unwanted move to show up in Loads.
        f.Run(2.5);
        Assert.Equal(next == null, f.Engine.QuitRequested);
        Assert.Equal(next == null ? [scene] : [scene, next], f.Loads);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_back_key_held_across_the_load_does_nothing_in_the_next_screen(string scene, string? next)
    {
        // The key stays down for 2.5 s, long past the load, and the run goes on to 3.5 s so that
        // the release at 3 s is covered too.
        var f = new GameFixture(scene, "0.5 key Escape down\n3 key Escape up", record: AfterChallenge);
        f.Run(3.5);
        Assert.Equal(next == null, f.Engine.QuitRequested);
        Assert.Equal(next == null ? [scene] : [scene, next], f.Loads);
    }

    [Fact]
    public void Each_press_moves_one_screen_from_the_briefing_to_the_menu_to_the_title_and_out()
    {
        // The middle press uses the script's back command, the outer two the physical key, so both
        // routes are covered in one chain.
        var f = new GameFixture(SceneNames.Pre, "0.5 key Escape down\n0.6 key Escape up\n1 back\n1.5 key Escape down\n1.7 key Escape up", record: [("STNUM", 11)]);
        f.Run(0.9);
        Assert.Equal([SceneNames.Pre, SceneNames.Menu], f.Loads);
        f.Run(0.4);
        Assert.Equal([SceneNames.Pre, SceneNames.Menu, SceneNames.Title], f.Loads);
        Assert.False(f.Engine.QuitRequested);
        // The clock stands at 1.6 s, while the key pressed at 1.5 s is still down until 1.7 s:
        // quitting must come from the press, not the release.
        f.Run(0.3);
        Assert.True(f.Engine.QuitRequested);
    }

    [Fact]
    public void A_press_held_from_before_tap_to_next_does_not_skip_the_intermission_and_the_next_press_does()
    {
        // The hold lasts from 0.5 to 3 s and so spans the moment the prompt appears.
        var f = new GameFixture(SceneNames.Inter, "0.5 hold 2.5\n3.5 press", record: [("STNUM", 24), ("INNUM", 0)]);
        var controller = f.Engine.Scene.Find("InterController")!.GetComponent<INTER_NEXT_CONTROL>()!;
        var runner = f.Engine.Scene.Find("Runner")!.GetComponent<InterPlayerAnim>()!;
        // At 3.4 s the hold is over and the new press at 3.5 s has not begun, so a click seen here
        // could only come from the hold.
        f.Run(3.4);
        Assert.Equal(1, controller.TAP_ACTIVATE_CHECK);
        Assert.False(controller.clickCheck);
        Assert.False(runner.moveCheck);
        f.Run(0.2);
        Assert.True(controller.clickCheck);
        Assert.True(runner.moveCheck);
        f.Run(controller.INTERSCENETIME);
        Assert.Equal([SceneNames.Inter, SceneNames.Stage], f.Loads);
    }

    [Fact]
    public void A_tap_held_across_the_load_into_the_briefing_does_not_start_the_stage_until_tapped_again()
    {
        var f = new GameFixture(SceneNames.Over, "0 hold 3\n3.5 press", record: [("STNUM", 11)]);
        f.Run(0.5);
        // Loads the briefing directly at 0.5 s, in the middle of the hold, so the finger is
        // already down when the scene opens.
        f.Engine.Scenes.Load(SceneNames.Pre);
        f.Run(2.9);
        Assert.Equal([SceneNames.Over, SceneNames.Pre], f.Loads);
        Assert.False(f.Engine.Scene.Find("PreController")!.GetComponent<PRE_NEXTSCENE>()!.clickCheck);
        f.Run(0.2);
        Assert.Equal([SceneNames.Over, SceneNames.Pre, SceneNames.Stage], f.Loads);
    }
}
