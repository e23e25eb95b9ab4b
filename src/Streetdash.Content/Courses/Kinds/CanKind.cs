using Streetdash.Content.Courses.Format;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>can</c>: A soda can hovering over the road (at 1.3 unless a height is given).</summary>
public sealed class CanKind : CourseKind
{
    public override string Name => "can";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Number("height", 0, 30, 1.3f),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        c.Can(o.Number("x"), o.Number("z"), o.Number("height"));
    }
}
