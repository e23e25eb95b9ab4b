using System.Globalization;
using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Kinds;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Content.Courses.Checks;

/// <summary>
/// What the placed course says about the file: deadly things standing in each other, cans inside them or where
/// the runner can never touch them, anything on the road past the goal, and a course with no goal line (or two).
/// Each problem points at the line that placed the object. Moving things are judged where they wait.
/// </summary>
public static class CourseGeometry
{
    /// <summary>The runner's centre keeps within this far of the road's middle.</summary>
    private const float RunnerEdgeX = PlayerMove.EDGE_X;

    /// <summary>Overlaps thinner than this are boxes drawn touching, not one thing inside another.</summary>
    private const float Touch = 0.05f;

    public static List<CourseProblem> Check(CourseFile file, GameObject root, IReadOnlyList<PlacedObject> placed)
    {
        var problems = new List<CourseProblem>();
        void Problem(CourseObject o, string message) => problems.Add(new CourseProblem(file.FileName, o.Line, o.Column, message));

        var goals = placed.Where(p => p.Source.Kind is GoalKind).ToList();
        if (goals.Count == 0) problems.Add(new CourseProblem(file.FileName, 1, 1, "no goal line: the run can never end in a goal"));
        foreach (var extra in goals.Skip(1)) Problem(extra.Source, $"a second goal line (the first is on line {goals[0].Source.Line})");
        float? goalZ = goals.Count > 0 ? goals[0].Source.Number("z") : null;

        var solids = new List<(Aabb Box, PlacedObject From, string Name)>();
        var cans = new List<(Vector3 At, Aabb Box, PlacedObject From)>();
        foreach (var p in placed)
        {
            if (p.Source.Kind.IsScenery || p.Source.Kind is GoalKind or PreGoalKind) continue;
            for (int i = p.First; i < p.End; i++)
                foreach (var go in Under(root.Children[i]))
                {
                    if (!go.ActiveInHierarchy) continue;
                    foreach (var c in go.GetComponents<Collider>())
                    {
                        if (!c.Enabled || !c.IsTrigger) continue;
                        if (go.Tag == Tags.SodaR) cans.Add((go.Position, c.WorldBounds, p));
                        else if (go.Tag is Tags.Obj or Tags.Human or Tags.Car) solids.Add((c.WorldBounds, p, go.Name));
                    }
                }
            if (goalZ is { } gz && PastGoal(root, p, gz) is { } z)
                Problem(p.Source, $"\"{p.Source.Kind.Name}\" stands past the goal line (z {F(z)}, the goal at {F(gz)})");
        }

        // Sorted down the course, each box meets only those that start before it ends.
        solids.Sort((a, b) => a.Box.Min.Z.CompareTo(b.Box.Min.Z));
        var reported = new HashSet<(CourseObject, CourseObject)>();
        for (int i = 0; i < solids.Count; i++)
            for (int j = i + 1; j < solids.Count && solids[j].Box.Min.Z < solids[i].Box.Max.Z - Touch; j++)
            {
                var (a, b) = (solids[i], solids[j]);
                if (a.From == b.From || !Meet(a.Box, b.Box)) continue;
                var (first, second) = a.From.Source.Line <= b.From.Source.Line ? (a, b) : (b, a);
                if (reported.Add((first.From.Source, second.From.Source)))
                    Problem(second.From.Source, $"\"{second.From.Source.Kind.Name}\" stands inside the \"{first.From.Source.Kind.Name}\" of line {first.From.Source.Line}");
            }

        var runner = new PlayerMove();
        // The highest the runner's feet get: the top of the jump's arc.
        float peak = runner.JUMP_POWER * runner.JUMP_POWER / (2 * runner.GRAVITY);
        const float runnerHalfWidth = 0.6f, runnerHeight = 3.2f;
        foreach (var (at, box, from) in cans)
        {
            foreach (var s in solids)
                if (s.From != from && Inside(at, s.Box))
                {
                    Problem(from.Source, $"a can inside the \"{s.From.Source.Kind.Name}\" of line {s.From.Source.Line}");
                    break;
                }
            float reachX = RunnerEdgeX + runnerHalfWidth;
            if (box.Min.X > reachX || box.Max.X < -reachX)
                Problem(from.Source, $"a can at x {F(at.X)} is out of the runner's reach (it keeps within x -{F(RunnerEdgeX)} to {F(RunnerEdgeX)})");
            else if (box.Min.Y > peak + runnerHeight)
                Problem(from.Source, $"a can at height {F(at.Y)} is out of the runner's reach (a jump lifts it {F(peak)})");
            else if (at.Z < 0)
                Problem(from.Source, $"a can at z {F(at.Z)} lies behind the start line");
        }
        problems.Sort((a, b) => a.Line != b.Line ? a.Line.CompareTo(b.Line) : a.Column.CompareTo(b.Column));
        return problems;
    }

    private static float? PastGoal(GameObject root, PlacedObject p, float goalZ)
    {
        for (int i = p.First; i < p.End; i++)
            if (root.Children[i].Position.Z > goalZ) return root.Children[i].Position.Z;
        return null;
    }

    private static bool Meet(in Aabb a, in Aabb b) =>
        a.Min.X < b.Max.X - Touch && b.Min.X < a.Max.X - Touch &&
        a.Min.Y < b.Max.Y - Touch && b.Min.Y < a.Max.Y - Touch &&
        a.Min.Z < b.Max.Z - Touch && b.Min.Z < a.Max.Z - Touch;

    private static bool Inside(Vector3 p, in Aabb b) =>
        p.X > b.Min.X && p.X < b.Max.X && p.Y > b.Min.Y && p.Y < b.Max.Y && p.Z > b.Min.Z && p.Z < b.Max.Z;

    private static string F(float v) => MathF.Round(v, 2).ToString(CultureInfo.InvariantCulture);

    private static IEnumerable<GameObject> Under(GameObject top)
    {
        var stack = new Stack<GameObject>();
        stack.Push(top);
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            yield return go;
            foreach (var child in go.Children) stack.Push(child);
        }
    }
}
