using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>warehouse-ground</c>: The service road between the warehouses, with its solid floor and roadsides.</summary>
public sealed class WarehouseGroundKind : CourseKind
{
    public override string Name => "warehouse-ground";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z("from"),
        FieldSpec.Z("to"),
    ];

    public override bool IsScenery => true;

    public override string? Check(CourseObject o) => o.Number("to") <= o.Number("from") ? "\"to\" must lie beyond \"from\"" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        WarehouseKit.Ground(c.Scene, c.Root, o.Number("from"), o.Number("to"));
    }
}
