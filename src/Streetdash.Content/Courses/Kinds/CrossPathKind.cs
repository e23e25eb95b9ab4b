using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>cross-path</c>: A side path crossing the promenade, running off across both lawns.</summary>
public sealed class CrossPathKind : CourseKind
{
    public override string Name => "cross-path";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z(),
    ];

    public override bool IsScenery => true;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        ParkKit.CrossPath(c.Scene, c.Root, o.Number("z"));
    }
}
