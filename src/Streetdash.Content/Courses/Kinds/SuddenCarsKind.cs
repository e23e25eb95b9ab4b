using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>sudden-cars</c>: Two cars parked either side at <c>z</c>; a switch <c>warning</c> before them picks one, which lurches out to <c>left_x</c> or <c>right_x</c>.</summary>
public sealed class SuddenCarsKind : CourseKind
{
    public override string Name => "sudden-cars";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z(),
        FieldSpec.Lead(),
        FieldSpec.X("left_x"),
        FieldSpec.X("right_x"),
        FieldSpec.Number("time", 0.05, 30),
        FieldSpec.Integer("ease", 0, 4, 4),
        FieldSpec.Number("side", 0, 60, 13),
        FieldSpec.Number("warning", 0, 1000, 30),
        FieldSpec.Integer("variant", 0, 99, 0),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        TrafficPrefabs.SuddenCars(c.Scene, c.Root, o.Number("z"), o.Number("lead"), o.Number("left_x"), o.Number("right_x"), o.Number("time"), o.Integer("ease"), o.Number("side"), o.Number("warning"), o.Integer("variant"));
    }
}
