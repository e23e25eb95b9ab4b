/*
 * Builds a footbridge at the object's z through the canal kit. It counts as scenery, so the checks
 * of what stands on the road pass over it.
 */
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>footbridge</c>: A footbridge over the canal, landing on the quay.</summary>
public sealed class FootbridgeKind : CourseKind
{
    public override string Name => "footbridge";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z(),
    ];

    public override bool IsScenery => true;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        CanalKit.Footbridge(c.Scene, c.Root, o.Number("z"));
    }
}
