using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>construction-ground</c>: The haul road through the building site, with its solid floor and roadsides.</summary>
public sealed class ConstructionGroundKind : CourseKind
{
    public override string Name => "construction-ground";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z("from"),
        FieldSpec.Z("to"),
    ];

    public override bool IsScenery => true;

    public override string? Check(CourseObject o) => o.Number("to") <= o.Number("from") ? "\"to\" must lie beyond \"from\"" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        ConstructionKit.Ground(c.Scene, c.Root, o.Number("from"), o.Number("to"));
    }
}
