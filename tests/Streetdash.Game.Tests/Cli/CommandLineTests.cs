/*
 * Drives the whole command line in-process: Run hands the arguments to Program.Run with two string
 * writers and returns the exit code with both texts. The tests read standard output as JSON and
 * standard error as messages for people. Exit code 0 goes with a finished run, 2 with bad
 * arguments, and 1 with a save that another copy holds. Tests that need files make their own
 * temporary file or folder and delete it in a finally block, so a failed assertion leaves nothing
 * behind.
 */
using System.Text.Json;

namespace Streetdash.Game.Tests.Cli;

public class CommandLineTests
{
    // The command line writes only to the writers it is given, so tests running in parallel never see each other's lines.
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = Program.Run(args, o, e);
        return (code, o.ToString(), e.ToString());
    }

    [Fact]
    public void Sim_reports_every_field_of_the_contract()
    {
        // Frames are seconds times frame rate: 2.5 x 30 = 75. The value given with --set must come
        // back in the record, while CANST_44, which was not set, reads 0.
        var (code, output, _) = Run("sim", "--scene", "01_TITLE", "--set", "HIST_11=9", "--seconds", "2.5", "--fps", "30", "--seed", "4", "--json");
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(output);
        var root = doc.RootElement;
        // TryGetProperty also succeeds on a JSON null, so a field with no value, such as runner on
        // the title, must still be written.
        foreach (var field in new[] { "scene", "loads", "frames", "timeScale", "record", "runner", "labels", "buttons", "sounds", "quit" })
            Assert.True(root.TryGetProperty(field, out _), $"missing {field}");
        Assert.Equal("01_TITLE", root.GetProperty("scene").GetString());
        Assert.Equal(75, root.GetProperty("frames").GetInt32());
        Assert.Equal(9, root.GetProperty("record").GetProperty("HIST_11").GetInt32());
        Assert.Equal(0, root.GetProperty("record").GetProperty("CANST_44").GetInt32());
        Assert.Equal(JsonValueKind.Null, root.GetProperty("runner").ValueKind);
        Assert.Equal("TAP TO START", root.GetProperty("labels").GetProperty("TapToStart").GetString());
        var load = root.GetProperty("loads")[0];
        Assert.Equal(0, load.GetProperty("t").GetDouble());
        Assert.Equal("01_TITLE", load.GetProperty("scene").GetString());
        Assert.False(root.GetProperty("quit").GetBoolean());
    }

    /// <summary>
    /// Game time moves by at most 0.1 s a frame. At 5 frames per second a frame is 0.2 s, so the
    /// rate is 0.1 / 0.2 = 0.5; at 1 it is 0.1 / 1 = 0.1. At 10 a frame is exactly 0.1 s, which
    /// loses nothing and is the edge where the warning stops.
    /// </summary>
    [Theory]
    [InlineData("5", "at 5 frames per second a frame is 0.2 s, but moves game time by at most 0.1 s: game time runs at 0.5 times real time")]
    [InlineData("1", "game time runs at 0.1 times real time")]
    [InlineData("10", null)]
    [InlineData("60", null)]
    public void Sim_below_ten_frames_a_second_says_that_game_time_runs_slow(string fps, string? warning)
    {
        var (code, output, error) = Run("sim", "--scene", "01_TITLE", "--seconds", "2", "--fps", fps, "--json");
        Assert.Equal(0, code);
        // Parsing the output shows that the warning went to the error writer and did not break the
        // JSON.
        using var doc = JsonDocument.Parse(output);
        if (warning == null) Assert.DoesNotContain("game time runs", error);
        else Assert.Contains(warning, error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_world_menu_offers_the_debug_screen_only_to_a_launch_with_the_debug_flag(bool debug)
    {
        string[] args = ["sim", "--scene", "02_MENU", "--seconds", "0.1", "--json"];
        var (code, output, _) = Run(debug ? [.. args, "--debug"] : args);
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(output);
        var buttons = doc.RootElement.GetProperty("buttons").EnumerateArray().Select(b => b.GetString()).ToList();
        // Manual is there with or without the flag, which shows that the menu was built; otherwise
        // a missing Debug button could just mean an empty list.
        Assert.Contains("Manual", buttons);
        Assert.Equal(debug, buttons.Contains("Debug"));
    }

    [Fact]
    public void Sim_reports_a_load_of_a_scene_not_built_yet_as_the_load_asked_for()
    {
        var script = Path.GetTempFileName();
        File.WriteAllText(script, "0.5 press\n");
        try
        {
            var (code, output, _) = Run("sim", "--script", script, "--seconds", "3", "--json");
            Assert.Equal(0, code);
            using var doc = JsonDocument.Parse(output);
            var root = doc.RootElement;
            var loads = root.GetProperty("loads").EnumerateArray().Select(l => l.GetProperty("scene").GetString()).ToList();
            // The load counts as soon as it is asked for, so the scene must be in the list whether
            // or not the report also carries an error.
            if (!loads.Contains("18_EU")) Assert.Fail("the title never asked for the consent screen");
            // The title's tap sound comes first; the next screen starts its music after it.
            var sounds = root.GetProperty("sounds").EnumerateArray().ToList();
            // The press is scripted at 0.5 s, and the range leaves room for the frame in which it
            // is taken up.
            Assert.InRange(sounds[0].GetProperty("t").GetDouble(), 0.49, 0.52);
            if (root.TryGetProperty("error", out var error)) Assert.Contains("18_EU", error.GetString());
        }
        finally
        {
            File.Delete(script);
        }
    }

    /// <summary>
    /// Each row pairs arguments with a part of the expected message. The limits are tried just past
    /// their edge: 86400.5 against 86400 seconds. For courses the last seed is the first plus the
    /// count minus one, so with two seeds the first can be at most 2147483647 - 1 = 2147483646
    /// before the last one leaves the int range. The rows that use /etc/passwd need a system where
    /// that path is a file.
    /// </summary>
    [Theory]
    [InlineData(new[] { "dance" }, "unknown command 'dance'")]
    [InlineData(new[] { "sim", "--fps", "zero" }, "--fps takes a whole number")]
    [InlineData(new[] { "sim", "--fps", "0" }, "--fps must be between 1 and 1000")]
    [InlineData(new[] { "sim", "--seconds", "-2" }, "--seconds takes")]
    [InlineData(new[] { "sim", "--set", "STNUM" }, "--set takes KEY=VALUE")]
    [InlineData(new[] { "sim", "--set", "STNUM=eleven" }, "must be a whole number")]
    [InlineData(new[] { "sim", "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "sim", "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "sim", "--script", "/nonexistent/run.txt" }, "does not exist")]
    [InlineData(new[] { "play", "--size", "big" }, "--size takes WIDTHxHEIGHT")]
    [InlineData(new[] { "play", "--screenshot", "soon:x.png" }, "is not a time")]
    [InlineData(new[] { "play", "--quit-after", "0" }, "--quit-after takes")]
    [InlineData(new[] { "sim", "--seconds", "1e12" }, "--seconds takes at most 86400 seconds")]
    [InlineData(new[] { "sim", "--seconds", "86400.5" }, "--seconds takes at most 86400 seconds")]
    [InlineData(new[] { "courses", "--seed", "2147483647", "--seeds", "2" }, "--seed can be at most 2147483646")]
    [InlineData(new[] { "help", "dance" }, "unknown command 'dance'")]
    [InlineData(new[] { "sim", "--set", "HIST11=4" }, "'HIST11' is not a key of the progress record")]
    [InlineData(new[] { "sim", "--set", "stnum=4" }, "(did you mean 'STNUM'?)")]
    [InlineData(new[] { "sim", "--config-dir", "/etc/passwd" }, "--config-dir: '/etc/passwd' is a file, not a folder")]
    [InlineData(new[] { "play", "--config-dir", "" }, "--config-dir: the folder's name is empty")]
    [InlineData(new[] { "runs", "--save-dir", "/etc/passwd" }, "--save-dir: '/etc/passwd' is a file, not a folder")]
    [InlineData(new[] { "runs", "--save-dir", "/nonexistent/streetdash" }, "--save-dir: folder '/nonexistent/streetdash' does not exist")]
    [InlineData(new[] { "runs", "--save-dir", "" }, "--save-dir: the folder's name is empty")]
    public void Bad_arguments_exit_2_with_one_line_naming_the_problem(string[] args, string expected)
    {
        var (code, _, err) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(expected, err);
        // Trim drops the final line break, so a second element after the split would be a second
        // line of text, such as a usage text or a stack trace.
        Assert.Single(err.Trim().Split('\n'));
    }

    [Fact]
    public void A_bad_script_line_exits_2_naming_the_file_and_line()
    {
        var script = Path.GetTempFileName();
        // The first line is valid and the second is not, so the expected :2: shows that lines
        // count from 1 and that the message points at the bad line, not at the start of the
        // script.
        File.WriteAllText(script, "0 press\n1 wiggle\n");
        try
        {
            var (code, _, err) = Run("sim", "--script", script, "--json");
            Assert.Equal(2, code);
            Assert.Contains(script + ":2: unknown event 'wiggle'", err);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void Sim_with_a_save_dir_keeps_the_record_across_runs()
    {
        var dir = Directory.CreateTempSubdirectory("streetdash-sim-").FullName;
        try
        {
            Run("sim", "--save-dir", dir, "--set", "TOTALCANS=12", "--seconds", "0.1", "--json");
            // No --set this time: the 12 can come only from what the first run left in the folder.
            // The first run must also have let go of the save, or this one would be refused as in
            // use.
            var (_, output, _) = Run("sim", "--save-dir", dir, "--seconds", "0.1", "--json");
            using var doc = JsonDocument.Parse(output);
            Assert.Equal(12, doc.RootElement.GetProperty("record").GetProperty("TOTALCANS").GetInt32());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Paths_that_cannot_serve_exit_2_with_one_line_naming_them()
    {
        var dir = Directory.CreateTempSubdirectory("streetdash-paths-").FullName;
        try
        {
            var file = Path.Combine(dir, "a-file");
            File.WriteAllText(file, "");
            var huge = Path.Combine(dir, "huge.txt");
            // 10 << 20 is 10,485,760 characters, and the first line adds 8 more, so the file is
            // just over 10 MB whether a megabyte is counted as 1,000,000 or 1,048,576 bytes.
            File.WriteAllText(huge, "0 press\n" + new string('#', 10 << 20));
            // The third case asks for a folder beneath a plain file. That path does not exist yet,
            // so it gets past a check for an existing file and fails when the folder is made, with
            // a message of its own.
            var cases = new List<(string[] Args, string Expected)>
            {
                (["sim", "--save-dir", file], "--save-dir: '" + file + "' is a file, not a folder"),
                (["play", "--save-dir", file], "is a file, not a folder"),
                (["sim", "--save-dir", Path.Combine(file, "saves")], "--save-dir: cannot make the folder"),
                (["sim", "--script", huge], "is larger than 10 MB"),
                (["sim", "--script", dir], "is a folder, not a file"),
            };
            foreach (var (args, expected) in cases)
            {
                var (code, _, err) = Run(args);
                // The message names the arguments, since a plain comparison of codes would not
                // tell which case of the loop failed.
                Assert.True(code == 2, $"{string.Join(' ', args)} gave {code}: {err}");
                Assert.Contains(expected, err);
                Assert.Single(err.Trim().Split('\n'));
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Version_and_help_for_every_command_print_and_exit_0()
    {
        var (code, output, err) = Run("--version");
        Assert.Equal(0, code);
        Assert.Matches(@"^streetdash \d+\.\d+", output);
        Assert.Empty(err);
        // Help wins wherever it stands: after a command, after options with values, and even after
        // options with no command before them. It prints to standard output and leaves standard
        // error empty.
        foreach (var args in new string[][] { ["help"], ["--help"], ["-h"], ["play", "--help"], ["--scene", "02_MENU", "--help"], ["sim", "--seed", "3", "--help"], ["courses", "-h"], ["bench", "--help"], ["help", "sim"] })
        {
            (code, output, err) = Run(args);
            Assert.True(code == 0, $"{string.Join(' ', args)} gave {code}: {err}");
            Assert.StartsWith("usage: streetdash", output);
            Assert.Empty(err);
        }
        // The loop accepts a general usage text for each command; these two lines require the help
        // of sim and courses to list their own options.
        Assert.Contains("--seconds S", Run("sim", "--help").Out);
        Assert.Contains("--seeds K", Run("courses", "--help").Out);
    }

    [Fact]
    public void Sim_on_a_save_another_copy_holds_exits_1_naming_it()
    {
        var dir = Directory.CreateTempSubdirectory("streetdash-held-").FullName;
        try
        {
            // The lock is taken by the test's own process, so the pid in the message must be this
            // process's id. It is held until the using block ends, which covers the whole sim run.
            using (Streetdash.Engine.FileKeyValueStore.OpenLocked(Path.Combine(dir, "progress.json")))
            {
                var (code, output, err) = Run("sim", "--save-dir", dir, "--seconds", "0.1", "--json");
                Assert.Equal(1, code);
                // The refusal comes before any report: even with --json, standard output stays
                // empty.
                Assert.Empty(output);
                Assert.Equal($"streetdash: this save is in use by another running copy (pid {Environment.ProcessId})", err.Trim());
            }
            // Without a save folder nothing is locked: a second sim always runs.
            Assert.Equal(0, Run("sim", "--seconds", "0.1", "--json").Code);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_save_that_cannot_be_written_never_stops_the_game()
    {
        var dir = Directory.CreateTempSubdirectory("streetdash-blocked-").FullName;
        try
        {
            // A folder where the record should be: no write can replace it, root or not.
            Directory.CreateDirectory(Path.Combine(dir, "progress.json"));
            // The goal screen adds the stage's 5 cans to a total that starts at 0, so a 5 in the
            // report shows that the game went on with the record in memory although it could not
            // be saved.
            var (code, output, err) = Run("sim", "--save-dir", dir, "--scene", "06_GOAL", "--set", "STNUM=11", "--set", "CANST_11=5", "--seconds", "0.5", "--json");
            Assert.Equal(0, code);
            using var doc = JsonDocument.Parse(output);
            Assert.Equal(5, doc.RootElement.GetProperty("record").GetProperty("TOTALCANS").GetInt32());
            // Single takes a filter here: other lines may appear on standard error, but exactly
            // one may speak of progress.json, so a failed save is not reported again at each later
            // try.
            Assert.Contains("progress.json is a folder, not a file", Assert.Single(err.Trim().Split('\n'), l => l.Contains("progress.json")));
            // The failed write must leave what stands at the path alone, not delete it to make
            // room.
            Assert.True(Directory.Exists(Path.Combine(dir, "progress.json")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_total_at_the_largest_count_stays_there_after_a_goal()
    {
        // The total starts at int.MaxValue and the goal adds 5. Plain int addition would wrap to
        // -2147483644, so the sum has to stop at the limit.
        var (code, output, _) = Run("sim", "--scene", "06_GOAL", "--set", "STNUM=11", "--set", "CANST_11=5", "--set", "TOTALCANS=2147483647", "--seconds", "0.5", "--json");
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(output);
        var record = doc.RootElement.GetProperty("record");
        Assert.Equal(int.MaxValue, record.GetProperty("TOTALCANS").GetInt32());
        // The stage's own count is still stored when the total has no room left.
        Assert.Equal(5, record.GetProperty("HIST_11").GetInt32());
    }
}
