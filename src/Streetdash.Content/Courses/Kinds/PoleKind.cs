using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>pole</c>: A warning pole that sounds, spins at <c>spin</c> degrees a second and slides to <c>to_x</c> in <c>time</c> s when the runner is <c>lead</c> away.</summary>
public sealed class PoleKind : CourseKind
{
    public override string Name => "pole";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Lead(),
        FieldSpec.X("to_x"),
        FieldSpec.Number("time", 0.05, 30),
        FieldSpec.Integer("ease", 0, 4, 4),
        FieldSpec.Integer("spin", -3600, 3600, 0),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        BodyPrefabs.PolePingPong(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")), o.Number("lead"), o.Number("to_x"), o.Number("time"), o.Integer("ease"), o.Integer("spin"));
    }
}
