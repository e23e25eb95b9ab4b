/*
 * Places a vehicle at ground height that drives off at the given speeds, through the traffic
 * prefab. With z_speed left out it is 0, so the vehicle moves straight across the road.
 */
using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>stop-car</c>: A vehicle that pulls out at <c>x_speed</c> and stops once past <c>limit_x</c>.</summary>
public sealed class StopCarKind : CourseKind
{
    public override string Name => "stop-car";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Lead(),
        FieldSpec.Number("x_speed", -400, 400),
        FieldSpec.X("limit_x"),
        FieldSpec.Number("z_speed", -400, 400, 0),
        new FieldSpec("vehicle", FieldType.Word) { Words = ["car", "taxi", "van", "bus"], Default = "car" },
        FieldSpec.Integer("variant", 0, 99, 0),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        // Enum.Parse throws on a name it does not know, so a word added to the vehicle field needs
        // a VehicleKind member of the same name, upper or lower case aside.
        TrafficPrefabs.StopCarSwitch(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")), o.Number("lead"), o.Number("x_speed"), o.Number("limit_x"), o.Number("z_speed"), Enum.Parse<VehicleKind>(o.Text("vehicle"), ignoreCase: true), o.Integer("variant"));
    }
}
