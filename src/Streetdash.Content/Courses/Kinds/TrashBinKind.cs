using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>trash-bin</c>: A trash bin that flies off when struck by the runner or by another object.</summary>
public sealed class TrashBinKind : CourseKind
{
    public override string Name => "trash-bin";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        BodyPrefabs.TrashBin(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")));
    }
}
