using Streetdash.Content.Courses.Checks;
using Streetdash.Content.Courses.Format;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Cli;

/// <summary>
/// One course checked: the problems of its file (fields, kinds, set pieces) and, when it reads cleanly, of the
/// course it places (overlaps, cans out of reach, things past the goal, the goal line).
/// </summary>
public sealed record CourseCheck(CourseTarget Target, IReadOnlyList<CourseProblem> Problems, int Cans)
{
    public static CourseCheck Of(CourseTarget target)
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
        return new CourseCheck(target, problems, cans);
    }
}
