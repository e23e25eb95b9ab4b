/*
 * Exercises SwitchMover by letting a simulated runner touch a switch and checking what the switch
 * does to itself and to two message probes. Each test calls Build, which creates the scene, lets
 * the test set the mover's fields and steps one frame. The test then mixes contacts, messages and
 * simulated seconds, and reads the mover's own fields or the counters on the probes. The state
 * that matters throughout is the latch CHECK_COLLIDER, which the first runner contact sets and
 * which keeps later contacts from acting.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Game.Tests.StageObjects;

public class SwitchMoverTests
{
    private sealed record Setup(StageObjectFixture F, SwitchMover Mover, MessageProbe Child, MessageProbe Sub);

    /// <summary>
    /// The locals start as null because the scene callback fills them, so the fixture has to run
    /// that callback before Setup is built. The child is made with the switch passed in as its last
    /// argument, while the sub-child gets none and is reached through SUB_CHILD alone.
    /// </summary>
    private static Setup Build(Action<SwitchMover> configure, int seed = 1)
    {
        SwitchMover mover = null!;
        MessageProbe child = null!, sub = null!;
        var f = new StageObjectFixture(s =>
        {
            var sw = StageObjectFixture.Switch(s, "switch", new Vector3(0, 0, 100));
            child = StageObjectFixture.Box(s, "child", "Car", new Vector3(0, 0, 130), sw).Add<MessageProbe>();
            sub = StageObjectFixture.Box(s, "sub-child", "Obj", new Vector3(20, 0, 130)).Add<MessageProbe>();
            mover = sw.Add(new SwitchMover { CHILD = child.GameObject, SUB_CHILD = sub.GameObject });
            // Runs while the scene is still being built, so a test's fields are in place before
            // the first frame.
            configure(mover);
        }, seed);
        // One frame passes here so that the components have run their start before a test touches
        // the switch.
        f.Step();
        return new Setup(f, mover, child, sub);
    }

    [Fact]
    public void Only_the_first_runner_contact_acts_even_after_the_switch_off()
    {
        var (f, mover, child, _) = Build(m => { m.Z_SPEED = 10; m.TIME_OFF = 1; });
        f.Touch(mover.GameObject);
        f.Leave();
        f.Touch(mover.GameObject);
        Assert.Equal(1, child.BodyRotateStarts);
        // 1.2 s outlasts the TIME_OFF of 1 s, so the third touch meets a disabled mover. Both
        // counters must still read 1 after it.
        f.Run(1.2);
        Assert.False(mover.Enabled);
        f.Leave();
        f.Touch(mover.GameObject);
        Assert.Equal(1, child.BodyRotateStarts);
        Assert.Equal(1, mover.CHECK_COLLIDER);
    }

    [Theory]
    [InlineData("Human")]
    [InlineData("Car")]
    [InlineData("Obj")]
    [InlineData("Truck")]
    public void Contacts_by_anything_but_the_runner_leave_the_latch_open(string tag)
    {
        var (f, mover, child, _) = Build(m => m.Z_SPEED = 10);
        var other = StageObjectFixture.Box(f.Engine.Scene, "other", tag, StageObjectFixture.Far + new Vector3(50, 0, 0));
        f.Bump(other, mover.GameObject);
        Assert.Equal(0, mover.CHECK_COLLIDER);
        Assert.False(mover.CHECK_MOVER_MOVE);
        Assert.Equal(0, child.BodyRotateStarts);
        // The runner's touch at the end proves that this setup can act, so the zeros above come
        // from the tag and not from a dead switch.
        f.Touch(mover.GameObject);
        Assert.True(mover.CHECK_MOVER_MOVE);
    }

    [Fact]
    public void A_mover_drives_from_the_contact_until_its_switch_off_and_stays_there()
    {
        var (f, mover, _, _) = Build(m => { m.A_X_SPEED = 12; m.Z_SPEED = -6; });
        var start = mover.GameObject.Position;
        f.Touch(mover.GameObject);
        // TIME_OFF keeps its default here. Looking after 4 s and again after 7 s brackets a
        // switch-off at 5 s.
        f.Run(4);
        Assert.True(mover.Enabled);
        f.Run(3);
        Assert.False(mover.Enabled);
        var stopped = mover.GameObject.Position;
        // Five seconds of motion, give or take the frame of the contact and the frame of the switch-off.
        Assert.InRange(stopped.X - start.X, 60 - 0.3f, 60 + 0.3f);
        // Five seconds at -6 per second make -30, as 12 per second make 60 along x. Both
        // tolerances equal 0.025 s of motion: 6 x 0.025 = 0.15 and 12 x 0.025 = 0.3.
        Assert.InRange(stopped.Z - start.Z, -30 - 0.15f, -30 + 0.15f);
        f.Run(1);
        Assert.Equal(stopped, mover.GameObject.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void playerHitOn_stops_the_drive_at_once_but_has_no_lasting_effect_before_the_contact(bool beforeContact)
    {
        var (f, mover, _, _) = Build(m => m.Z_SPEED = 30);
        if (beforeContact)
        {
            // Sent before any contact, the message has nothing to stop, and the touch that follows
            // must still start the drive.
            f.Engine.Send(mover.GameObject, "playerHitOn");
            f.Touch(mover.GameObject);
            f.Run(1);
            Assert.True(mover.CHECK_MOVER_MOVE);
            return;
        }
        f.Touch(mover.GameObject);
        f.Run(1);
        f.Engine.Send(mover.GameObject, "playerHitOn");
        // Read straight after the message with no frame between, so the exact comparison below
        // fails if the mover drives for even one more frame.
        var at = mover.GameObject.Position;
        f.Run(1);
        Assert.Equal(at, mover.GameObject.Position);
        Assert.Equal(1, mover.CHECK_COLLIDER);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sudden_switch_jumps_to_X_SP_when_armed_and_otherwise_moves_only_along_z(bool armed)
    {
        // Gives the mover both a jump target and speeds, so the result shows which of them was
        // used. Armed, it ends at x = -9 with z still 100. Unarmed, one second at 20 per second
        // takes z to about 120, and x stays 0 although A_X_SPEED is 50.
        var (f, mover, child, _) = Build(m =>
        {
            m.sudden = true;
            m.X_SP = -9;
            m.A_X_SPEED = 50;
            m.Z_SPEED = 20;
            m.ITW_TIME = 0.5f;
            m.EASYTYPE = 4;
        });
        if (armed) f.Engine.Send(mover.GameObject, "OnSudden");
        f.Touch(mover.GameObject);
        // One second is twice the ITW_TIME of 0.5, so an armed jump has ended and its position can
        // be compared exactly.
        f.Run(1);
        var p = mover.GameObject.Position;
        if (armed)
        {
            Assert.Equal(new Vector3(-9, 0, 100), p);
            Assert.Equal(0, child.BodyRotateStarts);
        }
        else
        {
            Assert.Equal(0, p.X);
            Assert.InRange(p.Z, 100 + 20 - 0.7f, 100 + 20 + 0.4f);
            Assert.Equal(1, child.BodyRotateStarts);
        }
    }

    [Fact]
    public void Cart_mode_with_SUB_releases_exactly_one_of_the_two_about_half_of_the_time_each()
    {
        int firsts = 0;
        // The seeds 0 to 199 stand for chance. A sum of 1 within one seed rules out both and
        // neither being released. Over 200 even draws the first should come up about 100 times
        // with a spread of about 7, so 70 to 130 leaves some four spreads either way.
        for (int seed = 0; seed < 200; seed++)
        {
            var (f, mover, child, sub) = Build(m => { m.sw_only = true; m.SUB = true; }, seed);
            f.Touch(mover.GameObject);
            Assert.Equal(1, child.CartOns + sub.CartOns);
            firsts += child.CartOns;
        }
        Assert.InRange(firsts, 70, 130);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_voice_switch_plays_its_first_audio_player_once_even_when_it_is_an_unarmed_sudden_switch(bool sudden)
    {
        var (f, mover, child, _) = Build(m =>
        {
            m.voice_only = true;
            m.sudden = sudden;
            // Two audio sources sit on the same object, so the log shows that the one added first
            // is played and the second is left alone.
            m.GameObject.Add(new AudioSource { Clip = new AudioClip("hey", new float[100]) });
            m.GameObject.Add(new AudioSource { Clip = new AudioClip("other", new float[100]) });
        });
        f.Touch(mover.GameObject);
        f.Leave();
        f.Touch(mover.GameObject);
        Assert.Equal(new[] { "hey" }, f.Engine.Audio.PlayLog.Select(p => p.Clip));
        Assert.Equal(0, child.BodyRotateStarts + child.CartOns);
    }
}
