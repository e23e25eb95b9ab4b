/*
 * Lays a pond along a range on one side through the park kit, as scenery.
 */
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>pond</c>: A duck pond with a stone rim on one side (-1 left, 1 right).</summary>
public sealed class PondKind : CourseKind
{
    public override string Name => "pond";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Integer("side", -1, 1),
        FieldSpec.Z("from"),
        FieldSpec.Z("to"),
    ];

    public override bool IsScenery => true;

    /// <summary>
    /// The ?? binds tighter than the ?:, so a side other than 0 goes on to the range rule. One
    /// message comes back at most: side=0 from=50 to=10 reports the side alone.
    /// </summary>
    public override string? Check(CourseObject o) => o.Integer("side") == 0 ? "\"side\" is -1 (left) or 1 (right)" : null ?? (o.Number("to") <= o.Number("from") ? "\"to\" must lie beyond \"from\"" : null);

    public override void Place(CourseBuilder c, CourseObject o)
    {
        ParkKit.Pond(c.Scene, c.Root, o.Integer("side"), o.Number("from"), o.Number("to"));
    }
}
