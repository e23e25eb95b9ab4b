/*
 * Checks a spin set on an object in degrees per second, with no behaviour of its own to turn it.
 * The first test reads the yaw after each change of pause, time scale, turn or speed; the second
 * tries the combinations that must throw.
 */
using System.Numerics;
using Streetdash.Engine;
using Xunit;

namespace Streetdash.Engine.Tests.Core;

/// <summary>An unstepped spin: its rotation follows game time whenever it is read, and it refuses what it would leave behind.</summary>
public sealed class SpinTests
{
    /// <summary>
    /// Atan2 gives angles between -180 and 180 degrees, so the spin tested must stay below a half
    /// turn.
    /// </summary>
    private static float Yaw(GameObject go)
    {
        var forward = go.TransformDirection(Vector3.UnitZ);
        return MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
    }

    [Fact]
    public void A_spin_follows_game_time_through_a_pause_and_slow_motion_and_keeps_a_turn_given_to_it()
    {
        GameObject go = null!;
        var f = new SceneFixture(s => go = s.Create("can"));
        go.Spin(50);
        f.StepSeconds(1);
        Assert.Equal(50, Yaw(go), 2);
        f.Engine.Paused = true;
        f.StepSeconds(1);
        Assert.Equal(50, Yaw(go), 2);
        f.Engine.Paused = false;
        f.Engine.Time.TimeScale = 0.5f;
        f.StepSeconds(1);
        // Half speed adds 25 degrees to the 50 already turned; the pause added none.
        Assert.Equal(75, Yaw(go), 2);
        // Brings the yaw back to 0 without stopping the spin, so the next second ends at 25.
        go.Rotate(new Vector3(0, -75, 0));
        f.StepSeconds(1);
        Assert.Equal(25, Yaw(go), 2);
        // A speed of zero stops the spin but keeps the angle reached.
        go.Spin(0);
        f.StepSeconds(1);
        Assert.Equal(25, Yaw(go), 2);
    }

    [Fact]
    public void What_a_spin_would_leave_behind_is_refused()
    {
        GameObject parent = null!, child = null!, loose = null!;
        var f = new SceneFixture(s =>
        {
            parent = s.Create("parent");
            child = s.Create("child", parent);
            loose = s.Create("loose");
        });
        Assert.Throws<InvalidOperationException>(() => parent.Spin(50));
        loose.Spin(50);
        // The rule holds from both sides: a parent cannot start to spin, and a spinning object
        // cannot gain a child.
        Assert.Throws<InvalidOperationException>(() => child.SetParent(loose));
        Assert.Throws<InvalidOperationException>(() => loose.Add(new Collider()));
        // An upright collider is accepted on the same spinning object that refused the plain one.
        loose.Add(new Collider { Upright = true });
    }
}
