using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>truck-drop</c>: A load waiting hidden on the truck's route that the truck drops: it is flung at (side_a or side_b, 0, forward) a second to fall.</summary>
public sealed class TruckDropKind : CourseKind
{
    public override string Name => "truck-drop";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Number("forward", -400, 400),
        FieldSpec.Number("side_a", -400, 400),
        FieldSpec.Number("side_b", -400, 400),
        FieldSpec.Integer("variant", 0, 99, 0),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        LoadPrefabs.TruckDrop(c.Scene, c.Root, o.Number("x"), o.Number("z"), o.Number("forward"), o.Number("side_a"), o.Number("side_b"), o.Integer("variant"));
    }
}
