using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>apartment-road</c>: The estate road between the apartment blocks, with its solid floor.</summary>
public sealed class ApartmentRoadKind : StretchKind
{
    public override string Name => "apartment-road";

    protected override void Place(CourseBuilder c, float fromZ, float toZ, int seed) => ApartmentKit.Road(c.Scene, c.Root, fromZ, toZ);
}
