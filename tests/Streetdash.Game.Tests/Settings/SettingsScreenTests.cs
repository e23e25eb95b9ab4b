/*
 * Plays through the settings screen headless and checks each choice where it shows: on the label,
 * in the live settings, in the written file and in the scenes that use it. Key bindings take up
 * most of it. A click on a Bind button starts a capture, the next fresh key or pad press ends it,
 * and an input already taken is swapped with the action that held it. Tests that look at other
 * scenes load them in the same engine, so the bindings just made still apply; only the last test
 * starts a second game.
 */
using Streetdash.Content.Audio;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Settings;

namespace Streetdash.Game.Tests.Settings;

public class SettingsScreenTests
{
    /// <summary>
    /// Volumes start at 100 and stay within 0 and 100: twelve downs stop at 0, and "-+++" goes 90,
    /// 100, 100, 100.
    /// </summary>
    [Theory]
    [InlineData("Master", "--", 80)]
    [InlineData("Music", "---", 70)]
    [InlineData("Effects", "------------", 0)]
    [InlineData("Master", "-+++", 100)]
    [InlineData("Effects", "--+", 90)]
    public void Each_volume_button_moves_its_volume_10_percent_shows_it_and_writes_it(string volume, string clicks, int percent)
    {
        using var f = new SettingsFixture(SceneNames.Settings);
        f.Run(0.1);
        // The name is put together from the volume and the sign: "Master" and '-' click
        // MasterVolumeDown.
        foreach (char c in clicks) f.Click(volume + (c == '-' ? "VolumeDown" : "VolumeUp"));
        Assert.Equal(percent + "%", f.Label(volume + "Volume"));
        // The file's keys start in lower case, so "Master" becomes masterVolume.
        Assert.Equal(percent, f.File().GetProperty(char.ToLowerInvariant(volume[0]) + volume[1..] + "Volume").GetInt32());
    }

    [Fact]
    public void Master_and_effects_changes_play_a_sample_effect_and_music_changes_do_not()
    {
        using var f = new SettingsFixture(SceneNames.Settings);
        f.Run(0.1);
        // Counted as a difference, so pickup sounds from before the clicks don't matter.
        int before = f.Sounds.Count(s => s == SoundPaths.Pickup);
        f.Click("MusicVolumeDown");
        Assert.Equal(before, f.Sounds.Count(s => s == SoundPaths.Pickup));
        f.Click("EffectsVolumeDown");
        // Master already stands at 100 here, so the sample plays even when the volume can't rise.
        f.Click("MasterVolumeUp");
        Assert.Equal(before + 2, f.Sounds.Count(s => s == SoundPaths.Pickup));
    }

    [Theory]
    [InlineData("Fullscreen", "FULLSCREEN", "fullscreen")]
    [InlineData("ShowFps", "SHOW FPS", "showFps")]
    public void A_switch_turns_over_on_each_click_and_writes_its_state(string button, string caption, string key)
    {
        using var f = new SettingsFixture(SceneNames.Settings);
        f.Run(0.1);
        // Both switches start off; a file is read only after a click, since the click is what
        // writes it.
        Assert.Equal(caption + ":  OFF", f.ButtonLabel(button));
        f.Click(button);
        Assert.Equal(caption + ":  ON", f.ButtonLabel(button));
        Assert.True(f.File().GetProperty(key).GetBoolean());
        f.Click(button);
        Assert.Equal(caption + ":  OFF", f.ButtonLabel(button));
        Assert.False(f.File().GetProperty(key).GetBoolean());
    }

    [Fact]
    public void Binding_a_taken_key_swaps_it_with_the_action_that_had_it_and_the_file_keeps_both()
    {
        using var f = new SettingsFixture(SceneNames.Settings);
        f.Run(0.1);
        f.Click("BindLeftStickUp");
        Assert.Equal("UP:  press a key or button", f.ButtonLabel("BindLeftStickUp"));
        Assert.StartsWith("Press a key or gamepad button for LEFT STICK UP", f.Label("BindPrompt"));
        // A belongs to LEFT STICK LEFT by default, so that action receives the W that UP gives up.
        f.Tap(DeviceKey.A);

        var b = f.Settings.Bindings;
        Assert.Equal(DeviceKey.A, b.KeyOf(InputAction.LeftStickUp));
        Assert.Equal(DeviceKey.W, b.KeyOf(InputAction.LeftStickLeft));
        Assert.Equal("UP:  A  /  D-PAD UP", f.ButtonLabel("BindLeftStickUp"));
        Assert.Equal("LEFT:  W  /  D-PAD LEFT", f.ButtonLabel("BindLeftStickLeft"));
        Assert.Contains("LEFT STICK LEFT now uses W", f.Label("BindPrompt"));
        var bindings = f.File().GetProperty("bindings");
        Assert.Equal("A", bindings.GetProperty("LeftStickUp").GetProperty("key").GetString());
        Assert.Equal("W", bindings.GetProperty("LeftStickLeft").GetProperty("key").GetString());

        // Pad buttons swap the same way, apart from the keys.
        f.Click("BindConfirm");
        // Confirm takes B from Back, and Back gets A in return. The keyboard side of Confirm must
        // stay Enter.
        f.Devices.SetPad(PadButton.B, true);
        f.Run(0.1);
        f.Devices.SetPad(PadButton.B, false);
        f.Run(0.1);
        Assert.Equal(PadButton.B, b.PadOf(InputAction.Confirm));
        Assert.Equal(PadButton.A, b.PadOf(InputAction.Back));
        Assert.Equal(DeviceKey.Enter, b.KeyOf(InputAction.Confirm));

        f.Click("ResetBindings");
        Assert.True(b.IsDefault);
        // The reset is written at once, without any further change.
        Assert.Equal("W", f.File().GetProperty("bindings").GetProperty("LeftStickUp").GetProperty("key").GetString());
    }

    [Fact]
    public void The_press_that_starts_a_binding_is_not_taken_and_the_key_that_ends_it_does_nothing_else()
    {
        using var f = new SettingsFixture(SceneNames.Settings);
        f.Run(0.1);
        // Enter is down on the bind button as it starts waiting, as when the keyboard pressed it.
        f.Devices.SetKey(DeviceKey.Enter, true);
        f.Click("BindBack");
        f.Run(0.2);
        // Enter has been down since the capture began and is still not taken: a key must be
        // pressed afresh.
        Assert.Equal(InputAction.Back, f.Settings.Bindings.Capturing);
        f.Devices.SetKey(DeviceKey.Enter, false);
        f.Run(0.1);
        // Escape binds to back again; held, it does not also leave the screen.
        f.Click("BindBack");
        // Backspace becomes the back key while it is held, which would leave the screen at once if
        // the same press also counted as "back".
        f.Devices.SetKey(DeviceKey.Backspace, true);
        f.Run(0.5);
        Assert.Equal(DeviceKey.Backspace, f.Settings.Bindings.KeyOf(InputAction.Back));
        Assert.Equal(SceneNames.Settings, f.Engine.Scene.Name);
        f.Devices.SetKey(DeviceKey.Backspace, false);
        f.Run(0.1);
        // Only a new press, after the release, works as the back key.
        f.Press(DeviceKey.Backspace);
        Assert.Equal(SceneNames.Menu, f.Engine.Scene.Name);
    }

    [Fact]
    public void A_binding_nobody_answers_gives_up_after_five_seconds_and_changes_nothing()
    {
        using var f = new SettingsFixture(SceneNames.Settings);
        f.Run(0.1);
        f.Click("BindPause");
        // The limit is five seconds: at 4.9 the capture still waits, and 0.2 later it has ended.
        f.Run(4.9);
        Assert.Equal(InputAction.Pause, f.Settings.Bindings.Capturing);
        f.Run(0.2);
        Assert.Null(f.Settings.Bindings.Capturing);
        Assert.Equal(SettingsController.IdlePrompt, f.Label("BindPrompt"));
        Assert.True(f.Settings.Bindings.IsDefault);
        // No file at all: giving up writes nothing, and neither does opening the screen.
        Assert.False(File.Exists(f.FilePath));
    }

    [Fact]
    public void A_bound_key_drives_the_runner_and_the_key_it_replaced_no_longer_does()
    {
        // The stage number is stored up front because the stage is loaded straight from the
        // settings, without a menu to choose it.
        using var f = new SettingsFixture(SceneNames.Settings, record: ("STNUM", 11));
        f.Run(0.1);
        f.Click("BindLeftStickLeft");
        f.Tap(DeviceKey.H);
        Assert.Equal(DeviceKey.H, f.Settings.Bindings.KeyOf(InputAction.LeftStickLeft));

        f.Engine.Scenes.Load(SceneNames.Stage);
        f.Run(2.2);
        var runner = f.Engine.Scene.FindWithTag("Player")!;
        // Without input the runner drifts right; the freed A leaves it so.
        f.Devices.SetKey(DeviceKey.A, true);
        f.Run(0.3);
        f.Devices.SetKey(DeviceKey.A, false);
        // Measured after the drift, so the H press has to bring the runner back past this point
        // and not merely slow it.
        float afterA = runner.Position.X;
        Assert.True(afterA > 0, $"x {afterA}");
        f.Devices.SetKey(DeviceKey.H, true);
        f.Run(0.5);
        f.Devices.SetKey(DeviceKey.H, false);
        f.Run(0.2);
        Assert.True(runner.Position.X < afterA, $"x {runner.Position.X} after H, {afterA} before");
    }

    [Fact]
    public void The_opening_hint_of_the_stage_names_the_keys_the_player_bound()
    {
        using var f = new SettingsFixture(SceneNames.Settings, record: ("STNUM", 11));
        f.Run(0.1);
        // The order counts: J is the jump's key at this moment, so the jump is handed A. Later
        // binds touch neither.
        f.Click("BindLeftStickLeft");
        f.Tap(DeviceKey.J);
        f.Click("BindLeftStickRight");
        f.Tap(DeviceKey.L);
        f.Click("BindRightStickUp");
        f.Tap(DeviceKey.I);

        f.Engine.Scenes.Load(SceneNames.Stage);
        f.Run(0.5);
        // J was the jump's key: the jump took the left stick's old A in the swap.
        Assert.Equal("STEER   J / L   (left stick)", f.Label("mateHint0"));
        Assert.Equal("DRIFT   Q / E   or both sticks sideways", f.Label("mateHint1"));
        Assert.Equal("JUMP   A   or both sticks up (W + I)", f.Label("mateHint2"));
        Assert.Equal("ROLL   K   or one up, one down (W + \u2193)", f.Label("mateHint3"));
        // Only keys were bound, so the gamepad line keeps its defaults.
        Assert.Equal("GAMEPAD   Y jump   X roll   LB / RB drift", f.Label("mateHint4"));
    }

    [Fact]
    public void The_title_briefing_and_intermission_name_the_confirm_and_back_keys_the_player_bound()
    {
        // Stage 14 with INNUM 1 gives the intermission a challenge to show.
        using var f = new SettingsFixture(SceneNames.Settings, record: [("STNUM", 14), ("INNUM", 1)]);
        f.Run(0.1);
        f.Click("BindConfirm");
        f.Tap(DeviceKey.K);
        f.Click("BindBack");
        f.Tap(DeviceKey.Backspace);

        (string Scene, string Label, string Text)[] expected =
        [
            (SceneNames.Title, "Controls", "mouse / touch, K or gamepad A"),
            (SceneNames.Pre, "BackHint", "BACKSPACE: back to the worlds"),
            (SceneNames.Inter, "BackHint", "BACKSPACE: give up the challenge"),
        ];
        // One engine visits the three scenes in turn; the title names the confirm key, the other
        // two the back key.
        foreach (var (scene, label, text) in expected)
        {
            f.Engine.Scenes.Load(scene);
            f.Run(0.2);
            Assert.Equal(text, f.Label(label));
        }
    }

    [Fact]
    public void The_world_menu_opens_the_settings_and_back_returns_there_by_button_or_back_key()
    {
        using var f = new SettingsFixture(SceneNames.Menu);
        f.Run(0.1);
        f.Click("Settings");
        // The menu opens the settings after a delay, hence 0.9 s here, while the way back is done
        // within 0.1 s.
        f.Run(0.9);
        Assert.Equal(SceneNames.Settings, f.Engine.Scene.Name);
        f.Click("Back");
        f.Run(0.1);
        Assert.Equal(SceneNames.Menu, f.Engine.Scene.Name);

        f.Click("Settings");
        f.Run(0.9);
        Assert.Equal(SceneNames.Settings, f.Engine.Scene.Name);
        f.Press(DeviceKey.Escape);
        Assert.Equal(SceneNames.Menu, f.Engine.Scene.Name);
    }

    [Fact]
    public void Going_back_from_the_settings_puts_the_focus_on_the_world_menus_settings_button()
    {
        using var f = new SettingsFixture(SceneNames.Menu);
        f.Run(0.1);
        // Opened afresh, the menu asks for nothing: the first key puts the focus on its first button.
        Assert.DoesNotContain(f.Engine.Registry.UIElements.OfType<UIButton>(), b => b.FocusRequested);
        f.Tap(DeviceKey.Down);
        // The first key press only places the focus on the first button; it doesn't move on from
        // there.
        Assert.Equal("ST1", f.Engine.Menus.Focused?.GameObject.Name);
        f.Click("Settings");
        f.Run(0.9);
        f.Press(DeviceKey.Escape);
        Assert.Equal(SceneNames.Menu, f.Engine.Scene.Name);
        Assert.Equal("Settings", f.Engine.Menus.Focused?.GameObject.Name);
        // The request has been used up, so it can't pull the focus back later.
        Assert.DoesNotContain(f.Engine.Registry.UIElements.OfType<UIButton>(), b => b.FocusRequested);
    }

    [Fact]
    public void The_manual_names_the_keys_and_buttons_the_player_bound()
    {
        using var f = new SettingsFixture(SceneNames.Manual);
        f.Run(0.1);
        string[] lines = ["SticksLine3", "SticksLine4", "SticksLine5", "SticksLine7"];
        // The default bindings come first, as the base for the changed lines below.
        Assert.Equal(
            ["W A S D left stick, ARROWS right stick,", "ENTER confirm, ESC back", "left and right sticks, A confirm, B back", "P or ESC, gamepad START; R retries"],
            lines.Select(f.Label));

        f.Engine.Scenes.Load(SceneNames.Settings);
        f.Run(0.1);
        f.Click("BindConfirm");
        f.Tap(DeviceKey.K);
        f.Click("BindBack");
        f.Tap(DeviceKey.Backspace);
        f.Click("BindRightStickUp");
        f.Tap(DeviceKey.I);
        f.Click("BindPause");
        // A pad button answers this capture, so Pause changes from START to Y but keeps P as its
        // key.
        f.Devices.SetPad(PadButton.Y, true);
        f.Run(0.1);
        f.Devices.SetPad(PadButton.Y, false);
        f.Engine.Scenes.Load(SceneNames.Manual);
        f.Run(0.1);
        // The pause line also names the back key, so binding Back to Backspace changes two lines.
        // The third stays as it was because Confirm and Back received keys only.
        Assert.Equal(
            ["W A S D left stick, I LEFT DOWN RIGHT right stick,", "K confirm, BACKSPACE back", "left and right sticks, A confirm, B back", "P or BACKSPACE, gamepad Y; R retries"],
            lines.Select(f.Label));
        // K was the roll's key and Y the jump's button: each took the key or button the other action gave up.
        Assert.Equal("ENTER, or one stick up, the other down:", f.Label("MovesLine4"));
        Assert.Equal("START jump, X roll, LB / RB drift", f.Label("MovesLine6"));
    }

    [Fact]
    public void Settings_made_on_one_launch_are_read_back_on_the_next()
    {
        string folder;
        using (var first = new SettingsFixture(SceneNames.Settings))
        {
            first.Run(0.1);
            first.Click("MasterVolumeDown");
            first.Click("EffectsVolumeDown");
            first.Click("EffectsVolumeDown");
            first.Click("ShowFps");
            first.Click("Fullscreen");
            first.Click("BindPause");
            first.Tap(DeviceKey.Tab);
            // Disposing the first fixture deletes its folder, so the file is copied to another one
            // for the next launch.
            folder = Directory.CreateTempSubdirectory("streetdash-settings-").FullName;
            File.Copy(first.FilePath, Path.Combine(folder, "settings.json"));
        }
        using var next = new SettingsFixture(SceneNames.Settings, folder);
        next.Run(0.1);
        // One click down gives 90 and two give 80; the music volume was left alone and stays at
        // 100.
        Assert.Equal("90%", next.Label("MasterVolume"));
        Assert.Equal("100%", next.Label("MusicVolume"));
        Assert.Equal("80%", next.Label("EffectsVolume"));
        Assert.Equal("SHOW FPS:  ON", next.ButtonLabel("ShowFps"));
        Assert.Equal("FULLSCREEN:  ON", next.ButtonLabel("Fullscreen"));
        Assert.Equal(DeviceKey.Tab, next.Settings.Bindings.KeyOf(InputAction.Pause));
        // The log receives the messages from loading the settings, so an empty one means the file
        // was read without complaint.
        Assert.Empty(next.Log);
    }
}
