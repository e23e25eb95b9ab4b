/*
 * Checks what touching things does to the runner: deadly props, met running or rolling, cans, tags
 * without effect, the two test switches and the goal lines. Props are placed ahead of the runner
 * once it is running, so contact times follow from its 100 units a second. The tests then step
 * until a flag, a sound or a scene load shows the result. Delays are measured in game time, which
 * slow motion stretches, and f.Sounds and f.Loads grow through the test, so their last entry is
 * the latest event.
 */
using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Courses;
using Streetdash.Engine;

namespace Streetdash.Game.Tests.Run;

public class RunnerContactTests
{
    /// <summary>A deadly prop of that tag in the runner's way, <paramref name="ahead"/> units down the road.</summary>
    private static GameObject PropAhead(StageFixture f, string tag, float ahead)
    {
        var prop = f.Engine.Scene.Create("prop " + tag);
        prop.Tag = tag;
        prop.Position = new Vector3(f.Position.X, 0, f.Position.Z + ahead);
        // The box stands on the road, its centre at half its height of 3. Being 1.5 deep, its near
        // face lies 0.75 before the given distance: 39.25 for a prop 40 ahead.
        prop.Add(new Collider { IsTrigger = true, Size = new(2, 3, 1.5f), Center = new(0, 1.5f, 0) });
        return prop;
    }

    private static void Roll(StageFixture f)
    {
        // Left stick up and right stick down for a single step starts the roll; the sticks are
        // then let go so that they ask for nothing more.
        f.Sticks(0, 1, 0, -1);
        f.Step();
        f.Sticks(0, 0, 0, 0);
    }

    [Theory]
    [InlineData("Obj")]
    [InlineData("Human")]
    [InlineData("Car")]
    public void A_deadly_contact_kills_stores_the_tally_at_once_and_leaves_for_game_over_0_3_s_later(string tag)
    {
        var f = new StageFixture(record: [("STNUM", 13), ("CANST_13", 9)]);
        f.UntilRunning();
        // The can lies before the prop, so the run has a tally of one when it ends.
        f.Props.Can(f.Position.X, 20);
        var prop = PropAhead(f, tag, 40);
        f.StepUntil(() => f.Move.HIT_TRIGGER_ENTER_CHK);
        var at = f.Position;
        // What killed the runner is marked for the knock-down.
        Assert.Same(prop, f.Move.HIT_BY);
        Assert.Equal(f.Move.HIT_MARK, prop.Mark);
        Assert.Equal(0.1f, f.Engine.Time.TimeScale);
        // The record held 9 and this run took one can, so the new tally replaces the old one even
        // when it is lower.
        Assert.Equal(1, f.Game.Store.GetInt("CANST_13"));
        Assert.True(f.Move.motion.GetBool("revive"));
        Assert.Equal(0.5f, f.Move.motion.Speed);
        Assert.True(f.Engine.Scene.Find("seBgm")!.GetComponent<AudioSource>()!.IsPaused);
        Assert.StartsWith("_SEOVER/", f.Sounds[^1], StringComparison.Ordinal);

        // Just before leaving: stopped where it died, without falling, still in slow motion.
        f.StepGame(0.28);
        Assert.Single(f.Loads);
        Assert.Equal(at, f.Position);
        Assert.Equal(0.1f, f.Engine.Time.TimeScale);
        // The 0.28 s already stepped are added to the rest of the wait, which gives the whole
        // delay since the death.
        double leave = 0.28 + f.GameTimeUntil(() => f.Loads.Count == 2);
        Assert.Equal(0.3, leave, 0.01);
        Assert.Equal("05_OVER", f.Loads[^1]);
    }

    [Theory]
    [InlineData("Obj", true)]
    [InlineData("Human", false)]
    [InlineData("Car", false)]
    public void Rolling_through_a_deadly_object_only_sounds_the_hit_and_a_voice_0_4_s_later(string tag, bool impact)
    {
        var f = new StageFixture();
        f.UntilRunning();
        var prop = PropAhead(f, tag, 12);
        Roll(f);
        f.StepUntil(() => f.Move.COLL_HIT_CHECK);
        // The prop keeps an unmarked look, as the mark is for what killed the runner.
        Assert.Equal(0f, prop.Mark.A);
        // Taken at the hit, so that a voice heard earlier cannot pass for the one that follows it.
        int before = f.Sounds.Count;
        Assert.Equal(impact, f.Sounds[^1].StartsWith("SE/hit_obj_", StringComparison.Ordinal));
        double voice = f.GameTimeUntil(() => f.Sounds.Count > before && f.Sounds[^1] == SoundPaths.Voice);
        Assert.Equal(0.4, voice, 0.01);
        Assert.False(f.Move.HIT_TRIGGER_ENTER_CHK);
        // Long enough for a delayed game over to show: the stage must still be the only load.
        f.StepSeconds(4);
        Assert.Single(f.Loads);
    }

    [Fact]
    public void After_a_rolling_hit_other_deadly_contacts_are_ignored_for_0_1_s_but_cans_still_count()
    {
        var f = new StageFixture();
        f.UntilRunning();
        // The car comes first because it makes no impact sound, so any SE/hit_obj_ sound would
        // have to come from the second prop. The 0.1 s cover about 10 units of road, and both that
        // prop and the can lie within them.
        PropAhead(f, "Car", 10);
        // 1.5 units further: reached about 0.015 s of game time later at 100 units a second.
        PropAhead(f, "Obj", 11.5f);
        f.Props.Can(f.Position.X, f.Position.Z + 12);
        Roll(f);
        f.StepGame(0.7);
        Assert.Equal(1, f.Counter.GETSODA_CNT);
        Assert.DoesNotContain(f.Sounds, s => s.StartsWith("SE/hit_obj_", StringComparison.Ordinal));
        Assert.Equal(1, f.Sounds.Count(s => s == SoundPaths.Voice));
        Assert.False(f.Move.HIT_TRIGGER_ENTER_CHK);
    }

    [Fact]
    public void Two_cans_within_0_1_s_count_once_but_both_disappear()
    {
        var f = new StageFixture();
        f.UntilRunning();
        // The second can is 6 units after the first, about 0.06 s, and does not count; the third
        // is 24 units after the second, about 0.24 s, and does. Three cans thus give a tally and a
        // pickup count of 2.
        var first = f.Props.Can(f.Position.X, f.Position.Z + 20);
        var second = f.Props.Can(f.Position.X, f.Position.Z + 26);
        var third = f.Props.Can(f.Position.X, f.Position.Z + 50);
        f.StepSeconds(1);
        Assert.Equal(2, f.Counter.GETSODA_CNT);
        Assert.Equal("2", f.Counter.GETSODA_TEXT.Text);
        Assert.True(first.IsDestroyed && second.IsDestroyed && third.IsDestroyed);
        Assert.Equal(2, f.Sounds.Count(s => s == SoundPaths.Pickup));
    }

    [Theory]
    [InlineData("Truck")]
    [InlineData("Untagged")]
    public void Other_tags_leave_the_runner_alone(string tag)
    {
        var f = new StageFixture();
        f.UntilRunning();
        PropAhead(f, tag, 10);
        f.StepSeconds(1);
        Assert.False(f.Move.HIT_TRIGGER_ENTER_CHK);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
    }

    [Fact]
    public void With_no_death_set_a_pedestrian_is_run_through_in_silence()
    {
        var f = new StageFixture();
        f.Step();
        f.Engine.Send(f.Runner, "TestNoDeath");
        f.UntilRunning();
        PropAhead(f, "Human", 10);
        f.StepSeconds(1);
        Assert.False(f.Move.HIT_TRIGGER_ENTER_CHK);
        // Holds only if there has been exactly one sound, so the contact added none.
        Assert.Equal(new[] { f.Sounds[0] }, f.Sounds);
    }

    [Fact]
    public void Quick_retry_reloads_the_stage_0_05_s_after_death()
    {
        var f = new StageFixture();
        f.Step();
        f.Engine.Send(f.Runner, "TestQuickRetry");
        f.UntilRunning();
        PropAhead(f, "Obj", 10);
        f.StepUntil(() => f.Move.HIT_TRIGGER_ENTER_CHK);
        // Shorter than the usual 0.3 s, and the load is the stage again instead of game over.
        Assert.Equal(0.05, f.GameTimeUntil(() => f.Loads.Count == 2), 0.01);
        Assert.Equal("04_STAGE", f.Loads[^1]);
    }

    [Fact]
    public void Death_during_a_roll_keeps_the_slow_motion_of_death()
    {
        var f = new StageFixture();
        f.UntilRunning();
        Roll(f);
        f.Step();
        // Cleared by hand so that the contact kills although a roll has just begun. What remains
        // of that roll must not set the time scale back to 1.
        f.Move.ROLLING_WHILE_CHK = false;
        PropAhead(f, "Obj", 3);
        f.StepUntil(() => f.Move.HIT_TRIGGER_ENTER_CHK);
        f.StepGame(0.25);
        Assert.Equal(0.1f, f.Engine.Time.TimeScale);
    }

    [Fact]
    public void Goal_lines_freeze_the_inputs_then_slow_time_play_the_jingle_and_hand_over_0_5_s_later()
    {
        var f = new StageFixture(record: ("STNUM", 12));
        f.UntilRunning();
        f.Props.PreGoalLine(f.Position.Z + 30);
        f.Props.GoalLine(f.Position.Z + 200);
        f.StepUntil(() => f.Move.PREGOALCHECK == 1);
        // Pushes both sticks left and up at once, which would ask for a drift and a jump if input
        // still counted.
        f.Sticks(-1, 1, -1, 1);
        float x = f.Position.X;
        // Thirty steps are half a second, so the slide adds 0.5 * 1.5 = 0.75 to x.
        f.Step(30);
        // No drift, no jump: the runner keeps sliding right at 1.5 units a second.
        Assert.Equal(0.75f, f.Position.X - x, 0.01f);
        Assert.Equal(0f, f.Position.Y);
        // A refill arriving now gives no roll.
        f.Move.STAMINA_CNT = 0;
        f.Engine.Send(f.Runner, "StaminaPlus");
        Assert.Equal(0, f.Move.STAMINA_CNT);

        // The goal slows time to 0.2, where a death slows it to 0.1, so this wait cannot end on a
        // death.
        f.StepUntil(() => f.Engine.Time.TimeScale == 0.2f);
        Assert.Equal(SoundPaths.Goal, f.Sounds[^1]);
        Assert.True(f.Engine.Scene.Find("seBgm")!.GetComponent<AudioSource>()!.IsPaused);
        double handOver = f.GameTimeUntil(() => f.Loads.Count == 2);
        Assert.Equal(0.5, handOver, 0.01);
        Assert.Equal("06_GOAL", f.Loads[^1]);
        Assert.Equal(0, f.Game.Store.GetInt("CANST_12"));
        // The key is looked up as well, to show that a run without cans stores its zero and does
        // not merely read as one.
        Assert.True(f.Game.Store.Snapshot().ContainsKey("CANST_12"));
    }
}
