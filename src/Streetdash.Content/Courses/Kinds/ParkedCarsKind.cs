using Streetdash.Content.Courses.Format;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>parked-cars</c>: A row of cars parked along one kerb (side -1 left, 1 right) every <c>spacing</c> from <c>from</c> to <c>to</c>.</summary>
public sealed class ParkedCarsKind : CourseKind
{
    public override string Name => "parked-cars";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Integer("side", -1, 1),
        FieldSpec.Z("from"),
        FieldSpec.Z("to"),
        FieldSpec.Number("spacing", 5, 2000),
    ];

    public override string? Check(CourseObject o) => o.Integer("side") == 0 ? "\"side\" is -1 (left) or 1 (right)" : null ?? (o.Number("to") <= o.Number("from") ? "\"to\" must lie beyond \"from\"" : null);

    public override void Place(CourseBuilder c, CourseObject o)
    {
        c.ParkedCars(o.Integer("side"), o.Number("from"), o.Number("to"), o.Number("spacing"));
    }
}
