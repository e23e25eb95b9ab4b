/*
 * Checks Vend, an object that spins in a phase A and, when struck by the right tag, moves off in a
 * phase B, in the role of attacker, receiver or both. Build places it under a switch whose probe
 * counts the playerHitOn messages the vend sends. Tests strike it with Hit, measure its spin with
 * SpinAxis and read its phase flags and latch. Timing matters because Hit and SpinAxis work on the
 * running simulation, and the 20 s switch-off is counted from the strike.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Game.Tests.StageObjects;

public class VendTests
{
    /// <summary>
    /// X_B, Y_B and Z_B all differ, so a mixed-up axis would show in the measured motion. tag is
    /// the vend's own tag, not that of what strikes it.
    /// </summary>
    private static (StageObjectFixture F, Vend Vend, MessageProbe Parents) Build(Action<Vend> configure, string tag = "Car")
    {
        Vend vend = null!;
        MessageProbe parents = null!;
        var f = new StageObjectFixture(s =>
        {
            parents = StageObjectFixture.Switch(s, "switch", new Vector3(0, 0, 100)).Add<MessageProbe>();
            vend = StageObjectFixture.Box(s, "vend", tag, new Vector3(0, 0, 130), parents.GameObject).Add(new Vend
            {
                PARENTS = parents.GameObject,
                X_A = 6,
                ROTATE_A = 90,
                X_B = 1,
                Y_B = 2,
                Z_B = 3,
                ROTATE_B = 120,
            });
            configure(vend);
        });
        f.Step();
        return (f, vend, parents);
    }

    // The own axis a spin goes about, read from how one frame turned the object.
    private static Vector3 SpinAxis(StageObjectFixture f, GameObject go)
    {
        // Conjugating the earlier rotation leaves just the turn of one frame, expressed in the
        // object's own axes. The x, y and z parts of that quaternion point along the axis, so
        // normalizing them gives it. Rounding first removes float noise, which lets callers
        // compare exactly with a unit vector. The object must be spinning, since a zero turn would
        // normalize to NaN.
        var before = go.Rotation;
        f.Step();
        var turn = Quaternion.Conjugate(before) * go.Rotation;
        return Vector3.Normalize(new Vector3(MathF.Round(turn.X, 5), MathF.Round(turn.Y, 5), MathF.Round(turn.Z, 5)));
    }

    private static void Hit(StageObjectFixture f, GameObject target, string tag)
    {
        var other = StageObjectFixture.Box(f.Engine.Scene, "other-" + tag, tag, new Vector3(60, 0, 0));
        f.Bump(other, target);
    }

    [Theory]
    [InlineData(false, "Car", "Human")]
    [InlineData(true, "Human", "Car")]
    public void An_attacker_ignores_the_wrong_tag_and_on_its_target_turns_to_phase_B_and_stops_its_switch_once(bool chkHuman, string ignored, string target)
    {
        var (f, vend, parents) = Build(v => { v.attacker = true; v.CHK_HUMAN = chkHuman; v.CHK_DESTROY = true; });
        // Starts the spin of phase A, which gives axisA something to measure. CHK_HUMAN selects
        // both the tag the attacker reacts to and the axis of its spin.
        f.Engine.Send(vend.GameObject, "BodyRotateStart");
        var axisA = SpinAxis(f, vend.GameObject);
        Assert.Equal(chkHuman ? Vector3.UnitZ : Vector3.UnitY, axisA);
        Hit(f, vend.GameObject, ignored);
        Hit(f, vend.GameObject, "Player");
        Assert.True(vend.CHECK_POINT_A);
        Assert.Equal(0, parents.PlayerHits);
        Hit(f, vend.GameObject, target);
        Assert.Equal((false, true, 1), (vend.CHECK_POINT_A, vend.CHECK_POINT_B, vend.CHECK_COLLIDER));
        Hit(f, vend.GameObject, target + "x");
        Assert.Equal(1, parents.PlayerHits);
        Assert.Equal(axisA, SpinAxis(f, vend.GameObject));
        var from = vend.GameObject.Position;
        f.Run(1);
        Assert.Equal(3, (vend.GameObject.Position - from).Z, 2);
        // With the second already run this passes 20 s since the hit, when CHK_DESTROY has
        // switched the vend off.
        f.Run(19.1);
        Assert.False(vend.Enabled);
    }

    [Fact]
    public void An_attacker_at_rest_also_switches_to_phase_B_and_without_CHK_DESTROY_keeps_going()
    {
        var (f, vend, parents) = Build(v => v.attacker = true);
        Hit(f, vend.GameObject, "Human");
        Assert.True(vend.CHECK_POINT_B);
        Assert.Equal(1, parents.PlayerHits);
        // 25 s goes well past the 20 s switch-off, which must not come without CHK_DESTROY.
        f.Run(25);
        Assert.True(vend.Enabled);
        var from = vend.GameObject.Position;
        f.Run(1);
        // One second of phase B moves the vend by X_B, Y_B and Z_B. The tolerance covers the
        // rounding that builds up over the frames.
        Assert.Equal(new Vector3(1, 2, 3), vend.GameObject.Position - from, new VectorTolerance(0.01f));
    }

    [Theory]
    [InlineData(false, "Human")]
    [InlineData(false, "Car")]
    [InlineData(true, "Car")]
    public void A_receiver_hit_by_a_car_or_pedestrian_flies_spinning_the_other_way_round_and_stops_after_20_s(bool chkHuman, string by)
    {
        var (f, vend, parents) = Build(v => { v.receiver = true; v.CHK_HUMAN = chkHuman; }, tag: "Human");
        Hit(f, vend.GameObject, "Player");
        Hit(f, vend.GameObject, "Obj");
        Assert.False(vend.CHECK_POINT_B);
        Hit(f, vend.GameObject, by);
        Assert.True(vend.CHECK_POINT_B);
        Assert.Equal(0, parents.PlayerHits);
        // The choice is reversed from the attacker's: with CHK_HUMAN the receiver spins about y,
        // without it about z.
        Assert.Equal(chkHuman ? Vector3.UnitY : Vector3.UnitZ, SpinAxis(f, vend.GameObject));
        f.Run(20);
        Assert.False(vend.Enabled);
    }

    [Fact]
    public void An_object_with_both_roles_shares_one_latch()
    {
        var (f, vend, parents) = Build(v => { v.attacker = true; v.receiver = true; });
        Hit(f, vend.GameObject, "Human");
        Assert.Equal(1, parents.PlayerHits);
        // A car would set off the receiver, but the Human hit has already taken the latch for the
        // attacker.
        Hit(f, vend.GameObject, "Car");
        f.Run(20.1);
        // The attacker fired first without CHK_DESTROY, so the receiver's switch-off never came.
        Assert.True(vend.Enabled);
    }
}
