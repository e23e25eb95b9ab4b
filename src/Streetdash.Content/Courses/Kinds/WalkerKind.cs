/*
 * Declares the fields of a `walker` entry and, when placed, hands their values to
 * TrafficPrefabs.PedestrianSwitch, which does the building.
 */
using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>walker</c>: A pedestrian who walks off at (x_speed, 0, z_speed); struck, they cartwheel away.</summary>
public sealed class WalkerKind : CourseKind
{
    public override string Name => "walker";

    /// <summary>
    /// With z_speed left at its default of 0, an x_speed of 5 gives a walk of (5, 0, 0), straight
    /// across the road.
    /// </summary>
    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Lead(),
        FieldSpec.Number("x_speed", -400, 400),
        FieldSpec.Number("z_speed", -400, 400, 0),
        FieldSpec.Integer("variant", 0, 99, 0),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        TrafficPrefabs.PedestrianSwitch(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")), o.Number("lead"), o.Number("x_speed"), o.Number("z_speed"), o.Integer("variant"));
    }
}
