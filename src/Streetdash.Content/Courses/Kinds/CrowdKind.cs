using Streetdash.Content.Courses.Format;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>crowd</c>: A zebra crossing with pedestrians standing on it at each of <c>xs</c>.</summary>
public sealed class CrowdKind : CourseKind
{
    public override string Name => "crowd";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z(),
        new FieldSpec("xs", FieldType.Numbers) { Min = -60, Max = 60, Role = FieldRole.Across },
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        c.Crowd(o.Number("z"), o.Numbers("xs"));
    }
}
