using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>canal-quay</c>: The cobbled quay road along the canal, with its solid floor.</summary>
public sealed class CanalQuayKind : CourseKind
{
    public override string Name => "canal-quay";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z("from"),
        FieldSpec.Z("to"),
    ];

    public override bool IsScenery => true;

    public override string? Check(CourseObject o) => o.Number("to") <= o.Number("from") ? "\"to\" must lie beyond \"from\"" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        CanalKit.Quay(c.Scene, c.Root, o.Number("from"), o.Number("to"));
    }
}
