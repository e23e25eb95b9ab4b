/*
 * Checks how BodyEnemy, BodyThrower and BodyCago react when they are woken, struck by the runner
 * or hit by another object. The kind of a BodyEnemy is chosen by its flags, set while the scene is
 * built and before the first frame. Bodies that report to a switch sit under a parent with a
 * MessageProbe, which counts the playerHitOn messages. Most tests strike with Touch or Bump, then
 * compare one second of displacement with the expected velocity and run on until the behaviour
 * switches itself off.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Game.Tests.StageObjects;

public class KnockAwayBodyTests
{
    /// <summary>
    /// Builds a switch with a BodyEnemy beneath it and returns both after one frame, so start
    /// values such as the drawn x can be read at once.
    /// </summary>
    private static (StageObjectFixture F, BodyEnemy Body, MessageProbe Parents) Enemy(Action<BodyEnemy> configure, string tag = "Obj", int seed = 1)
    {
        BodyEnemy body = null!;
        MessageProbe parents = null!;
        var f = new StageObjectFixture(s =>
        {
            parents = StageObjectFixture.Switch(s, "switch", new Vector3(0, 0, 100)).Add<MessageProbe>();
            var go = StageObjectFixture.Box(s, "body", tag, new Vector3(0, 1, 130), parents.GameObject);
            go.Add(new AudioSource { Clip = new AudioClip("pole", new float[100]) });
            go.Add(new MeshRenderer { Enabled = false });
            body = go.Add(new BodyEnemy { PARENTS = parents.GameObject, MOVE_ROTATE_SPEED = 400 });
            // Runs inside the scene build, so the flags are in place before the body's first
            // frame, when the obj kind draws its velocity.
            configure(body);
        }, seed);
        f.Step();
        return (f, body, parents);
    }

    // Displacement over one second of flight, starting the frame after the strike.
    private static Vector3 FlightOverOneSecond(StageObjectFixture f, GameObject body)
    {
        var from = body.Position;
        f.Run(1);
        return body.Position - from;
    }

    /// <summary>
    /// The expected values are units per second. The "none" row sets no flag: that body registers
    /// the contact but does not move.
    /// </summary>
    [Theory]
    [InlineData("human", 0, 70, 0)]
    [InlineData("car", 0, 70, 0)]
    [InlineData("pole", 0, 70, 0)]
    [InlineData("appear", 0, 70, 0)]
    [InlineData("straight", 0, 10, 500)]
    [InlineData("none", 0, 0, 0)]
    public void A_struck_body_flies_off_with_the_velocity_of_its_kind(string kind, float x, float y, float z)
    {
        var (f, body, _) = Enemy(b =>
        {
            b.human = kind == "human";
            b.car = kind == "car";
            b.pole = kind == "pole";
            b.appear = kind == "appear";
            b.straight = kind == "straight";
        });
        f.Touch(body.GameObject);
        Assert.True(body.CHECK_COLLIDER);
        var d = FlightOverOneSecond(f, body.GameObject);
        Assert.Equal(x, d.X, 2);
        Assert.Equal(y, d.Y, 1);
        Assert.Equal(z, d.Z, 1);
    }

    [Fact]
    public void A_struck_pedestrian_rises_cartwheeling_stops_its_switch_once_and_hangs_still_after_2_s()
    {
        var (f, body, parents) = Enemy(b => b.human = true, tag: "Human");
        f.Touch(body.GameObject);
        // Leaving makes the next touch a new contact, so the counts of 1 below show that the
        // second strike was ignored and not merely unreported.
        f.Leave();
        f.Touch(body.GameObject);
        Assert.Equal(1, parents.PlayerHits);
        Assert.Equal(1, body.CHECK_BODY_ROTATESTART);
        // One frame turns it by (3000 + 400) / 60 degrees about its own z axis.
        var before = body.GameObject.Rotation;
        f.Step();
        // Multiplying by the inverse of the earlier rotation leaves the turn of this one frame,
        // expressed in the body's own axes.
        var turn = Quaternion.Conjugate(before) * body.GameObject.Rotation;
        // W is the cosine of half the angle, here for 3400 / 60 = 56.67 degrees. Abs is needed
        // because q and -q are the same rotation, and Min keeps rounding above 1 from making Acos
        // return NaN.
        Assert.Equal(3400f / 60 * MathUtil.Deg2Rad, 2 * MathF.Acos(Math.Min(1, MathF.Abs(turn.W))), 3);
        Assert.Equal(0, turn.X, 4);
        Assert.Equal(0, turn.Y, 4);
        f.Run(2);
        Assert.False(body.Enabled);
        var at = body.GameObject.Position;
        f.Run(1);
        Assert.Equal(at, body.GameObject.Position);
    }

    [Fact]
    public void An_Obj_contact_knocks_a_body_away_without_the_runner_and_a_pedestrian_so_hit_does_not_stop_its_switch()
    {
        var (f, body, parents) = Enemy(b => b.human = true, tag: "Human");
        var crate = StageObjectFixture.Box(f.Engine.Scene, "crate", "Obj", new Vector3(50, 0, 0));
        // The crate takes the runner's place as the striker, so the body moves off but its switch
        // gets no playerHitOn.
        f.Bump(crate, body.GameObject);
        Assert.True(body.CHECK_HIT_AFTERMOVE);
        Assert.Equal(0, parents.PlayerHits);
        // The body is already knocked away, so a late touch by the runner must not stop the switch
        // either.
        f.Touch(body.GameObject);
        Assert.Equal(0, parents.PlayerHits);
    }

    [Fact]
    public void A_straight_body_rebounds_up_and_back_on_its_first_Obj_until_its_switch_off()
    {
        var (f, body, _) = Enemy(b => b.straight = true);
        f.Touch(body.GameObject);
        // Lets the body fly forward at 500 for 0.2 s, so the rebound is tested against a body in
        // motion.
        f.Run(0.2);
        var wall = StageObjectFixture.Box(f.Engine.Scene, "wall", "Obj", new Vector3(50, 0, 0));
        // Deep enough that the body, 8 units further on by the time contacts are tested, is still inside.
        wall.GetComponent<Collider>()!.Size = new Vector3(4, 4, 40);
        f.Bump(wall, body.GameObject);
        Assert.True(body.CHECK_HIT_OBJ);
        // An Obj met in straight flight sets CHECK_HIT_OBJ alone; the other flag marks a body that
        // an Obj knocked away from rest.
        Assert.False(body.CHECK_HIT_AFTERMOVE);
        var d = FlightOverOneSecond(f, body.GameObject);
        // The rebound replaces the forward flight: if it were added to it, z would change by 420
        // instead of -80.
        Assert.Equal(100, d.Y, 1);
        Assert.Equal(-80, d.Z, 1);
        f.Run(1);
        Assert.False(body.Enabled);
    }

    [Fact]
    public void A_hidden_body_shows_0_3_s_after_a_pedestrian_touches_it()
    {
        var (f, body, _) = Enemy(b => b.appear = true);
        var renderer = body.GameObject.GetComponent<MeshRenderer>()!;
        var walker = StageObjectFixture.Box(f.Engine.Scene, "walker", "Human", new Vector3(50, 0, 0));
        f.Bump(walker, body.GameObject);
        // 15 frames, or 0.25 s, is still too early; the six that follow reach 0.35 s, past the 0.3
        // s delay.
        f.Run(0.25);
        Assert.False(renderer.Enabled);
        f.Run(0.1);
        Assert.True(renderer.Enabled);
        // Being shown is not being struck: the pedestrian's contact leaves the flag of the
        // runner's strike unset.
        Assert.False(body.CHECK_COLLIDER);
    }

    [Fact]
    public void A_woken_pole_sounds_and_spins_and_an_obj_flies_at_one_of_three_lateral_speeds()
    {
        var (f, pole, _) = Enemy(b => b.pole = true);
        // Sends the message directly to the body, so the pole starts without its switch having to
        // be touched.
        f.Engine.Send(pole.GameObject, "BodyRotateStart");
        Assert.Equal(new[] { "pole" }, f.Engine.Audio.PlayLog.Select(p => p.Clip));
        var before = pole.GameObject.Rotation;
        f.Step();
        Assert.NotEqual(before, pole.GameObject.Rotation);

        var counts = new Dictionary<float, int>();
        for (int seed = 0; seed < 240; seed++)
        {
            var (g, obj, _) = Enemy(b => b.obj = true, seed: seed);
            // Only x is drawn; y and z are the same under each seed.
            Assert.Equal((100f, 50f), (obj.y, obj.z));
            counts[obj.x] = counts.GetValueOrDefault(obj.x) + 1;
        }
        Assert.Equal(new[] { -10f, 0f, 10f }, counts.Keys.Order());
        // 240 seeds over three speeds give about 80 each, with 25 allowed either way.
        Assert.All(counts.Values, n => Assert.InRange(n, 55, 105));
    }

    /// <summary>
    /// The rows are a thrower struck before it was woken, one spinning about y and one spinning
    /// about z.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_thrower_spins_once_woken_and_when_struck_stops_spinning_stops_its_switch_and_rises(bool woken, bool aboutZ)
    {
        BodyThrower thrower = null!;
        MessageProbe parents = null!;
        var f = new StageObjectFixture(s =>
        {
            parents = StageObjectFixture.Switch(s, "switch", new Vector3(0, 0, 100)).Add<MessageProbe>();
            thrower = StageObjectFixture.Box(s, "thrower", "Human", new Vector3(0, 0, 130), parents.GameObject)
                .Add(new BodyThrower { PARENTS = parents.GameObject, MOVE_ROTATE_SPEED = 600, HITAFTER_ROTATE_SPEED = 900, CHG_ANGL_CHECK = aboutZ });
        });
        f.Step();
        if (woken) f.Engine.Send(thrower.GameObject, "BodyRotateStart");
        // Six frames at 600 degrees per second turn it by 60 degrees.
        f.Step(6);
        var axis = Vector3.Transform(Vector3.UnitX, thrower.GameObject.Rotation);
        Assert.Equal(woken, axis != Vector3.UnitX);
        // Follows the body's x axis: a turn about z keeps it in the xy plane, so its z part stays
        // 0, while 60 degrees about y give it a z part of sin 60 = 0.866 in size.
        if (woken) Assert.Equal(aboutZ ? 0 : MathF.Sin(60 * MathUtil.Deg2Rad), MathF.Abs(axis.Z), 3);
        f.Touch(thrower.GameObject);
        Assert.Equal(0, thrower.CHECK_BODY_ROTATESTART);
        // The switch is told of the strike in the first row too, so the message does not depend on
        // the thrower having been woken.
        Assert.Equal(1, parents.PlayerHits);
        var d = FlightOverOneSecond(f, thrower.GameObject);
        Assert.Equal(20, d.Y, 1);
        f.Run(2.1);
        Assert.False(thrower.Enabled);
    }

    [Fact]
    public void A_released_cart_rolls_and_tumbles_until_struck_then_flies_up()
    {
        var speeds = new HashSet<float>();
        for (int seed = 0; seed < 30; seed++)
        {
            BodyCago cart = null!;
            var f = new StageObjectFixture(s =>
                cart = StageObjectFixture.Box(s, "cart", "Obj", new Vector3(-10, 2, 100)).Add(new BodyCago { RNDCHECK = true, X_A = 10, X_B = 20, X_C = 30, z = -5 }), seed);
            f.Step();
            speeds.Add(cart.x_p);
            // Each seed adds its drawn speed to the set; only seed 0 is rolled and struck.
            if (seed > 0) continue;
            f.Engine.Send(cart.GameObject, "CartOn");
            var d = FlightOverOneSecond(f, cart.GameObject);
            Assert.Equal(cart.x_p, d.X, 1);
            Assert.Equal(-5, d.Z, 1);
            f.Touch(cart.GameObject);
            d = FlightOverOneSecond(f, cart.GameObject);
            // The strike ends the roll: x and z stand still and only the climb of 20 per second is
            // left.
            Assert.Equal((0f, 20f, 0f), (MathF.Round(d.X, 2), MathF.Round(d.Y, 1), MathF.Round(d.Z, 2)));
            f.Run(4.1);
            Assert.False(cart.Enabled);
        }
        // The set shows that 30 seeds reach all three speeds and no other; it says nothing about
        // how often each comes.
        Assert.Equal(new[] { 10f, 20f, 30f }, speeds.Order());
    }
}
