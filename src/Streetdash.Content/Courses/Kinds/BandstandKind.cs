/*
 * Places a bandstand at ground height from a required x and z, both of which shift when a set
 * piece holding it is used elsewhere.
 */
using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>bandstand</c>: A bandstand beside the promenade.</summary>
public sealed class BandstandKind : CourseKind
{
    public override string Name => "bandstand";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
    ];

    /// <summary>
    /// Marks the kind as scenery, unlike the barrier or the car, which leave this unset.
    /// </summary>
    public override bool IsScenery => true;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        ParkKit.Bandstand(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")));
    }
}
