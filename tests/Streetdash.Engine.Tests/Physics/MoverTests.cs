/*
 * Checks that moving boxes are stopped by solid colliders and not by triggers, for both
 * CharacterMover and PhysicsBody. A CharacterMover is displaced at once by each Move call, while a
 * PhysicsBody moves only as the engine steps. The tests therefore read a mover's position straight
 * after Move, but step the scene before they read the body's.
 */
using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Physics;

public class MoverTests
{
    /// <summary>
    /// The road is 1 thick and centred at -0.5, so its top lies at Y 0. Along Z it runs from -100
    /// to 6100, which leaves room for a course of 6000.
    /// </summary>
    private static (SceneFixture, CharacterMover) Make(float startY = 0)
    {
        CharacterMover mover = null!;
        var f = new SceneFixture(s =>
        {
            var road = s.Create("road");
            road.Position = new(0, -0.5f, 3000);
            road.Add(new Collider { Size = new(20, 1, 6200) });
            var runner = s.Create("runner");
            runner.Position = new(0, startY, 0);
            mover = runner.Add(new CharacterMover());
        });
        f.Step();
        return (f, mover);
    }

    [Theory]
    [InlineData(-0.01f)]
    [InlineData(-1f)]
    [InlineData(-16f)]
    [InlineData(-500f)]
    [InlineData(-100000f)]
    public void A_fall_of_any_size_lands_on_the_road(float dy)
    {
        var (_, mover) = Make(startY: 0.5f);
        mover.Move(new Vector3(0, dy, 0));
        Assert.InRange(mover.GameObject.Position.Y, 0f, 0.5f);
        Assert.True(mover.GameObject.Position.Y >= 0 - 1e-4f);
        // The second move starts on or just above the road, so a mover already touching it must
        // not slip through either.
        mover.Move(new Vector3(0, dy, 0));
        Assert.True(mover.GameObject.Position.Y >= -1e-4f);
    }

    [Fact]
    public void A_runner_under_growing_gravity_stays_on_the_road_for_a_whole_course()
    {
        var (f, mover) = Make();
        float vy = 0;
        for (int i = 0; i < 3600; i++)
        {
            // The speed is not reset on landing, so it reaches -960 by the last frame. That is a
            // push of 16 down in one move, through a road only 1 thick.
            vy -= 16 * SceneFixture.Frame;
            mover.Move(new Vector3(0.02f, vy, 100) * SceneFixture.Frame);
            f.Step();
        }
        Assert.True(mover.GameObject.Position.Y >= -1e-4f, $"fell to {mover.GameObject.Position.Y}");
        Assert.True(mover.IsGrounded);
        Assert.InRange(mover.GameObject.Position.Z, 5999, 6001);
    }

    [Fact]
    public void A_solid_wall_stops_a_sideways_move_and_a_trigger_does_not()
    {
        CharacterMover mover = null!;
        var f = new SceneFixture(s =>
        {
            var wall = s.Create("wall");
            wall.Position = new(5, 1, 0);
            wall.Add(new Collider { Size = new(1, 4, 4) });
            var ghost = s.Create("ghost");
            ghost.Position = new(-5, 1, 0);
            ghost.Add(new Collider { Size = new(1, 4, 4), IsTrigger = true });
            mover = s.Create("runner").Add(new CharacterMover { Center = new(0, 1, 0), Size = new(1, 2, 1) });
        });
        f.Step();
        mover.Move(new Vector3(50, 0, 0));
        // The wall's near face is at 5 - 0.5 = 4.5 and the mover is 0.5 wide on that side, so it
        // stops at 4.
        Assert.Equal(4f, mover.GameObject.Position.X, 3);
        mover.Move(new Vector3(-60, 0, 0));
        // The full 60 is covered from 4 to -56, straight through the ghost at -5.
        Assert.Equal(-56f, mover.GameObject.Position.X, 3);
    }

    [Fact]
    public void A_body_with_gravity_comes_to_rest_on_the_road()
    {
        PhysicsBody body = null!;
        var f = new SceneFixture(s =>
        {
            var road = s.Create("road");
            road.Position = new(0, -0.5f, 0);
            road.Add(new Collider { Size = new(50, 1, 50) });
            var crate = s.Create("crate");
            crate.Position = new(0, 20, 0);
            crate.Add(new Collider { IsTrigger = true, Size = new(2, 2, 2) });
            body = crate.Add(new PhysicsBody());
        });
        body.AddVelocityChange(new Vector3(0, 0, 10));
        f.StepSeconds(4);
        // The crate's half height is 1, so it rests with its centre 1 above the road, although its
        // own collider is a trigger.
        Assert.Equal(1f, body.GameObject.Position.Y, 2);
        Assert.True(body.IsResting);
        Assert.True(body.GameObject.Position.Z > 5);
    }
}
