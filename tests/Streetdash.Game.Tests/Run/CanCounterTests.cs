/*
 * Exercises the can counter of a StageFixture: the count it starts with, what it stores and loads
 * at the goal or on death, and how single cans behave. The counter tests put STNUM, INNUM and a
 * CANST_ entry into the record, step once so the counter is set up from them, then drive it with
 * messages sent by name. Results are read from the count text, the store and the load log.
 */
using Streetdash.Engine;

namespace Streetdash.Game.Tests.Run;

public class CanCounterTests
{
    /// <summary>
    /// In these rows a stored tally is carried only for a code ending in 4 with an index above 0:
    /// stage 24 ignores its stored 5 at index 0 and starts from it at index 1, while 21 ignores its
    /// 15 even at index 1.
    /// </summary>
    [Theory]
    [InlineData(22, 0, 15, 0)]
    [InlineData(21, 1, 15, 0)]
    [InlineData(24, 0, 5, 0)]
    [InlineData(24, 1, 5, 5)]
    [InlineData(14, 2, 12, 12)]
    [InlineData(0, 2, 12, 0)]
    public void The_count_starts_at_0_except_on_later_courses_of_a_challenge_which_carry_its_tally(int stage, int index, int stored, int expected)
    {
        var f = new StageFixture(record: [("STNUM", stage), ("INNUM", index), ("CANST_" + stage, stored)]);
        f.Step();
        Assert.Equal(expected, f.Counter.GETSODA_CNT);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Counter.GETSODA_TEXT.Text);
    }

    [Fact]
    public void A_count_shown_for_the_first_time_allocates_nothing()
    {
        // A challenge's second course carries a tally the process has never shown.
        var f = new StageFixture(record: [("STNUM", 24), ("INNUM", 1), ("CANST_24", 997)]);
        f.Step();
        // The first pickup runs the send and the sound once.
        f.Engine.Send(f.Counter.GameObject, "sodaRedPlus");
        // The counter covers this thread alone, and the asserts wait until the difference is taken
        // so their own allocations stay out of it. The carried 997 became 998 with the first
        // pickup, so this send shows 999.
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Engine.Send(f.Counter.GameObject, "sodaRedPlus");
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal("999", f.Counter.GETSODA_TEXT.Text);
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Each row stores 30 and picks up one can. Stage 44 at index 0 starts from 0 and overwrites
    /// the 30 with 1; at index 1 it carries the 30 and stores 31. Index 3 still stores 31 but loads
    /// nothing, hence the null.
    /// </summary>
    [Theory]
    [InlineData(44, 0, 1, "11_INTER")]
    [InlineData(44, 1, 31, "11_INTER")]
    [InlineData(44, 2, 31, "06_GOAL")]
    [InlineData(44, 3, 31, null)]
    [InlineData(21, 0, 1, "06_GOAL")]
    [InlineData(31, 2, 1, "06_GOAL")]
    public void After_the_goal_the_tally_is_stored_and_the_intermission_or_the_goal_screen_loads(int stage, int index, int tally, string? next)
    {
        var f = new StageFixture(record: [("STNUM", stage), ("INNUM", index), ("CANST_" + stage, 30)]);
        f.Step();
        f.Engine.Send(f.Counter.GameObject, "sodaRedPlus");
        f.Engine.Send(f.Counter.GameObject, "sodaTotalGoal");
        f.Step();
        Assert.Equal(tally, f.Game.Store.GetInt("CANST_" + stage));
        // The first load is the stage itself. SingleOrDefault gives null when nothing followed and
        // throws if more than one scene did.
        Assert.Equal(next, f.Loads.Skip(1).SingleOrDefault());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(45)]
    public void Outside_the_sixteen_stage_codes_nothing_is_written(int stage)
    {
        var f = new StageFixture(record: ("STNUM", stage));
        f.Step();
        f.Engine.Send(f.Counter.GameObject, "sodaRedPlus");
        f.Engine.Send(f.Counter.GameObject, "sodaOver");
        f.Engine.Send(f.Counter.GameObject, "sodaTotalGoal");
        f.Step();
        // STNUM was put there by the test, so neither the death nor the goal may add a key.
        Assert.Equal(new[] { "STNUM" }, f.Game.Store.Snapshot().Keys);
        Assert.Equal("06_GOAL", f.Loads[^1]);
    }

    [Fact]
    public void Death_overwrites_the_tally_even_with_a_worse_run_and_sodaZero_clears_the_count()
    {
        // No can is picked up before sodaOver, so the count of 0 must replace the better 20.
        var f = new StageFixture(record: [("STNUM", 32), ("CANST_32", 20)]);
        f.Step();
        f.Engine.Send(f.Counter.GameObject, "sodaOver");
        Assert.Equal(0, f.Game.Store.GetInt("CANST_32"));
        f.Engine.Send(f.Counter.GameObject, "sodaRedPlus");
        f.Engine.Send(f.Counter.GameObject, "sodaZero");
        Assert.Equal("0", f.Counter.GETSODA_TEXT.Text);
        Assert.Single(f.Loads);
    }

    [Fact]
    public void A_can_spins_50_degrees_a_second_about_its_own_vertical_axis()
    {
        var f = new StageFixture();
        var can = f.Props.Can(0, 5000);
        f.StepGame(1);
        var forward = can.TransformDirection(System.Numerics.Vector3.UnitZ);
        float degrees = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        Assert.Equal(50f, degrees, 1f);
    }

    [Fact]
    public void A_hidden_can_shows_0_3_s_after_the_first_pedestrian_touches_it_and_goes_when_the_runner_does()
    {
        var f = new StageFixture();
        var can = f.Props.Can(0, 30);
        f.Step();
        var body = can.GetComponent<MeshRenderer>()!;
        body.Enabled = false;
        var walker = f.Props.Pedestrian(0, 200);
        walker.Position = can.Position;
        f.Step();
        // The walker touches the can for a single step, so the can has to appear from that one
        // contact.
        walker.Position = new System.Numerics.Vector3(0, 0, -500);
        Assert.False(body.Enabled);
        Assert.Equal(0.3, f.GameTimeUntil(() => body.Enabled), 0.02);
        f.UntilRunning();
        // At 100 units a second this covers about 50 units, enough to pass the can at z 30.
        f.StepSeconds(0.5);
        Assert.True(can.IsDestroyed);
    }
}
