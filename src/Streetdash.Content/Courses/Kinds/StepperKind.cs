/*
 * Places a pedestrian at ground height at x and z, to step across to to_x once the runner is
 * within lead. The movement itself belongs to the traffic prefab; this kind declares the ranges
 * and passes the values on, with ease and variant 0 unless given.
 */
using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>stepper</c>: A pedestrian who steps across to <c>to_x</c> in <c>time</c> seconds with the easing <c>ease</c>.</summary>
public sealed class StepperKind : CourseKind
{
    public override string Name => "stepper";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Lead(),
        FieldSpec.X("to_x"),
        FieldSpec.Number("time", 0.05, 30),
        FieldSpec.Integer("ease", 0, 4, 0),
        FieldSpec.Integer("variant", 0, 99, 0),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        TrafficPrefabs.PedestrianPingPong(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")), o.Number("lead"), o.Number("to_x"), o.Number("time"), o.Integer("ease"), variant: o.Integer("variant"));
    }
}
