using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;
using Streetdash.Game.Settings;

namespace Streetdash.Game.Replays;

/// <summary>
/// Records every run and replays recorded ones. A run begins when the stage scene loads for a stage code and lasts,
/// through the intermissions of a challenge, until the game-over or goal screen loads (or anything else, which leaves
/// it). Its random source starts from a seed of its own, so the input of every frame plays it again exactly. The last
/// run of each stage code is kept as "replays/CODE-last.run" in the save folder, its best as "CODE-best.run": the run
/// that raised the stage's best can count, or while the stage has none, the run that got furthest.
/// </summary>
public sealed class RunKeeper : IRunTap
{
    public const string StageScene = SceneNames.Stage;
    public const string InterScene = SceneNames.Inter;
    public const string GoalScene = SceneNames.Goal;
    public const string OverScene = SceneNames.Over;

    private readonly GameEngine engine;
    private readonly SwitchableStore store;
    private readonly string? folder;
    private readonly Action<string> log;
    private readonly RunRecorder<GhostSample> recorder;
    private readonly Dictionary<int, RunRecording?> bests = new();
    // The keys the pause takes (retry acts only in the pause) are no part of a run.
    private static readonly uint PauseKeys = RunInput.Bit(Key.Escape) | RunInput.Bit(Key.Pause) | RunInput.Bit(Key.Retry);

    // The run being recorded.
    private bool beginPending;
    private int code, challengeIndex, seed, fps;
    private float startTimeScale;
    private IReadOnlyDictionary<string, int> startRecord = new Dictionary<string, int>();
    private DateTime startedAt;
    private int legsDone;
    private float legMaxZ;
    private GameObject? runner;
    private Animator? runnerMotion;
    private PlayerMove? runnerMove;
    private Gui_GetSoda? counter;

    // The replay.
    private RunRecording? pendingReplay;
    private RunRecording? replay;
    private string? leaveTo;
    private int replayFrame;
    private bool replayRunEnded;
    private bool leaving;
    private bool escapeWasDown;
    private bool keepScratch;
    private bool holdEscape;
    private bool replayHeld;
    private int targetBeforeReplay;
    private bool dropped;

    /// <param name="engine">The engine; the keeper makes itself its <see cref="GameEngine.Tap"/>.</param>
    /// <param name="store">The engine's record, switched to a scratch one during replays.</param>
    /// <param name="saveFolder">The save folder ("replays" goes under it), or null to keep runs in memory only.</param>
    /// <param name="content">The fingerprint of the content runs are played on (kept in each run file).</param>
    public RunKeeper(GameEngine engine, SwitchableStore store, string? saveFolder, Action<string>? log = null,
        int capacity = RunRecorder<GhostSample>.DefaultCapacity, string content = "")
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!ReferenceEquals(engine.Store, store)) throw new ArgumentException("the keeper must switch the engine's own store", nameof(store));
        this.engine = engine;
        this.store = store;
        folder = saveFolder == null ? null : Path.Combine(saveFolder, "replays");
        this.log = log ?? engine.Log;
        // Temporary files of copies killed while keeping a run go first.
        if (folder != null) AtomicFile.RemoveLeftoversIn(folder, "*.run");
        recorder = new RunRecorder<GhostSample>(capacity);
        Content = content;
        engine.Tap = this;
    }

    /// <summary>The keeper of an engine, or null when runs are not kept.</summary>
    public static RunKeeper? Of(GameEngine engine) => engine.Tap as RunKeeper;

    /// <summary>Whether the best run of the course plays beside the player (the player's setting "Ghost").</summary>
    public bool GhostEnabled
    {
        get => GameSettings.Of(engine).Ghost;
        set => GameSettings.Of(engine).Ghost = value;
    }

    /// <summary>The fingerprint of the content this build plays on, kept in every run file.</summary>
    public string Content { get; }

    /// <summary>The run that ended last (not a replay).</summary>
    public RunRecording? Last { get; private set; }

    /// <summary>The run a replay played, recorded again, once it ended: compare it with the file to see it reproduce.</summary>
    public RunRecording? Replayed { get; private set; }

    /// <summary>The run the last replay played (as recorded), from its start on.</summary>
    public RunRecording? ReplayedFrom { get; private set; }

    /// <summary>The last replay's run was recorded on content other than this build's.</summary>
    public bool ReplayOnOtherContent { get; private set; }

    /// <summary>How the last replay's end differed from the recorded one, or null (as recorded, or not ended yet).</summary>
    public string? ReplayDiffers { get; private set; }

    /// <summary>A replay is running (or waits for the stage to load).</summary>
    public bool Replaying => replay != null || pendingReplay != null;

    /// <summary>
    /// The assists of the run being played or the one that ended last: a run takes them from the settings when it
    /// starts, a replay from its file, so a change in the settings waits for the next run.
    /// </summary>
    public RunAssists Assists { get; private set; } = RunAssists.None;

    /// <summary>A run is being recorded.</summary>
    public bool Recording => recorder.Recording;

    /// <summary>Path of the last or best run file of a stage code, or null in memory only.</summary>
    public string? FileFor(int stageCode, bool best) =>
        folder == null ? null : Path.Combine(folder, $"{stageCode}-{(best ? "best" : "last")}.run");

    /// <summary>The best run of a stage code, read from its file once (a damaged file is set aside), or null.</summary>
    public RunRecording? BestFor(int stageCode)
    {
        if (bests.TryGetValue(stageCode, out var known)) return known;
        var path = FileFor(stageCode, best: true);
        var run = path == null ? null : RunFile.TryLoad(path, log);
        // A file of another stage's run under this stage's name is no best of this stage.
        if (run != null && run.Header.StageCode != stageCode)
        {
            RunFile.SetAside(path!, $"holds a run of stage {run.Header.StageCode}, not {stageCode}", log);
            run = null;
        }
        bests[stageCode] = run;
        return run;
    }

    /// <summary>The ghost of a course: the best run of the stage code and which of its courses matches the challenge index.</summary>
    public (RunRecording Run, int Leg)? GhostFor(int stageCode, int index)
    {
        if (!ProgressRecord.IsStageCode(stageCode)) return null;
        var best = BestFor(stageCode);
        if (best == null) return null;
        int leg = ProgressRecord.IsChallengeCode(stageCode) ? index - best.Header.ChallengeIndex : 0;
        if (leg < 0 || leg >= best.Legs.Count || best.Legs[leg].Frames == 0) return null;
        return (best, leg);
    }

    /// <summary>
    /// Replays a run from the next load of the stage scene: its seed, its record in a scratch copy, its input frame by
    /// frame. Escape leaves it for <paramref name="leaveScene"/> (null: Escape is not watched). Once its end screen has
    /// started, the player's record is back in use, unless <paramref name="keepScratch"/> keeps the scratch record
    /// (a headless replay that reports what the replay wrote).
    /// </summary>
    public void BeginReplay(RunRecording run, string? leaveScene, bool keepScratch = false)
    {
        ArgumentNullException.ThrowIfNull(run);
        pendingReplay = run;
        leaveTo = leaveScene;
        this.keepScratch = keepScratch;
    }

    /// <summary>Replays the run that ended last at once (the goal and game-over screens' "Replay").</summary>
    public bool ReplayLast(string leaveScene)
    {
        if (Last == null || Replaying) return false;
        BeginReplay(Last, leaveScene);
        engine.Scenes.Load(StageScene);
        return true;
    }

    /// <summary>The application is closing: a run still going is kept as left (a replay's is only dropped: it did not end).</summary>
    public void Close()
    {
        if (!recorder.Recording) return;
        if (replay != null) recorder.Cancel();
        else EndRun(RunEnding.Left);
    }

    public void BeforeLoad(string scene)
    {
        holdEscape = leaving;
        if (leaving) FinishReplay();
        // A load the player asked for on the pause of a replay (its RETRY, its COURSES): the replay is left, and the
        // replayed course is the player's to play, never a live run under the replay's mark.
        else if (replay != null && engine.Paused) LeaveReplayFor(scene);
        if (pendingReplay != null)
        {
            // A replay starts with the stage; any other load asked for at the same time wins and the replay is off.
            if (scene == StageScene) StartReplay();
            else pendingReplay = null;
        }

        if (recorder.Recording)
        {
            string from = engine.Scene.Name;
            if (from == StageScene)
            {
                recorder.EndSection();
                if (scene is InterScene or GoalScene) legsDone++;
            }
            bool goesOn = (from == StageScene && scene == InterScene) || (from == InterScene && scene == StageScene);
            if (!goesOn) EndRun(scene switch
            {
                OverScene => RunEnding.Over,
                GoalScene => RunEnding.Goal,
                // The stage again: the quick retry after a death, or the pause's retry, which leaves the run.
                StageScene when runnerMove is { HIT_TRIGGER_ENTER_CHK: true } => RunEnding.Over,
                _ => RunEnding.Left,
            });
        }
        // A run begins with the stage, but never midway through a challenge whose run was dropped.
        if (!recorder.Recording && scene == StageScene && engine.Scene.Name != InterScene) BeginRun();
        runner = null;
        runnerMotion = null;
        runnerMove = null;
        counter = null;
    }

    public void AfterLoad()
    {
        // The Escape that left a replay was hidden from the replayed frame; the screen it leads to must not take it.
        if (holdEscape) RunInput.SetHeldOverLoad(engine.Input, RunInput.HeldOverLoad(engine.Input) | RunInput.Bit(Key.Escape));
        holdEscape = false;
        if (replay != null) ReplayMarks.Mark(engine.Scene, Note());
        if (beginPending)
        {
            beginPending = false;
            if (replay != null) RunInput.SetHeldOverLoad(engine.Input, replay.Input.HeldAtStart);
            recorder.Begin(engine.Input);
        }
        if (recorder.Recording && engine.Scene.Name == StageScene)
        {
            recorder.BeginSection();
            legMaxZ = 0;
            runner = engine.Scene.FindWithTag(Tags.Player);
            runnerMotion = runner?.GetComponentInChildren<Animator>();
            runnerMove = runner?.GetComponent<PlayerMove>();
            counter = FindCounter(engine.Scene);
        }
    }

    public void BeforeFrame()
    {
        var input = engine.Input;
        if (replay != null && !leaving)
        {
            if (leaveTo != null)
            {
                bool escape = RunInput.IsWritten(input, Key.Escape);
                if (escape && !escapeWasDown) LeaveReplay();
                escapeWasDown = escape;
            }
            // Its frames have run out with the run still going: it was left there, and the replay stops there too.
            if (!replayRunEnded && replayFrame >= replay.Frames && recorder.Recording) HoldAtEnd();
            // The pause key still pauses a replay: paused frames are no frames of the run, and it goes on where it stood.
            RunInput.Put(input, !replayRunEnded && replayFrame < replay.Frames ? replay.Input.Inputs[replayFrame] : default, RunInput.Bit(Key.Pause));
        }
        // A pause is no part of a run (its frames are not recorded), so the keys that pause in the stage are not kept.
        recorder.TakeInput(input, engine.Scene.Name == StageScene ? PauseKeys : 0);
    }

    public void AfterFrame()
    {
        if (recorder.Recording)
        {
            if (fps == 0) fps = FramesPerSecondNow();
            if (runner != null && !runner.IsDestroyed)
            {
                var at = runner.Position;
                if (at.Z > legMaxZ) legMaxZ = at.Z;
                recorder.EndFrame(GhostSample.From(at, Pose(runnerMotion), runnerMotion?.Speed ?? 1f));
            }
            else recorder.EndFrameHolding();
        }
        // The buffers stop the recording as a frame's input is taken: said once, and the run is dropped whole.
        if (recorder.Overflowed && !dropped)
        {
            dropped = true;
            log($"run of stage {code} is longer than {recorder.Capacity / 3600} minutes of frames; it is not kept");
            recorder.Cancel();
        }
        if (replay != null)
        {
            // Asked for last in the frame, so no load the replayed frame asked for takes its place.
            if (leaving) engine.Scenes.Load(leaveTo!);
            else if (replayRunEnded && !replayHeld) FinishReplay();
            else if (!replayRunEnded) replayFrame++;
        }
    }

    private void BeginRun()
    {
        code = store.GetInt(ProgressKeys.STNUM);
        if (!ProgressRecord.IsStageCode(code)) return;
        challengeIndex = store.GetInt(ProgressKeys.INNUM);
        // The run's own seed: drawn from the game's source, or the replayed run's, so its draws come again.
        seed = replay?.Input.Seed ?? engine.Random.Range(int.MaxValue);
        Assists = replay?.Header.Assists ?? GameSettings.Of(engine).Assists;
        engine.Random.Reseed(seed);
        startTimeScale = engine.Time.TimeScale;
        startRecord = store.Snapshot();
        startedAt = DateTime.UtcNow;
        legsDone = 0;
        fps = 0;
        dropped = false;
        beginPending = true;
    }

    private void EndRun(RunEnding ending)
    {
        var (inputs, ghost, legs) = recorder.Finish();
        int cans = ending == RunEnding.Left && counter != null ? counter.GETSODA_CNT : store.GetInt(ProgressRecord.CanTallyKey(code));
        int best = store.GetInt(ProgressRecord.BestKey(code));
        bool finished = ending == RunEnding.Goal;
        var run = new RunRecording
        {
            Header = new RunHeader
            {
                StageCode = code,
                ChallengeIndex = challengeIndex,
                Colour = ColourOf(startRecord),
                DriftSound = startRecord.TryGetValue(ProgressKeys.MOVESOUND, out var drift) ? drift : 0,
                RecordedAt = startedAt,
                Ending = ending,
                // A tally below 0 comes only from a record edited by hand; a run has none.
                Cans = Math.Max(0, cans),
                Distance = legsDone * RunRecording.LegLength + (finished ? 0 : legMaxZ),
                // The goal screen raises the best exactly so: above 0 and above the stored best.
                RaisedBest = finished && cans > 0 && cans > best,
                Content = Content,
                Assists = Assists,
            },
            Input = new InputRecording
            {
                Seed = seed,
                FramesPerSecond = fps > 0 ? fps : FramesPerSecondNow(),
                StartTimeScale = startTimeScale,
                HeldAtStart = recorder.HeldAtStart,
                StartRecord = startRecord,
                Sections = legs,
                Inputs = inputs,
            },
            Ghost = ghost,
        };
        if (replay != null)
        {
            Replayed = run;
            replayRunEnded = true;
            if (!run.EndsAs(replay))
            {
                ReplayDiffers = $"did not end as recorded: recorded {replay.Describe()}, now {run.Describe()}";
                log($"the replay of stage {replay.Header.StageCode} {ReplayDiffers}");
            }
            return;
        }
        Last = run;
        Keep(run, best: false);
        var stored = BestFor(code);
        if (Beats(run, stored, best))
        {
            bests[code] = run;
            Keep(run, best: true);
        }
    }

    /// <summary>
    /// Whether a run takes the place of the stored best: there is none kept (whatever the best can count says: a save
    /// from before runs were kept, a best file set aside), it raised the best can count, or the stage has no best
    /// count yet and the run got further than a stored run that did not raise one either. A run left before its end
    /// counts for nothing.
    /// </summary>
    public static bool Beats(RunRecording run, RunRecording? stored, int bestCount)
    {
        if (run.Frames == 0 || run.Header.Ending == RunEnding.Left) return false;
        if (stored == null || run.Header.RaisedBest) return true;
        if (bestCount > 0) return false;
        return !stored.Header.RaisedBest && run.Header.Distance > stored.Header.Distance;
    }

    private void Keep(RunRecording run, bool best)
    {
        var path = FileFor(run.Header.StageCode, best);
        if (path == null) return;
        try
        {
            RunFile.Save(run, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log($"cannot keep the run in {path} ({(e is InvalidOperationException ? e.Message : AtomicFile.Describe(e))}); the game goes on");
        }
    }

    private void StartReplay()
    {
        replay = pendingReplay;
        pendingReplay = null;
        replayFrame = 0;
        replayRunEnded = false;
        replayHeld = false;
        Replayed = null;
        ReplayedFrom = replay;
        ReplayDiffers = null;
        // Said before it runs: another build's rules or courses may take the same input elsewhere.
        ReplayOnOtherContent = replay!.Header.Content != Content;
        if (ReplayOnOtherContent)
            log($"the run of stage {replay.Header.StageCode} being replayed was {ReplayMarks.OtherContentNote} (content {Shown(replay.Header.Content)}, this build {Shown(Content)})");
        store.UseScratch(replay!.Input.StartRecord);
        engine.Time.TimeScale = replay.Input.StartTimeScale;
        targetBeforeReplay = engine.Time.TargetFrameRate;
        engine.Time.TargetFrameRate = replay.Input.FramesPerSecond;
        escapeWasDown = RunInput.IsWritten(engine.Input, Key.Escape);
    }

    private void LeaveReplay()
    {
        recorder.Cancel();
        leaving = true;
    }

    private void FinishReplay()
    {
        if (replay == null) return;
        // The replayed course becomes the player's, so the end screen's RETRY plays it (not the course played last).
        if (replayRunEnded && !keepScratch)
        {
            store.Player.SetInt(ProgressKeys.STNUM, store.GetInt(ProgressKeys.STNUM));
            store.Player.SetInt(ProgressKeys.INNUM, store.GetInt(ProgressKeys.INNUM));
        }
        replay = null;
        leaving = false;
        replayRunEnded = false;
        replayHeld = false;
        if (!keepScratch) store.UsePlayer();
        engine.Time.TargetFrameRate = targetBeforeReplay;
    }

    // The pause's buttons in a replay: its run is dropped and the load is the player's, on the player's record; the
    // stage (RETRY) plays the replayed course from its start.
    private void LeaveReplayFor(string scene)
    {
        var run = replay!;
        if (recorder.Recording) recorder.Cancel();
        replayRunEnded = false;
        FinishReplay();
        if (scene != StageScene || keepScratch) return;
        store.SetInt(ProgressKeys.STNUM, run.Header.StageCode);
        store.SetInt(ProgressKeys.INNUM, ProgressRecord.IsChallengeCode(run.Header.StageCode) ? 0 : run.Header.ChallengeIndex);
    }

    // The recorded frames are all played and the run was still going: it ends here, as it was left, and the stage
    // stands still under "LEFT" until the replay is left.
    private void HoldAtEnd()
    {
        EndRun(RunEnding.Left);
        replayHeld = true;
        engine.Time.TimeScale = 0;
        ReplayMarks.ShowLeft(engine.Scene, Note());
    }

    // What the line under the mark says: a differing end first, then other content; null when neither.
    private string? Note() => ReplayDiffers ?? (ReplayOnOtherContent ? ReplayMarks.OtherContentNote : null);

    private static string Shown(string fingerprint) => fingerprint.Length == 0 ? "unknown" : fingerprint;

    private int FramesPerSecondNow()
    {
        float real = engine.Time.RealFrameTime;
        return real > 0 ? (int)Math.Round(1 / real) : 60;
    }

    private static byte Pose(Animator? motion)
    {
        if (motion == null) return 0;
        int bits = 0;
        var flags = GhostSample.PoseFlags;
        for (int i = 0; i < flags.Length; i++)
            if (motion.GetBool(flags[i])) bits |= 1 << i;
        return (byte)bits;
    }

    private static int ColourOf(IReadOnlyDictionary<string, int> record)
    {
        // The first of red, blue, yellow and green that is set; else white.
        var keys = ProgressKeys.ColourKeys;
        for (int i = 1; i < keys.Length; i++)
            if (record.TryGetValue(keys[i], out var v) && v == 1) return i;
        return 0;
    }

    private static Gui_GetSoda? FindCounter(Scene scene)
    {
        var found = new List<Gui_GetSoda>(1);
        scene.FindAll(found);
        return found.Count > 0 ? found[0] : null;
    }
}
