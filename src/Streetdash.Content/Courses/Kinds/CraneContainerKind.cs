using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Courses.Scenery;
using Streetdash.Content.Props.Obstacles;

namespace Streetdash.Content.Courses.Kinds;

/// <summary><c>crane-container</c>: A container hanging over the road from a tower crane whose mast stands <c>mast</c> off the middle on its side; set down in a blink when the runner is <c>lead</c> away.</summary>
public sealed class CraneContainerKind : CourseKind
{
    /// <summary>Height of a crane's hook while its container waits: the container hangs 14 units over the road.</summary>
    public const float HookHeight = 46;

    public override string Name => "crane-container";

    public override IReadOnlyList<FieldSpec> Fields { get; } =
    [
        FieldSpec.X(),
        FieldSpec.Z(),
        FieldSpec.Lead(),
        FieldSpec.Number("mast", 5, 100, 30),
    ];

    public override void Place(CourseBuilder c, CourseObject o)
    {
        float x = o.Number("x"), z = o.Number("z"), mast = o.Number("mast");
        LoadPrefabs.CraneLoadSwitch(c.Scene, c.Root, new Vector3(x, HookHeight, z), o.Number("lead"));
        float side = x >= 0 ? 1 : -1;
        ConstructionKit.TowerCrane(c.Scene, c.Root, new Vector3(side * mast, 0, z), HookHeight + 3, mast - side * x);
    }
}
