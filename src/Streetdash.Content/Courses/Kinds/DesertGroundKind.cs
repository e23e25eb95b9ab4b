using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>desert-ground</c>: The highway across the desert, with its solid floor and roadsides.</summary>
public sealed class DesertGroundKind : StretchKind
{
    public override string Name => "desert-ground";

    protected override void Place(CourseBuilder c, float fromZ, float toZ, int seed) => DesertKit.Ground(c.Scene, c.Root, fromZ, toZ);
}
