using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>vending</c>: A vending machine that slides across at <c>x_speed</c> when the runner is <c>lead</c> away and knocks the victim at (victim_x, victim_z), a bystander or a parked car, up and away.</summary>
public sealed class VendingKind : CourseKind
{
    public override string Name => "vending";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Lead(),
        FieldSpec.Number("x_speed", -400, 400),
        FieldSpec.X("victim_x"),
        FieldSpec.Z("victim_z"),
        new FieldSpec("victim", FieldType.Word) { Words = ["person", "car"], Default = "person" },
        FieldSpec.Integer("variant", 0, 99, 0),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        VendingPrefabs.VendingAttack(c.Scene, c.Root, new Vector3(o.Number("x"), 0, o.Number("z")), o.Number("lead"), o.Number("x_speed"), new Vector3(o.Number("victim_x"), 0, o.Number("victim_z")), o.Text("victim") == "car", o.Integer("variant"));
    }
}
