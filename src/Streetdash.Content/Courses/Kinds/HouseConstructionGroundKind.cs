using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>house-construction-ground</c>: The new street of the housing estate and its plots, with its solid floor and roadsides.</summary>
public sealed class HouseConstructionGroundKind : StretchKind
{
    public override string Name => "house-construction-ground";

    protected override void Place(CourseBuilder c, float fromZ, float toZ, int seed) => HouseConstructionKit.Ground(c.Scene, c.Root, fromZ, toZ);
}
