/*
 * Stands a van at ground height at the object's x and z. The vehicle builder returns the van, and
 * Place then adds a BodyEnemy marked as a car to it; a change here must keep that second step.
 */
using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Game.StageObjects;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>parked-van</c>: A delivery van parked in the road, facing down the course.</summary>
public sealed class ParkedVanKind : CourseKind
{
    public override string Name => "parked-van";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Integer("variant", 0, 99, 5),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        Vehicles.Van(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")), 0, o.Integer("variant")).Add(new BodyEnemy { car = true });
    }
}
