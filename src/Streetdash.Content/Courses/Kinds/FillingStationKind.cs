/*
 * Stands a filling station at the object's z through the desert kit. There is no x to give, and
 * being scenery it is left out of the checks of what stands on the road.
 */
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>filling-station</c>: The filling station on the right of the highway.</summary>
public sealed class FillingStationKind : CourseKind
{
    public override string Name => "filling-station";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z(),
    ];

    public override bool IsScenery => true;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        DesertKit.FillingStation(c.Scene, c.Root, o.Number("z"));
    }
}
