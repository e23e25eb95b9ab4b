/*
 * Checks when trigger contacts between colliders are reported, by stepping a small scene and
 * reading what each Toucher wrote down. Contacts are worked out while the engine steps, so a test
 * moves or turns an object, steps, and only then asserts. The first four tests take their scene
 * from Make, whose mover starts clear of a wall at the origin; the last two build their own for
 * parented and turning colliders.
 */
using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Physics;

public class ContactTests
{
    private sealed class Toucher : Behaviour
    {
        /// <summary>
        /// Holds one entry per call, so a repeated report of the same object lengthens the list
        /// instead of being hidden.
        /// </summary>
        public readonly List<string> Touched = new();
        public override void OnTriggerEnter(GameObject other) => Touched.Add(other.Name);
    }

    /// <summary>
    /// The wall reaches 2 from the origin and the mover 0.5 from its own centre, so they overlap
    /// while the mover's Z is between -2.5 and 2.5. The step before returning gives the engine a
    /// frame with the two apart.
    /// </summary>
    private static (SceneFixture f, GameObject mover, Toucher moverLog, Toucher wallLog) Make(bool wallTrigger = true, bool moverTrigger = true)
    {
        GameObject mover = null!;
        Toucher m = null!, w = null!;
        var f = new SceneFixture(s =>
        {
            mover = s.Create("mover");
            mover.Position = new(0, 0, -10);
            mover.Add(new Collider { IsTrigger = moverTrigger, Size = new(1, 1, 1) });
            m = mover.Add(new Toucher());
            var wall = s.Create("wall");
            wall.Add(new Collider { IsTrigger = wallTrigger, Size = new(4, 4, 4) });
            w = wall.Add(new Toucher { Enabled = false });
        });
        f.Step();
        return (f, mover, m, w);
    }

    [Fact]
    public void An_overlap_is_reported_once_to_both_sides_even_to_switched_off_behaviours()
    {
        var (f, mover, m, w) = Make();
        // Forty moves of 0.5 take the mover from -10 to 10 with several frames inside the wall, so
        // a report per frame would give more than one entry.
        for (int i = 0; i < 40; i++)
        {
            mover.Position += new Vector3(0, 0, 0.5f);
            f.Step();
        }
        Assert.Equal(new[] { "wall" }, m.Touched);
        Assert.Equal(new[] { "mover" }, w.Touched);
    }

    [Fact]
    public void Leaving_and_entering_again_reports_a_new_contact()
    {
        var (f, mover, m, _) = Make();
        mover.Position = Vector3.Zero;
        f.Step(3);
        mover.Position = new(0, 0, 50);
        // This step has to run while the mover is away: without it the engine would not see the
        // two apart, and the return would be no new contact.
        f.Step();
        mover.Position = Vector3.Zero;
        f.Step();
        Assert.Equal(2, m.Touched.Count);
    }

    [Fact]
    public void Two_solid_colliders_never_report_a_contact()
    {
        var (f, mover, m, _) = Make(wallTrigger: false, moverTrigger: false);
        mover.Position = Vector3.Zero;
        f.Step(2);
        Assert.Empty(m.Touched);
    }

    [Fact]
    public void An_inactive_object_takes_no_contacts_until_activated_inside_the_volume()
    {
        var (f, mover, m, _) = Make();
        mover.SetActive(false);
        mover.Position = Vector3.Zero;
        f.Step(2);
        Assert.Empty(m.Touched);
        mover.SetActive(true);
        // Nothing has moved since the last step, so this report comes from the activation alone.
        f.Step();
        Assert.Single(m.Touched);
    }

    [Fact]
    public void A_child_moves_with_its_parent_into_contacts()
    {
        GameObject parent = null!;
        Toucher c = null!;
        var f = new SceneFixture(s =>
        {
            parent = s.Create("switch");
            parent.Position = new(0, 0, 100);
            var child = s.Create("car", parent);
            child.Add(new Collider { IsTrigger = true });
            c = child.Add(new Toucher());
            s.Create("runner").Add(new Collider { IsTrigger = true });
        });
        f.Step();
        parent.Position = Vector3.Zero;
        f.Step();
        Assert.Equal(new[] { "runner" }, c.Touched);
    }

    // A turntable turned a quarter about the vertical axis in steps: what hangs under it and a box that turns with it
    // sweep round to a post a quarter turn away, even when the table's own upright box (which a turn leaves as it is)
    // is the only collider on it, and when its bar stopped being upright after it was attached.
    [Theory]
    [InlineData("arm")]
    [InlineData("bar")]
    public void A_turn_moves_what_hangs_under_an_upright_box_and_every_box_that_turns(string what)
    {
        GameObject table = null!;
        Toucher post = null!;
        var f = new SceneFixture(s =>
        {
            table = s.Create(what == "arm" ? "table" : "bar");
            if (what == "arm")
            {
                table.Add(new Collider { IsTrigger = true, Upright = true, Size = new(1, 1, 1) });
                var arm = s.Create("arm", table);
                arm.LocalPosition = new(3, 0, 0);
                arm.Add(new Collider { IsTrigger = true, Size = new(0.5f, 0.5f, 0.5f) });
            }
            else
            {
                var bar = table.Add(new Collider { IsTrigger = true, Upright = true, Size = new(6.5f, 0.5f, 0.5f) });
                bar.Upright = false;
            }
            var p = s.Create("post");
            // Nine turns of 10 degrees about Y take the arm from (3, 0, 0) to (0, 0, -3), where
            // the post stands. The bar is 6.5 long, so it reaches 3.25 from its centre and also
            // covers that place.
            p.Position = new(0, 0, -3);
            p.Add(new Collider { Size = new(0.5f, 0.5f, 0.5f) });
            post = p.Add(new Toucher());
        });
        f.Step();
        for (int i = 0; i < 9; i++)
        {
            table.Rotate(new Vector3(0, 10, 0));
            f.Step();
        }
        Assert.Equal(new[] { what }, post.Touched);
    }
}
