/*
 * Draws the goal line at the object's z through the course builder; the position along the course
 * is its one field.
 */
using Streetdash.Content.Courses.Format;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>goal</c>: The goal line under its chequered arch.</summary>
public sealed class GoalKind : CourseKind
{
    public override string Name => "goal";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z(),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        c.GoalLine(o.Number("z"));
    }
}
