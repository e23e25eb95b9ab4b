using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>crossing</c>: Three pedestrians <c>spacing</c> apart from <c>z</c> on, on alternating sides, of whom a random two cross each run, warned of by beacons <c>beacons_ahead</c> before they move.</summary>
public sealed class CrossingKind : CourseKind
{
    public override string Name => "crossing";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z(),
        FieldSpec.Lead(),
        FieldSpec.Number("time", 0.05, 30),
        FieldSpec.Integer("ease", 0, 4, 0),
        FieldSpec.Number("spacing", 0, 200, 14),
        FieldSpec.Number("side", 0, 60, 12),
        FieldSpec.Integer("variant", 0, 99, 0),
        FieldSpec.Number("beacons_ahead", 50, 1000, 70),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        float z = o.Number("z"), spacing = o.Number("spacing"), side = o.Number("side");
        // Which two cross is drawn each run: beacons where each waits flash before any of them moves.
        WarningPrefabs.Beacons(c.Scene, c.Root, z, o.Number("lead") + o.Number("beacons_ahead"),
            Beacon.Beside(new Vector3(-side, 0, z)), Beacon.Beside(new Vector3(side, 0, z + spacing)), Beacon.Beside(new Vector3(-side, 0, z + 2 * spacing)));
        TrafficPrefabs.RandomCrossing(c.Scene, c.Root, o.Number("z"), o.Number("lead"), o.Number("time"), o.Integer("ease"), o.Number("spacing"), o.Number("side"), o.Integer("variant"));
    }
}
