using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>suitcase</c>: A suitcase that shows itself only after a pedestrian has bumped into it.</summary>
public sealed class SuitcaseKind : CourseKind
{
    public override string Name => "suitcase";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        BodyPrefabs.HiddenSuitcase(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")));
    }
}
