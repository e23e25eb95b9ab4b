/*
 * Wakes loads that carry BodyGravity, BodyHotel or BodyTrash and measures how they fall, stop,
 * rise and disappear. Each test builds a StageObjectFixture and steps one frame before it wakes or
 * strikes a load, because values such as VAL_X, x and the converted Z_LENGTH are read only after
 * that frame. A load is then woken by a truck contact through Bump or by a named message through
 * Send, and Touch plays the runner's strike. Results come from the position, the physics velocity,
 * the renderer and the audio play log, with delays counted in frames of 1/60 s.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Game.Tests.StageObjects;

public class DroppedBodyTests
{
    /// <summary>
    /// Builds the trigger box that the tests turn into a load by adding one behaviour; the caller
    /// adds a PhysicsBody as well where the behaviour needs velocity.
    /// </summary>
    private static GameObject Load(Scene s, Vector3 at, bool withSound = true)
    {
        var load = StageObjectFixture.Box(s, "load", "Obj", at);
        if (withSound) load.Add(new AudioSource { Clip = new AudioClip("thud", new float[100]) });
        // The renderer starts off, so a later Enabled of true shows that the load was revealed
        // during the test.
        load.Add(new MeshRenderer { Enabled = false });
        return load;
    }

    [Fact]
    public void A_dropped_load_shows_and_is_launched_with_its_sound_exactly_half_a_second_after_the_truck()
    {
        // Counts how many seeds gave each sideways speed, for the check on the spread after the
        // loop.
        var sides = new Dictionary<float, int>();
        for (int seed = 0; seed < 120; seed++)
        {
            BodyGravity load = null!;
            GameObject truck = null!;
            var f = new StageObjectFixture(s =>
            {
                var go = Load(s, new Vector3(0, 5, 100));
                go.Add(new PhysicsBody { UseGravity = false });
                load = go.Add(new BodyGravity { VAL_F = 30, X_1 = -8, X_2 = 8 });
                // The truck waits 40 units to the side, so there is no contact until Bump moves it
                // into the load.
                truck = StageObjectFixture.Box(s, "truck", "Truck", new Vector3(40, 0, 0));
            }, seed);
            f.Step();
            sides[load.VAL_X] = sides.GetValueOrDefault(load.VAL_X) + 1;
            // Every seed adds to the count, but only seed 0 goes on through the timed launch.
            if (seed > 0) continue;
            var renderer = load.GameObject.GetComponent<MeshRenderer>()!;
            var body = load.GameObject.GetComponent<PhysicsBody>()!;
            f.Bump(truck, load.GameObject);
            // Read after Bump has stepped the contact frame, so the delays below are counted from
            // the end of that frame.
            double truckAt = f.Now;
            // 29 frames are 0.483 s, so nothing may have happened yet; the next single step
            // reaches 30 frames, or 0.5 s.
            f.Step(29);
            Assert.False(renderer.Enabled);
            Assert.Equal(Vector3.Zero, body.Velocity);
            Assert.Empty(f.Engine.Audio.PlayLog);
            f.Step();
            Assert.True(renderer.Enabled);
            Assert.True(body.UseGravity);
            // Y is left out of the comparison because gravity is on from here; X is the drawn side
            // and Z is VAL_F.
            Assert.Equal((load.VAL_X, 30f), (body.Velocity.X, body.Velocity.Z));
            Assert.Equal(new[] { "thud" }, f.Engine.Audio.PlayLog.Select(p => p.Clip));
            Assert.Equal(0.5, f.Engine.Audio.PlayLog[0].Time - truckAt, 3);
        }
        Assert.Equal(new[] { -8f, 8f }, sides.Keys.Order());
        // An even draw over 120 seeds gives about 60 each, so 40 to 80 leaves room for chance but
        // catches a lopsided pick.
        Assert.InRange(sides[8], 40, 80);
    }

    [Fact]
    public void A_falling_load_struck_by_the_runner_stops_accelerating_rises_and_is_gone_10_s_later()
    {
        BodyGravity load = null!;
        var f = new StageObjectFixture(s =>
        {
            var go = Load(s, new Vector3(0, 50, 100));
            go.Add(new PhysicsBody { UseGravity = false });
            load = go.Add(new BodyGravity());
        });
        f.Step();
        f.Engine.Send(load.GameObject, "GravityOn");
        f.Run(0.5);
        var body = load.GameObject.GetComponent<PhysicsBody>()!;
        // Makes sure the load is really falling before the strike; otherwise the constant speed
        // checked below would prove little.
        Assert.True(body.Velocity.Y < -10);
        f.Touch(load.GameObject);
        Assert.False(body.UseGravity);
        float fall = body.Velocity.Y;
        var from = load.GameObject.Position;
        f.Run(1);
        Assert.Equal(fall, body.Velocity.Y, 3);
        // The rise of 100 units per second is added to the fall speed that the body keeps: a fall
        // of -15 would give a net climb of 85. The velocity itself stays at the fall speed, so the
        // rise does not show there.
        Assert.Equal(100 + fall, load.GameObject.Position.Y - from.Y, 1);
        // Together with the second above this makes 9.9 s after the strike, just short of removal;
        // the 0.2 s that follow pass the 10 s mark.
        f.Run(8.9);
        Assert.False(load.GameObject.IsDestroyed);
        f.Run(0.2);
        Assert.True(load.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_hanging_load_descends_at_its_speed_and_stops_at_the_first_frame_at_or_below_its_limit()
    {
        BodyHotel load = null!;
        var f = new StageObjectFixture(s => load = Load(s, new Vector3(0, 30, 100)).Add(new BodyHotel { Y_DOWN = -20, MOVE_LIMIT = 5 }));
        f.Step();
        f.Engine.Send(load.GameObject, "CartOn");
        // The sound comes on the 18th frame, 0.3 s after the message, so 17 frames must still be
        // silent.
        f.Step(17);
        Assert.Empty(f.Engine.Audio.PlayLog);
        f.Step();
        Assert.Single(f.Engine.Audio.PlayLog);
        // The descent does not wait for the sound: after 18 frames the load is already 20 * 0.3 =
        // 6 units down, at 24.
        Assert.Equal(30 - 20 * 0.3f, load.GameObject.Position.Y, 3);
        f.Run(2);
        float y = load.GameObject.Position.Y;
        // The 25 units down to the limit take 1.25 s. The load stops on the frame that reaches or
        // passes the limit, so it may end up to one frame's travel, 20 / 60 = 0.333, below it.
        Assert.InRange(y, 5 - 20 / 60f, 5);
        f.Run(1);
        Assert.Equal(y, load.GameObject.Position.Y);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_crane_load_drops_to_its_height_in_0_2_s_and_a_strike_during_the_drop_freezes_it_and_starts_the_rise(bool pos26, bool strikeMidway)
    {
        BodyHotel load = null!;
        // At a Y_DOWN of -99 the load would be at 30.2 after 0.2 s, so resting at exactly 26 or 32
        // shows that the crane drop does not follow that speed.
        var f = new StageObjectFixture(s => load = Load(s, new Vector3(0, 50, 100)).Add(new BodyHotel { crane = true, pos26 = pos26, Y_DOWN = -99 }));
        f.Step();
        f.Engine.Send(load.GameObject, "CartOn");
        float target = pos26 ? 26 : 32;
        if (!strikeMidway)
        {
            f.Run(0.2);
            Assert.Equal(new Vector3(0, target, 100), load.GameObject.Position);
            f.Run(1);
            Assert.Equal(new Vector3(0, target, 100), load.GameObject.Position);
            return;
        }
        // Six frames are half of the 0.2 s drop, and Touch steps one more, so the strike lands
        // while the load is still moving.
        f.Step(6);
        f.Touch(load.GameObject);
        float frozen = load.GameObject.Position.Y;
        // The margin of 1 at both ends proves that the load was caught between its start and its
        // target.
        Assert.InRange(frozen, target + 1, 50 - 1);
        f.Run(1);
        Assert.Equal(frozen + 70, load.GameObject.Position.Y, 1);
        // Now 5.1 s after the strike; here the behaviour is switched off, where a struck
        // BodyGravity load has its object destroyed.
        f.Run(4.1);
        Assert.False(load.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_thrown_load_lands_behind_its_start_and_its_sound_is_timed_from_the_truck(bool silent)
    {
        BodyTrash load = null!;
        GameObject truck = null!;
        var f = new StageObjectFixture(s =>
        {
            load = Load(s, new Vector3(4, 5, 200)).Add(new BodyTrash
            {
                Z_LENGTH = 30,
                TIME_AFTER_TRUCK = 0.25f,
                ITW_TIME = 0.5f,
                X_1_ITW = -3,
                SE_NOT_CHECK = silent,
            });
            truck = StageObjectFixture.Box(s, "truck", "Truck", new Vector3(40, 0, 0));
        });
        f.Step();
        // Z_LENGTH goes in as a distance and is turned into a world position on the first frame:
        // 200 - 30 = 170.
        Assert.Equal(170, load.Z_LENGTH);
        f.Bump(truck, load.GameObject);
        double truckAt = f.Now;
        var renderer = load.GameObject.GetComponent<MeshRenderer>()!;
        // TIME_AFTER_TRUCK is 0.25 s, or 15 frames, so the load is still hidden after 14 and shows
        // on the next.
        f.Step(14);
        Assert.False(renderer.Enabled);
        f.Step();
        Assert.True(renderer.Enabled);
        f.Run(0.5);
        // After the ITW_TIME of 0.5 s the load is on the ground at x = X_1_ITW and z = Z_LENGTH.
        Assert.Equal(new Vector3(-3, 0, 170), load.GameObject.Position);
        // The sound is due 0.5 s after the truck contact, which is 0.25 s after the load appears
        // and before it lands at 0.75 s.
        if (silent) Assert.Empty(f.Engine.Audio.PlayLog);
        else Assert.Equal(0.5, f.Engine.Audio.PlayLog.Single().Time - truckAt, 3);
    }

    [Fact]
    public void Struck_trash_flies_at_one_of_three_velocities_and_is_removed_after_2_s()
    {
        var lateral = new Dictionary<float, int>();
        for (int seed = 0; seed < 180; seed++)
        {
            BodyTrash load = null!;
            var f = new StageObjectFixture(s => load = Load(s, new Vector3(0, 0, 100)).Add(new BodyTrash()), seed);
            f.Step();
            lateral[load.x] = lateral.GetValueOrDefault(load.x) + 1;
            if (seed > 0) continue;
            f.Touch(load.GameObject);
            var from = load.GameObject.Position;
            f.Run(1);
            // One second of flight equals the velocity: the drawn x, with 50 up and 50 forward.
            Assert.Equal(new Vector3(load.x, 50, 50), load.GameObject.Position - from, new VectorTolerance(0.05f));
            // 1.9 s after the strike the object still exists; the next 0.2 s take it past 2 s.
            f.Run(0.9);
            Assert.False(load.GameObject.IsDestroyed);
            f.Run(0.2);
            Assert.True(load.GameObject.IsDestroyed);
        }
        Assert.Equal(new[] { -10f, 0f, 10f }, lateral.Keys.Order());
        // 180 seeds over three speeds give about 60 each, and the range allows 22 either way.
        Assert.All(lateral.Values, n => Assert.InRange(n, 38, 82));
    }
}
