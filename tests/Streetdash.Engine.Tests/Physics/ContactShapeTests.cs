using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Physics;

/// <summary>Contacts decided on the boxes as they truly lie and along their whole motion of a frame.</summary>
public class ContactShapeTests
{
    private sealed class Toucher : Behaviour
    {
        public readonly List<string> Touched = new();
        public override void OnTriggerEnter(GameObject other) => Touched.Add(other.Name);
    }

    /// <summary>A car of 3.6 × 8.2 yawed by <paramref name="yaw"/> at the origin and a runner's trigger box.</summary>
    private static (SceneFixture f, GameObject car, GameObject runner, Toucher log) CarAndRunner(float yaw, Vector3 runnerAt)
    {
        GameObject car = null!, runner = null!;
        Toucher log = null!;
        var f = new SceneFixture(s =>
        {
            car = s.Create("car");
            car.Rotation = MathUtil.Euler(0, yaw, 0);
            car.Add(new Collider { IsTrigger = true, Size = new(3.6f, 1.7f, 8.2f), Center = new(0, 0.85f, 0) });
            runner = s.Create("runner");
            runner.Position = runnerAt;
            runner.Add(new Collider { IsTrigger = true, Size = new(1.2f, 3.2f, 2.0f), Center = new(0, 1.6f, 0) });
            log = runner.Add(new Toucher());
        });
        f.Step();
        return (f, car, runner, log);
    }

    [Theory]
    // Inside the bounds of the yawed car (about 8.3 × 8.3) but clear of its body: no contact.
    [InlineData(45f, 3.2f, -3.2f, false)]
    [InlineData(45f, -3.2f, 3.2f, false)]
    [InlineData(-45f, 3.2f, 3.2f, false)]
    [InlineData(30f, -3.3f, 2.3f, false)]
    // On its body, including near the ends of its long axis: contact.
    [InlineData(45f, 0.5f, 0.5f, true)]
    [InlineData(45f, 2.2f, 2.0f, true)]
    [InlineData(-45f, -2.4f, 2.4f, true)]
    // Half turns lie along the axes: the box is the car's own.
    [InlineData(180f, 2.3f, 0f, true)]
    [InlineData(90f, 4.8f, 0f, false)]
    public void A_yawed_car_meets_a_runner_only_where_its_body_is(float yaw, float x, float z, bool contact)
    {
        var (_, car, _, log) = CarAndRunner(yaw, new Vector3(x, 0, z));
        var bounds = car.GetComponent<Collider>()!.WorldBounds;
        Assert.True(bounds.Overlaps(Aabb.FromCenter(new Vector3(x, 1.6f, z), new Vector3(0.6f, 1.6f, 1.0f))) || !contact);
        Assert.Equal(contact ? new[] { "car" } : Array.Empty<string>(), log.Touched);
    }

    [Fact]
    public void A_runner_stepping_from_the_empty_corner_onto_the_yawed_body_meets_it_then()
    {
        var (f, _, runner, log) = CarAndRunner(45, new Vector3(3.2f, 0, -3.2f));
        f.Step(3);
        Assert.Empty(log.Touched);
        runner.Position = new Vector3(1.5f, 0, -1.5f);
        f.Step();
        Assert.Equal(new[] { "car" }, log.Touched);
    }

    [Fact]
    public void A_spinning_pole_sweeps_its_true_shape_through_a_runner_beside_it()
    {
        // A pole 8 long spins about its middle beside the runner; at 60° and 120° it is clear of the runner, at 90°
        // it lies right through it. Long frames jump from 60° to 120°: the turn between them still meets the runner.
        GameObject pole = null!;
        Toucher log = null!;
        var f = new SceneFixture(s =>
        {
            pole = s.Create("pole");
            pole.Add(new Collider { IsTrigger = true, Size = new(0.4f, 3f, 8f), Center = new(0, 1.5f, 0) });
            var runner = s.Create("runner");
            runner.Position = new Vector3(3, 0, 0);
            runner.Add(new Collider { IsTrigger = true, Size = new(1.2f, 3.2f, 2.0f), Center = new(0, 1.6f, 0) });
            log = runner.Add(new Toucher());
        });
        f.Step();
        pole.Rotation = MathUtil.Euler(0, 60, 0);
        f.Engine.Step(0.1f);
        Assert.Empty(log.Touched);
        pole.Rotation = MathUtil.Euler(0, 120, 0);
        f.Engine.Step(0.1f);
        Assert.Equal(new[] { "pole" }, log.Touched);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(12f)]
    [InlineData(40f)]
    public void A_box_crossing_a_thin_one_within_a_frame_meets_it(float step)
    {
        var (f, _, runner, log) = CarAndRunner(45, new Vector3(0, 0, -30));
        // Along x at z 0 through the car's middle, far enough each frame to jump from one side to the other.
        runner.Position = new Vector3(-20, 0, 0);
        f.Step();
        Assert.Empty(log.Touched);
        for (float x = -20 + step; x <= 20; x += step)
        {
            runner.Position = new Vector3(x, 0, 0);
            f.Step();
        }
        Assert.Equal(new[] { "car" }, log.Touched);
    }

    [Fact]
    public void Two_boxes_passing_each_other_head_on_within_a_frame_meet()
    {
        var (f, car, runner, log) = CarAndRunner(0, new Vector3(0, 0, -14));
        car.Position = new Vector3(0, 0, 14);
        f.Step();
        Assert.Empty(log.Touched);
        // Each covers 20 units a frame, the car towards the runner: they cross between two frames.
        runner.Position += new Vector3(0, 0, 20);
        car.Position -= new Vector3(0, 0, 20);
        f.Step();
        Assert.Equal(new[] { "car" }, log.Touched);
    }

    [Fact]
    public void A_placement_further_than_a_frame_could_carry_is_not_swept()
    {
        var (f, _, runner, log) = CarAndRunner(0, new Vector3(0, 0, -60));
        runner.Position = new Vector3(0, 0, 60);
        f.Step();
        Assert.Empty(log.Touched);
    }

    [Fact]
    public void A_collider_grown_in_place_is_tested_again()
    {
        var (f, _, runner, log) = CarAndRunner(0, new Vector3(0, 0, 8));
        Assert.Empty(log.Touched);
        var box = runner.GetComponent<Collider>()!;
        box.Size = new Vector3(1.2f, 3.2f, 8f);
        f.Step();
        Assert.Equal(new[] { "car" }, log.Touched);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_solid_made_a_trigger_in_place_begins_its_contact_and_ends_it_when_made_solid(bool moveCenter)
    {
        var (f, car, _, log) = CarAndRunner(0, new Vector3(0, 0, 0));
        var runnerBox = log.GameObject.GetComponent<Collider>()!;
        var carBox = car.GetComponent<Collider>()!;
        runnerBox.IsTrigger = false;
        carBox.IsTrigger = false;
        f.Step();
        log.Touched.Clear();
        if (moveCenter)
        {
            carBox.Center = new Vector3(0, 0.85f, 30);
            f.Step();
            carBox.IsTrigger = true;
            f.Step();
            Assert.Empty(log.Touched);
            carBox.Center = new Vector3(0, 0.85f, 0);
        }
        else carBox.IsTrigger = true;
        f.Step();
        Assert.Equal(new[] { "car" }, log.Touched);
        carBox.IsTrigger = false;
        f.Step();
        carBox.IsTrigger = true;
        f.Step();
        Assert.Equal(new[] { "car", "car" }, log.Touched);
    }

    [Fact]
    public void A_mover_is_stopped_by_a_turned_solid_at_its_face_not_its_bounds()
    {
        CharacterMover mover = null!;
        var f = new SceneFixture(s =>
        {
            // A wall 1 thick and 10 long turned 45°: its bounds reach x = -3.9, its face at z 0 only x = -0.71.
            var wall = s.Create("wall");
            wall.Rotation = MathUtil.Euler(0, 45, 0);
            wall.Add(new Collider { Size = new(1, 4, 10), Center = new(0, 2, 0) });
            var runner = s.Create("runner");
            runner.Position = new Vector3(-8, 0, 0);
            mover = runner.Add(new CharacterMover { Center = new(0, 1, 0), Size = new(1, 2, 1) });
        });
        f.Step();
        mover.Move(new Vector3(20, 0, 0));
        // The wall's near face is x = z - 0.707; the box's front corner at z -0.5 meets it at x -1.207, so the
        // box's centre stops at -1.707 (its bounds would have stopped it at -4.39).
        Assert.Equal(-1.707f, mover.GameObject.Position.X, 2);
        Assert.True(mover.Engine.Physics.Sweep(mover.WorldBounds, new Vector3(1, 0, 0), mover.GameObject, out _, out bool side) == Vector3.Zero && side);
    }

    [Fact]
    public void A_turned_body_sliding_past_a_post_is_stopped_where_its_side_meets_the_post()
    {
        var f = new SceneFixture(s =>
        {
            var post = s.Create("post");
            post.Position = new Vector3(5, 0, 0);
            post.Add(new Collider { Size = new(0.5f, 2, 1), Center = new(0, 1, 0) });
        });
        f.Step();
        // A beam 6 long turned 45°: its bounds reach 2.47 either side of its centre, but where it passes the post its
        // side is only 0.71 + |z| from the centre line; the post's corner at (4.75, 0.5) meets that side first.
        var beam = new OrientedBox(new Vector3(0, 0.5f, 0), MathUtil.Euler(0, 45, 0), new Vector3(0.5f, 0.5f, 3));
        var moved = f.Engine.Physics.Sweep(beam, new Vector3(10, 0, 0), f.Engine.Scene.Create("beam"), out _, out bool side);
        Assert.Equal(3.543f, moved.X, 2);
        Assert.True(side);
    }
}
