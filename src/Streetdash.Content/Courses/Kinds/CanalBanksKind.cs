using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>canal-banks</c>: The canal and the warehouses and houses along its banks.</summary>
public sealed class CanalBanksKind : CourseKind
{
    public override string Name => "canal-banks";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z("from"),
        FieldSpec.Z("to"),
        FieldSpec.Integer("seed", 0, 1000000),
    ];

    public override bool IsScenery => true;

    public override string? Check(CourseObject o) => o.Number("to") <= o.Number("from") ? "\"to\" must lie beyond \"from\"" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        CanalKit.Banks(c.Scene, c.Root, o.Number("from"), o.Number("to"), o.Integer("seed"));
    }
}
