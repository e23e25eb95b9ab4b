using Streetdash.Content.Courses.Format;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>pedestrian</c>: A pedestrian (tag "Human") standing in the road, facing the runner.</summary>
public sealed class PedestrianKind : CourseKind
{
    public override string Name => "pedestrian";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        c.Pedestrian(o.Number("x"), o.Number("z"));
    }
}
