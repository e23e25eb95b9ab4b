using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>warehouse-ground</c>: The service road between the warehouses, with its solid floor and roadsides.</summary>
public sealed class WarehouseGroundKind : StretchKind
{
    public override string Name => "warehouse-ground";

    protected override void Place(CourseBuilder c, float fromZ, float toZ, int seed) => WarehouseKit.Ground(c.Scene, c.Root, fromZ, toZ);
}
