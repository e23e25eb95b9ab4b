using Streetdash.Content.Courses.Format;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>late-can</c>: A can hidden until a pedestrian walks into it; it counts all the same for a runner who remembers where it lies.</summary>
public sealed class LateCanKind : CourseKind
{
    public override string Name => "late-can";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Number("height", 0, 30, 1.3f),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        c.LateCan(o.Number("x"), o.Number("z"), o.Number("height"));
    }
}
