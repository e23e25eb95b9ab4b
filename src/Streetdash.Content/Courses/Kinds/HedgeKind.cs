using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>hedge</c>: A clipped box hedge right across the promenade, low enough to jump (tag "Obj").</summary>
public sealed class HedgeKind : CourseKind
{
    public override string Name => "hedge";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z(),
        FieldSpec.Number("height", 0.2, 10, 1),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        ParkKit.LowHedge(c.Scene, c.Root, o.Number("z"), o.Number("height"));
    }
}
