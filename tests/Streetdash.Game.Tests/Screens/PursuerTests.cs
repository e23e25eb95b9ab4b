/*
 * Drives the figures that run across the game over screen, in a small scene that holds only a
 * spawner and its hammer sound. Each test builds a Pursuit, usually has its controller spawn a
 * figure with Single, Wepon or Pack, then steps the headless host and reads position, tag and
 * flags. Random choices are checked by replay: a second RandomSource with the same seed gives the
 * same draws, provided the test makes them in the controller's order. Tests with several possible
 * outcomes loop over seeds and end by asserting that each outcome turned up.
 */
using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Pursuers;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Screens;
using Streetdash.Game.Sound;
using Streetdash.Game.StageObjects;

namespace Streetdash.Game.Tests.Screens;

public class PursuerTests
{
    /// <summary>
    /// Seconds per step, used to work out expected travel: a figure at 6 units a second moves 0.1 a
    /// frame.
    /// </summary>
    private const float Frame = 1f / 60;

    /// <summary>A bare scene with the spawner at x -18 and its hammer sound, over the game's real templates.</summary>
    private sealed class Pursuit
    {
        /// <summary>
        /// Controller is filled in by the scene callback, so the load must succeed before a test
        /// can spawn anything. The seed goes to the engine, which is what lets a test replay the
        /// draws.
        /// </summary>
        public Pursuit(int seed = 1)
        {
            Engine = Streetdash.Cli.GameFactory.Create(new MemoryKeyValueStore(), seed, true, _ => { }, strictContent: true);
            Engine.Scenes.Register("pursuit", scene =>
            {
                var hammer = scene.Create("hammer");
                hammer.Add(new AudioSource { Clip = scene.Engine.Resources.LoadClip(ScreenSounds.Hammer) });
                hammer.Add<PlaySound>();
                var spawner = scene.Create("pursue");
                spawner.Position = new Vector3(-18, 0, 1);
                Controller = spawner.Add<PursueController>();
                Controller.seHummer = hammer;
            });
            Host = new HeadlessHost(Engine);
            Assert.True(Host.Load("pursuit"));
            Host.StepFrame();
        }

        public GameEngine Engine { get; }
        public HeadlessHost Host { get; }
        public PursueController Controller { get; private set; } = null!;
        /// <summary>
        /// Read from the controller on each use, so it follows the latest spawn and has no use
        /// before one.
        /// </summary>
        public GameObject Figure => Controller.obj;
        public Pursue Chaser => Figure.GetComponent<Pursue>()!;

        public void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++) Host.StepFrame();
        }

        /// <summary>
        /// Puts a trigger tagged "Obj" into the running scene, the tag that the knock-away test
        /// relies on.
        /// </summary>
        public GameObject Obj(Vector3 at)
        {
            var o = Engine.Scene.Create("obstacle");
            o.Tag = "Obj";
            o.Position = at;
            o.Add(new Collider { IsTrigger = true, Size = new Vector3(1, 2, 3), Center = new Vector3(0, 1, 0) });
            return o;
        }
    }

    [Fact]
    public void Every_name_the_game_over_screen_sends_has_a_template_with_a_chase_behaviour_on_its_root()
    {
        // The three lists may share names, hence Distinct. Both sides are sorted below because
        // only the set matters, but a name listed twice in PursuerTemplates would still fail.
        var names = OverController.SingleNames.Concat(OverController.WeaponNames).Concat(OverController.PackNames).Distinct().ToList();
        Assert.Equal(31, names.Count);
        Assert.Equal(names.OrderBy(n => n), PursuerTemplates.Names.OrderBy(n => n));
        var p = new Pursuit();
        foreach (var name in names)
        {
            var template = p.Engine.Resources.LoadTemplate("ObjPursue/" + name);
            Assert.NotNull(template);
            var root = p.Engine.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            Assert.NotNull(root.GetComponent<Pursue>());
            Assert.Contains(p.Engine.Registry.Renderers, r => IsUnder(r.GameObject, root));
            // Packs are exempt: only the root of a single or armed figure must carry a trigger
            // collider.
            if (!name.StartsWith("pack_", StringComparison.Ordinal)) Assert.True(root.GetComponent<Collider>()!.IsTrigger, name);
        }
    }

    [Fact]
    public void Single_draws_its_speed_then_its_spin_and_every_pair_of_the_three_occurs()
    {
        float[] speeds = [3, 6, 15];
        float[] spins = [-20, -100, -1000];
        var seen = new HashSet<(float, float)>();
        for (int seed = 1; seed <= 60; seed++)
        {
            var p = new Pursuit(seed);
            // Stands in step with the engine's own source only while nothing in the scene draws
            // before Single does.
            var draws = new RandomSource(seed);
            p.Controller.Single("cop1");
            Assert.True(p.Chaser.to_right);
            // This draw must come before the spin's, as in Single; swapping the two asserts would
            // pair each value with the wrong draw.
            Assert.Equal(speeds[draws.Range(3)], p.Chaser.speed);
            Assert.Equal(spins[draws.Range(3)], p.Chaser.rotate);
            seen.Add((p.Chaser.speed, p.Chaser.rotate));
        }
        // Three speeds times three spins.
        Assert.Equal(9, seen.Count);
    }

    [Fact]
    public void A_slow_single_with_the_fast_spin_runs_3_units_a_second_along_x_spinning_about_its_upright_own_z()
    {
        // Finds a seed whose first draw is 0 (speed 3) and whose second is 2 (spin -1000). First
        // throws if none of the 200 fits.
        int seed = Enumerable.Range(1, 200).First(s => { var r = new RandomSource(s); return r.Range(3) == 0 && r.Range(3) == 2; });
        var p = new Pursuit(seed);
        p.Controller.Single("chef");
        var figure = p.Figure;
        Assert.Equal(new Vector3(-18, 0, 1), figure.Position);
        // The root is tilted so that its own z points up; a spin about that axis then turns the
        // figure without tipping it over.
        Assert.Equal(Vector3.UnitY, figure.TransformDirection(Vector3.UnitZ), new Vector3Comparer());
        var before = figure.Rotation;
        p.Step();
        // Multiplying on the right turns about the figure's own axis, here by -1000 / 60, about
        // -16.7, for one frame.
        var turned = Quaternion.Normalize(before * MathUtil.Euler(0, 0, -1000 * Frame));
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, figure.Rotation)) > 0.99999f);
        p.Step(59);
        // 1 + 59 frames make one second: -18 + 3 = -15.
        Assert.Equal(-15f, figure.Position.X, 3);
        Assert.Equal(Vector3.UnitY, figure.TransformDirection(Vector3.UnitZ), new Vector3Comparer());
        var model = figure.FindChild("upright")!;
        Assert.Equal(0, model.TransformDirection(Vector3.UnitY).Y - 1, 3);
    }

    [Fact]
    public void An_armed_figure_runs_at_6_spinning_slowly_then_either_swings_the_hammer_4_s_later_or_runs_weak()
    {
        int hammers = 0, weak = 0;
        for (int seed = 1; seed <= 12; seed++)
        {
            var p = new Pursuit(seed);
            // Wepon's first draw decides: 1 swings the hammer and leaves the figure untagged, 0
            // makes it "Weak".
            bool swings = new RandomSource(seed).Range(2) == 1;
            p.Controller.Wepon("worker_sledge2");
            Assert.Equal(6f, p.Chaser.speed);
            Assert.Equal(-20f, p.Chaser.rotate);
            Assert.Equal(swings ? "Untagged" : "Weak", p.Figure.Tag);
            double start = p.Engine.Time.GameTimeElapsed;
            while (p.Engine.Time.GameTimeElapsed - start < 3.98) p.Step();
            // The loop stops at the first frame past 3.98 s, about frame 239 (3.983 s), so the
            // change is still to come; two more frames reach about 4.017 s.
            Assert.Equal(-20f, p.Chaser.rotate);
            p.Step(2);
            Assert.Equal(swings ? -1000f : -20f, p.Chaser.rotate);
            var hammer = p.Engine.Audio.PlayLog.Where(s => s.Clip == ScreenSounds.Hammer).ToList();
            if (swings)
            {
                hammers++;
                Assert.InRange(Assert.Single(hammer).Time, 4.0, 4.05);
            }
            else
            {
                weak++;
                Assert.Empty(hammer);
            }
        }
        Assert.True(hammers > 0 && weak > 0);
    }

    [Fact]
    public void A_pack_stands_as_built_without_the_turn_and_runs_fast_or_at_normal_speed()
    {
        var speeds = new HashSet<float>();
        for (int seed = 1; seed <= 10; seed++)
        {
            var p = new Pursuit(seed);
            p.Controller.Pack("pack_cop");
            Assert.Equal(Quaternion.Identity, p.Figure.Rotation);
            Assert.True(p.Chaser.to_right);
            Assert.Equal(0f, p.Chaser.rotate);
            // A pack draws once, for its speed alone: 1 gives 15 and 0 gives 6.
            Assert.Equal(new RandomSource(seed).Range(2) == 1 ? 15f : 6f, p.Chaser.speed);
            speeds.Add(p.Chaser.speed);
        }
        Assert.Equal(2, speeds.Count);
    }

    [Fact]
    public void A_weak_figure_is_knocked_away_once_by_an_Obj_and_a_figure_that_is_not_weak_runs_on()
    {
        var ways = new HashSet<string>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var p = new Pursuit(seed);
            var obj = p.Obj(new Vector3(-12, 0, 1));
            p.Controller.Wepon("punk_bat");
            bool weak = p.Figure.Tag == "Weak";
            // The obstacle is 6 units ahead and the figure runs 6 a second, so they meet within
            // about 60 frames; 90 leave room for a figure that isn't weak to run past.
            for (int i = 0; i < 90 && !p.Chaser.hit; i++) p.Step();
            Assert.Equal(weak, p.Chaser.hit);
            Assert.Equal(weak, p.Chaser.check);
            if (!weak)
            {
                Assert.False(p.Chaser.zoom || p.Chaser.back);
                Assert.True(p.Figure.Position.X > -12);
                continue;
            }
            // Exactly one of the two ways out is chosen.
            Assert.True(p.Chaser.zoom ^ p.Chaser.back);
            bool zoom = p.Chaser.zoom;
            ways.Add(zoom ? "zoom" : "back");
            var at = p.Figure.Position;
            p.Step(30);
            var moved = (p.Figure.Position - at) / (30 * Frame);
            // Velocity averaged over half a second: zoom moves (2.5, 2.5, -5) in that time, back
            // moves (-10, 2.5, 0).
            Assert.Equal(zoom ? new Vector3(5, 5, -10) : new Vector3(-20, 5, 0), moved, new Vector3Comparer(0.01f));
            // Later contacts change nothing.
            p.Chaser.OnTriggerEnter(obj);
            // The new obstacle sits on the figure itself, so the step that follows can also bring
            // a contact from the engine.
            p.Chaser.OnTriggerEnter(p.Obj(p.Figure.Position));
            p.Step();
            Assert.Equal(zoom, p.Chaser.zoom);
            Assert.NotEqual(zoom, p.Chaser.back);
        }
        Assert.Equal(2, ways.Count);
    }

    [Fact]
    public void A_steered_figure_leaves_in_the_frame_it_reaches_x_60_and_a_knocked_back_one_at_minus_60()
    {
        var p = new Pursuit();
        p.Controller.Single("thief");
        p.Chaser.speed = 6;
        // Half a step short: 59.95 becomes 60.05 in a single frame.
        p.Figure.Position = new Vector3(60 - 6 * Frame * 0.5f, 0, 1);
        p.Step();
        Assert.False(p.Figure.ActiveSelf);

        var q = new Pursuit();
        q.Controller.Single("dog1");
        // The flags are set by hand to start the knock back without a contact.
        q.Chaser.hit = true;
        q.Chaser.back = true;
        // Knocked back at 20 a second, it goes from -59.5 to about -59.83, then to -60.17.
        q.Figure.Position = new Vector3(-59.5f, 0, 1);
        q.Step();
        Assert.True(q.Figure.ActiveSelf);
        q.Step();
        Assert.False(q.Figure.ActiveSelf);
        Assert.True(q.Figure.Position.X <= -60);
    }

    [Fact]
    public void A_to_back_pack_runs_diagonally_for_good_and_stands_still_without_a_speed()
    {
        var p = new Pursuit();
        p.Controller.Pack("pack_riot_toback");
        Assert.True(p.Chaser.to_back);
        float speed = p.Chaser.speed;
        // One second from here takes it beyond x 60, where a steered figure would be switched off.
        // At speed 6 it ends at (65, 0, 7).
        p.Figure.Position = new Vector3(59, 0, 1);
        p.Step(60);
        Assert.Equal(new Vector3(59 + speed, 0, 1 + speed), p.Figure.Position, new Vector3Comparer(0.01f));
        Assert.True(p.Figure.ActiveSelf);

        var still = new Pursuit();
        // Instantiated without the controller, so nothing gives it a speed.
        var root = still.Engine.Instantiate(still.Engine.Resources.LoadTemplate("ObjPursue/pack_cop_theif_toback")!, Vector3.Zero, Quaternion.Identity);
        still.Step(30);
        Assert.Equal(Vector3.Zero, root.Position);
    }

    [Fact]
    public void Spinners_inside_a_pack_draw_their_own_spin_and_speed_among_the_three()
    {
        var spins = new HashSet<float>();
        for (int seed = 1; seed <= 8; seed++)
        {
            var p = new Pursuit(seed);
            p.Controller.Pack("pack_sumo_many");
            p.Step();
            // Looks at direct children only; OfType drops the nulls from those without the
            // behaviour.
            var members = p.Figure.Children.Select(c => c.GetComponent<Pursue>()).OfType<Pursue>().ToList();
            Assert.NotEmpty(members);
            foreach (var m in members)
            {
                Assert.Contains(m.rotate, new[] { -20f, -100f, -1000f });
                Assert.Contains(m.speed, new[] { 3f, 6f, 15f });
                spins.Add(m.rotate);
            }
        }
        Assert.Equal(3, spins.Count);
    }

    private static bool IsUnder(GameObject o, GameObject root)
    {
        // The walk starts at the object itself, so a renderer on the root counts too.
        for (var p = o; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    private sealed class Vector3Comparer(float tolerance = 1e-4f) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within tolerance count as equal, so they must share a hash; a constant is the
        /// simplest one that keeps that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
