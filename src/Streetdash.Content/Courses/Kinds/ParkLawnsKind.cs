/*
 * Lays lawns along a stretch of the park as scenery, turning the flat list of clearing numbers
 * into side and range triples for the park kit.
 */
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>park-lawns</c>: The lawns and trees either side of the promenade, left open at each clearing (side:from:to).</summary>
public sealed class ParkLawnsKind : CourseKind
{
    public override string Name => "park-lawns";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.Z("from"),
        FieldSpec.Z("to"),
        FieldSpec.Integer("seed", 0, 1000000),
        new FieldSpec("clearings", FieldType.Numbers) { Group = 3, Min = -20000, Max = 20000, Default = Array.Empty<float>() },
    ];

    public override bool IsScenery => true;

    /// <summary>
    /// This rule covers the stretch itself; the from and to inside a clearing are not compared.
    /// </summary>
    public override string? Check(CourseObject o) => o.Number("to") <= o.Number("from") ? "\"to\" must lie beyond \"from\"" : null;

    public override void Place(CourseBuilder c, CourseObject o)
    {
        var n = o.Numbers("clearings");
        // Three numbers make one clearing: 1,200,260,-1,400,450 becomes (1, 200, 260) and (-1,
        // 400, 450). The side loses any fraction in the cast.
        var clearings = new (int Side, float From, float To)[n.Length / 3];
        for (int i = 0; i < clearings.Length; i++) clearings[i] = ((int)n[3 * i], n[3 * i + 1], n[3 * i + 2]);
        ParkKit.Lawns(c.Scene, c.Root, o.Number("from"), o.Number("to"), o.Integer("seed"), clearings);
    }
}
