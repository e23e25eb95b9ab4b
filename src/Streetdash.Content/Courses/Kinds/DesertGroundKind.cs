using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>desert-ground</c>: The highway across the desert, with its solid floor and roadsides.</summary>
public sealed class DesertGroundKind : CourseKind
{
    public override string Name => "desert-ground";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z("from"),
        FieldSpec.Z("to"),
    ];

    public override bool IsScenery => true;

    public override string? Check(CourseObject o) => o.Number("to") <= o.Number("from") ? "\"to\" must lie beyond \"from\"" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        DesertKit.Ground(c.Scene, c.Root, o.Number("from"), o.Number("to"));
    }
}
