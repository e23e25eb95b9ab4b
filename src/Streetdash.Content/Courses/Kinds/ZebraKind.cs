/*
 * Places a scenery crossing through RoadKit.ZebraCrossing from a single z.
 */
using Streetdash.Content.Courses.Format;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>zebra</c>: A zebra crossing painted across the road.</summary>
public sealed class ZebraKind : CourseKind
{
    public override string Name => "zebra";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z(),
    ];

    public override bool IsScenery => true;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        // The z is the middle of the stripes, which are 5 long: 100 covers 97.5 to 102.5.
        RoadKit.ZebraCrossing(c.Scene, c.Root, o.Number("z"));
    }
}
