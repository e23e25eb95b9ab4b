using Streetdash.Content.Courses.Format;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>pregoal</c>: The pre-goal line: from here the runner's inputs are frozen.</summary>
public sealed class PreGoalKind : CourseKind
{
    public override string Name => "pregoal";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z(),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        c.PreGoalLine(o.Number("z"));
    }
}
