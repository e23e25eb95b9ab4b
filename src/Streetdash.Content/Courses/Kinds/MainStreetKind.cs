/*
 * Builds a stretch of shopping street as scenery, in two passes over the same range: first the
 * street, then the shops.
 */
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>main-street</c>: The shopping street with its side streets at each of <c>junctions</c> and its shops, lit for the evening when asked.</summary>
public sealed class MainStreetKind : CourseKind
{
    public override string Name => "main-street";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z("from"),
        FieldSpec.Z("to"),
        new FieldSpec("junctions", FieldType.Numbers) { Min = -500, Max = 20000, Role = FieldRole.Along, Default = Array.Empty<float>() },
        FieldSpec.Flag("evening"),
        FieldSpec.Integer("seed", 0, 1000000),
    ];

    public override bool IsScenery => true;

    public override string? Check(CourseObject o) => o.Number("to") <= o.Number("from") ? "\"to\" must lie beyond \"from\"" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        // Both passes get the same junctions, so that the shops are laid out for the side streets
        // the street has. With the field left out this is an empty list.
        var junctions = o.Numbers("junctions");
        MainStreetKit.Street(c.Scene, c.Root, o.Number("from"), o.Number("to"), junctions);
        // Evening and seed matter to the shops alone; the street pass takes neither.
        MainStreetKit.Shops(c.Scene, c.Root, o.Number("from"), o.Number("to"), junctions, o.Flag("evening"), o.Integer("seed"));
    }
}
