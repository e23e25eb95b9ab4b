/*
 * Checks how SwitchPingPong carries its switch from x = -10 to x = 10 after a runner contact:
 * which curve it follows, what interrupts it and what arms it. Each test gets its scene from
 * Build, touches the switch, runs simulated time and compares the position with the expected point
 * of the move. A move outlives the component's switch-off but not the playerHitOn message.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Game.Tests.StageObjects;

public class SwitchPingPongTests
{
    /// <summary>
    /// The defaults give a move of 20 units in 2 s, armed through no_rnd_parents so that no group
    /// is needed. configure runs after them and may override any of these values.
    /// </summary>
    private static (StageObjectFixture F, SwitchPingPong Switch, MessageProbe Child) Build(Action<SwitchPingPong> configure)
    {
        SwitchPingPong pingPong = null!;
        MessageProbe child = null!;
        var f = new StageObjectFixture(s =>
        {
            var sw = StageObjectFixture.Switch(s, "switch", new Vector3(-10, 0, 100));
            child = StageObjectFixture.Box(s, "child", "Obj", new Vector3(-10, 3, 130), sw).Add<MessageProbe>();
            pingPong = sw.Add(new SwitchPingPong { A_X_POS = 10, ITW_TIME = 2, CHILD = child.GameObject, no_rnd_parents = true });
            configure(pingPong);
        });
        f.Step();
        return (f, pingPong, child);
    }

    [Theory]
    [InlineData(0, Ease.Linear)]
    [InlineData(1, Ease.BounceOut)]
    [InlineData(2, Ease.BounceIn)]
    [InlineData(3, Ease.BounceInOut)]
    [InlineData(4, Ease.BackOut)]
    [InlineData(5, Ease.BackIn)]
    [InlineData(6, Ease.BackInOut)]
    public void The_easing_selector_names_the_curve_of_the_move(int easyType, Ease expected)
    {
        Assert.True(EasyType.TryGetEase(easyType, out var ease));
        Assert.Equal(expected, ease);
        var (f, sw, _) = Build(p => p.EASYTYPE = easyType);
        f.Touch(sw.GameObject);
        f.Run(1);
        // Halfway through the move the switch sits where that curve puts it.
        float expectedX = -10 + 20 * Easing.Evaluate(expected, 0.5f);
        // For the linear curve the midpoint is -10 + 20 x 0.5 = 0. The margin of 0.8 absorbs the
        // frames by which the move and the clock may differ.
        Assert.InRange(sw.GameObject.Position.X, expectedX - 0.8f, expectedX + 0.8f);
        f.Run(1.1);
        Assert.Equal(new Vector3(10, 0, 100), sw.GameObject.Position);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_selector_outside_the_table_starts_no_move_yet_latches_and_switches_off(int easyType)
    {
        var (f, sw, _) = Build(p => { p.EASYTYPE = easyType; p.TIME_OFF = 1; });
        f.Touch(sw.GameObject);
        // Three seconds exceed both the TIME_OFF of 1 s and the 2 s a move would take, so an
        // unmoved switch means that none was started.
        f.Run(3);
        Assert.Equal(new Vector3(-10, 0, 100), sw.GameObject.Position);
        Assert.Equal(1, sw.CHECK_COLLIDER);
        Assert.False(sw.Enabled);
    }

    [Fact]
    public void A_move_under_way_finishes_after_the_switch_off()
    {
        var (f, sw, _) = Build(p => p.TIME_OFF = 0.5f);
        f.Touch(sw.GameObject);
        // The switch goes off at 0.5 s, a quarter into the move. The component is already disabled
        // at 1 s, yet the object must still arrive by 2.1 s.
        f.Run(1);
        Assert.False(sw.Enabled);
        f.Run(1.1);
        Assert.Equal(new Vector3(10, 0, 100), sw.GameObject.Position);
    }

    [Fact]
    public void playerHitOn_freezes_the_move_where_it_is()
    {
        var (f, sw, _) = Build(_ => { });
        f.Touch(sw.GameObject);
        f.Run(1);
        f.Engine.Send(sw.GameObject, "playerHitOn");
        var frozen = sw.GameObject.Position;
        Assert.InRange(frozen.X, -1, 1);
        // Two more seconds would have finished the move, so an unchanged position shows that it
        // was stopped for good and not just delayed.
        f.Run(2);
        Assert.Equal(frozen, sw.GameObject.Position);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void Only_an_armed_switch_moves_and_a_pole_wakes_its_child(bool pole, bool alone, bool moves)
    {
        // Replaces the default arming with the row's values. With neither pole nor no_rnd_parents
        // the contact is not even latched, so CHECK_COLLIDER stays 0. A pole arms the switch too
        // and also starts its child.
        var (f, sw, child) = Build(p => { p.no_rnd_parents = alone; p.pole = pole; });
        f.Touch(sw.GameObject);
        f.Run(2.5);
        Assert.Equal(moves ? 10 : -10, sw.GameObject.Position.X);
        Assert.Equal(pole ? 1 : 0, child.BodyRotateStarts);
        Assert.Equal(moves ? 1 : 0, sw.CHECK_COLLIDER);
    }
}
