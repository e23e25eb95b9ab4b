using Streetdash.Content.Courses.Format;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>truck-throw</c>: A bag waiting hidden on the truck's route that the truck throws back: <c>after</c> s after the truck passes it flies for <c>time</c> s to land <c>back</c> nearer the runner at <c>land_x</c> (or one of three with <c>other_x</c>, drawn each run).</summary>
public sealed class TruckThrowKind : CourseKind
{
    public override string Name => "truck-throw";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Number("back", -1000, 1000),
        FieldSpec.Number("time", 0.01, 30),
        FieldSpec.Number("after", 0, 30),
        FieldSpec.X("land_x"),
        new FieldSpec("other_x", FieldType.Numbers) { Min = -60, Max = 60, Role = FieldRole.Across }.Optional(),
        FieldSpec.Integer("variant", 0, 99, 0),
    ];

    public override string? Check(CourseObject o) => o.Has("other_x") && o.Numbers("other_x").Length != 2 ? "\"other_x\" holds two more landing places: other_x=A,B" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        (float, float)? other = o.Has("other_x") ? (o.Numbers("other_x")[0], o.Numbers("other_x")[1]) : null;
        LoadPrefabs.TruckThrow(c.Scene, c.Root, o.Number("x"), o.Number("z"), o.Number("back"), o.Number("time"), o.Number("after"), o.Number("land_x"), other, o.Integer("variant"));
    }
}
