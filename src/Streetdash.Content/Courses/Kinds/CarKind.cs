/*
 * Describes a waiting vehicle by its position, trigger distance, velocity and look, and hands all
 * of it to one prefab call. A set piece moves only x and z; lead and the speeds are relative, so
 * they stay as written.
 */
using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>car</c>: A vehicle that drives off at (x_speed, 0, z_speed) when the runner is <c>lead</c> away, and flies off when struck.</summary>
public sealed class CarKind : CourseKind
{
    public override string Name => "car";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Lead(),
        FieldSpec.Number("x_speed", -400, 400),
        FieldSpec.Number("z_speed", -400, 400, 0),
        new FieldSpec("vehicle", FieldType.Word) { Words = ["car", "taxi", "van", "bus"], Default = "car" },
        FieldSpec.Integer("variant", 0, 99, 0),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        // The vehicle word was already checked against the four in Fields, so each of those must
        // also name a VehicleKind member, whatever its case.
        TrafficPrefabs.CarSwitch(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")), o.Number("lead"), o.Number("x_speed"), o.Number("z_speed"), Enum.Parse<VehicleKind>(o.Text("vehicle"), ignoreCase: true), o.Integer("variant"));
    }
}
