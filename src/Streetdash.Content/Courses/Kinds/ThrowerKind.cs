/*
 * Declares the fields a `thrower` entry takes and, when placed, passes their values to
 * TrafficPrefabs.ThrowerSwitch, which does the building.
 */
using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>thrower</c>: The hammer thrower: spins at <c>spin</c> degrees a second once woken, drifting at (x_speed, 0, z_speed).</summary>
public sealed class ThrowerKind : CourseKind
{
    public override string Name => "thrower";

    /// <summary>
    /// Place reads these back by name, so a rename must be made in both; the two drift speeds
    /// default to 0, while spin has no default.
    /// </summary>
    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Lead(),
        FieldSpec.Number("spin", -3600, 3600),
        FieldSpec.Number("x_speed", -400, 400, 0),
        FieldSpec.Number("z_speed", -400, 400, 0),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        TrafficPrefabs.ThrowerSwitch(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")), o.Number("lead"), o.Number("spin"), o.Number("x_speed"), o.Number("z_speed"));
    }
}
