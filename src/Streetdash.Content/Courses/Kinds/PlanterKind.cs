/*
 * Stands a planter at the object's x and z through the park kit. It is not marked as scenery, so
 * it counts among the things on the road; variant is 0 unless given.
 */
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>planter</c>: A square stone planter with flowers (tag "Obj").</summary>
public sealed class PlanterKind : CourseKind
{
    public override string Name => "planter";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Integer("variant", 0, 99, 0),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        ParkKit.Planter(c.Scene, c.Root, o.Number("x"), o.Number("z"), o.Integer("variant"));
    }
}
