using Streetdash.Engine;

namespace Streetdash.Content.Courses.World1;

/// <summary>
/// Pieces the town courses of worlds 1 and 2 share whatever their scenery: the solid ground under the street, and
/// cans that show up only once a passer-by has walked into them.
/// </summary>
public static class TownCourse
{
    /// <summary>The solid ground from <paramref name="fromZ"/> to <paramref name="toZ"/>, its top at y 0.</summary>
    public static void Floor(Scene scene, GameObject root, float fromZ, float toZ)
    {
        var floor = scene.Create("floor", root);
        // Solid, so the runner's ever-growing fall speed always ends on it.
        floor.Add(new Collider { Size = new(80, 4, toZ - fromZ + 40), Center = new(0, -2, (fromZ + toZ) / 2) });
    }

    /// <summary>
    /// A can hidden until a pedestrian touches it; it is there all the same for a runner who remembers where it
    /// lies. Only its red body shows once it appears.
    /// </summary>
    public static GameObject LateCan(this CourseBuilder c, float x, float z, float height = 1.3f)
    {
        var can = c.Can(x, z, height);
        foreach (var r in can.GetComponents<MeshRenderer>()) r.Enabled = false;
        return can;
    }
}
