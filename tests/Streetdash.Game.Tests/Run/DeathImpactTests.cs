/*
 * Checks what a death does to the view. A pedestrian is put 40 units ahead of the runner, the hit
 * is awaited, and flash and camera are sampled at each step until the next scene loads. One test
 * bounds the flash and the shake in game time, the other sets ReduceMotion and expects neither.
 * Shake is measured as the camera's distance from the place where it would follow the runner
 * undisturbed.
 */
using System.Numerics;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Settings;

namespace Streetdash.Game.Tests.Run;

public class DeathImpactTests
{
    [Fact]
    public void A_death_flashes_the_view_white_and_shakes_the_camera_both_over_within_0_3_s_of_game_time()
    {
        var f = new StageFixture();
        var camera = f.Engine.Scene.Find("Main Camera")!;
        // Worked out anew at each call from the runner's current z; x stays 0, so the camera does
        // not follow the runner sideways.
        Vector3 Line() => new(0, StageScene.FollowCameraOffset.Y, f.Position.Z + StageScene.FollowCameraOffset.Z);
        f.UntilRunning();
        var human = f.Engine.Scene.Create("pedestrian");
        human.Tag = "Human";
        human.Position = new Vector3(f.Position.X, 0, f.Position.Z + 40);
        human.Add(new Collider { IsTrigger = true, Size = new(2, 3, 1.5f), Center = new(0, 1.5f, 0) });

        while (!f.Move.HIT_TRIGGER_ENTER_CHK)
        {
            Assert.Equal(0f, f.Engine.Flash.Amount);
            Assert.Equal(Line(), camera.Position);
            f.Step();
        }
        double death = f.GameTime;
        Assert.True(f.Engine.Flash.Amount > 0.9f, $"the death frame flashes at {f.Engine.Flash.Amount}");

        double lastFlash = death, lastShake = death;
        float widest = 0f, flash = f.Engine.Flash.Amount;
        while (f.Loads.Count == 1)
        {
            f.Step();
            // The step that loads the next scene ends the sampling, so only frames of the
            // knock-down are measured.
            if (f.Loads.Count > 1) break;
            float now = f.Engine.Flash.Amount;
            Assert.True(now <= flash, "the flash grew brighter again");
            flash = now;
            if (now > 0f) lastFlash = f.GameTime;
            float off = Vector3.Distance(camera.Position, Line());
            if (off > 0f) lastShake = f.GameTime;
            widest = MathF.Max(widest, off);
        }
        Assert.InRange(lastFlash - death, 0.01, 0.3);
        Assert.InRange(lastShake - death, 0.05, 0.3);
        // The shake must be large enough to see, yet stay within one unit.
        Assert.InRange(widest, 0.1f, 1f);
    }

    [Fact]
    public void With_reduced_motion_a_death_neither_flashes_nor_shakes_and_the_knock_down_is_the_same()
    {
        var f = new StageFixture();
        GameSettings.Of(f.Engine).ReduceMotion = true;
        var camera = f.Engine.Scene.Find("Main Camera")!;
        Vector3 Line() => new(0, StageScene.FollowCameraOffset.Y, f.Position.Z + StageScene.FollowCameraOffset.Z);
        f.UntilRunning();
        var human = f.Engine.Scene.Create("pedestrian");
        human.Tag = "Human";
        human.Position = new Vector3(f.Position.X, 0, f.Position.Z + 40);
        human.Add(new Collider { IsTrigger = true, Size = new(2, 3, 1.5f), Center = new(0, 1.5f, 0) });
        f.StepUntil(() => f.Move.HIT_TRIGGER_ENTER_CHK);
        // Reduced motion leaves the slow motion of the death in place, so the knock-down keeps its
        // timing.
        Assert.Equal(0.1f, f.Engine.Time.TimeScale);
        while (f.Loads.Count == 1)
        {
            Assert.Equal(0f, f.Engine.Flash.Amount);
            Assert.Equal(Line(), camera.Position);
            f.Step();
        }
    }
}
