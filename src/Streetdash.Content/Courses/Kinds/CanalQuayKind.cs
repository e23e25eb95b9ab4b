using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>canal-quay</c>: The cobbled quay road along the canal, with its solid floor.</summary>
public sealed class CanalQuayKind : StretchKind
{
    public override string Name => "canal-quay";

    protected override void Place(CourseBuilder c, float fromZ, float toZ, int seed) => CanalKit.Quay(c.Scene, c.Root, fromZ, toZ);
}
