/*
 * Covers the ways to get back into play quickly: confirm pressed during the knock-down, and the
 * retry key on the screens after a run. DieOn11 plays a seeded, scripted run of 1-1 to its death
 * on a RunRig, with or without a press, so that two runs can be compared and a shortened one
 * replayed from what its Keeper kept. The note and the held press are tested on a StageFixture,
 * the retry key on a GameFixture that opens the screen directly.
 */
using Streetdash.Cli;
using Streetdash.Content.Audio;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Replays;
using Streetdash.Game.Run;
using Streetdash.Game.Tests.Replays;

namespace Streetdash.Game.Tests.Run;

public class QuickRetryTests
{
    /// <summary>
    /// Gives null in a scene without a Player, and the pattern in DieOn11 then simply does not
    /// match.
    /// </summary>
    private static PlayerMove? Runner(RunRig rig) => rig.Engine.Scene.FindWithTag("Player")?.GetComponent<PlayerMove>();

    // The scripted run of 1-1 that dies, with confirm pressed <paramref name="pressAfter"/> frames into the knock-down
    // (never, below 0), played until the game-over screen has stood a second.
    private static (RunRig Rig, int DeathFrame) DieOn11(int pressAfter, RunRig? rig = null)
    {
        // The default seed is the same for each call, so two runs differ only by the press.
        rig ??= new RunRig(seed: 5);
        rig.Stage(11);
        var script = RunRig.Script(rig.Engine);
        int death = -1;
        rig.UntilEnd(frame =>
        {
            // The script goes first and Fire1 is set after it, so the press is decided here alone.
            // It lasts one frame: with a death at frame 300 and pressAfter 10, only frame 310 has
            // it.
            script(frame);
            if (death < 0 && Runner(rig) is { HIT_TRIGGER_ENTER_CHK: true }) death = frame;
            rig.Engine.Input.Fire1 = pressAfter >= 0 && death >= 0 && frame == death + pressAfter;
        }, after: 60);
        Assert.True(death > 0, "the scripted run never died");
        return (rig, death);
    }

    [Fact]
    public void Confirm_in_the_knock_down_goes_on_to_game_over_at_once_and_the_record_ends_as_the_full_knock_down_leaves_it()
    {
        var (full, fullDeath) = DieOn11(pressAfter: -1);
        var (quick, quickDeath) = DieOn11(pressAfter: 10);
        // The press comes after the death, so both runs must be the same up to that frame.
        Assert.Equal(fullDeath, quickDeath);

        var fullOver = full.Loads.Single(l => l.Item2 == SceneNames.Over).Item1;
        var quickOver = quick.Loads.Single(l => l.Item2 == SceneNames.Over).Item1;
        // The knock-down lasts 0.3 s of game time at a tenth of the speed: 3 s; the press cut it to a sixth of a second.
        Assert.InRange(fullOver - quickOver, 2.5, 3.0);
        Assert.Equal(full.Record, quick.Record);
        Assert.Equal(RunEnding.Over, quick.Keeper.Last!.Header.Ending);
        Assert.Equal(full.Keeper.Last!.Header.Cans, quick.Keeper.Last.Header.Cans);
        // The game-over hit was played at the death, once, either way.
        Assert.Equal(1, full.Sounds.Count(s => SoundPaths.GameOverHits.Contains(s.Item2)));
        Assert.Equal(1, quick.Sounds.Count(s => SoundPaths.GameOverHits.Contains(s.Item2)));
    }

    [Fact]
    public void A_run_cut_short_by_confirm_replays_exactly()
    {
        var (quick, _) = DieOn11(pressAfter: 10);
        var run = quick.Keeper.Last!;
        // A seed other than the recorded run's shows that the replay does not depend on the seed
        // its rig was given.
        var replay = new RunRig(seed: 77);
        replay.Keeper.BeginReplay(run, null, keepScratch: true);
        // Runs as many frames as the first run has runner entries, so the two lists can be
        // compared one by one.
        replay.Stage().Frames(quick.Runner.Count);
        Assert.Equal(quick.Loads, replay.Loads);
        Assert.Equal(quick.Runner, replay.Runner);
        Assert.Equal(quick.Record, replay.Record);
        Assert.True(RunCheck.Reproduces(run, out var verdict), verdict);
    }

    [Fact]
    public void A_press_held_through_the_death_does_not_skip_and_the_note_names_the_confirm_keys()
    {
        var f = new StageFixture();
        f.Step(60 * 3);
        var note = f.Engine.Scene.Find("DeathSkipNote")!;
        Assert.False(note.ActiveSelf);
        // Confirm is already down when the runner dies; only a press that begins after the death
        // may skip.
        f.Engine.Input.Fire1 = true;
        f.Move.deadOn();
        f.Step(30);
        Assert.True(note.ActiveSelf);
        Assert.Equal("ENTER / A   continue", note.GetComponent<UIText>()!.Text);
        // A confirm bound anew (over a paused run) is the one the note names.
        f.Engine.Settings.Bindings.Bind(InputAction.Confirm, DeviceKey.K);
        f.Step();
        Assert.Equal("K / A   continue", note.GetComponent<UIText>()!.Text);
        Assert.Equal([SceneNames.Stage], f.Loads);
        f.Engine.Input.Fire1 = false;
        // The release needs a step of its own, or the game would see the button held throughout
        // and no new press.
        f.Step();
        f.Engine.Input.Fire1 = true;
        f.Step(2);
        Assert.Equal([SceneNames.Stage, SceneNames.Over], f.Loads);
    }

    /// <summary>
    /// Each row gives the screen, the stage, INNUM before the retry and INNUM after it. INNUM must
    /// end at 0 whether it started at 2 or was 0 already.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Over, 24, 2, 0)]
    [InlineData(SceneNames.Over, 42, 0, 0)]
    [InlineData(SceneNames.Goal, 14, 2, 0)]
    public void The_retry_key_presses_the_retry_button_of_the_screens_after_a_run(string scene, int stage, int index, int indexAfter)
    {
        // Retry goes down twice, at 0.5 and 0.7, yet there must be one click and one load, which
        // falls between 0.98 and 1.08.
        var f = new GameFixture(scene, "0.5 key Retry down\n0.55 key Retry up\n0.7 key Retry down", record: [("STNUM", stage), ("INNUM", index)]);
        Assert.Equal("RETRY (R)", f.Engine.Scene.Find("Retry")!.GetComponent<UIButton>()!.Label);
        f.Run(0.98);
        Assert.Equal([scene], f.Loads);
        f.Run(0.1);
        Assert.Equal([scene, SceneNames.Stage], f.Loads);
        Assert.Equal(indexAfter, f.Store.GetInt("INNUM"));
        Assert.Single(f.Sounds, s => s == SoundPaths.Click);
    }
}
