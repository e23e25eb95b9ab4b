/*
 * Puts a single cone at the object's x and z by passing both to the course builder, which does the
 * actual building.
 */
using Streetdash.Content.Courses.Format;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>cone</c>: A traffic cone (tag "Obj").</summary>
public sealed class ConeKind : CourseKind
{
    public override string Name => "cone";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        c.Cone(o.Number("x"), o.Number("z"));
    }
}
