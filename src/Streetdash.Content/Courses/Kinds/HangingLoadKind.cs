using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>hanging-load</c>: A load hanging with its underside at height <c>y</c>, lowered at <c>speed</c> a second down to <c>limit</c> when the runner is <c>lead</c> away.</summary>
public sealed class HangingLoadKind : CourseKind
{
    public override string Name => "hanging-load";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Number("y", 0, 200),
        FieldSpec.Z(),
        FieldSpec.Lead(),
        FieldSpec.Number("speed", 0.1, 1000),
        FieldSpec.Number("limit", 0, 200),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        LoadPrefabs.HangingLoadSwitch(c.Scene, c.Root, new Vector3(o.Number("x"), o.Number("y"), o.Number("z")), o.Number("lead"), o.Number("speed"), o.Number("limit"));
    }
}
