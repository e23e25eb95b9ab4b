/*
 * Runs the engine's tweens on one object in a SceneFixture scene, moves simulated time on with
 * StepSeconds and checks the object's position and IsMoving. End points are compared exactly,
 * because a finished tween must leave no rounding error behind. Halfway positions are checked as
 * ranges, which leaves room for the size of a step. Easing.Evaluate is also checked on its own.
 */
using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Built from the enum itself, so a new Ease value is tested without a change here.
    /// </summary>
    public static IEnumerable<object[]> Eases => Enum.GetValues<Ease>().Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_easing_lands_exactly_on_the_target_at_the_end(Ease ease)
    {
        GameObject go = null!;
        // The fixture calls this lambda while it builds the scene, and go is null until then. The
        // later tests get their object in the same way.
        var f = new SceneFixture(s => { go = s.Create("box"); go.Position = new(1, 2, 3); });
        var target = new Vector3(-7.25f, 0, 41.5f);
        f.Engine.Tweens.MoveTo(go, target, 0.75f, ease);
        // 0.7 s is just short of the 0.75 s move and the next 0.1 s carries past it, so the end
        // falls inside a step and must not overshoot.
        f.StepSeconds(0.7);
        Assert.True(f.Engine.Tweens.IsMoving(go));
        f.StepSeconds(0.1);
        Assert.Equal(target, go.Position);
        Assert.False(f.Engine.Tweens.IsMoving(go));
    }

    [Theory]
    [InlineData(Ease.BounceOut, 0.3f)]
    [InlineData(Ease.BackIn, 0.2f)]
    [InlineData(Ease.BackOut, 0.8f)]
    public void Eased_curves_follow_their_shape(Ease ease, float t)
    {
        float v = Easing.Evaluate(ease, t);
        switch (ease)
        {
            case Ease.BackIn: Assert.True(v < 0, "back-in dips below the start"); break;
            case Ease.BackOut: Assert.True(v > 1, "back-out overshoots the end"); break;
            // Bounce-out at 0.3 is well ahead of a straight line, which would give 0.3.
            default: Assert.InRange(v, 0.5f, 0.8f); break;
        }
        Assert.Equal(0f, Easing.Evaluate(ease, 0));
        Assert.Equal(1f, Easing.Evaluate(ease, 1));
    }

    [Fact]
    public void Stop_all_freezes_the_object_where_it_is()
    {
        GameObject go = null!;
        var f = new SceneFixture(s => go = s.Create("box"));
        f.Engine.Tweens.MoveTo(go, new Vector3(100, 0, 0), 1f, Ease.Linear);
        f.StepSeconds(0.5);
        f.Engine.Tweens.StopAll(go);
        var stopped = go.Position;
        // Half of a 1 s linear move to 100 is 50, give or take a few steps. The extra second that
        // follows would bring the object to 100 if the tween were still alive.
        Assert.InRange(stopped.X, 45, 55);
        f.StepSeconds(1);
        Assert.Equal(stopped, go.Position);
    }

    [Fact]
    public void A_move_follows_the_time_scale()
    {
        GameObject go = null!;
        var f = new SceneFixture(s => go = s.Create("box"));
        f.Engine.Time.TimeScale = 0.2f;
        f.Engine.Tweens.MoveTo(go, new Vector3(10, 0, 0), 0.5f, Ease.Linear);
        f.StepSeconds(1.0);
        // One second at scale 0.2 is 0.2 s of game time, or 0.4 of the 0.5 s move, so x is about
        // 4. Without the scale it would already be 10.
        Assert.InRange(go.Position.X, 3.5f, 4.5f);
    }

    [Fact]
    public void A_shake_ends_where_it_began()
    {
        GameObject go = null!;
        var f = new SceneFixture(s => { go = s.Create("box"); go.Position = new(3, 1, 2); });
        f.Engine.Tweens.ShakePosition(go, new Vector3(1, 1, 0), 0.4f);
        f.StepSeconds(0.2);
        Assert.NotEqual(new Vector3(3, 1, 2), go.Position);
        f.StepSeconds(0.3);
        // 0.5 s have passed and the shake lasts 0.4 s. The exact comparison means the starting
        // position is restored, not merely approached.
        Assert.Equal(new Vector3(3, 1, 2), go.Position);
    }
}
