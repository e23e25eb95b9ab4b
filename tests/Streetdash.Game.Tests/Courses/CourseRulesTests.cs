/*
 * Checks the twelve built courses against rules on length, cans, goal lines, scenery and stage
 * objects. Three sources serve for this: CourseSurvey gives the counts, a template instantiated in
 * an engine gives the object tree, and a running stage gives the runner's real speeds and the
 * cans' boxes. Under and Acts walk the tree down and up for the tests that read it. Rules for a
 * world add up its three courses, so a single course may fall short where its neighbours make up
 * for it.
 */
using System.Numerics;
using Streetdash.Cli;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Courses;

/// <summary>What every course and every world must hold, checked on the twelve course templates.</summary>
public class CourseRulesTests
{
    public static TheoryData<int> Codes => new() { 11, 12, 13, 21, 22, 23, 31, 32, 33, 41, 42, 43 };

    /// <summary>
    /// Compared by exact name with the keys of a survey's Objects.
    /// </summary>
    private static readonly string[] StageObjectClasses =
    {
        "SwitchMover", "SwitchPingPong", "BodyEnemy", "BodyThrower", "BodyCago", "BodyGravity", "BodyHotel",
        "BodyTrash", "SwitchMVSTOP", "SwitchVirt", "SwitchRnd", "TrackMove", "Vend",
    };

    /// <summary>
    /// Single throws when a code is missing from the list or stands in it twice.
    /// </summary>
    private static string PathOf(int code) => CourseSurvey.Courses.Single(c => c.Code == code).Path;

    private static CourseSurvey Survey(int code) => CourseSurvey.Take(code, PathOf(code))!;

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_course_is_valid_5000_to_7000_units_long_and_holds_at_least_ten_cans(int code)
    {
        var survey = CourseSurvey.Take(code, PathOf(code));
        Assert.NotNull(survey);
        Assert.Empty(survey.Problems);
        Assert.InRange(survey.Length, 5000, 7000);
        Assert.True(survey.Cans >= 10, $"{survey.Cans} cans");
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_goal_lines_close_the_course_the_cans_lie_before_them_and_the_scenery_is_static(int code)
    {
        var engine = GameFactory.Create(new MemoryKeyValueStore(), 0, true, _ => { });
        var root = engine.Instantiate(engine.Resources.LoadTemplate(PathOf(code))!, Vector3.Zero, Quaternion.Identity);
        // GetComponent gives null for objects without a goal line; OfType drops those.
        var lines = Under(root).Select(o => o.GetComponent<GoalCollidor>()).OfType<GoalCollidor>().ToList();
        var pre = Assert.Single(lines, l => l.pre);
        var goal = Assert.Single(lines, l => l.goal);
        // The two lines must be 150 units apart, compared to one decimal place.
        Assert.Equal(150, goal.GameObject.Position.Z - pre.GameObject.Position.Z, 1);
        Assert.All(Under(root).Where(o => o.GetComponent<Can>() != null), c => Assert.InRange(c.Position.Z, 0, pre.GameObject.Position.Z));

        // The solid ground carries the runner and the dropped loads past the goal arch.
        var floor = root.FindChild("floor")!.GetComponent<Collider>()!;
        Assert.False(floor.IsTrigger);
        Assert.Equal(0f, floor.WorldBounds.Max.Y);
        Assert.True(floor.WorldBounds.Max.Z > goal.GameObject.Position.Z + 100);

        // Whatever carries no behaviour and no contact volume is scenery, which the renderer may batch.
        var scenery = Under(root).Where(o => !Acts(o)).SelectMany(o => o.GetComponents<MeshRenderer>()).ToList();
        // Assert.All passes on an empty list, so without this line a course with no scenery found
        // would satisfy the rule below.
        Assert.NotEmpty(scenery);
        Assert.All(scenery, r => Assert.True(r.Static, r.GameObject.Name));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void No_two_cans_lie_so_close_that_one_pickup_swallows_the_other(int code)
    {
        // After a counted can the runner counts no other for a moment: two cans it can reach within that moment,
        // running ahead and drifting sideways (its fastest steering), would vanish as one.
        var f = new GameFixture(SceneNames.Stage, record: ("STNUM", code));
        // A short run of the stage first, so that the runner and the course can be found in the
        // scene.
        f.Run(0.02);
        var runner = f.Engine.Scene.FindWithTag("Player")!;
        var move = runner.GetComponent<PlayerMove>()!;
        // The runner's trigger volume is taken as its body; Single fails if it ever has two.
        var body = runner.GetComponents<Collider>().Single(c => c.IsTrigger).Size;
        // Speed times the pickup pause: how far the runner gets ahead before it can count another
        // can.
        float ahead = move.DEF_SPEED * PlayerMove.KINOKO_TIME;
        float aside = move.SLIDE_SPEED * move.CLOCK_SPEED * move.DEF_SPEED * PlayerMove.KINOKO_TIME;
        var cans = new List<Collider>();
        f.Engine.Scene.FindAll(cans);
        var boxes = cans.Where(c => c.GameObject.Tag == "SodaR").Select(c => c.WorldBounds).ToList();
        Assert.True(boxes.Count >= 10);
        var tooClose = new List<string>();
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                // The gaps the runner's body must close, sideways and ahead, to touch the second can after the first.
                var (a, b) = (boxes[i], boxes[j]);
                // The space between the two boxes less the runner's own size. With boxes from 0 to
                // 1 and from 4 to 5 and a body 1 wide, it is 4 - 1 - 1 = 2. It is negative when
                // the runner can touch both at once.
                float gapX = Math.Max(a.Min.X, b.Min.X) - Math.Min(a.Max.X, b.Max.X) - body.X;
                float gapZ = Math.Max(a.Min.Z, b.Min.Z) - Math.Min(a.Max.Z, b.Max.Z) - body.Z;
                // Both gaps must be within reach for a pair to be too close: cans side by side but
                // far apart pass, and so do cans in line with enough road between them.
                if (gapX < aside && gapZ < ahead) tooClose.Add($"({a.Center.X}, {a.Center.Z}) and ({b.Center.X}, {b.Center.Z})");
            }
        Assert.True(tooClose.Count == 0, string.Join("; ", tooClose));
    }

    [Theory]
    [InlineData(11, 12, 13)]
    [InlineData(21, 22, 23)]
    [InlineData(31, 32, 33)]
    [InlineData(41, 42, 43)]
    public void A_world_holds_at_least_36_cans_some_that_appear_late_and_six_kinds_of_stage_object(int first, int second, int third)
    {
        var codes = new[] { first, second, third };
        var surveys = codes.Select(Survey).ToList();
        Assert.True(surveys.Sum(s => s.Cans) >= 36);
        // Kinds are counted once for the whole world, so the same kind in two courses adds
        // nothing.
        var kinds = surveys.SelectMany(s => s.Objects.Keys).Distinct().ToList();
        Assert.True(kinds.Count >= 6, string.Join(", ", kinds));

        var engine = GameFactory.Create(new MemoryKeyValueStore(), 0, true, _ => { });
        // The courses are only placed and no frame is stepped, so a can whose renderer is off here
        // was placed hidden. All three share one engine, which does no harm as just their trees
        // are read.
        var hidden = codes
            .Select(code => engine.Instantiate(engine.Resources.LoadTemplate(PathOf(code))!, Vector3.Zero, Quaternion.Identity))
            .SelectMany(Under)
            .Count(o => o.GetComponent<Can>() != null && !o.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(hidden > 0);
    }

    [Fact]
    public void Worlds_3_and_4_together_use_every_class_of_stage_object()
    {
        var used = new[] { 31, 32, 33, 41, 42, 43 }.SelectMany(code => Survey(code).Objects.Keys).ToHashSet();
        Assert.All(StageObjectClasses, name => Assert.Contains(name, used));
    }

    [Fact]
    public void World_4_holds_more_stage_objects_per_unit_of_course_than_world_3()
    {
        // Pedestrians and cars waiting to be knocked away are left out: the switches and loads make the hazards.
        static float Density(params int[] codes) => codes.Select(Survey).Sum(s => s.Objects.Where(o => o.Key != "BodyEnemy").Sum(o => o.Value) / s.Length);
        // Density adds the ratios of the courses, so a long course weighs no more than a short
        // one: 30 objects on 6000 units give 0.005. The sums can be compared because both sides
        // have three courses.
        Assert.True(Density(41, 42, 43) > Density(31, 32, 33));
    }

    /// <summary>
    /// Yields the root itself and then all below it, parents before their children. Siblings come
    /// out last first, so callers must not depend on their order.
    /// </summary>
    private static IEnumerable<GameObject> Under(GameObject root)
    {
        var stack = new Stack<GameObject>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            yield return go;
            foreach (var child in go.Children) stack.Push(child);
        }
    }

    /// <summary>
    /// Looks at the object and at all its ancestors, because a plain mesh under a moving parent
    /// moves with it and must not be taken for static scenery.
    /// </summary>
    private static bool Acts(GameObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.Components.Any(c => c is Behaviour or Animator or Collider)) return true;
        return false;
    }
}
