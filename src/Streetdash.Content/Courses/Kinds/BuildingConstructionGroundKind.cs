using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>building-construction-ground</c>: The city street beside the rising tower block, with its solid floor and roadsides.</summary>
public sealed class BuildingConstructionGroundKind : StretchKind
{
    public override string Name => "building-construction-ground";

    protected override void Place(CourseBuilder c, float fromZ, float toZ, int seed) => BuildingConstructionKit.Ground(c.Scene, c.Root, fromZ, toZ);
}
