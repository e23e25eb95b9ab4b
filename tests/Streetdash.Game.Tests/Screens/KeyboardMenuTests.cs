using System.Globalization;
using Streetdash.Engine;
using Streetdash.Game.Ads;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Tests.Screens;

/// <summary>
/// The screens driven by the keyboard alone, headless, as a player's keys reach them in the window: physical keys
/// read through the bindings, the focus moved and pressed by the engine's menus.
/// </summary>
public class KeyboardMenuTests
{
    /// <summary>A script tapping each key (held 0.1 s) at its time: "1 Down" is a tap of Down at 1 s.</summary>
    private static string Taps(params string[] taps)
    {
        var lines = new List<string>();
        foreach (var tap in taps)
        {
            var parts = tap.Split(' ');
            double t = double.Parse(parts[0], CultureInfo.InvariantCulture);
            lines.Add($"{parts[0]} key {parts[1]} down");
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{t + 0.1} key {parts[1]} up"));
        }
        return string.Join('\n', lines);
    }

    [Theory]
    // The first arrow only shows the focus (world 1); Enter or Space opens its course menu, which opens with course
    // 1-1 focused as the keys are in use, and a second confirm gives its briefing.
    [InlineData(SceneNames.Menu, 0, new[] { "1 Down", "1.5 Enter" }, 3, new[] { SceneNames.Menu, SceneNames.MenuSt1 }, "Course11")]
    [InlineData(SceneNames.Menu, 0, new[] { "1 Down", "1.5 Space", "3 Space" }, 5, new[] { SceneNames.Menu, SceneNames.MenuSt1, SceneNames.Pre }, null)]
    // Down again reaches SETTINGS; the settings open on their first button.
    [InlineData(SceneNames.Menu, 0, new[] { "1 Down", "1.5 Down", "2 Enter" }, 3.5, new[] { SceneNames.Menu, SceneNames.Settings }, "MasterVolumeDown")]
    // W A S D move the focus as the arrows do: S is down, D right.
    [InlineData(SceneNames.Menu, 0, new[] { "1 S", "1.5 S", "2 Space" }, 3.5, new[] { SceneNames.Menu, SceneNames.Settings }, "MasterVolumeDown")]
    // A key still held when a screen opens does nothing there: Enter held on from the press that opened the course
    // menu presses nothing, and only a fresh press gives the briefing.
    [InlineData(SceneNames.Menu, 0, new[] { "1 Down" }, 3.5, new[] { SceneNames.Menu, SceneNames.MenuSt1 }, "Course11", "1.5 key Enter down\n3.4 key Enter up")]
    [InlineData(SceneNames.Menu, 0, new[] { "1 Down", "4 Enter" }, 5.5, new[] { SceneNames.Menu, SceneNames.MenuSt1, SceneNames.Pre }, null, "1.5 key Enter down\n3.4 key Enter up")]
    // The title, the briefing and the intermission's "TAP TO NEXT" take the confirm keys as taps.
    [InlineData(SceneNames.Title, 0, new[] { "1 Enter" }, 3, new[] { SceneNames.Title, SceneNames.Eu }, null)]
    [InlineData(SceneNames.Pre, 11, new[] { "1 Space" }, 2.5, new[] { SceneNames.Pre, SceneNames.Stage }, null)]
    [InlineData(SceneNames.Inter, 14, new[] { "3 Enter" }, 5, new[] { SceneNames.Inter, SceneNames.Stage }, null)]
    // The consent screen opens with neither answer focused, so a confirm there answers nothing.
    [InlineData(SceneNames.Eu, 0, new[] { "0.5 Enter", "1 Space" }, 3, new[] { SceneNames.Eu }, null)]
    // Escape, one screen back a press: briefing, world menu, title.
    [InlineData(SceneNames.Pre, 11, new[] { "0.5 Escape", "1.5 Escape" }, 2.5, new[] { SceneNames.Pre, SceneNames.Menu, SceneNames.Title }, null)]
    // In a run the sticks steer and nothing has focus; Escape pauses it and the overlay opens on RESUME.
    [InlineData(SceneNames.Stage, 11, new[] { "2.5 Down" }, 3, new[] { SceneNames.Stage }, null)]
    [InlineData(SceneNames.Stage, 11, new[] { "3 Escape" }, 3.5, new[] { SceneNames.Stage }, "Resume")]
    [InlineData(SceneNames.Stage, 11, new[] { "3 Escape", "3.5 Down", "4 Down", "4.5 Enter" }, 6, new[] { SceneNames.Stage, SceneNames.MenuSt1 }, "Course11")]
    public void Keys_alone_move_the_focus_and_press_through_the_screens(string scene, int stage, string[] taps, double seconds, string[] loads, string? focus, string more = "")
    {
        var f = new GameFixture(scene, Taps(taps) + "\n" + more, record: [("STNUM", stage)]);
        f.Run(seconds);
        Assert.Equal(loads, f.Loads);
        Assert.Equal(focus, f.Engine.Menus.Focused is { IsShown: true } b ? b.GameObject.Name : null);
    }

    [Theory]
    [InlineData("Right", "No", true)]
    [InlineData("Left", "Yes", false)]
    [InlineData("D", "No", true)]
    public void On_the_consent_screen_the_first_step_picks_the_answer_that_way_and_confirm_gives_it(string step, string answer, bool declined)
    {
        var f = new GameFixture(SceneNames.Eu, Taps($"0.5 {step}", "1 Enter"));
        f.Run(0.8);
        Assert.Equal(answer, f.Engine.Menus.Focused?.GameObject.Name);
        f.Run(1.7);
        Assert.Equal([SceneNames.Eu, SceneNames.Menu], f.Loads);
        Assert.Equal(declined, EuController.Consent(f.Engine).eu);
    }

    [Fact]
    public void The_settings_open_without_focus_and_the_first_arrow_focuses_the_first_button_which_enter_presses()
    {
        var f = new GameFixture(SceneNames.Settings, Taps("1 Down", "1.5 Enter"));
        f.Run(0.9);
        Assert.Null(f.Engine.Menus.Focused);
        Assert.False(f.Engine.Menus.ShowHint);
        f.Run(1.4);
        Assert.Equal("MasterVolumeDown", f.Engine.Menus.Focused?.GameObject.Name);
        Assert.Equal(90, f.Engine.Settings.MasterVolume);
    }

    [Fact]
    public void A_rebound_confirm_key_works_the_menus_enter_no_longer_does_and_back_from_the_settings_refocuses_their_button()
    {
        var settings = new PlayerSettings();
        settings.Bindings.Bind(InputAction.Confirm, DeviceKey.K);
        // Enter on world 1 opens nothing; the second arrow reaches SETTINGS, which K opens. Back: SETTINGS is focused
        // again, so K opens them once more, on the master volume's "-", which Enter leaves alone and K turns down.
        var f = new GameFixture(SceneNames.Menu, Taps("1 Down", "1.5 Enter", "2.5 Down", "3 K", "4.5 Escape"), settings: settings);
        f.Run(5.2);
        Assert.Equal([SceneNames.Menu, SceneNames.Settings, SceneNames.Menu], f.Loads);
        Assert.Equal("Settings", f.Engine.Menus.Focused?.GameObject.Name);
        Assert.Contains("K confirm", f.Engine.Menus.Hint);

        f = new GameFixture(SceneNames.Menu, Taps("1 Down", "1.5 Enter", "2.5 Down", "3 K", "4.5 Escape", "5.5 K", "7 Enter", "7.5 K"), settings: settings);
        f.Run(8);
        Assert.Equal([SceneNames.Menu, SceneNames.Settings, SceneNames.Menu, SceneNames.Settings], f.Loads);
        Assert.Equal(90, f.Engine.Settings.MasterVolume);
    }

    [Fact]
    public void The_hint_line_shows_once_a_key_is_pressed_and_names_the_bound_keys_or_pad_buttons()
    {
        var f = new GameFixture(SceneNames.Menu, Taps("1 Down") + "\n2 pad DPadDown down\n2.1 pad DPadDown up");
        f.Run(0.5);
        Assert.False(f.Engine.Menus.ShowHint);
        f.Run(1);
        Assert.True(f.Engine.Menus.ShowHint);
        Assert.Equal("W A S D / ARROWS choose     ENTER confirm     ESC back", f.Engine.Menus.Hint);
        f.Run(1);
        Assert.StartsWith("D-PAD", f.Engine.Menus.Hint);
        Assert.Contains("A confirm", f.Engine.Menus.Hint);
        // The pad's D-pad moved the focus on, from world 1 down the column.
        Assert.NotEqual("ST1", f.Engine.Menus.Focused?.GameObject.Name);
    }
}
