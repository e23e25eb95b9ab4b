using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>bench</c>: A bench across part of the path (tag "Obj"): deadly unless rolled through.</summary>
public sealed class BenchKind : CourseKind
{
    public override string Name => "bench";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        ParkKit.Bench(c.Scene, c.Root, o.Number("x"), o.Number("z"));
    }
}
