using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>sudden-cars</c>: Two cars parked either side at <c>z</c>; a switch <c>warning</c> before them picks one, which lurches out to <c>left_x</c> or <c>right_x</c>, warned of by beacons <c>beacons_ahead</c> before it moves.</summary>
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
        FieldSpec.Number("beacons_ahead", 50, 1000, 70),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        float z = o.Number("z"), side = o.Number("side");
        // Which car lurches out is drawn each run: beacons by both flash before either moves.
        WarningPrefabs.Beacons(c.Scene, c.Root, z, o.Number("lead") + o.Number("beacons_ahead"),
            Beacon.Beside(new Vector3(-side, 0, z)), Beacon.Beside(new Vector3(side, 0, z + 10)));
        TrafficPrefabs.SuddenCars(c.Scene, c.Root, o.Number("z"), o.Number("lead"), o.Number("left_x"), o.Number("right_x"), o.Number("time"), o.Integer("ease"), o.Number("side"), o.Number("warning"), o.Integer("variant"));
    }
}
