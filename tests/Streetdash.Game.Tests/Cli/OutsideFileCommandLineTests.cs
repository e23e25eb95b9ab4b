/*
 * Sets up files and folders that a command cannot use as they are, runs the command in-process
 * through Run, and checks the exit code and the message. An unknown scene or an unusable lock
 * gives 1 and an unreadable script gives 2, while faulty settings are reported and the run still
 * ends with 0.
 */
using System.Text.Json;
using Streetdash.Engine;

namespace Streetdash.Game.Tests.Cli;

/// <summary>What the commands do with files and folders they did not make: they say so in one line and the exit code tells.</summary>
public sealed class OutsideFileCommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has a folder of its own,
    /// which Dispose removes afterwards.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("streetdash-outside-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = Program.Run(args, o, e);
        return (code, o.ToString(), e.ToString());
    }

    [Fact]
    public void Sim_exits_1_when_its_scene_is_unknown_and_still_reports_it()
    {
        var (code, output, _) = Run("sim", "--scene", "NOPE", "--seconds", "0.5", "--json");
        Assert.Equal(1, code);
        // The exit code reports the failure, but standard output must still hold valid JSON with
        // the reason in its error field.
        Assert.Contains("unknown scene", JsonDocument.Parse(output).RootElement.GetProperty("error").GetString());
    }

    [Fact]
    public void A_save_whose_lock_path_is_a_folder_is_not_played_and_the_line_says_why()
    {
        Directory.CreateDirectory(Path.Combine(dir, SaveLock.FileName));
        var (code, _, err) = Run("sim", "--save-dir", dir, "--seconds", "0.1", "--json");
        Assert.Equal(1, code);
        Assert.Contains($"{SaveLock.FileName} is a folder, not a file", Assert.Single(err.Trim().Split('\n')));
        // No record file may appear: the run was refused before it wrote a save it had not locked.
        Assert.False(File.Exists(Path.Combine(dir, "progress.json")));
    }

    [Fact]
    public void A_script_that_is_not_UTF_8_is_a_bad_argument()
    {
        var script = Path.Combine(dir, "run.txt");
        // In UTF-8 the byte 0xE9 opens a three-byte sequence, so the line break after it makes the
        // text invalid. It stands after the #, which shows that the whole file is checked, not
        // just the event.
        File.WriteAllBytes(script, [.. "0 key Escape down # caf"u8, 0xE9, .. "\n"u8]);
        var (code, _, err) = Run("sim", "--script", script, "--seconds", "0.1", "--json");
        Assert.Equal(2, code);
        Assert.Contains($"--script: '{script}' is not UTF-8 text", Assert.Single(err.Trim().Split('\n')));
    }

    [Fact]
    public void The_settings_folder_given_is_the_only_settings_file_read()
    {
        File.WriteAllText(Path.Combine(dir, "settings.json"), """{"adApplicationId": "\udc00", "masterVolum": 40}""");
        var (code, _, err) = Run("sim", "--config-dir", dir, "--seconds", "0.1", "--json");
        Assert.Equal(0, code);
        var file = Path.Combine(dir, "settings.json");
        // The bad text is skipped with a line, the misspelt key named, both from the folder's file.
        Assert.Contains($"settings file {file}: \"adApplicationId\" holds text that is not valid; it is ignored", err);
        Assert.Contains($"settings file {file}: unknown key \"masterVolum\" is ignored", err);
    }
}
