/*
 * Checks which camera the registry reports as active after the stage opens, and where the main
 * camera stands once the runner has moved sideways, with a StageFixture stepped until each
 * condition holds.
 */
using System.Numerics;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Run;

public class CameraTests
{
    [Fact]
    public void The_opening_camera_shows_for_1_s_then_the_follow_camera_takes_over()
    {
        var f = new StageFixture();
        var sub = f.Engine.Scene.Find("Sub Camera")!.GetComponent<Camera>()!;
        var main = f.Engine.Scene.Find("Main Camera")!.GetComponent<Camera>()!;
        f.Step();
        Assert.Same(sub, f.Engine.Registry.ActiveCamera);
        Assert.Equal(1.0, f.GameTimeUntil(() => f.Engine.Registry.ActiveCamera == main), 0.02);
        Assert.False(sub.Enabled);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void The_follow_camera_stays_on_x_0_at_its_height_its_starting_z_behind_the_runner(float startZ)
    {
        var f = new StageFixture();
        // Moved before the test's first step. Both rows expect the same FollowCameraOffset.Z, so
        // starting at 5 must not change the gap.
        f.Runner.Position = new Vector3(0, 0, startZ);
        var camera = f.Engine.Scene.Find("Main Camera")!;
        var rotation = camera.Rotation;
        f.UntilRunning();
        f.Sticks(1, 0, 0, 0);
        // With x past 7, an expected camera x of 0 shows that sideways movement is not followed.
        f.StepUntil(() => f.Position.X > 7);
        Assert.Equal(new Vector3(0, StageScene.FollowCameraOffset.Y, f.Position.Z + StageScene.FollowCameraOffset.Z), camera.Position);
        Assert.Equal(rotation, camera.Rotation);
    }
}
