using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>building-construction-ground</c>: The city street beside the rising tower block, with its solid floor and roadsides.</summary>
public sealed class BuildingConstructionGroundKind : CourseKind
{
    public override string Name => "building-construction-ground";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z("from"),
        FieldSpec.Z("to"),
    ];

    public override bool IsScenery => true;

    public override string? Check(CourseObject o) => o.Number("to") <= o.Number("from") ? "\"to\" must lie beyond \"from\"" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        BuildingConstructionKit.Ground(c.Scene, c.Root, o.Number("from"), o.Number("to"));
    }
}
