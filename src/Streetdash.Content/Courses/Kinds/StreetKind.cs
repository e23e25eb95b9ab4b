namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>street</c>: The residential road with its solid floor and both roadsides.</summary>
public sealed class StreetKind : StretchKind
{
    public override string Name => "street";

    protected override void Place(CourseBuilder c, float fromZ, float toZ, int seed) => c.Street(fromZ, toZ);
}
