using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>lab-ground</c>: The underground hall of the laboratory, with its solid floor and roadsides.</summary>
public sealed class LabGroundKind : StretchKind
{
    public override string Name => "lab-ground";

    protected override void Place(CourseBuilder c, float fromZ, float toZ, int seed) => LabKit.Ground(c.Scene, c.Root, fromZ, toZ);
}
