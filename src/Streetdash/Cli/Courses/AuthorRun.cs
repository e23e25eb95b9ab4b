using Streetdash.Content.Courses;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Replays;
using Streetdash.Game.Run;

namespace Streetdash.Cli;

/// <summary>
/// A course's author's run: a run file as the game records them, kept beside the course file (built into the
/// tools for the built-in courses). It is made by playing the way with the most cans the reachability search finds through
/// the game's own recorder, and `courses check` replays it to see it still reaches the goal.
/// </summary>
public static class AuthorRun
{
    /// <summary>Run files larger than this are not read (a run of a course is a few KB).</summary>
    private const int SizeLimit = 4 << 20;

    /// <summary>The run's file name: the one the course line names, else the course file's own name with ".run".</summary>
    public static string NameOf(CourseTarget target) =>
        target.File.AuthorRun ?? Path.GetFileNameWithoutExtension(target.File.FileName) + ".run";

    /// <summary>Where a course on disk keeps its run: in the course file's folder.</summary>
    public static string PathOf(CourseTarget target) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(target.Name)) ?? ".", NameOf(target));

    /// <summary>Whether the target is one of the game's own twelve, whose run is built in.</summary>
    public static bool IsBuiltIn(CourseTarget target) =>
        target.Code is { } code && ReferenceEquals(CourseTemplates.Find(LoaderStage.TemplatePath(code, 0)!), target.File);

    /// <summary>The run's bytes, or null when the course has none (or it cannot be read: <paramref name="problem"/> says why).</summary>
    public static byte[]? Find(CourseTarget target, out string? problem)
    {
        problem = null;
        if (IsBuiltIn(target)) return BuiltIn(NameOf(target));
        var read = SmallFile.Read(PathOf(target), SizeLimit);
        if (read.Status == SmallFileStatus.Read) return read.Content.ToArray();
        if (read.Status != SmallFileStatus.Missing) problem = $"cannot read the author's run {PathOf(target)}: {read.Reason}";
        return null;
    }

    private static byte[]? BuiltIn(string fileName)
    {
        using var stream = typeof(AuthorRun).Assembly.GetManifestResourceStream(fileName);
        if (stream == null) return null;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>Replays the run on the course headless, on a scratch record: the run as replayed, or null when it never ended.</summary>
    public static RunRecording? Replay(CourseTarget target, RunRecording run)
    {
        var engine = GameFactory.Create(new MemoryKeyValueStore(), run.Input.Seed, true, static _ => { }, keepRuns: true);
        CourseStage.Install(engine, target.File, target.Code ?? 11);
        var keeper = RunKeeper.Of(engine)!;
        keeper.BeginReplay(run, null, keepScratch: true);
        var host = new HeadlessHost(engine, run.Input.FramesPerSecond);
        if (host.Load(RunKeeper.StageScene)) host.Run(run.Seconds + ReplayOption.AfterSeconds);
        return keeper.Replayed;
    }

    /// <summary>
    /// Records a run of the course through the game's recorder, launched with <paramref name="seed"/>: the way with
    /// the most cans on the seed the run draws, played on the sticks. Null when no way reaches the goal, or when the
    /// engine's run did not end at the goal (the model and the engine disagree: <paramref name="problem"/> says where).
    /// </summary>
    public static RunRecording? Record(CourseTarget target, int seed, ReachSettings settings, out string? problem)
    {
        problem = null;
        int code = target.Code ?? 11;
        var store = new MemoryKeyValueStore();
        store.SetInt(ProgressKeys.STNUM, code);
        store.SetInt(ProgressKeys.INNUM, 0);
        var engine = GameFactory.Create(store, seed, true, static _ => { }, keepRuns: true);
        CourseStage.Install(engine, target.File, code);
        // The run draws its own seed from the game's source as the stage loads: the same draw on a twin source.
        int runSeed = new RandomSource(seed).Range(int.MaxValue);
        var route = CourseReach.MostCans(CourseStage.Of(target.File, code), settings with { Seed = runSeed });
        if (route == null) { problem = $"no way reaches the goal on seed {runSeed}"; return null; }
        engine.LoadSceneNow(RunKeeper.StageScene);
        var played = RouteReplay.Play(engine, route.Inputs);
        var run = RunKeeper.Of(engine)!.Last;
        if (!played.Goal || run == null || run.Header.Ending != RunEnding.Goal)
        {
            problem = $"the way found on seed {runSeed} ends at z {played.Z:0} in the engine, not at the goal";
            return null;
        }
        if (run.Input.Seed != runSeed) { problem = $"the run drew seed {run.Input.Seed}, not {runSeed}"; return null; }
        return run;
    }
}
