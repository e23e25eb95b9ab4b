/*
 * Checks pausing a stage run: what may pause it, what the overlay shows, how the countdown leads
 * back, and what leaving by Retry or Courses does to the record. Scripts give the time of each
 * input in real seconds, and the tests step to points between those inputs to look at the engine.
 * Buttons lists the shown buttons by name, which tells the overlay, the settings panel and the
 * countdown apart. Z gives the player's progress, which must stand still while the engine is
 * paused.
 */
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;
using Streetdash.Game.Screens;
using Streetdash.Game.Tests.Settings;

namespace Streetdash.Game.Tests.Screens;

public class PauseTests
{
    /// <summary>
    /// The order counts as well as the names, since the tests compare this list in sequence with
    /// the buttons in the order the registry holds them.
    /// </summary>
    private static readonly string[] OverlayButtons = ["Resume", "Retry", "Courses", "Settings"];

    /// <summary>
    /// The query is lazy and reads the registry when it is enumerated, so call it again after each
    /// step and do not keep a result across Run.
    /// </summary>
    private static IEnumerable<string> Buttons(GameEngine engine) =>
        engine.Registry.UIElements.OfType<UIButton>().Where(b => b.IsShown).Select(b => b.GameObject.Name);

    private static float Z(GameFixture f) => f.Engine.Scene.FindWithTag("Player")!.Position.Z;

    [Theory]
    [InlineData("3 key Pause down\n3.1 key Pause up")]
    [InlineData("3 key Escape down\n3.1 key Escape up")]
    [InlineData("3 back")]
    [InlineData("3 focus lost")]
    public void The_pause_key_the_back_key_and_losing_focus_pause_the_run_and_nothing_moves(string script)
    {
        var f = new GameFixture(SceneNames.Stage, script, record: ("STNUM", 11));
        f.Run(3.2);
        Assert.True(f.Engine.Paused);
        Assert.Equal(OverlayButtons, Buttons(f.Engine));
        // Taken while already paused, then compared exactly after 4 more seconds. Both values are
        // needed: equal game time shows the clock stopped, equal Z that the player did not move by
        // other means.
        float z = Z(f);
        double gameTime = f.Engine.Time.GameTimeElapsed;
        f.Run(4);
        Assert.Equal(z, Z(f));
        Assert.Equal(gameTime, f.Engine.Time.GameTimeElapsed);
        Assert.Equal([SceneNames.Stage], f.Loads);
    }

    [Theory]
    [InlineData(PadButton.Start, DeviceKey.None)]
    [InlineData(PadButton.B, DeviceKey.None)]
    [InlineData(PadButton.None, DeviceKey.P)]
    public void The_gamepad_start_and_back_buttons_and_the_p_key_pause_through_the_bindings(PadButton pad, DeviceKey key)
    {
        using var f = new SettingsFixture(SceneNames.Stage, record: ("STNUM", 11));
        f.Run(3);
        // Each row leaves one of the two inputs at None, so a single real input is pressed and a
        // pass can be credited to it.
        f.Devices.SetPad(pad, true);
        f.Devices.SetKey(key, true);
        f.Run(0.1);
        Assert.True(f.Engine.Paused);
    }

    [Theory]
    [InlineData(1.5, false)]
    [InlineData(2.5, true)]
    public void There_is_no_pause_before_the_run_starts(double at, bool paused)
    {
        var f = new GameFixture(SceneNames.Stage, $"{at} key Pause down\n{at + 0.1} key Pause up", record: ("STNUM", 11));
        f.Run(at + 0.2);
        Assert.Equal(paused, f.Engine.Paused);
    }

    [Fact]
    public void There_is_no_pause_after_the_pre_goal_line()
    {
        var f = new GameFixture(SceneNames.Stage, "3 key Pause down\n3.1 key Pause up\n3.2 focus lost", record: ("STNUM", 11));
        // The line is crossed by a direct call at 2.9 s, just before the key at 3 s and the focus
        // loss at 3.2 s, so both arrive in a run that may no longer be paused.
        f.Run(2.9);
        f.Engine.Scene.FindWithTag("Player")!.GetComponent<PlayerMove>()!.PreAcceptGoal();
        f.Run(0.5);
        Assert.False(f.Engine.Paused);
    }

    [Fact]
    public void Resume_counts_down_one_second_then_the_run_goes_on_where_it_stood()
    {
        // The click at 4 s starts a countdown that ends at 5 s. The steps below look at 4.05 s,
        // where it shows 3, at 4.9 s, where it shows 1 and the run is still held, and at 5.2 s,
        // where the run moves again.
        var f = new GameFixture(SceneNames.Stage, "3 key Pause down\n3.1 key Pause up\n4 click Resume", record: ("STNUM", 11));
        f.Run(3.2);
        float z = Z(f);
        f.Run(0.85);
        Assert.Empty(Buttons(f.Engine));
        Assert.Equal("3", f.Engine.Scene.Find("PauseCountdown")!.GetComponent<UIText>()!.Text);
        f.Run(0.85);
        Assert.True(f.Engine.Paused);
        Assert.Equal("1", f.Engine.Scene.Find("PauseCountdown")!.GetComponent<UIText>()!.Text);
        Assert.Equal(z, Z(f));
        // The opening hint, hidden by the overlay, is back with the run and leaves by its delayed call at 5 s of
        // game time: 7 s of real time with the 2 s paused.
        var hint = f.Engine.Scene.Find("mate")!;
        f.Run(0.3);
        Assert.False(f.Engine.Paused);
        Assert.True(hint.ActiveSelf);
        f.Run(0.5);
        // About 0.7 s of running has passed since the countdown ended. A run that also made up the
        // 2 s spent paused would land far beyond 80.
        Assert.InRange(Z(f) - z, 45, 80);
        f.Run(1.1);
        Assert.True(hint.ActiveSelf);
        f.Run(0.3);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void The_back_key_again_resumes_and_a_press_during_the_countdown_pauses_once_more()
    {
        // The second back at 3.5 s starts a countdown due to end at 4.5 s. The key at 3.8 s falls
        // inside it and must bring the overlay back instead of letting the run go on.
        var f = new GameFixture(SceneNames.Stage, "3 back\n3.5 back\n3.8 key Pause down\n3.9 key Pause up", record: ("STNUM", 11));
        f.Run(3.6);
        Assert.True(f.Engine.Scene.Find("PauseCountdown")!.ActiveSelf);
        f.Run(0.4);
        Assert.True(f.Engine.Paused);
        Assert.Equal(OverlayButtons, Buttons(f.Engine));
    }

    [Fact]
    public void Settings_open_over_the_paused_run_and_their_back_key_returns_to_the_overlay_still_paused()
    {
        var f = new GameFixture(SceneNames.Stage, "3 back\n3.5 click Settings\n3.7 click EffectsVolumeDown\n4 back", record: ("STNUM", 11));
        f.Run(3.8);
        Assert.Contains("MasterVolumeUp", Buttons(f.Engine));
        Assert.DoesNotContain("Resume", Buttons(f.Engine));
        Assert.Equal(90, f.Engine.Settings.EffectsVolume);
        Assert.Equal("90%", f.Engine.Scene.Find("EffectsVolume")!.GetComponent<UIText>()!.Text);
        f.Run(0.5);
        Assert.True(f.Engine.Paused);
        Assert.Equal(OverlayButtons, Buttons(f.Engine));
        // Back closes one layer at a time: had the same press also reached the overlay, it would
        // have started the countdown. Find returns inactive objects too, so ActiveSelf has to be
        // checked.
        Assert.False(f.Engine.Scene.Find("PauseCountdown")!.ActiveSelf);
    }

    [Fact]
    public void Closing_the_settings_panel_puts_the_focus_on_the_overlays_settings_button()
    {
        var f = new GameFixture(SceneNames.Stage, "3 back\n3.2 key Down down\n3.3 key Down up\n3.5 click Settings\n4 back", record: ("STNUM", 11));
        f.Run(3.4);
        // A focus request is used up once it is served. One still pending here, or at the end,
        // could pull the focus away from the button the player has moved to.
        Assert.DoesNotContain(f.Engine.Registry.UIElements.OfType<UIButton>(), b => b.FocusRequested);
        Assert.Equal("Resume", f.Engine.Menus.Focused?.GameObject.Name);
        f.Run(0.8);
        var focused = f.Engine.Menus.Focused;
        Assert.Equal("Settings", focused?.GameObject.Name);
        Assert.True(focused!.IsShown);
        Assert.DoesNotContain(f.Engine.Registry.UIElements.OfType<UIButton>(), b => b.FocusRequested);
    }

    [Theory]
    [InlineData(11, 0, "click Retry", SceneNames.Stage, 0)]
    [InlineData(24, 1, "click Retry", SceneNames.Stage, 0)]
    [InlineData(24, 1, "key Retry down", SceneNames.Stage, 0)]
    [InlineData(33, 0, "click Courses", SceneNames.MenuSt3, 0)]
    [InlineData(44, 2, "click Courses", SceneNames.MenuSt4, 2)]
    public void Retry_its_key_and_courses_leave_the_paused_run_and_write_no_tally(int stage, int index, string press, string next, int indexAfter)
    {
        var f = new GameFixture(SceneNames.Stage, $"3 back\n3.5 {press}", record: [("STNUM", stage), ("INNUM", index), ("TOTALCANS", 120), ($"HIST_{stage}", 9)]);
        f.Run(3.2);
        // Taken at 3.2 s, while paused and before the press at 3.5 s, so a later difference comes
        // from leaving the run. INNUM is left out of the comparison because Retry sets a challenge
        // back to 0, while Courses keeps it, as in the row with 2.
        var before = f.Store.Snapshot();
        f.Run(0.6);
        Assert.Equal([SceneNames.Stage, next], f.Loads);
        Assert.False(f.Engine.Paused);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        var after = f.Store.Snapshot();
        Assert.Equal(indexAfter, after["INNUM"]);
        Assert.Equal(before.Where(kv => kv.Key != "INNUM"), after.Where(kv => kv.Key != "INNUM"));
        Assert.DoesNotContain(after.Keys, k => k.StartsWith("CANST_", StringComparison.Ordinal));
    }

    [Fact]
    public void The_retry_key_does_nothing_while_the_run_is_not_paused_and_the_button_names_it()
    {
        var f = new GameFixture(SceneNames.Stage, "3 key Retry down\n3.1 key Retry up", record: ("STNUM", 11));
        f.Run(4);
        Assert.Equal([SceneNames.Stage], f.Loads);
        Assert.Equal("RETRY (R)", f.Engine.Scene.Find("Retry")!.GetComponent<UIButton>()!.Label);
    }

    [Fact]
    public void A_paused_run_mixes_only_the_overlays_own_sounds()
    {
        var f = new GameFixture(SceneNames.Stage, "3 back", record: ("STNUM", 11));
        f.Run(3.2);
        var sources = f.Engine.Registry.AudioSources;
        // Pausing does not stop the stage's looping sound: it still counts as playing but is
        // marked as silent during a pause. Without such a source the check on the names below
        // would say little.
        Assert.Contains(sources, s => s.IsPlaying && s.Loop && !s.PlaysWhilePaused);
        Assert.All(sources.Where(s => s.PlaysWhilePaused), s => Assert.True(s.GameObject.Name.StartsWith("Pause", StringComparison.Ordinal) || s.GameObject.Name == "SampleSound"));
    }
}
