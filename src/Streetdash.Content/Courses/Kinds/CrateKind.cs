using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>crate</c>: A crate on a pallet standing in the road, knocked flying by a roll.</summary>
public sealed class CrateKind : CourseKind
{
    public override string Name => "crate";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        BodyPrefabs.Loose(Loads.Crate(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")), hidden: false));
    }
}
