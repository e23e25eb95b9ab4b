using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using static Streetdash.Content.Props.Obstacles.ObstacleParts;

namespace Streetdash.Content.Props.Obstacles;

/// <summary>
/// Loads that come down into the runner's path, tagged "Obj". The truck's loads are one renderer each, so a
/// single render flag hides them until the truck drops or throws them; they stand on their origin and may hold
/// an audio player with the clip they sound when they go. The crane and hanging loads hang from a cable that
/// reaches out of sight.
/// </summary>
public static class Loads
{
    /// <summary>Height of the load's underside above the road once a crane has set it down.</summary>
    public const float CraneClearance = 0.3f;

    public static GameObject Crate(Scene scene, GameObject? parent, Vector3 at, bool hidden, string? clipPath = null) =>
        Single(scene, parent, "crate", at, Mesh.Box, ObstaclePalette.Crate, new(2.4f, 2.4f, 2.4f), hidden, clipPath);

    public static GameObject Barrel(Scene scene, GameObject? parent, Vector3 at, bool hidden, string? clipPath = null) =>
        Single(scene, parent, "barrel", at, Mesh.Cylinder, ObstaclePalette.Barrel, new(1.7f, 2.3f, 1.7f), hidden, clipPath);

    public static GameObject TrashBag(Scene scene, GameObject? parent, Vector3 at, bool hidden, int variant = 0, string? clipPath = null) =>
        Single(scene, parent, "trash-bag", at, Mesh.Sphere, variant % 2 == 0 ? ObstaclePalette.TrashBag : ObstaclePalette.TrashBagBlue, new(2f, 1.6f, 1.8f), hidden, clipPath);

    public static GameObject CardboardBox(Scene scene, GameObject? parent, Vector3 at, bool hidden, string? clipPath = null) =>
        Single(scene, parent, "cardboard-box", at, Mesh.Box, ObstaclePalette.Cardboard, new(2.2f, 1.6f, 1.8f), hidden, clipPath);

    /// <summary>
    /// A blue container on slings under a crane hook. The origin is the hook; the cable is long enough that at the
    /// crane's working height (32, or 26 with <paramref name="pos26"/>) the container sits just above the road.
    /// </summary>
    public static GameObject CraneLoad(Scene scene, GameObject? parent, Vector3 at, bool pos26)
    {
        var load = Root(scene, parent, "crane-load", Tags.Obj, at);
        const float width = 8f, height = 3.6f, depth = 3.2f;
        float drop = (pos26 ? 26f : 32f) - CraneClearance - height;
        float mid = -drop - height / 2;
        Part(load, Mesh.Box, ObstaclePalette.CraneYellow, new(1.4f, 1.2f, 1.2f), Vector3.Zero);
        Part(load, Mesh.Box, ObstaclePalette.Cable, new(0.16f, 80f, 0.16f), new(0, 40.5f, 0));
        Part(load, Mesh.Box, ObstaclePalette.Cable, new(0.16f, drop - 3.1f, 0.16f), new(0, -0.6f - (drop - 3.1f) / 2, 0));
        // Two slings spread from the end of the cable to the container's top corners.
        float slingTop = -drop + 2.5f;
        float slingLength = MathF.Sqrt(2.5f * 2.5f + (width / 2 - 0.4f) * (width / 2 - 0.4f));
        float slingAngle = MathF.Atan2(width / 2 - 0.4f, 2.5f) * MathUtil.Rad2Deg;
        Part(load, Mesh.Box, ObstaclePalette.Strap, new(0.14f, slingLength, 0.14f), new(-(width / 2 - 0.4f) / 2, slingTop - 1.25f, 0), new(0, 0, -slingAngle));
        Part(load, Mesh.Box, ObstaclePalette.Strap, new(0.14f, slingLength, 0.14f), new((width / 2 - 0.4f) / 2, slingTop - 1.25f, 0), new(0, 0, slingAngle));
        // A shadow on the road under the container shows where it comes down; a rim sets it off from any ground.
        var container = Part(load, Mesh.Box, ObstaclePalette.Container, new(width, height, depth), new(0, mid, 0));
        container.Outline = ObstaclePalette.HazardRim;
        container.CastsShadow = true;
        for (int i = -3; i <= 3; i++)
            Part(load, Mesh.Box, ObstaclePalette.ContainerRib, new(0.22f, height - 0.3f, depth + 0.08f), new(i * 1.1f, mid, 0));
        Trigger(load, new(width, height, depth), new(0, mid, 0));
        Sound(load, ObstacleSounds.LoadRelease);
        return load;
    }

    /// <summary>
    /// A bundle of three steel beams, 9 long across the street, on two straps. The origin is the underside of the
    /// bundle, so the descent's height limit is the height of that underside.
    /// </summary>
    public static GameObject HangingLoad(Scene scene, GameObject? parent, Vector3 at)
    {
        var load = Root(scene, parent, "hanging-load", Tags.Obj, at);
        for (int i = 0; i < 3; i++)
        {
            float y = 0.35f + (i == 2 ? 0.7f : 0f);
            float z = i == 2 ? 0f : (i == 0 ? -0.45f : 0.45f);
            var beam = Part(load, Mesh.Box, ObstaclePalette.Beam, new(9f, 0.7f, 0.8f), new(0, y, z));
            beam.Outline = ObstaclePalette.HazardRim;
            // One shadow for the bundle, under its lower beams.
            beam.CastsShadow = i == 0;
        }
        Part(load, Mesh.Box, ObstaclePalette.Strap, new(0.25f, 1.5f, 1.9f), new(-3f, 0.7f, 0));
        Part(load, Mesh.Box, ObstaclePalette.Strap, new(0.25f, 1.5f, 1.9f), new(3f, 0.7f, 0));
        Part(load, Mesh.Box, ObstaclePalette.Strap, new(0.14f, 3.9f, 0.14f), new(-1.5f, 3.05f, 0), new(0, 0, -50));
        Part(load, Mesh.Box, ObstaclePalette.Strap, new(0.14f, 3.9f, 0.14f), new(1.5f, 3.05f, 0), new(0, 0, 50));
        Part(load, Mesh.Box, ObstaclePalette.CraneYellow, new(1f, 0.9f, 0.9f), new(0, 4.4f, 0));
        Part(load, Mesh.Box, ObstaclePalette.Cable, new(0.16f, 80f, 0.16f), new(0, 44.8f, 0));
        Trigger(load, new(9f, 1.4f, 1.8f), new(0, 0.7f, 0));
        Sound(load, ObstacleSounds.LoadRelease);
        return load;
    }

    private static GameObject Single(Scene scene, GameObject? parent, string name, Vector3 at, Mesh mesh, Material material, Vector3 size, bool hidden, string? clipPath)
    {
        var load = Root(scene, parent, name, Tags.Obj, at);
        // A load comes down or flies in: a dark rim and a shadow make it read against any ground, light or dark.
        var body = Part(load, mesh, material, size, new(0, size.Y / 2, 0));
        body.Enabled = !hidden;
        body.Outline = ObstaclePalette.HazardRim;
        body.CastsShadow = true;
        Trigger(load, size, new(0, size.Y / 2, 0));
        if (clipPath != null) Sound(load, clipPath);
        return load;
    }
}
