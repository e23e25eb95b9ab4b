using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>apartment-blocks</c>: The apartment blocks along both sides of the estate road.</summary>
public sealed class ApartmentBlocksKind : StretchKind
{
    public ApartmentBlocksKind() : base(seeded: true) { }

    public override string Name => "apartment-blocks";

    protected override void Place(CourseBuilder c, float fromZ, float toZ, int seed) => ApartmentKit.Blocks(c.Scene, c.Root, fromZ, toZ, seed);
}
