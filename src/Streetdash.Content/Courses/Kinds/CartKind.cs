using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>cart</c>: A cage cart that tumbles off at (x_speed, 0, z_speed); with <c>second_x</c> and <c>second_z</c> a second cart waits there and one of the two, drawn each run, goes.</summary>
public sealed class CartKind : CourseKind
{
    public override string Name => "cart";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Lead(),
        FieldSpec.Number("x_speed", -400, 400),
        FieldSpec.Number("z_speed", -400, 400, 0),
        FieldSpec.X("second_x").Optional(),
        FieldSpec.Z("second_z").Optional(),
    ];

    public override string? Check(CourseObject o) => o.Has("second_x") != o.Has("second_z") ? "a second cart needs both \"second_x\" and \"second_z\"" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        var second = o.Has("second_x") ? new Vector3(o.Number("second_x"), 0, o.Number("second_z")) : (Vector3?)null;
        LoadPrefabs.CartSwitch(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")), o.Number("lead"), o.Number("x_speed"), o.Number("z_speed"), second);
    }
}
