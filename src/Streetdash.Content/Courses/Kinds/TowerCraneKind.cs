/*
 * Declares the fields of a `tower-crane` entry and, when placed, turns them into one
 * ConstructionKit.TowerCrane call, with the crane's position on y = 0.
 */
using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>tower-crane</c>: A tower crane standing beside the road, its jib reaching <c>reach</c> over it.</summary>
public sealed class TowerCraneKind : CourseKind
{
    public override string Name => "tower-crane";

    /// <summary>
    /// Height starts at 1 but reach may be 0; neither has a default, unlike fields given a fourth
    /// argument elsewhere.
    /// </summary>
    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Number("height", 1, 200),
        FieldSpec.Number("reach", 0, 200),
    ];

    public override bool IsScenery => true;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        ConstructionKit.TowerCrane(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")), o.Number("height"), o.Number("reach"));
    }
}
