using Streetdash.Content.Courses.Format;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>parked-car</c>: A parked car (tag "Car"), facing the way traffic goes on its side of the road.</summary>
public sealed class ParkedCarKind : CourseKind
{
    public override string Name => "parked-car";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        c.ParkedCar(o.Number("x"), o.Number("z"));
    }
}
