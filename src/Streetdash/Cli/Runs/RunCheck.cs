using Streetdash.Engine;
using Streetdash.Game.Replays;

namespace Streetdash.Cli;

/// <summary>Replays a recorded run headless, on a scratch record, and says whether it still ends as recorded.</summary>
public static class RunCheck
{
    /// <summary>The run as the replay played it, or null when the replay never ended (a run left by quitting).</summary>
    public static RunRecording? Replay(RunRecording run, out bool stillRunning)
    {
        var engine = GameFactory.Create(new MemoryKeyValueStore(), run.Input.Seed, true, static _ => { }, keepRuns: true);
        var keeper = RunKeeper.Of(engine)!;
        keeper.BeginReplay(run, null, keepScratch: true);
        var host = new HeadlessHost(engine, run.Input.FramesPerSecond);
        if (host.Load(RunKeeper.StageScene)) host.Run(run.Seconds + ReplayOption.AfterSeconds);
        stillRunning = keeper.Recording;
        return keeper.Replayed;
    }

    /// <summary>Whether a replay of the run ends as it did: the same way, at the same frame, with the same cans.</summary>
    public static bool Reproduces(RunRecording run, out string verdict)
    {
        var again = Replay(run, out bool stillRunning);
        if (again == null)
        {
            // A run left by closing the game has no end to meet: it reproduces if it is still going at its length.
            bool ok = run.Header.Ending == RunEnding.Left && stillRunning;
            verdict = ok ? "still running at its end, as recorded" : "the replay never ended";
            return ok;
        }
        verdict = $"{Describe(again)}";
        return again.Header.Ending == run.Header.Ending && again.Header.Cans == run.Header.Cans && again.Frames == run.Frames;
    }

    /// <summary>"over at frame 924 with 3 cans".</summary>
    public static string Describe(RunRecording run) =>
        $"{EndingName(run.Header.Ending)} at frame {run.Frames} with {run.Header.Cans} can{(run.Header.Cans == 1 ? "" : "s")}";

    public static string EndingName(RunEnding ending) => ending switch
    {
        RunEnding.Goal => "goal",
        RunEnding.Over => "game over",
        _ => "left",
    };
}
