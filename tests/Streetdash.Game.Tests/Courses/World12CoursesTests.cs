/*
 * Checks the courses of worlds 1 and 2 against the rules for length, cans, goal lines, static
 * scenery and stage objects. Surveys supply the counts, a template instantiated at the origin
 * supplies positions and renderers, and BotRun shows that a course can be finished.
 */
using System.Numerics;
using Streetdash.Cli;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Courses;

public class World12CoursesTests
{
    /// <summary>
    /// Course 11 is not in this list; it comes in only through the world totals further down.
    /// </summary>
    public static TheoryData<int> Built => new() { 12, 13, 21, 22, 23 };

    private static string PathOf(int code) => CourseSurvey.Courses.Single(c => c.Code == code).Path;

    [Theory]
    [MemberData(nameof(Built))]
    public void The_course_is_valid_5000_to_7000_units_long_and_holds_at_least_ten_cans(int code)
    {
        var survey = CourseSurvey.Take(code, PathOf(code));
        Assert.NotNull(survey);
        Assert.Empty(survey.Problems);
        Assert.InRange(survey.Length, 5000, 7000);
        Assert.True(survey.Cans >= 10, $"{survey.Cans} cans");
    }

    [Theory]
    [MemberData(nameof(Built))]
    public void The_pre_goal_line_comes_150_units_before_the_goal_a_late_can_waits_hidden_and_the_scenery_is_static(int code)
    {
        var engine = GameFactory.Create(new MemoryKeyValueStore(), 0, true, _ => { });
        var root = engine.Instantiate(engine.Resources.LoadTemplate(PathOf(code))!, Vector3.Zero, Quaternion.Identity);
        // Objects without a goal line give null, which OfType filters out before the two kinds are
        // told apart.
        var lines = Under(root).Select(o => o.GetComponent<GoalCollidor>()).OfType<GoalCollidor>().ToList();
        var pre = Assert.Single(lines, l => l.pre);
        var goal = Assert.Single(lines, l => l.goal);
        Assert.Equal(150, goal.GameObject.Position.Z - pre.GameObject.Position.Z, 1);

        var cans = Under(root).Where(o => o.GetComponent<Can>() != null).ToList();
        Assert.All(cans, c => Assert.InRange(c.Position.Z, 0, pre.GameObject.Position.Z));
        // At least one can must start with its renderer off. Each can needs a MeshRenderer, or
        // this line throws.
        Assert.Contains(cans, c => !c.GetComponent<MeshRenderer>()!.Enabled);

        // Whatever no behaviour or animation moves is scenery, which the renderer may batch.
        var scenery = Under(root).Where(o => !Moves(o)).SelectMany(o => o.GetComponents<MeshRenderer>()).ToList();
        Assert.NotEmpty(scenery);
        Assert.All(scenery, r => Assert.True(r.Static, r.GameObject.Name));
    }

    [Theory]
    [MemberData(nameof(Built))]
    public void The_bot_reaches_the_goal_on_one_of_the_first_ten_seeds(int code)
    {
        // One success among seeds 0 to 9 is enough.
        Assert.Contains(Enumerable.Range(0, 10), seed => BotRun.Play(code, seed).Goal);
    }

    [Theory]
    [InlineData(11, 12, 13)]
    [InlineData(21, 22, 23)]
    public void A_world_holds_at_least_36_cans_and_six_kinds_of_stage_object(int first, int second, int third)
    {
        var surveys = new[] { first, second, third }.Select(code => CourseSurvey.Take(code, PathOf(code))!).ToList();
        Assert.True(surveys.Sum(s => s.Cans) >= 36);
        // Kinds are gathered over the three courses, so no single course needs all six.
        var kinds = surveys.SelectMany(s => s.Objects.Keys).Distinct().ToList();
        Assert.True(kinds.Count >= 6, string.Join(", ", kinds));
    }

    /// <summary>
    /// Yields the root and all its descendants, parents before children, without recursion.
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
    /// Asks the object and its ancestors for a behaviour or an animator. A collider alone does not
    /// count, so a mesh that only has a contact volume must be static as well, which is stricter
    /// than Acts in CourseRulesTests.
    /// </summary>
    private static bool Moves(GameObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.Components.Any(c => c is Behaviour or Animator)) return true;
        return false;
    }
}
