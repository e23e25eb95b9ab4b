/*
 * Builds static street scenery from primitive meshes. House, LampPost and Tree each create one
 * object under the given parent, place it in that parent's space and hang shapes on it through
 * Solid, which marks every renderer static. Shape offsets count from ground level, so the position
 * passed in is the foot of the piece. No state is kept between calls.
 */
using System.Numerics;
using Streetdash.Content.Materials;
using Streetdash.Engine;

namespace Streetdash.Content.Props;

/// <summary>Scenery pieces of a street: houses, lamp posts, trees. Everything here is static scenery.</summary>
public static class StreetKit
{
    /// <summary>Adds a static renderer to an object.</summary>
    public static MeshRenderer Solid(GameObject on, Mesh mesh, Material material, Vector3 size, Vector3 offset = default)
    {
        var r = on.Add(new MeshRenderer(mesh, material, size, offset));
        r.Static = true;
        return r;
    }

    /// <summary>A two-storey house with a pitched roof, door and lit windows, its front facing -z before <paramref name="yaw"/>.</summary>
    public static GameObject House(Scene scene, GameObject? parent, Vector3 at, float yaw, int variant)
    {
        var house = scene.Create("house", parent);
        house.LocalPosition = at;
        house.LocalRotation = MathUtil.Euler(0, yaw, 0);
        // The variant alone decides colours and size, so equal numbers give equal houses. It must
        // not be negative, because the remainder could then be a negative index.
        var wall = Palette.Walls[variant % Palette.Walls.Length];
        var roof = Palette.Roofs[(variant / 2 + variant) % Palette.Roofs.Length];
        // Width cycles through 7, 8 and 9 while height alternates between 5 and 7.5; variant 5
        // gives 9 by 7.5.
        float w = 7 + variant % 3, h = 5 + variant % 2 * 2.5f, d = 7;
        Solid(house, Mesh.Box, wall, new(w, h, d), new(0, h / 2, 0));
        // Roof: two slabs leaning together over the ridge.
        var left = scene.Create("roof", house);
        left.LocalPosition = new(-w / 4, h + 1.0f, 0);
        left.LocalRotation = MathUtil.Euler(0, 0, 28);
        // Half of 0.58 w, tilted 28 degrees, reaches about 0.256 w sideways, so from its centre at
        // w / 4 each slab just passes the ridge and the outer wall.
        Solid(left, Mesh.Box, roof, new(w * 0.58f, 0.35f, d + 0.8f));
        var right = scene.Create("roof", house);
        right.LocalPosition = new(w / 4, h + 1.0f, 0);
        right.LocalRotation = MathUtil.Euler(0, 0, -28);
        Solid(right, Mesh.Box, roof, new(w * 0.58f, 0.35f, d + 0.8f));
        // Fills the gap under the slabs. It starts 0.2 below the wall top and is slightly
        // shallower than the wall, so their faces do not coincide.
        Solid(house, Mesh.Box, wall, new(w * 0.86f, 1.6f, d * 0.98f), new(0, h + 0.6f, 0));
        Solid(house, Mesh.Box, Palette.Door, new(1.3f, 2.4f, 0.15f), new(-w * 0.22f, 1.2f, -d / 2 - 0.05f));
        for (int row = 0; row < (h > 6 ? 2 : 1); row++)
        {
            float y = 1.7f + row * 2.9f;
            Solid(house, Mesh.Box, Palette.Window, new(1.4f, 1.2f, 0.12f), new(w * 0.2f, y + (row == 0 ? 0.3f : 0), -d / 2 - 0.05f));
            // Only the 7.5 high house has a second row; on the ground floor the door takes this
            // place.
            if (row == 1) Solid(house, Mesh.Box, Palette.Window, new(1.4f, 1.2f, 0.12f), new(-w * 0.22f, y, -d / 2 - 0.05f));
        }
        return house;
    }

    /// <summary>A street lamp whose arm reaches toward -x before <paramref name="yaw"/>.</summary>
    public static GameObject LampPost(Scene scene, GameObject? parent, Vector3 at, float yaw)
    {
        var lamp = scene.Create("lamp", parent);
        lamp.LocalPosition = at;
        lamp.LocalRotation = MathUtil.Euler(0, yaw, 0);
        Solid(lamp, Mesh.LowCylinder, Palette.LampMetal, new(0.25f, 7f, 0.25f), new(0, 3.5f, 0));
        Solid(lamp, Mesh.Box, Palette.LampMetal, new(1.8f, 0.18f, 0.2f), new(-0.8f, 6.9f, 0));
        Solid(lamp, Mesh.Box, Palette.LampGlow, new(0.7f, 0.22f, 0.45f), new(-1.6f, 6.75f, 0));
        return lamp;
    }

    /// <summary>A round tree.</summary>
    public static GameObject Tree(Scene scene, GameObject? parent, Vector3 at, float size = 1f)
    {
        var tree = scene.Create("tree", parent);
        tree.LocalPosition = at;
        // Scaling offsets along with sizes keeps the trunk's foot on the ground and the crown
        // attached at any size.
        Solid(tree, Mesh.LowCylinder, Palette.TreeTrunk, new Vector3(0.45f, 2.6f, 0.45f) * size, new Vector3(0, 1.3f, 0) * size);
        Solid(tree, Mesh.Sphere, Palette.TreeLeaf, new Vector3(3.2f, 2.9f, 3.2f) * size, new Vector3(0, 3.6f, 0) * size);
        Solid(tree, Mesh.Sphere, Palette.TreeLeaf, new Vector3(2.2f, 2f, 2.2f) * size, new Vector3(0.6f, 4.9f, 0.2f) * size);
        return tree;
    }
}
