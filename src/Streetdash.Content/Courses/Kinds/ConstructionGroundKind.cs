using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>construction-ground</c>: The haul road through the building site, with its solid floor and roadsides.</summary>
public sealed class ConstructionGroundKind : StretchKind
{
    public override string Name => "construction-ground";

    protected override void Place(CourseBuilder c, float fromZ, float toZ, int seed) => ConstructionKit.Ground(c.Scene, c.Root, fromZ, toZ);
}
