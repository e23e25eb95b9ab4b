using Streetdash.Content.Courses.Format;

namespace Streetdash.Content.Courses.Kinds;

/// <summary>
/// One kind of thing a course file can place (<c>can</c>, <c>cart</c>, <c>crane-container</c>): the fields it takes
/// and how it turns them into stage objects.
/// </summary>
public abstract class CourseKind
{
    /// <summary>The kind's word in a course file.</summary>
    public abstract string Name { get; }

    public abstract IReadOnlyList<FieldSpec> Fields { get; }

    /// <summary>
    /// Ground, buildings and sky: drawn around the road, never in the runner's way, so the checks of what stands on
    /// the road leave them out.
    /// </summary>
    public virtual bool IsScenery => false;

    /// <summary>A rule between fields (a range whose end comes before its start), or null when the object is sound.</summary>
    public virtual string? Check(CourseObject o) => null;

    public abstract void Place(CourseBuilder c, CourseObject o);
}
