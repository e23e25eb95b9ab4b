using Streetdash.Content.Courses.Format;

namespace Streetdash.Content.Courses.Kinds;

/// <summary>
/// Scenery laid along the course from one z to another (a road and its roadsides, the buildings beside it), with a
/// seed for the ones whose buildings are drawn at random.
/// </summary>
public abstract class StretchKind : CourseKind
{
    private static readonly FieldSpec[] Range = [FieldSpec.Z("from"), FieldSpec.Z("to")];
    private static readonly FieldSpec[] SeededRange = [.. Range, FieldSpec.Integer("seed", 0, 1000000)];

    /// <param name="seeded">Whether the kind takes a <c>seed</c> field.</param>
    protected StretchKind(bool seeded = false) => Fields = seeded ? SeededRange : Range;

    public sealed override IReadOnlyList<FieldSpec> Fields { get; }

    public sealed override bool IsScenery => true;

    public sealed override string? Check(CourseObject o) =>
        o.Number("to") <= o.Number("from") ? "\"to\" must lie beyond \"from\"" : null;

    public sealed override void Place(CourseBuilder c, CourseObject o) =>
        Place(c, o.Number("from"), o.Number("to"), Fields.Count > 2 ? o.Integer("seed") : 0);

    /// <summary>Lays the stretch from <paramref name="fromZ"/> to <paramref name="toZ"/> (the seed is 0 when the kind takes none).</summary>
    protected abstract void Place(CourseBuilder c, float fromZ, float toZ, int seed);
}
