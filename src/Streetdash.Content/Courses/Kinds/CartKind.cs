using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>cart</c>: A cage cart that tumbles off at (x_speed, 0, z_speed); with <c>second_x</c> and <c>second_z</c> a second cart waits there and one of the two, drawn each run, goes, warned of by beacons at both doors <c>beacons_ahead</c> before it moves.</summary>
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
        FieldSpec.Number("beacons_ahead", 50, 1000, 70),
    ];

    public override string? Check(CourseObject o) => o.Has("second_x") != o.Has("second_z") ? "a second cart needs both \"second_x\" and \"second_z\"" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        var second = o.Has("second_x") ? new Vector3(o.Number("second_x"), 0, o.Number("second_z")) : (Vector3?)null;
        var at = new Vector3(o.Number("x"), 0, o.Number("z"));
        LoadPrefabs.CartSwitch(c.Scene, c.Root, at, o.Number("lead"), o.Number("x_speed"), o.Number("z_speed"), second);
        // Which of the two goes is drawn each run: beacons at both doors flash before either moves.
        if (second is { } b)
            WarningPrefabs.Beacons(c.Scene, c.Root, at.Z, o.Number("lead") + o.Number("beacons_ahead"), Beacon.Beside(at), Beacon.Beside(b));
    }
}
