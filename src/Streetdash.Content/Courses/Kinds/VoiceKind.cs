using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>voice</c>: A switch that only calls out: a shout from the roadside as the runner passes.</summary>
public sealed class VoiceKind : CourseKind
{
    public override string Name => "voice";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Lead(),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        TrafficPrefabs.VoiceSwitch(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")), o.Number("lead"));
    }
}
