using Streetdash.Engine;
using Streetdash.Game.Replays;

namespace Streetdash.Cli;

/// <summary>Replays a recorded run headless, on a scratch record, and says whether it still ends as recorded.</summary>
public static class RunCheck
{
    /// <summary>The run as the replay played it (ended where its frames end, at the latest), or null when it never began.</summary>
    public static RunRecording? Replay(RunRecording run)
    {
        var engine = GameFactory.Create(new MemoryKeyValueStore(), run.Input.Seed, true, static _ => { }, keepRuns: true);
        var keeper = RunKeeper.Of(engine)!;
        keeper.BeginReplay(run, null, keepScratch: true);
        var host = new HeadlessHost(engine, run.Input.FramesPerSecond);
        if (host.Load(RunKeeper.StageScene)) host.Run(run.Seconds + ReplayOption.AfterSeconds);
        return keeper.Replayed;
    }

    /// <summary>Whether a replay of the run ends as it did: the same way, at the same frame, with the same cans.</summary>
    public static bool Reproduces(RunRecording run, out string verdict)
    {
        var again = Replay(run);
        if (again == null)
        {
            verdict = "the replay never began";
            return false;
        }
        verdict = again.Describe();
        return again.EndsAs(run);
    }
}
