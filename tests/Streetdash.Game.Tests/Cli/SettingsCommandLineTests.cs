/*
 * Checks how settings and window focus behave through the sim and play commands. The Sim helper
 * writes a script into the test's folder, runs SimCommand on it and returns the parsed report; the
 * fullscreen test works on PlayCommand.LaunchSettings directly. Tests on kept settings read them
 * back from disk or through a second run.
 */
using System.Text.Json;
using Streetdash.Cli;
using Streetdash.Engine;

namespace Streetdash.Game.Tests.Cli;

public sealed class SettingsCommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one has its own folder, removed again by
    /// Dispose.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("streetdash-cli-settings-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private JsonElement Sim(string script, params string[] args)
    {
        var file = Path.Combine(dir, "script.txt");
        File.WriteAllText(file, script);
        var output = new StringWriter();
        Assert.Equal(0, SimCommand.Run(["sim", "--script", file, "--json", .. args], output, TextWriter.Null));
        using var doc = JsonDocument.Parse(output.ToString());
        // The clone outlives the document, which is disposed on return; an element still tied to
        // it could not be read by the caller.
        return doc.RootElement.Clone();
    }

    [Fact]
    public void Settings_made_in_one_sim_are_kept_in_the_config_folder_and_shown_by_the_next()
    {
        var config = Path.Combine(dir, "config");
        // Each click takes off 10, so two clicks bring the default 100 down to 80.
        Sim("0.2 click MusicVolumeDown\n0.3 click MusicVolumeDown\n", "--scene", "19_SETTINGS", "--seconds", "0.5", "--config-dir", config);
        Assert.Contains("\"musicVolume\": 80", File.ReadAllText(Path.Combine(config, "settings.json")));
        var next = Sim("", "--scene", "19_SETTINGS", "--seconds", "0.2", "--config-dir", config);
        Assert.Equal("80%", next.GetProperty("labels").GetProperty("MusicVolume").GetString());
        // Without a config folder a sim starts from the defaults and keeps nothing.
        var fresh = Sim("0.2 click MusicVolumeDown\n", "--scene", "19_SETTINGS", "--seconds", "0.5");
        Assert.Equal("90%", fresh.GetProperty("labels").GetProperty("MusicVolume").GetString());
    }

    /// <summary>
    /// The columns are the launch flag, the state in the file and the state in effect. A null flag
    /// means none was given, so the kept state applies.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(null, true, true)]
    public void Fullscreen_flags_hold_for_one_launch_and_leave_the_kept_state_alone(bool? flag, bool kept, bool now)
    {
        File.WriteAllText(PlayerSettings.DefaultPath(dir), $"{{\"fullscreen\": {(kept ? "true" : "false")}}}");
        var settings = PlayCommand.LaunchSettings(dir, flag);
        Assert.Equal(now, settings.Fullscreen);
        Assert.Equal(kept, settings.KeptFullscreen);
        // Changing and flushing another setting writes the file, where fullscreen must still have
        // its kept value and not the launch's.
        settings.ShowFps = true;
        settings.Flush();
        Assert.Equal(kept, PlayerSettings.Load(PlayerSettings.DefaultPath(dir)).Fullscreen);
    }

    [Fact]
    public void A_sim_script_loses_and_regains_focus_and_the_report_says_the_run_is_paused()
    {
        // Focus is back at 3.5, yet the run must still be paused at 4: regaining focus does not
        // resume it.
        var paused = Sim("3 focus lost\n3.5 focus gained\n", "--scene", "04_STAGE", "--set", "STNUM=11", "--seconds", "4");
        Assert.True(paused.GetProperty("paused").GetBoolean());
        Assert.Equal(100, paused.GetProperty("runner").GetProperty("z").GetDouble(), 1);
        var running = Sim("", "--scene", "04_STAGE", "--set", "STNUM=11", "--seconds", "4");
        Assert.False(running.GetProperty("paused").GetBoolean());
    }

    [Fact]
    public void A_focus_line_that_is_neither_lost_nor_gained_is_a_usage_error()
    {
        var file = Path.Combine(dir, "bad.txt");
        File.WriteAllText(file, "1 focus away\n");
        var e = Assert.Throws<UsageException>(() => SimCommand.Run(["sim", "--script", file, "--json"], new StringWriter(), TextWriter.Null));
        Assert.Contains("bad.txt:1: focus must be 'lost' or 'gained'", e.Message);
    }
}
