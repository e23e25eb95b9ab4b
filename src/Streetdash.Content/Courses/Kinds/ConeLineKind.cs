/*
 * Lays a row of cones at one x by handing the range and the spacing to the course builder.
 */
using Streetdash.Content.Courses.Format;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>cone-line</c>: Cones every <c>spacing</c> along the course at one x.</summary>
public sealed class ConeLineKind : CourseKind
{
    public override string Name => "cone-line";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z("from"),
        FieldSpec.Z("to"),
        FieldSpec.Number("spacing", 1, 2000),
    ];

    /// <summary>
    /// An empty range is refused as well as a backward one: from=100 to=100 gives the message,
    /// from=100 to=101 passes.
    /// </summary>
    public override string? Check(CourseObject o) => o.Number("to") <= o.Number("from") ? "\"to\" must lie beyond \"from\"" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        c.ConeLine(o.Number("x"), o.Number("from"), o.Number("to"), o.Number("spacing"));
    }
}
