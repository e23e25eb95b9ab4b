using System.Numerics;
using Streetdash.Content.Props;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.Scenery;

/// <summary>
/// The canal side of "_STAGE/_2-3": a cobbled quay road with the canal on its left (stone embankment, railings,
/// bollards, moored boats, footbridges to the far bank) and narrow gabled canal houses on its right, under a soft
/// evening sky. Every renderer here is static scenery.
/// </summary>
public static class CanalKit
{
    private const float Piece = 100f;

    /// <summary>Level of the water, well below the quay.</summary>
    private const float WaterLevel = -2.4f;

    private static Material M(string name, string hex) => new(name, Color.FromHex(hex));

    private static readonly Material Cobbles = M("canal-cobbles", "#6B6460");
    private static readonly Material CobbleJoint = M("canal-cobble-joint", "#5A5350");
    private static readonly Material LineWhite = M("canal-line", "#E9E6DC");
    private static readonly Material QuayStone = M("canal-quay", "#B5AA98");
    private static readonly Material WallStone = M("canal-wall", "#857A6C");
    private static readonly Material Water = new("canal-water", Color.FromHex("#2F6F7E")) { Emission = 0.1f };
    private static readonly Material WaterLight = new("canal-water-light", Color.FromHex("#4E93A0")) { Emission = 0.2f };
    private static readonly Material Iron = M("canal-iron", "#2A2E34");
    private static readonly Material[] Bricks =
    {
        M("brick-red", "#9C4A36"), M("brick-brown", "#6E4A3A"), M("brick-ochre", "#B98A4E"), M("brick-cream", "#D8C7A4"),
        M("brick-grey", "#7E7D7A"), M("brick-teal", "#4E7C78"),
    };
    private static readonly Material WindowGlow = new("canal-window", Color.FromHex("#FFD58C")) { Emission = 0.6f };
    private static readonly Material WindowDark = new("canal-window-dark", Color.FromHex("#46596E")) { Emission = 0.1f };
    private static readonly Material DoorGreen = M("canal-door", "#2F5E48");
    private static readonly Material[] Hulls = { M("hull-green", "#2F6B4F"), M("hull-red", "#A23A32"), M("hull-blue", "#2D4F8A") };
    private static readonly Material Cabin = M("boat-cabin", "#E9DEC4");
    private static readonly Material Deck = M("bridge-deck", "#7A6A58");
    private static readonly Material Leaf = M("canal-leaf", "#4C8A48");
    private static readonly Material Trunk = M("canal-trunk", "#6A4A34");
    private static readonly Material LampGlow = new("canal-lamp", Color.FromHex("#FFE7A8")) { Emission = 0.95f };

    /// <summary>A soft evening: grey-blue above, a peach haze over the water.</summary>
    public static readonly SkyAndFog Sky = SkyAndFog.FromHex("#6A8CB8", "#F1CFB2", "#E2C9B8") with
    {
        LightColor = new Color(1f, 0.86f, 0.74f),
        AmbientColor = new Color(0.45f, 0.45f, 0.54f),
        LightDirection = Vector3.Normalize(new Vector3(0.6f, -0.7f, 0.5f)),
    };

    /// <summary>The solid ground, the quay road and the canal from <paramref name="fromZ"/> to <paramref name="toZ"/>.</summary>
    public static void Quay(Scene scene, GameObject root, float fromZ, float toZ)
    {
        CourseBuilder.Floor(scene, root, fromZ, toZ);
        int n = 0;
        for (float z = fromZ; z < toZ; z += Piece, n++)
        {
            var piece = scene.Create("quay", root);
            piece.LocalPosition = new Vector3(0, 0, z + Piece / 2);
            StreetKit.Solid(piece, Mesh.Box, Cobbles, new(20, 0.2f, Piece), new(0, -0.1f, 0));
            // Rows of setts across the road every few units give the cobbles away at speed.
            for (float dz = -Piece / 2 + 2; dz < Piece / 2; dz += 25)
                StreetKit.Solid(piece, Mesh.Box, CobbleJoint, new(20, 0.02f, 0.35f), new(0, 0.01f, dz));
            for (float dz = -Piece / 2 + 5; dz < Piece / 2; dz += 20)
                StreetKit.Solid(piece, Mesh.Box, LineWhite, new(0.22f, 0.03f, 7), new(0, 0.015f, dz));
            // Left: the quay, the embankment wall, the water and the far bank.
            StreetKit.Solid(piece, Mesh.Box, QuayStone, new(3.8f, 0.3f, Piece), new(-11.9f, 0.15f, 0));
            StreetKit.Solid(piece, Mesh.Box, WallStone, new(1, 3.4f, Piece), new(-14.3f, -1.5f, 0));
            StreetKit.Solid(piece, Mesh.Box, n % 2 == 0 ? Water : WaterLight, new(22, 0.4f, Piece), new(-25.8f, WaterLevel - 0.2f, 0));
            StreetKit.Solid(piece, Mesh.Box, WallStone, new(1, 3.4f, Piece), new(-37.3f, -1.5f, 0));
            StreetKit.Solid(piece, Mesh.Box, QuayStone, new(12, 0.3f, Piece), new(-43.8f, 0.15f, 0));
            StreetKit.Solid(piece, Mesh.Box, Iron, new(0.12f, 0.12f, Piece), new(-13.6f, 1.2f, 0));
            StreetKit.Solid(piece, Mesh.Box, Iron, new(0.08f, 0.08f, Piece), new(-13.6f, 0.7f, 0));
            for (float dz = -Piece / 2; dz < Piece / 2; dz += 12.5f)
                StreetKit.Solid(piece, Mesh.Box, Iron, new(0.12f, 1.1f, 0.12f), new(-13.6f, 0.75f, dz));
            for (float dz = -Piece / 2 + 12; dz < Piece / 2; dz += 25)
                StreetKit.Solid(piece, Mesh.LowCylinder, Iron, new(0.5f, 0.8f, 0.5f), new(-12.6f, 0.7f, dz));
            // Right: the pavement in front of the houses.
            StreetKit.Solid(piece, Mesh.Box, QuayStone, new(4, 0.26f, Piece), new(12.5f, 0.13f, 0));
            StreetKit.Solid(piece, Mesh.Box, WallStone, new(0.5f, 0.3f, Piece), new(10.25f, 0.15f, 0));
        }
    }

    /// <summary>
    /// Canal houses along both banks, trees and lamps on the quay, and boats moored along the near wall, varied
    /// by a fixed seed.
    /// </summary>
    public static void Banks(Scene scene, GameObject root, float fromZ, float toZ, int seed)
    {
        var r = new Random(seed);
        for (float z = fromZ; z < toZ;)
        {
            float w = 10 + r.Next(3) * 2f;
            House(scene, root, new Vector3(19, 0, z + w / 2), 1, w, 3 + r.Next(3), r.Next(60));
            z += w + 0.2f;
        }
        for (float z = fromZ + 3; z < toZ;)
        {
            float w = 12 + r.Next(3) * 2f;
            FarHouse(scene, root, new Vector3(-54, 0, z + w / 2), w, 3 + r.Next(3), r.Next(60));
            z += w + 0.2f;
        }
        int k = 0;
        for (float z = fromZ + 20; z < toZ; z += 40, k++)
        {
            if (k % 2 == 0) QuayTree(scene, root, new Vector3(-11.8f, 0, z));
            else QuayLamp(scene, root, new Vector3(-11.6f, 0, z));
            if (k % 3 == 1) Boat(scene, root, new Vector3(-17.6f, WaterLevel, z + 10), 14 + r.Next(3) * 3, k);
            if (k % 5 == 3) Boat(scene, root, new Vector3(-33.8f, WaterLevel, z - 5), 12, k + 1);
        }
    }

    /// <summary>A footbridge over the canal at <paramref name="z"/>, from the quay to the far bank.</summary>
    public static void Footbridge(Scene scene, GameObject root, float z)
    {
        var b = scene.Create("footbridge", root);
        b.LocalPosition = new Vector3(-25.8f, 0, z);
        StreetKit.Solid(b, Mesh.Box, Deck, new(24, 0.6f, 6), new(0, 0.3f, 0));
        for (int side = -1; side <= 1; side += 2)
        {
            StreetKit.Solid(b, Mesh.Box, Iron, new(24, 0.14f, 0.14f), new(0, 1.5f, side * 2.9f));
            for (float x = -11; x <= 11; x += 2.75f)
                StreetKit.Solid(b, Mesh.Box, Iron, new(0.12f, 1.2f, 0.12f), new(x, 0.9f, side * 2.9f));
        }
        for (int pier = -1; pier <= 1; pier += 2)
            StreetKit.Solid(b, Mesh.Box, WallStone, new(1.6f, 3, 5), new(pier * 5, WaterLevel + 1.2f, 0));
    }

    /// <summary>A narrow canal house with a stepped gable, its front facing the road from <paramref name="side"/>.</summary>
    private static void House(Scene scene, GameObject root, Vector3 at, int side, float width, int floors, int look)
    {
        var h = scene.Create("canal-house", root);
        h.LocalPosition = at;
        const float depth = 9f, storey = 3.2f;
        float height = floors * storey;
        float front = -side * depth / 2;
        var brick = Bricks[look % Bricks.Length];
        StreetKit.Solid(h, Mesh.Box, brick, new(depth, height, width), new(0, height / 2, 0));
        // The stepped gable: two narrower courses on top of the front wall.
        StreetKit.Solid(h, Mesh.Box, brick, new(depth * 0.7f, 1.6f, width * 0.7f), new(side * depth * 0.1f, height + 0.8f, 0));
        StreetKit.Solid(h, Mesh.Box, brick, new(depth * 0.4f, 1.4f, width * 0.36f), new(side * depth * 0.2f, height + 2.3f, 0));
        StreetKit.Solid(h, Mesh.Box, DoorGreen, new(0.12f, 2.4f, 1.3f), new(front - side * 0.03f, 1.2f, -width * 0.25f));
        for (int f = 0; f < floors; f++)
        {
            float y = f * storey + 1.9f;
            bool lit = (look + f) % 4 == 1;
            StreetKit.Solid(h, Mesh.Box, lit ? WindowGlow : WindowDark, new(0.12f, 1.4f, width - 2.8f), new(front - side * 0.04f, y, f == 0 ? width * 0.15f : 0));
        }
    }

    /// <summary>A house across the water, seen only from afar: its walls, gable and a column of lit windows.</summary>
    private static void FarHouse(Scene scene, GameObject root, Vector3 at, float width, int floors, int look)
    {
        var h = scene.Create("far-canal-house", root);
        h.LocalPosition = at;
        float height = floors * 3.2f;
        var brick = Bricks[look % Bricks.Length];
        StreetKit.Solid(h, Mesh.Box, brick, new(9, height, width), new(0, height / 2, 0));
        StreetKit.Solid(h, Mesh.Box, brick, new(6, 2, width * 0.6f), new(-1, height + 1, 0));
        StreetKit.Solid(h, Mesh.Box, look % 3 == 0 ? WindowGlow : WindowDark, new(0.12f, height - 2.4f, width * 0.5f), new(4.52f, height / 2 + 0.6f, 0));
    }

    private static void Boat(Scene scene, GameObject root, Vector3 at, float length, int look)
    {
        var boat = scene.Create("boat", root);
        boat.LocalPosition = at;
        StreetKit.Solid(boat, Mesh.Box, Hulls[look % Hulls.Length], new(2.6f, 1.2f, length), new(0, 0.3f, 0));
        StreetKit.Solid(boat, Mesh.Box, Cabin, new(2.1f, 1.3f, length * 0.6f), new(0, 1.5f, -length * 0.08f));
        StreetKit.Solid(boat, Mesh.Box, Hulls[(look + 1) % Hulls.Length], new(2.3f, 0.15f, length * 0.62f), new(0, 2.2f, -length * 0.08f));
        StreetKit.Solid(boat, Mesh.LowCylinder, Iron, new(0.3f, 0.8f, 0.3f), new(0, 2.6f, length * 0.15f));
    }

    private static void QuayTree(Scene scene, GameObject root, Vector3 at)
    {
        var tree = scene.Create("quay-tree", root);
        tree.LocalPosition = at;
        StreetKit.Solid(tree, Mesh.LowCylinder, Trunk, new(0.5f, 4, 0.5f), new(0, 2, 0));
        StreetKit.Solid(tree, Mesh.Sphere, Leaf, new(4.4f, 3.6f, 4.4f), new(0, 5.4f, 0));
        StreetKit.Solid(tree, Mesh.Sphere, Leaf, new(3, 2.6f, 3), new(-0.6f, 7, 0.4f));
    }

    private static void QuayLamp(Scene scene, GameObject root, Vector3 at)
    {
        var lamp = scene.Create("quay-lamp", root);
        lamp.LocalPosition = at;
        StreetKit.Solid(lamp, Mesh.LowCylinder, Iron, new(0.25f, 5, 0.25f), new(0, 2.5f, 0));
        StreetKit.Solid(lamp, Mesh.Box, Iron, new(0.7f, 0.2f, 0.7f), new(0, 5.1f, 0));
        StreetKit.Solid(lamp, Mesh.Box, LampGlow, new(0.5f, 0.7f, 0.5f), new(0, 5.55f, 0));
        StreetKit.Solid(lamp, Mesh.Cone, Iron, new(0.8f, 0.5f, 0.8f), new(0, 6.1f, 0));
    }
}
