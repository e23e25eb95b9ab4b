/*
 * Builds a kiosk at z on the chosen side of the path through the park kit, as scenery.
 */
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>kiosk</c>: A snack kiosk with a striped awning beside the path (side -1 left, 1 right).</summary>
public sealed class KioskKind : CourseKind
{
    public override string Name => "kiosk";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Integer("side", -1, 1),
        FieldSpec.Z(),
    ];

    public override bool IsScenery => true;

    /// <summary>
    /// The field's range of -1 to 1 also lets 0 through, which names neither side, so it has to be
    /// refused here.
    /// </summary>
    public override string? Check(CourseObject o) => o.Integer("side") == 0 ? "\"side\" is -1 (left) or 1 (right)" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        ParkKit.Kiosk(c.Scene, c.Root, o.Integer("side"), o.Number("z"));
    }
}
