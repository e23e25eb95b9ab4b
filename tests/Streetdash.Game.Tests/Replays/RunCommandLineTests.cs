/*
 * Runs the command line in-process and checks its exit codes, its output and the run files it
 * keeps. SaveWithRun first plays a scripted run of course 11 into the test's folder; the tests
 * then replay, list, check or alter the files that leaves under "replays". The exit codes told
 * apart are 0 for success, 1 for a check that finds a stale run and 2 for a bad argument.
 */
using System.Text.Json;
using Streetdash.Engine;
using Streetdash.Game.Replays;

namespace Streetdash.Game.Tests.Replays;

public sealed class RunCommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("streetdash-runs-cli-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Gives the program its own writers, so that output and error text can be checked apart and
    /// nothing reaches the console.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = Program.Run(args, o, e);
        return (code, o.ToString(), e.ToString());
    }

    private string SaveWithRun()
    {
        var dir = folder;
        var script = Path.Combine(dir, "run.txt");
        Directory.CreateDirectory(dir);
        // Each line is a time in seconds, a stick and its two axes; the right stick is pushed at
        // 4.0 and let go at 4.1.
        File.WriteAllText(script, "2.5 lstick -1 0\n3.0 lstick 0.5 0.2\n4.0 rstick 1 0\n4.1 rstick 0 0\n");
        // As the first run in the folder it is kept both as the best and as the last, and later
        // steps use both files.
        var (code, _, err) = Run("sim", "--scene", "04_STAGE", "--set", "STNUM=11", "--script", script, "--seconds", "40", "--save-dir", dir, "--json");
        Assert.True(code == 0, err);
        return dir;
    }

    [Fact]
    public void Sim_replays_a_kept_run_to_the_same_end_and_runs_lists_and_checks_it()
    {
        var dir = SaveWithRun();
        // A start of only 0.1 seconds, enough to show that the kept best brings up a ghost. The
        // full run must still be the last one, since its replay below has to reach the game over
        // scene.
        var (_, played, _) = Run("sim", "--scene", "04_STAGE", "--set", "STNUM=11", "--seconds", "0.1", "--save-dir", dir, "--json");
        var (code, output, err) = Run("sim", "--replay", Path.Combine(dir, "replays", "11-last.run"), "--json");
        Assert.True(code == 0, err);
        using var doc = JsonDocument.Parse(output);
        var root = doc.RootElement;
        Assert.Equal("05_OVER", root.GetProperty("scene").GetString());
        Assert.Equal("REPLAY", root.GetProperty("labels").GetProperty("ReplayMark").GetString());
        // The cans come from the replayed input, as the command is given neither a save folder nor
        // a course.
        Assert.True(root.GetProperty("record").GetProperty("CANST_11").GetInt32() > 0);
        Assert.NotEqual(JsonValueKind.Null, JsonDocument.Parse(played).RootElement.GetProperty("ghost").ValueKind);

        var (listed, list, _) = Run("runs", "--save-dir", dir, "--check");
        Assert.Equal(0, listed);
        Assert.Contains("11    best", list);
        Assert.Contains("11    last", list);
        Assert.Contains("reproduces: game over at frame", list);
    }

    [Fact]
    public void A_best_that_no_longer_ends_as_recorded_is_marked_stale_and_its_ghost_shows_old_ghost()
    {
        var dir = SaveWithRun();
        var path = Path.Combine(dir, "replays", "11-best.run");
        // As if the rules had changed since: the recorded end no longer matches what the input now does.
        var run = RunFile.Load(path);
        var h = run.Header;
        // The input and ghost stay as they were and only the can count goes up by one, so a replay
        // always collects one can fewer than the header says.
        RunFile.Save(new RunRecording
        {
            Header = new RunHeader
            {
                StageCode = h.StageCode, RecordedAt = h.RecordedAt, Ending = h.Ending, Cans = h.Cans + 1, Distance = h.Distance, Content = h.Content,
            },
            Input = run.Input, Ghost = run.Ghost,
        }, path);

        var (code, list, _) = Run("runs", "--save-dir", dir, "--check");
        Assert.Equal(1, code);
        Assert.Contains("STALE: recorded game over", list);
        // The check writes its verdict into the file, which is how the listing after it can say
        // stale without checking again.
        Assert.True(RunFile.Load(path).Header.Stale);
        (_, list, _) = Run("runs", "--save-dir", dir);
        Assert.Contains("stale (old ghost)", list);

        var (_, output, _) = Run("sim", "--scene", "04_STAGE", "--set", "STNUM=11", "--seconds", "4", "--save-dir", dir, "--json");
        using var doc = JsonDocument.Parse(output);
        Assert.Equal("old ghost", doc.RootElement.GetProperty("labels").GetProperty("GhostNote").GetString());
        // A stale best still runs as the ghost; only the note beside it changes.
        Assert.NotEqual(JsonValueKind.Null, doc.RootElement.GetProperty("ghost").ValueKind);
    }

    public static TheoryData<string[], string> BadReplays => new()
    {
        { ["sim", "--replay", "/nonexistent/11-best.run", "--json"], "does not exist" },
        { ["play", "--replay", "/nonexistent/11-best.run"], "does not exist" },
    };

    [Theory]
    [MemberData(nameof(BadReplays))]
    public void A_replay_that_cannot_be_had_is_a_bad_argument(string[] args, string message)
    {
        var (code, _, err) = Run(args);
        // The same code for both commands, given before anything is simulated or played.
        Assert.Equal(2, code);
        Assert.Contains(message, err);
    }

    [Fact]
    public void A_damaged_run_file_or_one_with_a_script_cannot_be_replayed_and_is_left_alone()
    {
        var dir = SaveWithRun();
        var damaged = Path.Combine(dir, "broken.run");
        File.WriteAllText(damaged, "SDRUN but nothing else");
        var (code, _, err) = Run("sim", "--replay", damaged, "--json");
        Assert.Equal(2, code);
        Assert.Contains("not a run this build can replay", err);
        // The refusal must not remove or rename the file the user pointed to.
        Assert.True(File.Exists(damaged));

        var script = Path.Combine(dir, "run.txt");
        (code, _, err) = Run("sim", "--replay", Path.Combine(dir, "replays", "11-best.run"), "--script", script, "--json");
        // A recording brings its own input, so a script beside it would be a second source for the
        // same frames, and the pair is refused.
        Assert.Equal(2, code);
        Assert.Contains("--script", err);
    }
}
