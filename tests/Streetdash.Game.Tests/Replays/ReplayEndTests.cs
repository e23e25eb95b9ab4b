/*
 * Makes short recordings of course 1-2, plays them back in a new rig and checks what the replay
 * shows at its end and what state it leaves to the player. Left and Died supply the recordings;
 * some tests put a different header on the same input to force a mismatch. BeginReplay comes
 * before Stage, which then loads the course of the recording. The last test uses no rig: it drives
 * a keeper with a small capacity directly.
 */
using Streetdash.Cli;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Replays;
using Streetdash.Game.Run;
using Streetdash.Game.Screens;

namespace Streetdash.Game.Tests.Replays;

/// <summary>A replay shows only what happened: where its frames end, how its end compares, what the player does in it.</summary>
public sealed class ReplayEndTests
{
    // A run of course 1-2 left after 200 frames (the pause's RETRY), and one that dies under the script.
    private static RunRecording Left()
    {
        var rig = new RunRig().Stage(12);
        rig.Frames(200, RunRig.Script(rig.Engine));
        // Loading the stage again while the run is still going is what ends it as Left; Last is
        // read only after one more frame.
        rig.Engine.Scenes.Load(RunKeeper.StageScene);
        rig.Frames(1);
        Assert.Equal(RunEnding.Left, rig.Keeper.Last!.Header.Ending);
        return rig.Keeper.Last;
    }

    private static RunRecording Died()
    {
        var rig = new RunRig().Stage(12);
        var script = RunRig.Script(rig.Engine);
        return rig.UntilEnd(script).Keeper.Last!;
    }

    /// <summary>
    /// Gives null both when the object is missing and when it has no text, so a comparison with an
    /// expected text fails in either case.
    /// </summary>
    private static string? Label(RunRig rig, string name) => rig.Engine.Scene.Find(name)?.GetComponent<UIText>()?.Text;

    [Fact]
    public void A_replay_of_a_run_left_midway_stops_at_its_last_frame_under_LEFT()
    {
        var run = Left();
        var rig = new RunRig();
        rig.Keeper.BeginReplay(run, null, keepScratch: true);
        // Runs 300 frames past the recording, so that any later movement or scene load would show
        // in the checks below.
        rig.Stage().Frames(run.Frames + 300);

        // One load at time zero: the load that cut the recorded run short is not repeated by the
        // replay.
        Assert.Equal([(0.0, RunKeeper.StageScene)], rig.Loads);
        Assert.Equal(ReplayMarks.LeftMark, Label(rig, ReplayMarks.ReplayEndObject));
        Assert.True(rig.Keeper.Replayed!.EndsAs(run));
        Assert.Null(rig.Keeper.ReplayDiffers);
        // Nothing moves after the last recorded frame: no crash, no game over that never happened.
        Assert.Equal(run.Ghost[^1].Position, GhostSample.From(rig.Runner[^1]!.Value, 0, 0).Position);
        // Index Frames - 1 is the last recorded frame and the final entry lies 300 frames later;
        // equal values mean the runner stood still between them.
        Assert.Equal(rig.Runner[run.Frames - 1], rig.Runner[^1]);
    }

    [Fact]
    public void The_pause_RETRY_of_a_replay_leaves_it_for_a_live_run_of_the_replayed_course()
    {
        var run = Died();
        var player = new MemoryKeyValueStore();
        // The player's own choice is course 11 and the recording is of 12, so the checks can tell
        // which of the two the game acts on.
        player.SetInt(ProgressKeys.STNUM, 11);
        var rig = new RunRig(player);
        rig.Keeper.BeginReplay(run, "01_TITLE");
        rig.Stage().Frames(200);
        // Down for one frame and up in the next makes one press; a key left down would still be
        // held when the live run starts.
        rig.Frames(1, _ => rig.Engine.Input.SetKey(Key.Pause, true)).Frames(1, _ => rig.Engine.Input.SetKey(Key.Pause, false));
        Assert.True(rig.Engine.Paused);
        var pause = new List<PauseController>();
        rig.Engine.Scene.FindAll(pause);
        Assert.Single(pause).Retry();
        rig.Frames(60);

        Assert.Equal(RunKeeper.StageScene, rig.Engine.Scene.Name);
        // The replay's stage and the live run's stage, with no end screen between them.
        Assert.Equal(2, rig.Loads.Count);
        Assert.False(rig.Keeper.Replaying);
        Assert.Null(rig.Engine.Scene.Find(ReplayMarks.ReplayMarkObject));
        Assert.True(rig.Keeper.Recording);
        // The retry has moved the player's choice from 11 to the replayed 12.
        Assert.Equal(12, player.GetInt(ProgressKeys.STNUM));
        // The live run is the player's: its end reaches the player's record.
        rig.UntilEnd();
        Assert.Equal(12, rig.Keeper.Last!.Header.StageCode);
        Assert.Contains(ProgressRecord.CanTallyKey(12), player.Snapshot().Keys);
    }

    [Fact]
    public void After_a_replay_of_another_course_its_end_screen_acts_on_the_replayed_course()
    {
        var run = Died();
        var player = new MemoryKeyValueStore();
        player.SetInt(ProgressKeys.STNUM, 11);
        var rig = new RunRig(player);
        rig.Keeper.BeginReplay(run, "01_TITLE");
        // Sixty frames beyond the recorded end leave time for the game over screen to load.
        rig.Stage().Frames(run.Frames + 60);

        Assert.Equal(RunKeeper.OverScene, rig.Engine.Scene.Name);
        Assert.False(rig.Keeper.Replaying);
        Assert.Equal(12, player.GetInt(ProgressKeys.STNUM));
    }

    [Fact]
    public void A_replay_whose_end_differs_from_the_recording_says_so_on_its_end_screen()
    {
        var run = Died();
        // The input is unchanged, so the replay still ends in a game over while the header claims
        // a goal.
        var changed = new RunRecording
        {
            Header = new RunHeader { StageCode = 12, Ending = RunEnding.Goal, Cans = run.Header.Cans, RecordedAt = run.Header.RecordedAt },
            Input = run.Input,
            Ghost = run.Ghost,
        };
        var rig = new RunRig();
        rig.Keeper.BeginReplay(changed, null, keepScratch: true);
        rig.Stage().Frames(run.Frames + 30);

        Assert.Equal(RunKeeper.OverScene, rig.Engine.Scene.Name);
        var note = Label(rig, ReplayMarks.ReplayNoteObject);
        // The note gives the recorded end first and the new one second, each in the wording of
        // Describe.
        Assert.Equal($"did not end as recorded: recorded {changed.Describe()}, now {run.Describe()}", note);
        Assert.Contains(rig.Log, l => l.Contains("did not end as recorded"));
    }

    [Fact]
    public void A_replay_recorded_on_other_content_is_flagged_before_its_first_frame()
    {
        var run = Left();
        var other = new RunRecording
        {
            Header = new RunHeader { StageCode = 12, Ending = RunEnding.Left, Cans = run.Header.Cans, Content = "another build" },
            Input = run.Input,
            Ghost = run.Ghost,
        };
        var rig = new RunRig();
        rig.Keeper.BeginReplay(other, null, keepScratch: true);
        // No frames are stepped after this, so the flag, the note and the log line must all be
        // there once the stage is set up.
        rig.Stage();

        Assert.True(rig.Keeper.ReplayOnOtherContent);
        Assert.Equal(ReplayMarks.OtherContentNote, Label(rig, ReplayMarks.ReplayNoteObject));
        Assert.Contains(rig.Log, l => l.Contains("another build"));
    }

    [Fact]
    public void A_run_longer_than_the_recorder_holds_is_logged_once_and_its_challenge_never_restarts_midway()
    {
        var store = new SwitchableStore(new MemoryKeyValueStore());
        var log = new List<string>();
        var engine = GameFactory.Create(store, 3, true, log.Add);
        // Room for 300 frames, while the loop below steps 400, so the recorder fills up in the
        // middle of the run.
        var keeper = new RunKeeper(engine, store, null, log.Add, capacity: 300);
        store.SetInt(ProgressKeys.STNUM, 14);
        store.SetInt(ProgressKeys.INNUM, 0);
        var host = new HeadlessHost(engine, 60);
        Assert.True(host.Load(RunKeeper.StageScene), host.Error);
        host.StepFrame();
        // A runner without input could die early, and the run would then end before the recorder
        // is full.
        engine.Send(engine.Scene.FindWithTag(Tags.Player), "TestNoDeath");
        for (int i = 0; i < 400; i++) host.StepFrame();

        Assert.False(keeper.Recording);
        // About a hundred frames follow the moment the recorder fills up, yet they must add no
        // further line.
        Assert.Single(log, l => l.Contains("it is not kept"));
        // The challenge goes on to its next course: that is no new run of the challenge.
        store.SetInt(ProgressKeys.INNUM, 1);
        engine.Scenes.Load(RunKeeper.InterScene);
        host.StepFrame();
        engine.Scenes.Load(RunKeeper.StageScene);
        for (int i = 0; i < 10; i++) host.StepFrame();
        Assert.False(keeper.Recording);
        // The run that was given up must not appear as a finished one either.
        Assert.Null(keeper.Last);
    }
}
