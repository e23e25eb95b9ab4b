using Streetdash.Content.Courses.Checks;
using Streetdash.Content.Courses.Format;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Cli;

/// <summary>
/// One course checked: the problems of its file (fields, kinds, set pieces) and, when it reads cleanly, of the
/// course it places (overlaps, cans out of reach, things past the goal, the goal line), and whether the runner can
/// reach its goal (<see cref="CourseReach"/>, left out when asked to) and whether its author's run still does.
/// </summary>
public sealed record CourseCheck(CourseTarget Target, IReadOnlyList<CourseProblem> Problems, int Cans, CourseReach? Reach = null,
    AuthorRunCheck? Author = null)
{
    public static CourseCheck Of(CourseTarget target) => Of(target, null);

    public static CourseCheck Of(CourseTarget target, ReachSettings? reach)
    {
        if (!target.File.IsValid) return new CourseCheck(target, target.File.Problems, 0);
        var engine = GameFactory.ForCourse(0, 0);
        var placed = new List<PlacedObject>();
        var root = target.File.Place(engine.Scene, placed);
        var problems = CourseGeometry.Check(target.File, root, placed);
        int cans = 0;
        var stack = new Stack<GameObject>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            if (go.Tag == Tags.SodaR) cans++;
            foreach (var child in go.Children) stack.Push(child);
        }
        if (reach == null) return new CourseCheck(target, problems, cans);
        // The author's run replays beside the analysis: neither needs the other.
        var authorRun = Task.Run(() => AuthorRunCheck.Of(target));
        var analysis = CourseReach.Analyse(CourseStage.Of(target.File, target.Code ?? 11), reach);
        var all = problems.ToList();
        if (analysis != null)
        {
            var file = target.File.FileName;
            foreach (var s in analysis.Seeds.Where(s => !s.Reachable))
                all.Add(new CourseProblem(file, 1, 1, $"the goal cannot be reached on seed {s.Seed}: every way ends by z {s.Furthest.ToString("0", System.Globalization.CultureInfo.InvariantCulture)}"));
            foreach (var p in analysis.Problems) all.Add(new CourseProblem(file, 1, 1, p));
        }
        var author = authorRun.Result;
        if (author?.Problem is { } trouble) all.Add(new CourseProblem(target.File.FileName, 1, 1, trouble));
        return new CourseCheck(target, all, cans, analysis, author);
    }
}
