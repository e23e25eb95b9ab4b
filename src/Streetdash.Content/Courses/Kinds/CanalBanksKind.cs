using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>canal-banks</c>: The canal and the warehouses and houses along its banks.</summary>
public sealed class CanalBanksKind : StretchKind
{
    public CanalBanksKind() : base(seeded: true) { }

    public override string Name => "canal-banks";

    protected override void Place(CourseBuilder c, float fromZ, float toZ, int seed) => CanalKit.Banks(c.Scene, c.Root, fromZ, toZ, seed);
}
