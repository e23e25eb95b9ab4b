using Streetdash.Content.Courses.Format;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>can-row</c>: <c>count</c> cans evenly spaced on the line from (x0, z0) to (x1, z1).</summary>
public sealed class CanRowKind : CourseKind
{
    public override string Name => "can-row";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X("x0"),
        FieldSpec.Z("z0"),
        FieldSpec.X("x1"),
        FieldSpec.Z("z1"),
        FieldSpec.Integer("count", 1, 50),
        FieldSpec.Number("height", 0, 30, 1.3f),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        c.CanRow(o.Number("x0"), o.Number("z0"), o.Number("x1"), o.Number("z1"), o.Integer("count"), o.Number("height"));
    }
}
