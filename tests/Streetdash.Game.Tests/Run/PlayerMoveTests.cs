/*
 * Pins the runner's speeds, stick thresholds and the lengths of drift, jump, roll and stumble. A
 * test usually steps past the frozen opening with UntilRunning, sets the sticks, steps frames and
 * reads position, state flags and sounds. Sticks keep their value until set again, so a test that
 * wants one move releases them after one frame. Lengths are measured in game time, which slow
 * motion spreads over more frames.
 */
using Streetdash.Content.Audio;

namespace Streetdash.Game.Tests.Run;

public class PlayerMoveTests
{
    [Fact]
    public void For_the_first_two_seconds_the_runner_neither_moves_nor_falls_whatever_the_sticks_do()
    {
        var f = new StageFixture();
        f.Sticks(-1, 1, -1, 1);
        // 1.95 s is 117 frames, just short of the two seconds; the 0.2 s further down adds 12
        // frames and crosses them.
        f.StepSeconds(1.95);
        Assert.Equal(System.Numerics.Vector3.Zero, f.Position);
        Assert.Equal(0f, f.Move.motion.Speed);
        Assert.Empty(f.Sounds);
        f.StepSeconds(0.2);
        Assert.True(f.Move.CONTROLLABLE_INTER_CHK);
        Assert.Equal(1f, f.Move.motion.Speed);
        Assert.NotEqual(0f, f.Position.Z);
    }

    [Fact]
    public void Without_input_it_runs_100_units_a_second_sliding_right_at_1_5_then_hovers_just_past_x_8()
    {
        var f = new StageFixture();
        f.UntilRunning();
        f.Step();
        var start = f.Position;
        // Sixty frames are one second, so the differences read directly as units per second.
        f.Step(60);
        Assert.Equal(100f, f.Position.Z - start.Z, 0.01f);
        Assert.Equal(1.5f, f.Position.X - start.X, 0.01f);
        Assert.Equal(0f, f.Position.Y);

        f.StepUntil(() => f.Position.X > 8);
        float lowest = float.MaxValue, highest = float.MinValue;
        // One frame at 20 units a second takes off 0.33, from just over 8 to about 7.67. Sliding
        // back at 0.025 a frame takes about 14 frames, so 300 frames see the cycle many times.
        for (int i = 0; i < 300; i++)
        {
            f.Step();
            lowest = MathF.Min(lowest, f.Position.X);
            highest = MathF.Max(highest, f.Position.X);
        }
        // Pushed back at 20 units a second for a frame, then sliding right again at 1.5.
        Assert.InRange(lowest, 7.6f, 7.7f);
        Assert.InRange(highest, 8f, 8.05f);
    }

    /// <summary>
    /// The push must go beyond 0.4: -0.4 leaves the slide to the right, -0.41 turns it left.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1.5f)]
    [InlineData(1f, 1.5f)]
    [InlineData(-0.4f, 1.5f)]
    [InlineData(-0.41f, -1.5f)]
    public void The_left_stick_sets_the_side_it_keeps_sliding_to_after_release(float push, float slidePerSecond)
    {
        var f = new StageFixture();
        f.UntilRunning();
        f.Sticks(push, 0, 0, 0);
        f.Step();
        f.Sticks(0, 0, 0, 0);
        f.Step();
        // Taken after a frame with the sticks released, so the next second holds nothing but the
        // slide that remains.
        float x = f.Position.X;
        f.Step(60);
        Assert.Equal(slidePerSecond, f.Position.X - x, 0.01f);
    }

    [Fact]
    public void Both_sticks_sideways_drift_at_9_a_second_for_0_6_s_and_the_lean_ends_at_0_3_s()
    {
        var f = new StageFixture();
        f.UntilRunning();
        f.Sticks(-1, 0, -1, 0);
        f.Step();
        f.Sticks(0, 0, 0, 0);
        Assert.True(f.Move.motion.GetBool("left"));
        float x = f.Position.X;
        // The second measurement starts where the first ends, so their sum is the whole drift. The
        // tolerance of 0.02 s is a little more than one frame.
        double lean = f.GameTimeUntil(() => !f.Move.motion.GetBool("left"));
        double drift = lean + f.GameTimeUntil(() => f.Move.DRIFTMODE_CHECK == 0);
        Assert.Equal(0.3, lean, 0.02);
        Assert.Equal(0.6, drift, 0.02);
        // 0.6 s at 9 units a second toward the drift side, which is also the slide side afterwards.
        Assert.Equal(-5.4f, f.Position.X - x, 0.1f);
        Assert.Equal(1, f.Move.SIDECHANGE_CHECK);
    }

    [Fact]
    public void Held_sticks_start_the_next_drift_once_the_last_one_is_over_each_with_its_sound()
    {
        var f = new StageFixture();
        f.UntilRunning();
        f.Sticks(1, 0, 1, 0);
        // 90 frames, past the third start at 1.2 s and short of a fourth at 1.8 s.
        f.StepSeconds(1.5);
        // Drifts start at 0, 0.6 and 1.2 s: one sound each.
        Assert.Equal(3, f.Sounds.Count(s => s == SoundPaths.DriftHighspeedMovement));
    }

    [Fact]
    public void Drift_sound_number_7_drifts_in_silence()
    {
        var f = new StageFixture(record: ("MOVESOUND", 7));
        f.UntilRunning();
        f.Sticks(1, 0, 1, 0);
        float x = f.Position.X;
        f.Step();
        f.Sticks(0, 0, 0, 0);
        f.StepGame(0.7);
        // The drift alone gives 0.6 × 9 = 5.4 units; the rest of the 0.7 s adds less than 0.2 of
        // ordinary slide. The movement is thus unchanged and just the sound is missing.
        Assert.InRange(f.Position.X - x, 5.3f, 6f);
        Assert.DoesNotContain(f.Sounds, s => s.StartsWith("_SEDRIFT/", StringComparison.Ordinal));
    }

    [Fact]
    public void Both_sticks_up_jump_at_11_against_gravity_16_and_run_straight_for_2_s()
    {
        var f = new StageFixture();
        f.UntilRunning();
        f.Sticks(0, 1, 0, 1);
        f.Step();
        // Pushed left while in the air: the new side is remembered but must not show until the
        // lockout ends.
        f.Sticks(-1, 0, 0, 0);
        Assert.Contains(SoundPaths.Jump, f.Sounds);
        float x = f.Position.X, peak = 0;
        // StepUntil asks the condition before each step, so the peak is sampled frame by frame
        // while waiting.
        double flag = f.GameTimeUntil(() =>
        {
            peak = MathF.Max(peak, f.Position.Y);
            return !f.Move.motion.GetBool("jump");
        });
        // The jump lands after 2 × 11 / 16 = 1.375 s, well inside the 2 s lockout, so the second
        // wait also covers the run on the ground before input is taken again.
        double lockout = flag + f.GameTimeUntil(() => { peak = MathF.Max(peak, f.Position.Y); return f.Move.JUMP_CNT == 0; });
        Assert.Equal(0.5, flag, 0.02);
        Assert.Equal(2.0, lockout, 0.02);
        // 11² / (2 × 16) units high; straight ahead although the stick turned the slide side left.
        Assert.Equal(3.78f, peak, 0.1f);
        Assert.Equal(x, f.Position.X, 0.01f);
        Assert.Equal(0f, f.Position.Y, 0.001f);
        f.Step(30);
        Assert.True(f.Position.X < x);
    }

    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    public void Opposite_sticks_roll_in_slow_motion_at_0_2_until_0_7_s_of_game_time(float left, float right)
    {
        var f = new StageFixture();
        f.UntilRunning();
        f.Sticks(0, left, 0, right);
        f.Step();
        f.Sticks(0, 0, 0, 0);
        Assert.Equal(0.2f, f.Engine.Time.TimeScale);
        Assert.True(f.Move.ROLLING_WHILE_CHK);
        Assert.True(f.Move.motion.GetBool("roll"));
        // The roll spends the stamina count and empties the bar in the same frame.
        Assert.Equal(0, f.Move.STAMINA_CNT);
        Assert.Equal(0f, f.Bar._hp);
        double flag = f.GameTimeUntil(() => !f.Move.motion.GetBool("roll"));
        double slow = flag + f.GameTimeUntil(() => f.Engine.Time.TimeScale == 1f);
        Assert.Equal(0.3, flag, 0.01);
        Assert.Equal(0.7, slow, 0.01);
        Assert.False(f.Move.ROLLING_WHILE_CHK);
        Assert.Equal(0, f.Move.JUMP_CNT);
    }

    [Fact]
    public void Without_stamina_opposite_sticks_stumble_for_1_s_without_slow_motion()
    {
        var f = new StageFixture();
        f.UntilRunning();
        f.Sticks(0, 1, 0, -1);
        f.Step();
        f.Sticks(0, 0, 0, 0);
        // The first roll uses up the stamina. Its lockout has to end before the next push, or that
        // push would not be taken as a new move.
        f.StepUntil(() => f.Move.JUMP_CNT == 0);
        f.Sticks(0, -1, 0, 1);
        f.Step();
        // Jump input is held through the whole stumble, to show that it is ignored until the
        // lockout ends and taken right after.
        f.Sticks(0, 1, 0, 1);
        Assert.True(f.Move.motion.GetBool("fail"));
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.Equal(SoundPaths.StaminaFail, f.Sounds[^1]);
        double lockout = f.GameTimeUntil(() => f.Move.JUMP_CNT == 0);
        Assert.Equal(1.0, lockout, 0.02);
        // No jump during the stumble; one comes as soon as it is over.
        Assert.DoesNotContain(SoundPaths.Jump, f.Sounds);
        f.Step();
        Assert.Contains(SoundPaths.Jump, f.Sounds);
    }

    [Fact]
    public void Sticks_at_exactly_the_threshold_do_nothing()
    {
        var f = new StageFixture();
        f.UntilRunning();
        // Each pair would start a move if the limit itself counted: first a drift or jump to the
        // right, then a drift, a roll or a change of side to the left. The time scale of 1 shows
        // that no roll began.
        f.Sticks(0.4f, 0.4f, 0.4f, 0.4f);
        f.Step(10);
        f.Sticks(-0.4f, 0.4f, -0.4f, -0.4f);
        f.Step(10);
        Assert.Equal((0, 0, 0), (f.Move.DRIFTMODE_CHECK, f.Move.JUMP_CNT, f.Move.SIDECHANGE_CHECK));
        Assert.Equal(1f, f.Engine.Time.TimeScale);
    }
}
