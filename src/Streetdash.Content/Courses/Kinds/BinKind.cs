using Streetdash.Content.Courses.Format;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>bin</c>: A wheelie bin (tag "Obj") that stays put.</summary>
public sealed class BinKind : CourseKind
{
    public override string Name => "bin";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        c.Bin(o.Number("x"), o.Number("z"));
    }
}
