/*
 * Plays course 1-1 (STNUM 11) through a StageFixture with the course loaded, and checks how runs
 * on it end and how it is laid out. Two tests steer by stick script, one built by Script from the
 * GoodRun table and one written inline; another sends no input and follows the runner into a
 * parked car. The last test steps once and inspects tags, colliders, goal lines and static flags.
 * Timings and expected ranges rest on the runner's speed and on where the props stand, so moving a
 * prop can mean retiming GoodRun.
 */
using System.Globalization;
using System.Text;
using Streetdash.Content.Audio;
using Streetdash.Content.Courses;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Run;

public class Course11Tests
{
    /// <summary>
    /// A run that collects every can of 1-1: taps of the left stick past the parked car and back, a drift through the
    /// chicane, a jump over the barrier across the road, a roll through the street party, keyed by the z where the
    /// move starts.
    /// </summary>
    private static readonly (string Move, float Z)[] GoodRun =
    {
        ("left", 480), ("right", 1150), ("driftL", 1642), ("right", 1800), ("jump", 2265), ("left", 2450),
        ("roll", 2860), ("right", 3120), ("left", 3560), ("right", 3950), ("driftL", 4330), ("right", 4600),
        ("left", 5000),
    };

    /// <summary>The stick script of a run: the runner starts at 2 s, covers 100 units a second, and each roll adds 2.8 s.</summary>
    private static string Script((string Move, float Z)[] moves)
    {
        var s = new StringBuilder();
        double rolls = 0;
        // The invariant culture keeps the decimal point on any machine; elsewhere 6.80 could come
        // out as 6,80.
        void Line(double t, string stick, int x, int y) => s.AppendLine(CultureInfo.InvariantCulture, $"{t:0.00} {stick} {x} {y}");
        foreach (var (move, z) in moves)
        {
            // The z is turned into a time, and rolls counts only the rolls before this move. The
            // roll at 2860 is due at 2 + 28.6 = 30.6 s, the tap right at 3120 at 2 + 31.2 + 2.8 =
            // 36 s.
            double t = 2 + z / 100.0 + rolls * 2.8;
            // The roll takes the default arm, so a misspelt move would push the sticks as a roll
            // does without adding to the count of rolls.
            var (lx, ly, rx, ry, both) = move switch
            {
                "driftL" => (-1, 0, -1, 0, true),
                "driftR" => (1, 0, 1, 0, true),
                "left" => (-1, 0, 0, 0, false),
                "right" => (1, 0, 0, 0, false),
                "jump" => (0, 1, 0, 1, true),
                _ => (0, 1, 0, -1, true),
            };
            Line(t, "lstick", lx, ly);
            if (both) Line(t, "rstick", rx, ry);
            // Both sticks go back to the centre after 0.1 s, which makes each move a tap; a stick
            // left pushed would run on into the next move.
            Line(t + 0.1, "lstick", 0, 0);
            Line(t + 0.1, "rstick", 0, 0);
            if (move == "roll") rolls++;
        }
        return s.ToString();
    }

    [Fact]
    public void Good_play_collects_every_can_rolls_through_the_street_party_and_reaches_the_goal()
    {
        var f = new StageFixture(course: true, script: Script(GoodRun), record: ("STNUM", 11));
        f.Step();
        // Counted before the run has taken any can, so the expected tally follows the course and
        // not a fixed number.
        int cans = f.Engine.Scene.Objects.Count(o => o.Tag == "SodaR");
        // A hit ends the wait as well, so a crash fails on the next line with the place where it
        // happened.
        f.StepUntil(() => f.Move.HIT_TRIGGER_ENTER_CHK || f.Loads.Count > 1, 70 * 60);
        Assert.False(f.Move.HIT_TRIGGER_ENTER_CHK, $"hit at {f.Position}");
        // The game plays on past the goal, so a late hit or one more scene load would show in the
        // checks below.
        f.Game.Run(10);
        Assert.Equal(new[] { "04_STAGE", "06_GOAL" }, f.Loads);
        Assert.False(f.Move.HIT_TRIGGER_ENTER_CHK);
        Assert.Equal(cans, f.Game.Store.GetInt("CANST_11"));
        Assert.Equal(1, f.Sounds.Count(s => s == SoundPaths.Voice));
        Assert.Contains(SoundPaths.Goal, f.Sounds);
    }

    [Fact]
    public void Without_input_the_runner_hugs_the_right_kerb_until_the_car_parked_in_the_right_lane()
    {
        var f = new StageFixture(course: true, record: ("STNUM", 11));
        // Sliding right at 1.5 units a second while running 100, the runner gains 8 in x over
        // about 533 units of road.
        f.StepUntil(() => f.Position.X > 8);
        Assert.InRange(f.Position.Z, 530, 540);
        f.StepUntil(() => f.Move.HIT_TRIGGER_ENTER_CHK);
        Assert.InRange(f.Position.Z, 740, 765);
        // From there to the car are some 200 units more, which would add about 3 to x if the kerb
        // did not hold the runner.
        Assert.InRange(f.Position.X, 7.6f, 8.05f);
        Assert.Equal(4, f.Game.Store.GetInt("CANST_11"));
    }

    [Fact]
    public void From_the_z_5000_test_start_a_tap_left_is_enough_to_reach_the_goal()
    {
        var f = new StageFixture(course: true, script: "2.1 lstick -1 0\n2.2 lstick 0 0", record: ("STNUM", 11));
        // Set before the test takes its first step, so the flag is in place when the run begins.
        f.Engine.Scene.Find("TestController")!.GetComponent<Streetdash.Game.Debug.TestController>()!.z_5000 = true;
        var course = CourseTemplates.Find("_STAGE/_1-1")!.Objects;
        // The lines' places are read from the course template, so the ranges below move with them.
        float preGoalZ = course.Single(o => o.Kind.Name == "pregoal").Number("z");
        float goalZ = course.Single(o => o.Kind.Name == "goal").Number("z");
        f.StepUntil(() => f.Move.PREGOALCHECK == 1);
        Assert.InRange(f.Position.Z, preGoalZ - 10, preGoalZ);
        f.StepUntil(() => f.Loads.Count == 2);
        Assert.Equal("06_GOAL", f.Loads[^1]);
        // The goal hands over 0.5 s of game time after its line, which is about 50 units at 100
        // units a second.
        Assert.InRange(f.Position.Z, goalZ + 40, goalZ + 60);
        Assert.Equal(4, f.Game.Store.GetInt("CANST_11"));
    }

    [Fact]
    public void The_course_is_a_long_street_with_cans_deadly_props_and_two_goal_lines_at_its_end()
    {
        var f = new StageFixture(course: true, record: ("STNUM", 11));
        f.Step();
        var course = f.Engine.Scene.Find("_1-1")!;
        Assert.Equal(System.Numerics.Vector3.Zero, course.Position);
        var objects = f.Engine.Scene.Objects;
        var cans = objects.Where(o => o.Tag == "SodaR").ToList();
        Assert.True(cans.Count >= 10);
        Assert.All(cans, c => Assert.True(c.GetComponent<Can>() != null && c.GetComponent<Collider>()!.IsTrigger));
        foreach (var tag in new[] { "Obj", "Human", "Car" })
        {
            var props = objects.Where(o => o.Tag == tag).ToList();
            Assert.NotEmpty(props);
            Assert.All(props, p => Assert.True(p.GetComponent<Collider>()!.IsTrigger));
        }
        // OfType also drops the nulls of objects that have no GoalCollidor.
        var lines = objects.Select(o => o.GetComponent<GoalCollidor>()).OfType<GoalCollidor>().ToList();
        var pre = Assert.Single(lines, l => l.pre);
        var goal = Assert.Single(lines, l => l.goal);
        Assert.InRange(goal.GameObject.Position.Z, 5000, 6000);
        Assert.Equal(150, goal.GameObject.Position.Z - pre.GameObject.Position.Z, 1);
        Assert.Same(f.Runner, goal.PLAYER);
        Assert.Same(f.Engine.Scene.Find("SOUND_ENV"), goal.SE_ENV);

        // The floor is the solid one among the triggers: its top lies at y 0, and it must reach
        // beyond the goal line because the runner keeps running until the next scene loads.
        var floor = course.FindChild("floor")!.GetComponent<Collider>()!;
        Assert.False(floor.IsTrigger);
        Assert.Equal(0f, floor.WorldBounds.Max.Y);
        Assert.True(floor.WorldBounds.Min.Z < -40 && floor.WorldBounds.Max.Z > goal.GameObject.Position.Z + 100);
        // Everything that never moves is marked static so the renderer can batch it.
        var moving = new HashSet<GameObject>(cans.Concat(objects.Where(o => o.Tag == "Human" || o.GetComponent<Streetdash.Game.StageObjects.BodyEnemy>() != null)));
        // Walks up the parents, so a renderer on a child of a can, a pedestrian or a BodyEnemy
        // counts as moving too and need not be static.
        bool Moves(GameObject o) { for (var p = o; p != null; p = p.Parent) if (moving.Contains(p)) return true; return false; }
        var scenery = f.Engine.Registry.Renderers.Where(r => IsUnder(r.GameObject, course) && !Moves(r.GameObject)).ToList();
        Assert.All(scenery, r => Assert.True(r.Static, r.GameObject.Name));
    }

    /// <summary>
    /// The root counts as being under itself, so a renderer on the course object is checked as
    /// well.
    /// </summary>
    private static bool IsUnder(GameObject o, GameObject root)
    {
        for (var p = o; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }
}
