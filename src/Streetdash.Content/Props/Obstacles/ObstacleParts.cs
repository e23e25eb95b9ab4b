using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Content.Props.Obstacles;

/// <summary>Small building steps every obstacle model shares: a tagged root, moving parts, a trigger and a sound.</summary>
internal static class ObstacleParts
{
    /// <summary>The root of a model, placed in the parent's space and turned by <paramref name="yaw"/> degrees.</summary>
    public static GameObject Root(Scene scene, GameObject? parent, string name, string tag, Vector3 at, float yaw = 0)
    {
        var root = scene.Create(name, parent);
        root.Tag = tag;
        root.LocalPosition = at;
        if (yaw != 0) root.LocalRotation = MathUtil.Euler(0, yaw, 0);
        return root;
    }

    /// <summary>A part that moves with its object (never a static batch).</summary>
    public static MeshRenderer Part(GameObject on, Mesh mesh, Material material, Vector3 size, Vector3 offset) =>
        on.Add(new MeshRenderer(mesh, material, size, offset));

    /// <summary>A part turned by Euler angles relative to its object.</summary>
    public static MeshRenderer Part(GameObject on, Mesh mesh, Material material, Vector3 size, Vector3 offset, Vector3 eulerDegrees)
    {
        var r = Part(on, mesh, material, size, offset);
        r.LocalRotation = MathUtil.Euler(eulerDegrees);
        return r;
    }

    /// <summary>The contact volume of an obstacle.</summary>
    public static Collider Trigger(GameObject on, Vector3 size, Vector3 center) =>
        on.Add(new Collider { Size = size, Center = center, IsTrigger = true });

    /// <summary>The obstacle's own audio player, holding a clip of the game's sounds.</summary>
    public static AudioSource Sound(GameObject on, string clipPath) =>
        on.Add(new AudioSource { Clip = on.Engine.Resources.LoadClip(clipPath) });

    /// <summary>A tyre with its hub, axle along x.</summary>
    public static void Wheel(GameObject on, Vector3 at, float diameter, float width)
    {
        var sideways = new Vector3(0, 0, 90);
        Part(on, Mesh.Cylinder, ObstaclePalette.Tyre, new Vector3(diameter, width, diameter), at, sideways);
        float outward = at.X < 0 ? -0.04f : 0.04f;
        Part(on, Mesh.LowCylinder, ObstaclePalette.Hub, new Vector3(diameter * 0.5f, width + 0.02f, diameter * 0.5f), at + new Vector3(outward, 0, 0), sideways);
    }
}
