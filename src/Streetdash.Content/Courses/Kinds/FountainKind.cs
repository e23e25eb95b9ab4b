/*
 * Sets a fountain at ground height, y 0, at the object's x and z through the park kit. It counts
 * as scenery, so nothing checks that x keeps it off the road.
 */
using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>fountain</c>: A fountain beside the promenade.</summary>
public sealed class FountainKind : CourseKind
{
    public override string Name => "fountain";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
    ];

    public override bool IsScenery => true;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        ParkKit.Fountain(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")));
    }
}
