/*
 * Checks that the test switches on TestController reach the runner in the first frame, and that
 * they are all off in normal play. The tests set the switches right after the scene loads, before
 * stepping, then read the matching flags, the start position or the drift on PlayerMove.
 */
using System.Numerics;
using Streetdash.Game.Debug;

namespace Streetdash.Game.Tests.Run;

public class TestControllerTests
{
    [Fact]
    public void In_normal_play_every_switch_is_off()
    {
        var f = new StageFixture();
        var test = f.Engine.Scene.Find("TestController")!.GetComponent<TestController>()!;
        f.Step();
        Assert.Same(f.Runner, test.player);
        Assert.False(test.pc || test.test_quickretry || test.nodead || test.z_1000 || test.z_2000 || test.z_3000 || test.z_4000 || test.z_5000);
        Assert.False(f.Move.pc || f.Move.test_quickretry || f.Move.nodead);
        Assert.Equal(Vector3.Zero, f.Position);
    }

    [Fact]
    public void Switches_set_the_runner_test_modes_and_the_furthest_start_wins()
    {
        var f = new StageFixture();
        var test = f.Engine.Scene.Find("TestController")!.GetComponent<TestController>()!;
        test.pc = test.nodead = test.test_quickretry = true;
        // Two starts are set at once, so the result shows which takes precedence: 4000 over 2000.
        test.z_2000 = test.z_4000 = true;
        f.Step();
        Assert.True(f.Move.pc && f.Move.nodead && f.Move.test_quickretry);
        Assert.Equal(new Vector3(0, 0.12f, 4000), f.Position);
    }

    [Fact]
    public void In_pc_mode_the_named_axes_steer_instead_of_the_sticks()
    {
        var f = new StageFixture();
        f.Engine.Scene.Find("TestController")!.GetComponent<TestController>()!.pc = true;
        f.UntilRunning();
        // Sticks and axes push opposite ways, so the side of the drift tells which of them was
        // read.
        f.Sticks(1, 0, 1, 0);
        f.Engine.Input.Horizontal = -1;
        f.Engine.Input.RightX = -1;
        f.Step();
        Assert.Equal((1, 1), (f.Move.DRIFTMODE_CHECK, f.Move.DRIFT_LR_CHECK));
    }
}
