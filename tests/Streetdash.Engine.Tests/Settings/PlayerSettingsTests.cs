/*
 * Exercises PlayerSettings from loading a JSON file, through changes made in memory, to Flush
 * writing them back. Most tests write a file at PathOf, load it with log.Add as the sink for
 * messages, and then check the values, the number of lines logged and what is on disk. The order
 * matters: a flush adds nothing to the file unless a setting has changed since the load. xUnit
 * creates a new instance for each test case, so the folder and the log start empty every time.
 */
using System.Text.Json;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Settings;

public sealed class PlayerSettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("streetdash-settings-").FullName;
    private string PathOf => PlayerSettings.DefaultPath(dir);
    private readonly List<string> log = new();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData(55, 60)]
    [InlineData(54, 50)]
    [InlineData(-20, 0)]
    [InlineData(140, 100)]
    public void Volumes_keep_to_steps_of_ten_between_0_and_100(int asked, int kept)
    {
        // 55 lies halfway and goes up to 60, while 54 goes down to 50. Values out of range land on
        // the nearer end, so -20 becomes 0 and 140 becomes 100.
        var s = new PlayerSettings { MasterVolume = asked };
        Assert.Equal(kept, s.MasterVolume);
    }

    [Theory]
    [InlineData("{\"textSize\": 125}", 125, false)]
    [InlineData("{\"textSize\": 150}", 150, false)]
    [InlineData("{\"textSize\": 130}", 100, true)]
    [InlineData("{\"textSize\": 125.5}", 100, true)]
    [InlineData("{\"textSize\": \"big\"}", 100, true)]
    public void The_text_size_is_one_of_100_125_and_150_and_any_other_in_the_file_is_ignored_with_a_line(string content, int kept, bool logged)
    {
        var path = Path.Combine(dir, "settings.json");
        File.WriteAllText(path, content);
        var lines = new List<string>();
        var s = PlayerSettings.Load(path, lines.Add);
        Assert.Equal(kept, s.TextSize);
        Assert.Equal(logged, lines.Any(l => l.Contains("textSize", StringComparison.Ordinal)));
        // Setting a size that is not offered gives 100, not the nearest size, 150. The rows that
        // loaded 125 and 150 also show that the old value is replaced, not kept.
        s.TextSize = 140;
        Assert.Equal(100, s.TextSize);
    }

    [Fact]
    public void A_write_keeps_what_others_keep_in_the_file_and_goes_through_a_temporary_file()
    {
        File.WriteAllText(PathOf, """{"adApplicationId": "app-1", "askConsent": false, "musicVolume": 30}""");
        var s = PlayerSettings.Load(PathOf, log.Add);
        Assert.Equal(30, s.MusicVolume);
        // Nothing has changed since the load, so this flush must not fill the file with defaults;
        // masterVolume would appear if it did.
        s.Flush();
        Assert.Contains("\"musicVolume\": 30", File.ReadAllText(PathOf).Replace(" ", " "));
        Assert.DoesNotContain("masterVolume", File.ReadAllText(PathOf));

        // A real change triggers a write. The two keys that belong to others must survive it with
        // their JSON types, a string and a boolean.
        s.EffectsVolume = 40;
        s.Flush();
        using var doc = JsonDocument.Parse(File.ReadAllText(PathOf));
        Assert.Equal("app-1", doc.RootElement.GetProperty("adApplicationId").GetString());
        Assert.False(doc.RootElement.GetProperty("askConsent").GetBoolean());
        Assert.Equal(40, doc.RootElement.GetProperty("effectsVolume").GetInt32());
        Assert.False(File.Exists(PathOf + ".tmp"));
        Assert.Empty(log);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_set_aside_under_a_new_name_and_the_game_starts_from_defaults(string content)
    {
        File.WriteAllText(PathOf, content);
        // A set-aside file from before is already in the folder. The path returned by the load
        // must hold the new content, not "older".
        File.WriteAllText(PathOf + ".damaged-taken", "older");
        var s = PlayerSettings.Load(PathOf, log.Add);
        Assert.Equal(100, s.MasterVolume);
        Assert.NotNull(s.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(s.SetAsidePath!));
        Assert.False(File.Exists(PathOf));
        Assert.Contains(s.SetAsidePath!, Assert.Single(log));

        // The damaged file was moved away, so this load finds no file at all. A missing file is
        // not damage, and nothing is set aside.
        var again = PlayerSettings.Load(PathOf, log.Add);
        Assert.Null(again.SetAsidePath);
    }

    [Fact]
    public void Bindings_that_share_a_key_are_not_taken_from_a_file_and_odd_values_fall_back_one_by_one()
    {
        File.WriteAllText(PathOf, """
            {"masterVolume": "loud", "showFps": true, "windowWidth": 1000, "windowHeight": 600,
             "bindings": {"Confirm": {"key": "W", "pad": "A"}, "LeftStickUp": {"key": "W"}}}
            """);
        // Confirm and LeftStickUp both ask for W, which resets the whole set of bindings, pad
        // buttons included. The bad volume loses only itself, and the window size and showFps
        // still load. That makes two lines: one for the volume, one for the bindings.
        var s = PlayerSettings.Load(PathOf, log.Add);
        Assert.Equal(100, s.MasterVolume);
        Assert.True(s.ShowFps);
        Assert.Equal((1000, 600), s.WindowSize);
        Assert.True(s.Bindings.IsDefault);
        Assert.Equal(2, log.Count);
        Assert.Contains(log, l => l.Contains("\"masterVolume\" should be a number", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("bindings reset", StringComparison.Ordinal));
    }

    [Fact]
    public void Keys_kept_by_an_earlier_build_stay_and_an_action_it_did_not_know_gives_up_a_default_the_player_took()
    {
        // A file of a build before the moves and retry: the player had put pause on J and confirm on the pad's Y.
        var earlier = new[] { "LeftStickUp", "LeftStickDown", "LeftStickLeft", "LeftStickRight", "RightStickUp", "RightStickDown", "RightStickLeft", "RightStickRight", "Confirm", "Back", "Pause" };
        // Actions other than Pause and Confirm are written with their current defaults, so the
        // player's two choices are the only differences. Jump, Roll and Retry have no entry in the
        // file.
        var entries = earlier.Select(a => a switch
        {
            "Pause" => "\"Pause\": {\"key\": \"J\", \"pad\": \"Start\"}",
            "Confirm" => "\"Confirm\": {\"key\": \"Enter\", \"pad\": \"Y\"}",
            _ => $"\"{a}\": {{\"key\": \"{InputBindings.DefaultKey(Enum.Parse<InputAction>(a))}\", \"pad\": \"{InputBindings.DefaultPad(Enum.Parse<InputAction>(a))}\"}}",
        });
        File.WriteAllText(PathOf, "{\"bindings\": {" + string.Join(", ", entries) + "}}");
        var b = PlayerSettings.Load(PathOf, log.Add).Bindings;
        Assert.Empty(log);
        Assert.Equal(DeviceKey.J, b.KeyOf(InputAction.Pause));
        Assert.Equal(PadButton.Y, b.PadOf(InputAction.Confirm));
        // Jump's defaults, J and Y, are already held by Pause and Confirm, so Jump is left unbound
        // and the player's choices stand. Roll and Retry meet no such clash and get their
        // defaults. Unlike a key shared within the file, this logs nothing.
        Assert.Equal(DeviceKey.None, b.KeyOf(InputAction.Jump));
        Assert.Equal(PadButton.None, b.PadOf(InputAction.Jump));
        Assert.Equal(DeviceKey.K, b.KeyOf(InputAction.Roll));
        Assert.Equal(PadButton.X, b.PadOf(InputAction.Roll));
        Assert.Equal(DeviceKey.R, b.KeyOf(InputAction.Retry));
    }

    [Fact]
    public void A_file_with_comments_and_trailing_commas_is_read_as_every_reader_reads_it_not_set_aside()
    {
        File.WriteAllText(PathOf, "// mine\n{\"musicVolume\": \"40\", \"showFps\": \"yes\", \"adBannerUnitId\": \"unit-2\",}");
        // Reading is lenient about values as well as syntax: the string "40" counts as a number
        // and "yes" as true, without a logged line.
        var s = PlayerSettings.Load(PathOf, log.Add);
        Assert.Null(s.SetAsidePath);
        Assert.Equal(40, s.MusicVolume);
        Assert.True(s.ShowFps);
        s.MasterVolume = 70;
        s.Flush();
        // JsonDocument.Parse with default options rejects comments and trailing commas, so this
        // also proves that the flush wrote plain JSON.
        using var doc = JsonDocument.Parse(File.ReadAllText(PathOf));
        Assert.Equal("unit-2", doc.RootElement.GetProperty("adBannerUnitId").GetString());
        Assert.Equal(70, doc.RootElement.GetProperty("masterVolume").GetInt32());
        Assert.Empty(log);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_as_it_is_and_never_written_over()
    {
        // One byte over the limit is enough for the load to refuse the file. The content is blank,
        // so the unchanged length afterwards shows that the flush did not replace it.
        File.WriteAllText(PathOf, new string(' ', SettingsFile.MaxBytes + 1));
        var s = PlayerSettings.Load(PathOf, log.Add);
        s.MasterVolume = 10;
        s.Flush();
        Assert.Equal(SettingsFile.MaxBytes + 1, new FileInfo(PathOf).Length);
        Assert.Null(s.SetAsidePath);
        // Load and Flush share this log, so the single line covers the refused read and the change
        // that was not saved.
        Assert.Contains("changes are not kept", Assert.Single(log));
    }

    [Fact]
    public void A_launch_override_of_fullscreen_is_not_kept_but_the_players_choice_is()
    {
        var s = PlayerSettings.Load(PathOf, log.Add);
        s.OverrideFullscreen(true);
        Assert.True(s.Fullscreen);
        // Another setting has to change, or the flush would have nothing to write. The file then
        // records fullscreen as false although the property reads true under the override.
        s.ShowFps = true;
        s.Flush();
        Assert.Contains("\"fullscreen\": false", File.ReadAllText(PathOf));
        // The override already makes Fullscreen read true. Going through false first makes the
        // next call a real choice by the player, which a fresh load must then return.
        s.SetFullscreen(false);
        s.SetFullscreen(true);
        s.Flush();
        Assert.True(PlayerSettings.Load(PathOf).Fullscreen);
    }

    [Fact]
    public void A_write_the_disk_refuses_is_logged_once_and_the_game_goes_on()
    {
        Directory.CreateDirectory(PathOf); // a folder where the file should be
        var s = PlayerSettings.Load(PathOf, log.Add);
        s.MasterVolume = 50;
        // The second flush repeats the failed write with no new change, and the third follows
        // another change. Neither may add a line or throw, so one line remains in all.
        s.Flush();
        s.Flush();
        s.MasterVolume = 40;
        s.Flush();
        Assert.Single(log);
    }
}
