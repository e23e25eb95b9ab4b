using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>park-promenade</c>: The park's promenade with its solid floor.</summary>
public sealed class ParkPromenadeKind : StretchKind
{
    public override string Name => "park-promenade";

    protected override void Place(CourseBuilder c, float fromZ, float toZ, int seed) => ParkKit.Promenade(c.Scene, c.Root, fromZ, toZ);
}
