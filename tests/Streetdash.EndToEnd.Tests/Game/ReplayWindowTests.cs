/*
 * Plays a scripted run in the real window, then feeds the run file it leaves in the save folder to
 * the headless `sim` command and compares the two. The window session has to end before the files
 * are read, since the saved record supplies the expected can count and replays/11-last.run is the
 * simulator's input. The two agree when the report's asRecorded flag is true, the final scene is
 * the game-over screen and CANST_11 is equal.
 */
using System.Text.Json;
using Streetdash.EndToEnd.Tests.Harness;

namespace Streetdash.EndToEnd.Tests.Game;

/// <summary>A run played in the window is kept, and replays headless to the same end with the same cans.</summary>
public sealed class ReplayWindowTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("streetdash-e2e-replay-");

    [WindowFact]
    public void A_run_played_in_the_window_replays_headless_to_the_same_end()
    {
        var dll = GameBuild.Locate();
        Assert.True(dll != null, $"streetdash.dll not found: build src/Streetdash or set {GameBuild.Variable}");
        var saves = Directory.CreateDirectory(Path.Combine(folder.FullName, "saves")).FullName;
        File.WriteAllText(Path.Combine(saves, "progress.json"), "{\"STNUM\": 11}");
        var script = Path.Combine(folder.FullName, "run.txt");
        // Steer, drift and jump into the traffic of 1-1; the run ends in a game over.
        File.WriteAllText(script, "2.5 lstick -1 0\n3.0 lstick 0.5 0.2\n4.0 rstick 1 0\n4.1 rstick 0 0\n5.0 lstick 0.6 0.8\n5.0 rstick 0 0.8\n5.2 lstick 0 0\n5.2 rstick 0 0\n");

        using (var session = WindowSession.Start())
        {
            var game = GameWindow.Start(session, "--scene", "04_STAGE", "--save-dir", saves, "--script", script);
            game.WaitFor("scene 04_STAGE");
            game.WaitFor("scene 05_OVER", "the game-over screen the run ends on");
            game.Quit();
        }
        // Read before the simulator starts, so the expected can count comes from the window's run
        // alone.
        using var record = JsonDocument.Parse(File.ReadAllText(Path.Combine(saves, "progress.json")));
        var run = Path.Combine(saves, "replays", "11-last.run");
        Assert.True(File.Exists(run), "the window kept no run");

        using var sim = ChildProcess.Start(Tools.Find("dotnet") ?? "dotnet", [dll!, "sim", "--replay", run, "--json"]);
        Assert.True(sim.WaitForExit(TimeSpan.FromSeconds(60)), "the replay did not finish");
        Assert.True(sim.ExitCode == 0, sim.Output);
        // Cuts from the first opening brace to the last closing one, so text printed before or
        // after the report does not reach the parser; a brace in that text would spoil the cut.
        var json = sim.Output[sim.Output.IndexOf('{')..(sim.Output.LastIndexOf('}') + 1)];
        using var report = JsonDocument.Parse(json);
        var replay = report.RootElement.GetProperty("replay");
        Assert.True(replay.GetProperty("asRecorded").GetBoolean(), replay.ToString());
        Assert.Equal("05_OVER", report.RootElement.GetProperty("scene").GetString());
        Assert.Equal(record.RootElement.GetProperty("CANST_11").GetInt32(), report.RootElement.GetProperty("record").GetProperty("CANST_11").GetInt32());
    }

    public void Dispose() => folder.Delete(recursive: true);
}
