/*
 * Each test builds two figures with the same clip, sends one to z = 5000 while the other stays
 * put, then brings it back and compares their StateTime. Both live in one scene and get the same
 * steps, so the near figure serves as the reference and no expected time is written down.
 */
using System.Numerics;
using Streetdash.Engine;
using Xunit;

namespace Streetdash.Engine.Tests.Animation;

/// <summary>
/// A figure out of sight keeps its clock without being stepped every frame; once seen again it must stand where a
/// figure kept in sight all along stands, whatever its speed did meanwhile.
/// </summary>
public sealed class FarFigureClockTests
{
    private static (SceneFixture Fixture, Animator Near, Animator Far) TwoFigures()
    {
        // The scene callback fills these in, so it has to run before they are returned.
        Animator near = null!, far = null!;
        var fixture = new SceneFixture(s =>
        {
            s.Create("camera").Add(new Camera());
            near = Figure(s, "near", new Vector3(0, 0, 10));
            far = Figure(s, "far", new Vector3(0, 0, 20));
        });
        fixture.Step();
        return (fixture, near, far);
    }

    private static Animator Figure(Scene s, string name, Vector3 at)
    {
        var go = s.Create(name);
        go.Position = at;
        var bone = s.Create(name + " bone", go);
        return go.Add(new Animator(new AnimatorController(new AnimationClip("walk", 100, true, (_, _) => { })), new Rig(new[] { bone })));
    }

    private static void Send(Animator figure, float z) => figure.GameObject.Position = new Vector3(0, 0, z);

    /// <summary>
    /// The counts 7, 8 and 9 straddle the 8-frame gap between looks; 123 is a long absence that is
    /// no multiple of it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(123)]
    public void A_figure_seen_again_has_played_as_long_as_one_always_seen(int framesAway)
    {
        var (fixture, near, far) = TwoFigures();
        Send(far, 5000);
        fixture.Step(framesAway);
        Send(far, 20);
        // It is seen again at its next look, at most 8 frames later.
        fixture.Step(9);
        Assert.True(far.InSight);
        Assert.Equal(near.StateTime, far.StateTime, 4);
    }

    [Fact]
    public void Speed_changes_while_away_count_from_the_frame_they_were_made()
    {
        var (fixture, near, far) = TwoFigures();
        Send(far, 5000);
        fixture.Step(20);
        // The 29 frames from here until the return are worth 13 × 0.5 + 5 × 0 + 11 × 2 = 28.5 at
        // normal speed. Applying only the last speed to them would give 58.
        near.Speed = far.Speed = 0.5f;
        fixture.Step(13);
        near.Speed = far.Speed = 0;
        fixture.Step(5);
        near.Speed = far.Speed = 2;
        fixture.Step(11);
        Send(far, 20);
        fixture.Step(9);
        Assert.Equal(near.StateTime, far.StateTime, 4);
    }

    [Fact]
    public void A_paused_game_and_slow_motion_keep_the_same_clock_near_and_far()
    {
        var (fixture, near, far) = TwoFigures();
        Send(far, 5000);
        fixture.Step(10);
        // Pause and time scale are set on the engine, not on the animators, so the far clock has
        // to follow them without its own Speed changing.
        fixture.Engine.Paused = true;
        fixture.Step(30);
        fixture.Engine.Paused = false;
        fixture.Engine.Time.TimeScale = 0.25f;
        fixture.Step(17);
        Send(far, 20);
        fixture.Step(9);
        Assert.Equal(near.StateTime, far.StateTime, 4);
    }
}
