/*
 * Sets a playground at ground height, y 0, at the object's x and z through the park kit. As
 * scenery it is left out of the checks of what stands on the road.
 */
using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>playground</c>: A children's playground beside the promenade.</summary>
public sealed class PlaygroundKind : CourseKind
{
    public override string Name => "playground";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
    ];

    public override bool IsScenery => true;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        ParkKit.Playground(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")));
    }
}
