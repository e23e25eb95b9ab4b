using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>house-construction-ground</c>: The new street of the housing estate and its plots, with its solid floor and roadsides.</summary>
public sealed class HouseConstructionGroundKind : CourseKind
{
    public override string Name => "house-construction-ground";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z("from"),
        FieldSpec.Z("to"),
    ];

    public override bool IsScenery => true;

    public override string? Check(CourseObject o) => o.Number("to") <= o.Number("from") ? "\"to\" must lie beyond \"from\"" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        HouseConstructionKit.Ground(c.Scene, c.Root, o.Number("from"), o.Number("to"));
    }
}
