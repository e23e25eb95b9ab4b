using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Game.StageObjects;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>worker-line</c>: Workers in hi-vis standing shoulder to shoulder right across the road: only a roll gets through.</summary>
public sealed class WorkerLineKind : CourseKind
{
    public override string Name => "worker-line";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z(),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        int v = 0;
        for (float x = -7.5f; x <= 7.5f; x += 3)
            Pedestrians.Bystander(c.Scene, c.Root, new Vector3(x, 0, o.Number("z")), 180, v++ % 2 == 0 ? 4 : 7).Add(new BodyEnemy { human = true, no_parents = true });
    }
}
