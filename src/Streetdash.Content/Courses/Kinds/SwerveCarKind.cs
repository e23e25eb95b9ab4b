using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>swerve-car</c>: A vehicle that drives down the street at <c>z_speed</c> (toward the runner when negative) and swerves toward -x, gently or hard, drawn each run.</summary>
public sealed class SwerveCarKind : CourseKind
{
    public override string Name => "swerve-car";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Lead(),
        FieldSpec.Number("z_speed", -400, 400),
        new FieldSpec("vehicle", FieldType.Word) { Words = ["car", "taxi", "van", "bus"], Default = "car" },
        FieldSpec.Integer("variant", 0, 99, 0),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        TrafficPrefabs.SwerveCarSwitch(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")), o.Number("lead"), o.Number("z_speed"), Enum.Parse<VehicleKind>(o.Text("vehicle"), ignoreCase: true), o.Integer("variant"));
    }
}
