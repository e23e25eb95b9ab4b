/*
 * Runs the game as a child process to check two failures: being killed while it saves, and being
 * told to play with no display. The kill test loops over one save folder, reopening the record
 * after each run and comparing it with the values before the run, after its `--set` options and
 * after the goal screen. Whatever it finds becomes the baseline for the next run, so the runs
 * depend on their order.
 */
using System.Diagnostics;
using Streetdash.EndToEnd.Tests.Harness;
using Streetdash.Engine;

namespace Streetdash.EndToEnd.Tests.Game;

/// <summary>The real executable against what the world does to it: kills at any moment, no display.</summary>
public sealed class SaveSafetyTests : IDisposable
{
    private const int Runs = 30;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("streetdash-e2e-saves-");

    private static string Game()
    {
        var dll = GameBuild.Locate();
        Assert.True(dll != null, $"streetdash.dll not found: build src/Streetdash or set {GameBuild.Variable}");
        return dll!;
    }

    [Fact]
    public void Runs_killed_at_random_moments_each_leave_a_record_with_the_old_or_the_new_values()
    {
        var dll = Game();
        var saves = Path.Combine(folder.FullName, "saves");
        var path = Path.Combine(saves, "progress.json");
        var dotnet = Tools.Find("dotnet") ?? "dotnet";
        // A fixed seed repeats the same fractions of the run length, though where a kill lands
        // still depends on the machine's speed.
        var random = new Random(20261223);
        var record = new SortedDictionary<string, int>(StringComparer.Ordinal);
        double span = double.MaxValue;
        int killed = 0;

        for (int run = 0; run < Runs; run++)
        {
            // Each run writes its number (in a key the goal screen leaves alone) and a course tally, then the goal
            // screen adds the tally to the total: two writes, and a kill may land before, between, during or after either.
            string[] args = [dll, "sim", "--save-dir", saves, "--scene", "06_GOAL", "--set", "STNUM=11", "--set", "CANST_11=5",
                "--set", $"CANST_44={run}", "--seconds", "0.2", "--json"];
            var set = new SortedDictionary<string, int>(record, StringComparer.Ordinal) { ["STNUM"] = 11, ["CANST_11"] = 5, ["CANST_44"] = run };
            // A missing key counts as 0: the first run expects TOTALCANS 0 + 5 = 5 and HIST_11 5,
            // the second 10 and still 5, as the tally only replaces a lower best.
            var goal = new SortedDictionary<string, int>(set, StringComparer.Ordinal)
            {
                ["TOTALCANS"] = set.GetValueOrDefault("TOTALCANS") + 5,
                ["HIST_11"] = Math.Max(set.GetValueOrDefault("HIST_11"), 5),
            };

            var clock = Stopwatch.StartNew();
            using (var sim = ChildProcess.Start(dotnet, args))
            {
                // The first two runs finish, to learn how long a warm run lasts; the others are killed somewhere in it.
                var wait = run < 2 ? TimeSpan.FromSeconds(60) : TimeSpan.FromSeconds(random.NextDouble() * span * 1.1);
                // If the shorter of the two timed runs took 2 s, the later waits fall between 0
                // and 2.2 s, so a few runs may end before their kill.
                bool ended = sim.WaitForExit(wait);
                if (run < 2)
                {
                    Assert.True(ended && sim.ExitCode == 0, $"run {run} did not finish:\n{sim.Output}");
                    span = Math.Min(span, clock.Elapsed.TotalSeconds);
                }
                if (!ended) killed++;
            }
            // Disposing killed the process (SIGKILL) if it was still running.

            var back = new FileKeyValueStore(path);
            Assert.True(back.SetAsidePath == null && back.SaveProblem == null, $"run {run} left a record that does not load");
            var loaded = back.Snapshot();
            bool old = Same(loaded, record), afterSet = Same(loaded, set), afterGoal = Same(loaded, goal);
            Assert.True(old || afterSet || afterGoal,
                $"run {run} left {Show(loaded)}; expected {Show(record)}, {Show(set)} or {Show(goal)}");
            // A killed run may leave any of the three states, so the next expectations start from
            // what was loaded, not from the result of a full run.
            record = new SortedDictionary<string, int>(loaded.ToDictionary(), StringComparer.Ordinal);
        }
        // Integer division makes the threshold 7 of 30; the first two runs cannot count towards
        // it, as they must finish.
        Assert.True(killed >= Runs / 4, $"only {killed} of {Runs} runs were killed: the kill moments missed the runs");
        Assert.Empty(Directory.GetFiles(saves, "*.damaged-*"));
    }

    [Theory]
    [InlineData("", "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(":2917", "nothing answers at DISPLAY=:2917")]
    public void Play_without_a_display_says_so_in_one_line_and_exits_1(string display, string expected)
    {
        var dll = Game();
        // WAYLAND_DISPLAY is blanked in both cases, so a Wayland session on the machine running
        // the test cannot give the game a window.
        using var game = ChildProcess.Start(Tools.Find("dotnet") ?? "dotnet",
            [dll, "play", "--save-dir", Path.Combine(folder.FullName, "saves"), "--quit-after", "5"],
            new Dictionary<string, string> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "" });
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), $"play was still running after 60 s:\n{game.Output}");
        Assert.True(game.ExitCode == 1, $"exit code {game.ExitCode}:\n{game.Output}");
        var line = Assert.Single(game.Output.Trim().Split('\n'));
        Assert.Contains(expected, line);
    }

    /// <summary>
    /// Equal counts plus every pair of a found in b leave no room for extra keys in b; order does
    /// not matter.
    /// </summary>
    private static bool Same(IReadOnlyDictionary<string, int> a, IReadOnlyDictionary<string, int> b) =>
        a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out var v) && v == kv.Value);

    private static string Show(IReadOnlyDictionary<string, int> r) => "{" + string.Join(", ", r.Select(kv => $"{kv.Key}={kv.Value}")) + "}";

    public void Dispose() => folder.Delete(recursive: true);
}
