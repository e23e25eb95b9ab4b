/*
 * Checks switches and trucks that drive along and must stop by themselves: SwitchMVSTOP at a line
 * in x, SwitchVirt on a swerve or a playerHitOn message, and TrackMove at a distance or after a
 * time. Each test touches the object with the runner to start it, then compares its position with
 * speed times elapsed time. A stop takes effect on a whole frame, so an overshoot of up to one
 * frame's travel is accepted. A MessageProbe on the child shows that the switch passed the wake-up
 * on.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Game.Tests.StageObjects;

public class StoppingMoverTests
{
    /// <summary>
    /// L_CHECK 1 drives right from 0 and L_CHECK 0 drives left from 6, both towards the line at x =
    /// 3. With 2 the mover stays where it is but still wakes its child and switches off.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 5f, true)]
    [InlineData(0, 6f, -5f, true)]
    [InlineData(2, 0f, 5f, false)]
    public void A_stop_line_mover_stops_at_the_first_frame_past_its_line_and_still_wakes_its_child(int lCheck, float startX, float speed, bool moves)
    {
        SwitchMVSTOP mover = null!;
        MessageProbe child = null!;
        var f = new StageObjectFixture(s =>
        {
            var sw = StageObjectFixture.Switch(s, "switch", new Vector3(startX, 0, 100));
            child = StageObjectFixture.Box(s, "car", "Car", new Vector3(startX, 0, 140), sw).Add<MessageProbe>();
            mover = sw.Add(new SwitchMVSTOP { L_CHECK = lCheck, LIMIT_X = 3, A_X_SPEED = speed, Z_SPEED = 2, CHILD = child.GameObject });
        });
        f.Step();
        f.Touch(mover.GameObject);
        Assert.Equal(1, child.BodyRotateStarts);
        // The line is 3 units away at 5 per second, so it is reached after 0.6 s and the rest of
        // the time shows that the mover stays put.
        f.Run(2);
        var p = mover.GameObject.Position;
        if (moves)
        {
            float past = lCheck == 1 ? p.X - 3 : 3 - p.X;
            // The lower bound is above zero because the mover stops only once it is past the line,
            // and the upper one is a single frame of travel, 5 / 60 = 0.083.
            Assert.InRange(past, float.Epsilon, 5 / 60f + 0.0001f);
            // Both motions stop at that same frame: z went on for as many frames as x did.
            Assert.Equal(MathF.Abs(p.X - startX) / 5 * 2, p.Z - 100, 3);
        }
        else
        {
            Assert.Equal(new Vector3(startX, 0, 100), p);
        }
        f.Run(2.1);
        Assert.False(mover.Enabled);
    }

    [Fact]
    public void A_swerving_car_takes_each_variant_half_of_the_time_and_swerves_once_after_its_delay()
    {
        var variants = new Dictionary<float, int>();
        for (int seed = 0; seed < 120; seed++)
        {
            SwitchVirt virt = null!;
            MessageProbe child = null!;
            var f = new StageObjectFixture(s =>
            {
                var sw = StageObjectFixture.Switch(s, "switch", new Vector3(5, 0, 100));
                sw.Add(new AudioSource { Clip = new AudioClip("screech", new float[100]) });
                child = StageObjectFixture.Box(s, "car", "Car", new Vector3(5, 0, 130), sw).Add<MessageProbe>();
                virt = sw.Add(new SwitchVirt { Z_SPEED = -30, CHILD = child.GameObject });
            }, seed);
            f.Step();
            // Angle and delay belong to the drawn speed: -1 goes with 40 and 1 s, the other
            // variant with 70 and 1.2 s.
            Assert.Equal(virt.X_SPEED == -1 ? (40f, 1f) : (70f, 1.2f), (virt.LOTATEANGL, virt.DRIFT_ROTATE_TIME));
            variants[virt.X_SPEED] = variants.GetValueOrDefault(virt.X_SPEED) + 1;
            // Only seeds 0 and 1 are driven; the others just add to the count of variants.
            if (seed > 1) continue;
            f.Touch(virt.GameObject);
            Assert.Equal(1, child.BodyRotateStarts);
            int straightFrames = (int)Math.Round(virt.DRIFT_ROTATE_TIME * 60);
            // One frame short of the delay, 59 or 71 frames, the car must still be going straight
            // with its x unchanged.
            f.Step(straightFrames - 1);
            Assert.Equal((1, 0), (virt.CHECK_MOVER_MOVE, virt.DRIFT_ROTATE_CHECK));
            Assert.Equal(5, virt.GameObject.Position.X);
            f.Step();
            Assert.Equal((0, 1), (virt.CHECK_MOVER_MOVE, virt.DRIFT_ROTATE_CHECK));
            Assert.Equal(new[] { "screech" }, f.Engine.Audio.PlayLog.Select(p => p.Clip));
            var from = virt.GameObject.Position;
            f.Run(1);
            var d = virt.GameObject.Position - from;
            // The swerve adds the drawn sideways speed, while the forward speed of -30 goes on as
            // before.
            Assert.Equal(virt.X_SPEED, d.X, 2);
            Assert.Equal(-30, d.Z, 2);
            // Starting the swerve again by hand must not play the screech a second time.
            virt.RotateStart();
            Assert.Single(f.Engine.Audio.PlayLog);
            f.Run(2);
            Assert.False(virt.Enabled);
        }
        Assert.Equal(new[] { -21f, -1f }, variants.Keys.Order());
        // An even draw over 120 seeds gives about 60 of each variant.
        Assert.InRange(variants[-21], 40, 80);
    }

    [Fact]
    public void playerHitOn_stops_a_swerving_car_in_every_state_and_a_later_swerve_still_starts()
    {
        SwitchVirt virt = null!;
        var f = new StageObjectFixture(s =>
        {
            var sw = StageObjectFixture.Switch(s, "switch", new Vector3(5, 0, 100));
            // The switch has no AudioSource here, so SE_CHECK is off.
            virt = sw.Add(new SwitchVirt { Z_SPEED = -30, CHILD = StageObjectFixture.Box(s, "car", "Car", new Vector3(5, 0, 130), sw), SE_CHECK = false });
        });
        f.Step();
        f.Touch(virt.GameObject);
        // Both variants wait at least 1 s before they swerve, so this first hit comes during the
        // straight drive.
        f.Run(0.5);
        f.Engine.Send(virt.GameObject, "playerHitOn");
        var at = virt.GameObject.Position;
        f.Run(0.3);
        Assert.Equal(at, virt.GameObject.Position);
        // 1.8 s after the touch both possible delays are over. The hit stopped the drive but not
        // the pending swerve, so the car moves again.
        f.Run(1);
        Assert.Equal(1, virt.DRIFT_ROTATE_CHECK);
        Assert.NotEqual(at, virt.GameObject.Position);
        // The second hit comes during the swerve and has to stop that motion as well.
        f.Engine.Send(virt.GameObject, "playerHitOn");
        at = virt.GameObject.Position;
        f.Run(0.5);
        Assert.Equal(at, virt.GameObject.Position);
    }

    /// <summary>
    /// In the first row the distance ends the drive after 8 s, before the 20 s switch-off. In the
    /// second the time does, after 3 s * 100 = 300. The third drives backwards, away from its
    /// limit, so only time can stop it, at -100.
    /// </summary>
    [Theory]
    [InlineData(100f, 800f, 20, 800f)]
    [InlineData(100f, 800f, 3, 300f)]
    [InlineData(-50f, 800f, 2, -100f)]
    public void A_track_mover_drives_until_its_distance_or_its_whole_second_switch_off(float speed, float limit, int offTime, float travelled)
    {
        TrackMove track = null!;
        var f = new StageObjectFixture(s => track = StageObjectFixture.Switch(s, "truck", new Vector3(-4, 0, 200)).Add(new TrackMove { TRACK_SPEED = speed, MOVE_LIMIT = limit, OFFTIME = offTime }));
        f.Step();
        // The limit goes in as a distance and becomes a world z on the first frame, here 200 + 800
        // = 1000.
        Assert.Equal(200 + limit, track.MOVE_LIMIT);
        f.Touch(track.GameObject);
        f.Run(12);
        Assert.InRange(track.GameObject.Position.Z - 200, travelled - 0.1f, travelled + Math.Abs(speed) / 60 + 0.1f);
        // Reaching the distance stops the truck but leaves the behaviour enabled; only the OFFTIME
        // switch-off disables it, which the first row has not reached after 12 s.
        Assert.Equal(offTime < 12, !track.Enabled);
    }
}
