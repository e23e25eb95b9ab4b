/*
 * Plays whole runs of course 11 in a headless engine and checks what the run keeper records,
 * replays, shows as a ghost and stores as the best. A test builds a RunRig, calls Stage, then
 * steps it with Frames or UntilEnd; the finished recording is then read from Keeper.Last or from a
 * file under "replays". For a replay, BeginReplay has to come before Stage, because Stage writes
 * the stage code into the store unless the keeper is already replaying. Rigs given the same
 * temporary folder share its run files, so a later rig meets the best run an earlier one left
 * there.
 */
using Streetdash.Cli;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Replays;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Replays;

public sealed class RunReplayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this holds just the folders that one case
    /// asked for.
    /// </summary>
    private readonly List<string> folders = new();

    public void Dispose()
    {
        // The folders are not empty by now (runs are saved in a subfolder), and a plain delete
        // would throw.
        foreach (var dir in folders) Directory.Delete(dir, recursive: true);
    }

    // A run that dies on course 1-1 under the script, and the bot's run that reaches the goal of 1-1.
    public static TheoryData<string> Runs => new() { "script", "bot" };

    /// <summary>
    /// The caller builds the rig, and with it picks the seed, store and save folder; the same rig
    /// comes back with its logs filled.
    /// </summary>
    private static RunRig Play(string kind, RunRig rig)
    {
        rig.Stage(11);
        // 2400 frames are 40 seconds at 60 frames a second. The count is fixed, so stepping goes
        // on after the death and into the scene that follows it.
        if (kind == "script") return rig.Frames(2400, RunRig.Script(rig.Engine));
        var bot = new CourseBot(rig.Engine, 1);
        return rig.UntilEnd(_ => bot.Act());
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_replay_plays_the_run_again_frame_by_frame_on_a_scratch_record(string kind)
    {
        var played = Play(kind, new RunRig(seed: 5));
        var run = played.Keeper.Last;
        Assert.NotNull(run);
        Assert.Equal(kind == "bot" ? RunEnding.Goal : RunEnding.Over, run.Header.Ending);

        // The player's own record holds other values; the replay must neither read nor write them.
        var player = new MemoryKeyValueStore();
        // The run was on course 11, so a replay that took its stage from this store would load the
        // wrong one.
        player.SetInt(ProgressKeys.STNUM, 32);
        player.SetInt(ProgressRecord.BestKey(11), 40);
        player.SetInt(ProgressKeys.TOTALCANS, 999);
        var before = player.Snapshot();
        // A ghost runs beside the replay (the original had none): it is only drawn and changes nothing.
        var ghosts = TempFolder();
        // Played only for the best run it leaves in the folder, which gives the replay below its
        // ghost.
        Play("script", new RunRig(seed: 9, saveFolder: ghosts));
        // Seed 77 against the played run's 5: the frames can match only if the replay takes its
        // chances from the recording and not from its own rig.
        var replay = new RunRig(player, ghosts, seed: 77);
        replay.Keeper.BeginReplay(run, null, keepScratch: true);
        // As many frames as were played, so that the lists compared below have equal length, with
        // the frames after the end included.
        replay.Stage().Frames(played.Runner.Count);
        // Without this the test could pass with no ghost present and would say nothing about its
        // influence.
        Assert.Contains(replay.Ghost, g => g != null);

        Assert.Equal(played.Loads, replay.Loads);
        Assert.Equal(played.Sounds, replay.Sounds);
        Assert.Equal(played.Runner, replay.Runner);
        // Record reads the engine's store, which during this replay is the scratch one; the
        // player's own store is checked separately on the next line.
        Assert.Equal(played.Record, replay.Record);
        Assert.Equal(before, player.Snapshot());
        // Replayed is the recording made of the replay itself, so comparing it with the source run
        // checks the input and the outcome together.
        var again = replay.Keeper.Replayed;
        Assert.NotNull(again);
        Assert.Equal((run.Header.Ending, run.Header.Cans, run.Frames), (again.Header.Ending, again.Header.Cans, again.Frames));
        Assert.Equal(run.Ghost, again.Ghost);
        Assert.True(RunCheck.Reproduces(run, out var verdict), verdict);
    }

    [Fact]
    public void Escape_leaves_a_replay_for_the_screen_it_names_and_that_screen_does_not_take_the_same_press()
    {
        var run = Play("script", new RunRig()).Keeper.Last!;
        var player = new MemoryKeyValueStore();
        player.SetInt(ProgressKeys.STNUM, 11);
        var before = player.Snapshot();
        var replay = new RunRig(player);
        // The second argument names the scene that Escape must lead to.
        replay.Keeper.BeginReplay(run, "12_MENU_ST1");
        replay.Stage().Frames(300);
        Assert.Equal(RunKeeper.StageScene, replay.Engine.Scene.Name);
        Assert.NotNull(replay.Engine.Scene.Find(ReplayMarks.ReplayMarkObject));

        // The callback gets the count of frames stepped so far, so f runs from 300 to 309: Escape
        // is down for 300 to 304 and up from 305. Held over several frames, the press could reach
        // the menu too, which must still be the scene at the end.
        replay.Frames(10, f => replay.Engine.Input.SetKey(Key.Escape, f < 305));
        Assert.Equal("12_MENU_ST1", replay.Engine.Scene.Name);
        Assert.False(replay.Keeper.Replaying);
        Assert.Null(replay.Engine.Scene.Find(ReplayMarks.ReplayMarkObject));
        Assert.Equal(before, player.Snapshot());
        // A replay does not count as a run of the player's, so there is no last run afterwards.
        Assert.Null(replay.Keeper.Last);
    }

    [Fact]
    public void The_Replay_button_after_a_run_plays_it_again_and_the_player_s_record_gains_nothing_from_it()
    {
        var rig = Play("script", new RunRig());
        Assert.Equal(RunKeeper.OverScene, rig.Engine.Scene.Name);
        // Taken after the run has ended, so it already holds what the run itself earned; only
        // changes made by the replay would show.
        var record = rig.Store.Snapshot();
        int frames = rig.Keeper.Last!.Frames;

        rig.Host.Click("Replay");
        rig.Frames(31);
        Assert.Equal(RunKeeper.StageScene, rig.Engine.Scene.Name);
        Assert.True(rig.Keeper.Replaying);
        // The recorded length and ten frames more, to let the replay reach its end and the next
        // scene load.
        rig.Frames(frames + 10);
        Assert.Equal(RunKeeper.OverScene, rig.Engine.Scene.Name);
        Assert.False(rig.Keeper.Replaying);
        // The mark outlives the replay here: Replaying is already false, but the scene after it
        // still shows that this was no run of the player's.
        Assert.NotNull(rig.Engine.Scene.Find(ReplayMarks.ReplayMarkObject));
        Assert.Equal(record, rig.Store.Snapshot());
        Assert.Equal((rig.Keeper.Last!.Header.Ending, rig.Keeper.Last.Header.Cans, frames), (rig.Keeper.Replayed!.Header.Ending, rig.Keeper.Replayed.Header.Cans, rig.Keeper.Replayed.Frames));
    }

    [Fact]
    public void A_pause_is_no_part_of_the_run_and_its_replay_plays_on_without_it()
    {
        var rig = new RunRig().Stage(11);
        var script = RunRig.Script(rig.Engine);
        int paused = 0;
        // Pause at frame 300 with Escape, resume at 420 with the pause key (a second of countdown follows).
        rig.UntilEnd(f =>
        {
            // The script must see run frames, not rig frames. With 120 paused frames counted, rig
            // frame 500 asks for script frame 380, so the steering goes on where the pause cut it
            // off.
            script(f - paused);
            rig.Engine.Input.SetKey(Key.Escape, f == 300);
            rig.Engine.Input.SetKey(Key.Pause, f == 420);
            // Read before the frame is stepped, so the frame that presses Escape is not counted
            // itself.
            if (rig.Engine.Paused) paused++;
        });
        // Guards the test's premise: had the pause not taken hold, the rest would pass without
        // testing anything.
        Assert.True(paused > 100, $"paused for {paused} frames");
        var run = rig.Keeper.Last!;
        Assert.Equal(RunEnding.Over, run.Header.Ending);

        var replay = new RunRig();
        replay.Keeper.BeginReplay(run, null, keepScratch: true);
        replay.Stage().UntilEnd();
        var again = replay.Keeper.Replayed!;
        Assert.Equal((run.Header.Ending, run.Header.Cans, run.Frames), (again.Header.Ending, again.Header.Cans, again.Frames));
        Assert.Equal(run.Ghost, again.Ghost);
        Assert.False(replay.Engine.Paused);

        // The pause's retry leaves the run: it is kept as the last run, and never as the best.
        var left = new RunRig().Stage(11).Frames(300);
        // Loading the stage scene again in the middle of a run is what ends it as Left; the one
        // frame after it lets the load happen.
        left.Engine.Scenes.Load(RunKeeper.StageScene);
        left.Frames(1);
        Assert.Equal(RunEnding.Left, left.Keeper.Last!.Header.Ending);
        Assert.Null(left.Keeper.BestFor(11));
        // The reloaded stage is already recording its own run.
        Assert.True(left.Keeper.Recording);
    }

    [Fact]
    public void The_recorded_positions_are_the_runner_s_and_a_replay_from_the_file_is_the_same_run()
    {
        var folder = TempFolder();
        var played = Play("script", new RunRig(saveFolder: folder));
        // Loaded from disk and not taken from the keeper, so the checks below also cover writing
        // and reading the file.
        var run = RunFile.Load(Path.Combine(folder, "replays", "11-last.run"));
        for (int i = 0; i < run.Frames; i++)
        {
            var at = played.Runner[i];
            // The rig notes null for a frame whose scene has no player, which leaves nothing to
            // compare.
            if (at == null) continue;
            Assert.InRange(System.Numerics.Vector3.Distance(at.Value, run.Ghost[i].Position), 0, 0.001f);
        }
        Assert.True(RunCheck.Reproduces(run, out var verdict), verdict);
        Assert.True(File.Exists(Path.Combine(folder, "replays", "11-best.run")));
    }

    [Fact]
    public void The_ghost_stands_each_frame_where_the_best_run_was_and_touches_nothing()
    {
        var folder = TempFolder();
        Play("script", new RunRig(saveFolder: folder));
        var best = RunFile.Load(Path.Combine(folder, "replays", "11-best.run"));

        // A new launch: the best is read from its file; this run steers otherwise and lives longer or shorter.
        var rig = new RunRig(saveFolder: folder).Stage(11);
        // Steering unlike the script's takes the runner off the best run's path, so a ghost that
        // merely followed the runner would fail.
        rig.Frames(900, f => rig.Engine.Input.LeftStick = new(f < 400 ? 0.5f : -0.5f, 0));
        int shown = 0;
        // Ghost samples of all legs lie in one list, so a leg's frame i is at its Start + i. Only
        // the first leg is compared, as this run stays on its first stage.
        for (int i = 0; i < rig.Ghost.Count && i < best.Legs[0].Frames; i++)
        {
            // The scene name is the one after all 900 frames. If the run is still on the stage, a
            // missing ghost is a failure and not a reason to stop.
            if (rig.Engine.Scene.Name != RunKeeper.StageScene && rig.Ghost[i] == null) break;
            Assert.Equal(best.Ghost[best.Legs[0].Start + i].Position, rig.Ghost[i]);
            shown++;
        }
        // More than ten seconds must have been compared, or an early break would let the test pass
        // on a handful of frames.
        Assert.True(shown > 600, $"the ghost was shown for {shown} frames");
        var ghost = rig.Engine.Scene.Find(GhostRunner.ObjectName);
        if (ghost != null) Assert.Empty(AllColliders(ghost));
    }

    [Fact]
    public void The_ghost_is_drawn_at_35_percent_and_fades_out_within_3_units_of_the_camera()
    {
        var folder = TempFolder();
        Play("script", new RunRig(saveFolder: folder));
        var rig = new RunRig(saveFolder: folder).Stage(11).Frames(200);
        var ghost = rig.Engine.Scene.Find(GhostRunner.ObjectName)!;
        var parts = Parts(ghost);
        Assert.NotEmpty(parts);
        Assert.All(parts, p => Assert.Equal(GhostRunner.OPACITY, p.Opacity));
        Assert.False(ghost.GetComponentInChildren<Animator>()!.CastsShadow);

        // The camera held 1.5 units from the middle of the figure where the ghost stands next frame (the frame shown
        // is as much real time into the course as the player is): half as opaque; at the middle, not drawn at all.
        var runner = ghost.GetComponent<GhostRunner>()!;
        var camera = rig.Engine.Scene.Find("Main Camera")!;
        // Left enabled, the camera's own script could move it away from the place set below.
        camera.GetComponent<CamPlayer>()!.Enabled = false;
        var middle = new System.Numerics.Vector3(0, 1.6f, 0);
        // The callback runs before the step, so the camera is in place when the opacity is worked
        // out: 1.5 of 3 units gives half of 0.35, or 0.175.
        rig.Frames(1, _ => camera.Position = runner.RUN.Ghost[runner.FrameNow].Position + middle + new System.Numerics.Vector3(0, 0, -1.5f));
        Assert.InRange(parts[0].Opacity, GhostRunner.OPACITY / 2 - 1e-3f, GhostRunner.OPACITY / 2 + 1e-3f);
        rig.Frames(1, _ => camera.Position = runner.RUN.Ghost[runner.FrameNow].Position + middle);
        Assert.Equal(0, parts[0].Opacity);
    }

    [Fact]
    public void Without_the_ghost_setting_or_a_best_run_there_is_no_ghost()
    {
        var rig = new RunRig().Stage(11).Frames(10);
        Assert.All(rig.Ghost, g => Assert.Null(g));

        var folder = TempFolder();
        Play("script", new RunRig(saveFolder: folder));
        var off = new RunRig(saveFolder: folder);
        off.Keeper.GhostEnabled = false;
        off.Stage(11).Frames(10);
        Assert.All(off.Ghost, g => Assert.Null(g));
        // With the setting off the ghost object still exists and is active; only its renderers are
        // disabled. That is why it can be switched on in the middle of a run.
        var ghost = off.Engine.Scene.Find(GhostRunner.ObjectName)!;
        Assert.True(ghost.ActiveInHierarchy);
        Assert.All(Parts(ghost), p => Assert.False(p.Enabled));

        // Switched on and off again during the run (from the settings panel over the paused run).
        off.Keeper.GhostEnabled = true;
        off.Frames(5);
        // Entries 0 to 9 were stepped with the ghost off, 10 to 14 with it on, and 15 to 19 with
        // it off again.
        Assert.All(off.Ghost.Skip(10), g => Assert.NotNull(g));
        off.Keeper.GhostEnabled = false;
        off.Frames(5);
        Assert.All(off.Ghost.Skip(15), g => Assert.Null(g));
    }

    [Fact]
    public void A_best_run_is_replaced_only_by_a_run_that_beats_it()
    {
        var folder = TempFolder();
        // Shared by the rigs below along with the folder, since the best can count lives in the
        // store and the best run in a file.
        var store = new MemoryKeyValueStore();
        // A death run on a course never passed: the best is the run that got furthest.
        Play("script", new RunRig(store, folder));
        var path = Path.Combine(folder, "replays", "11-best.run");
        var first = File.ReadAllBytes(path);

        // A run that ends sooner leaves it.
        var shorter = new RunRig(store, folder).Stage(11).Frames(200);
        // Ends the run by message after 200 frames, well short of the first run's distance.
        shorter.Engine.Send(shorter.Engine.Scene.FindWithTag("Player"), "gameover");
        shorter.Frames(2);
        Assert.Equal(RunEnding.Over, shorter.Keeper.Last!.Header.Ending);
        Assert.Equal(first, File.ReadAllBytes(path));

        // The bot's goal raises the best can count: it takes the place of the furthest run.
        var bot = new RunRig(store, folder).Stage(11);
        var b = new CourseBot(bot.Engine, 1);
        bot.UntilEnd(_ => b.Act());
        var best = RunFile.Load(path);
        Assert.True(best.Header.RaisedBest);
        Assert.Equal(RunEnding.Goal, best.Header.Ending);
        Assert.Equal(store.GetInt(ProgressRecord.BestKey(11)), best.Header.Cans);

        // Once there is a best can count, a death never takes its place however far it got.
        var bytes = File.ReadAllBytes(path);
        Play("script", new RunRig(store, folder));
        Assert.Equal(bytes, File.ReadAllBytes(path));
        Assert.Equal(RunEnding.Over, RunFile.Load(Path.Combine(folder, "replays", "11-last.run")).Header.Ending);
    }

    /// <summary>
    /// A raised best wins even at distance 10 against 500. Without one, a run wins only if it was
    /// not left, got further, the stored run raised nothing and the best count is 0; the last four
    /// rows each break one of these conditions.
    /// </summary>
    public static TheoryData<RunEnding, bool, float, bool, float, int, bool> BeatCases => new()
    {
        // ending, raised, distance, stored raised, stored distance, best count, beats
        { RunEnding.Goal, true, 10, true, 500, 20, true },
        { RunEnding.Over, false, 900, false, 500, 0, true },
        { RunEnding.Goal, false, 900, false, 500, 0, true },
        { RunEnding.Over, false, 400, false, 500, 0, false },
        { RunEnding.Over, false, 900, true, 500, 0, false },
        { RunEnding.Over, false, 900, false, 500, 5, false },
        { RunEnding.Left, false, 900, false, 500, 0, false },
    };

    [Theory]
    [MemberData(nameof(BeatCases))]
    public void What_beats_a_stored_best(RunEnding ending, bool raised, float distance, bool storedRaised, float storedDistance, int bestCount, bool beats)
    {
        var one = new RunInputFrame[1];
        var run = new RunRecording
        {
            Header = new RunHeader { Ending = ending, RaisedBest = raised, Distance = distance }, Input = new InputRecording { Inputs = one },
            Ghost = new GhostSample[1],
        };
        // A header is enough for the stored side, as the comparison needs neither its input nor
        // its ghost.
        var stored = new RunRecording { Header = new RunHeader { RaisedBest = storedRaised, Distance = storedDistance } };
        Assert.Equal(beats, RunKeeper.Beats(run, stored, bestCount));
        // With no best kept (a save from before runs were kept, a best set aside), any run to its end is kept as one.
        Assert.Equal(ending != RunEnding.Left, RunKeeper.Beats(run, null, bestCount));
    }

    public static TheoryData<string> BadFiles => new() { "garbage", "truncated", "version" };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_damaged_or_unknown_version_best_is_set_aside_and_the_stage_plays_on(string damage)
    {
        var folder = TempFolder();
        Play("script", new RunRig(saveFolder: folder));
        var path = Path.Combine(folder, "replays", "11-best.run");
        var bytes = File.ReadAllBytes(path);
        // The version case keeps the file's length and overwrites only the two bytes at offsets 5
        // and 6.
        File.WriteAllBytes(path, damage switch
        {
            "garbage" => "not a run at all"u8.ToArray(),
            "truncated" => bytes[..(bytes.Length / 2)],
            _ => [.. bytes[..5], 99, 0, .. bytes[7..]],
        });

        var rig = new RunRig(saveFolder: folder).Stage(11).Frames(30);
        Assert.All(rig.Ghost, g => Assert.Null(g));
        Assert.Single(rig.Log, l => l.Contains("11-best.run") && l.Contains("kept it as"));
        Assert.False(File.Exists(path));
        // The damaged file is renamed and not deleted, so exactly one copy must remain under the
        // new name.
        Assert.Single(Directory.GetFiles(Path.Combine(folder, "replays"), "11-best.run.damaged-*"));
        // The rig stops stepping at the first error, so this also shows that all 30 frames were
        // played.
        Assert.Null(rig.Host.Error);
    }

    /// <summary>
    /// Collects depth first, an object's own renderers before its children's, so the figure's
    /// nested parts are all covered.
    /// </summary>
    private static List<MeshRenderer> Parts(GameObject go)
    {
        var found = go.GetComponents<MeshRenderer>();
        foreach (var child in go.Children) found.AddRange(Parts(child));
        return found;
    }

    private static List<Collider> AllColliders(GameObject go)
    {
        var found = go.GetComponents<Collider>();
        foreach (var child in go.Children) found.AddRange(AllColliders(child));
        return found;
    }

    private string TempFolder()
    {
        var dir = Directory.CreateTempSubdirectory("streetdash-runs-").FullName;
        // Registered at once, so that Dispose removes the folder even when the test fails later.
        folders.Add(dir);
        return dir;
    }
}
