using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>truck-route</c>: The load truck, which drives down the course at <c>speed</c> once the runner is <c>lead</c> away, for <c>distance</c> units or <c>off_time</c> seconds.</summary>
public sealed class TruckRouteKind : CourseKind
{
    public override string Name => "truck-route";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Lead(),
        FieldSpec.Number("speed", -400, 400),
        FieldSpec.Number("distance", 0, 20000, 800),
        FieldSpec.Integer("off_time", 0, 600, 12),
        new FieldSpec("deadly", FieldType.Flag) { Default = true },
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        LoadPrefabs.TruckRoute(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")), o.Number("lead"), o.Number("speed"), o.Number("distance"), o.Integer("off_time"), o.Flag("deadly"));
    }
}
