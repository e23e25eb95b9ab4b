using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>apartment-blocks</c>: The apartment blocks along both sides of the estate road.</summary>
public sealed class ApartmentBlocksKind : CourseKind
{
    public override string Name => "apartment-blocks";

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
        ApartmentKit.Blocks(c.Scene, c.Root, o.Number("from"), o.Number("to"), o.Integer("seed"));
    }
}
