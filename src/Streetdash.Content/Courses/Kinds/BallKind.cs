using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>ball</c>: A ball that a strike shoots straight down the street; it rebounds off the next object it meets.</summary>
public sealed class BallKind : CourseKind
{
    public override string Name => "ball";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        BodyPrefabs.StraightBall(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")));
    }
}
