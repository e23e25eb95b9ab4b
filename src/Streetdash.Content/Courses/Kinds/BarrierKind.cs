/*
 * Describes a barrier by its two ends across the road, its place down the course and its height,
 * and passes them to the builder.
 */
using Streetdash.Content.Courses.Format;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>barrier</c>: A road-works barrier (tag "Obj") from <c>from_x</c> to <c>to_x</c>; 1.2 high unless given.</summary>
public sealed class BarrierKind : CourseKind
{
    public override string Name => "barrier";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X("from_x"),
        FieldSpec.X("to_x"),
        FieldSpec.Z(),
        FieldSpec.Number("height", 0.2, 10, 1.2f),
    ];

    /// <summary>
    /// Equal ends are refused too, since the barrier would have no width; from_x=-2 with to_x=1
    /// passes.
    /// </summary>
    public override string? Check(CourseObject o) => o.Number("to_x") <= o.Number("from_x") ? "\"to_x\" must lie right of \"from_x\"" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        c.Barrier(o.Number("from_x"), o.Number("to_x"), o.Number("z"), o.Number("height"));
    }
}
