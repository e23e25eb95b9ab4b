using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>park-promenade</c>: The park's promenade with its solid floor.</summary>
public sealed class ParkPromenadeKind : CourseKind
{
    public override string Name => "park-promenade";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z("from"),
        FieldSpec.Z("to"),
    ];

    public override bool IsScenery => true;

    public override string? Check(CourseObject o) => o.Number("to") <= o.Number("from") ? "\"to\" must lie beyond \"from\"" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        ParkKit.Promenade(c.Scene, c.Root, o.Number("from"), o.Number("to"));
    }
}
