using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>lab-ground</c>: The underground hall of the laboratory, with its solid floor and roadsides.</summary>
public sealed class LabGroundKind : CourseKind
{
    public override string Name => "lab-ground";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z("from"),
        FieldSpec.Z("to"),
    ];

    public override bool IsScenery => true;

    public override string? Check(CourseObject o) => o.Number("to") <= o.Number("from") ? "\"to\" must lie beyond \"from\"" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        LabKit.Ground(c.Scene, c.Root, o.Number("from"), o.Number("to"));
    }
}
