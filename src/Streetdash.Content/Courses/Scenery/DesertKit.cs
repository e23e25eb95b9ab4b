/*
 * Lays out a desert highway by adding box, cylinder and sphere pieces to a scene under one root
 * object. Ground is the entry point for a stretch of road: it asks CourseBuilder for the floor,
 * repeats a fixed 100-long road segment, then scatters plants, rocks and dunes from a seeded
 * generator and adds poles and mesas at regular steps. FillingStation stands apart from that path,
 * and a caller chooses its z. The builders create an object through Piece and hang meshes on it
 * with StreetKit.Solid, in coordinates local to that object. The materials are static and shared
 * by the pieces that use them, so changing one changes its look wherever it appears.
 */
using System.Numerics;
using Streetdash.Content.Props;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.Scenery;

/// <summary>
/// The desert area: a sun-bleached highway with a double yellow line across open sand, dunes, saguaro cacti and
/// rocks along it, telegraph poles on one side, red mesas in the haze, and a filling station the course places
/// where it wants one. All static.
/// </summary>
public static class DesertKit
{
    private static Material M(string name, string hex) => new(name, Color.FromHex(hex));

    public static readonly Material Asphalt = M("desert-asphalt", "#57514B");
    public static readonly Material CentreYellow = M("desert-yellow", "#E8B93A");
    public static readonly Material EdgeWhite = M("desert-edge", "#E6E0D2");
    public static readonly Material Shoulder = M("desert-shoulder", "#CDAE7B");
    public static readonly Material Sand = M("desert-sand", "#E3C48C");
    public static readonly Material DuneLight = M("dune-light", "#EBCF98");
    public static readonly Material DuneShade = M("dune-shade", "#D4AE72");
    public static readonly Material Cactus = M("cactus", "#4F8A47");
    public static readonly Material CactusDark = M("cactus-dark", "#3C6E37");
    public static readonly Material Rock = M("desert-rock", "#A4684A");
    public static readonly Material RockDark = M("desert-rock-dark", "#7D4E39");
    public static readonly Material MesaRock = M("mesa", "#B8643D");
    public static readonly Material MesaTop = M("mesa-top", "#C98256");
    public static readonly Material PoleWood = M("telegraph-pole", "#6E5137");
    public static readonly Material Wire = M("telegraph-wire", "#2E2A26");
    public static readonly Material Canopy = M("station-canopy", "#F2F2EE");
    public static readonly Material CanopyStripe = new("station-stripe", Color.FromHex("#E53935")) { Emission = 0.25f };
    public static readonly Material Pump = M("station-pump", "#D9D6CF");
    public static readonly Material PumpScreen = new("pump-screen", Color.FromHex("#7FD1FF")) { Emission = 0.5f };
    public static readonly Material Shop = M("station-shop", "#D8C6A5");
    public static readonly Material ShopWindow = new("station-window", Color.FromHex("#9FD3F0")) { Emission = 0.3f };

    /// <summary>
    /// Road pieces are centred on half this length and their strips are cut to it in full, so
    /// neighbouring segments meet without a gap.
    /// </summary>
    private const float SegmentLength = 100f;
    private const float PoleSpacing = 50f;

    /// <summary>The solid ground, the highway and the open desert from <paramref name="fromZ"/> to <paramref name="toZ"/>.</summary>
    public static void Ground(Scene scene, GameObject root, float fromZ, float toZ)
    {
        CourseBuilder.Floor(scene, root, fromZ, toZ);
        // Whole segments are laid, so the last may run past toZ: from 0 to 250 gives pieces at 0,
        // 100 and 200, ending at 300.
        for (float z = fromZ; z < toZ; z += SegmentLength) Segment(scene, root, z);
        // The fixed seed gives the same desert on each build with the same range. The draws form
        // one sequence, so adding, removing or reordering a draw moves the scenery that follows,
        // mesas included.
        var r = new Random(43);
        // Rows are 38 apart and items are pushed forward by less than 20, so rows keep their
        // order: the first falls within 20 to 40 past fromZ, the second within 58 to 78.
        for (float z = fromZ + 20; z < toZ; z += 38)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                float x = side * (17 + (float)r.NextDouble() * 14);
                float at = z + (float)r.NextDouble() * 20;
                // Four equally likely values, two of which reach the default, so about half the
                // items are dunes and a quarter each are cacti and rocks.
                switch (r.Next(4))
                {
                    case 0: Saguaro(scene, root, new Vector3(x, 0, at), 0.8f + (float)r.NextDouble() * 0.6f); break;
                    case 1: Rocks(scene, root, new Vector3(x, 0, at), 0.7f + (float)r.NextDouble() * 0.8f); break;
                    // Dunes are much wider than the other items, so they ignore x and draw their
                    // own distance of 30 to 50 from the middle, where cacti and rocks stand at 17
                    // to 31.
                    default: Dune(scene, root, new Vector3(side * (30 + (float)r.NextDouble() * 20), 0, at), 1 + (float)r.NextDouble()); break;
                }
            }
        }
        // Poles take no random draws, so their spacing can change without disturbing the scatter.
        // Their x must agree with the two wires laid in Segment.
        for (float z = fromZ; z < toZ; z += PoleSpacing) TelegraphPole(scene, root, new Vector3(-14.5f, 0, z));
        // The right mesa stands 260 beyond the left one, half of the 520 step, so mesas alternate
        // between the sides every 260. The right one of the last pair may lie past toZ.
        for (float z = fromZ + 200; z < toZ; z += 520)
        {
            Mesa(scene, root, new Vector3(-150 - (float)r.NextDouble() * 60, 0, z), 1 + (float)r.NextDouble() * 0.8f);
            Mesa(scene, root, new Vector3(160 + (float)r.NextDouble() * 60, 0, z + 260), 1 + (float)r.NextDouble() * 0.8f);
        }
    }

    private static void Segment(Scene scene, GameObject root, float z0)
    {
        var piece = scene.Create("highway", root);
        // The origin is the middle of the segment, so a strip of full length at local z 0 covers
        // exactly z0 to z0 + 100.
        piece.LocalPosition = new Vector3(0, 0, z0 + SegmentLength / 2);
        const float len = SegmentLength;
        // A box is placed by its centre: 0.2 thick at -0.1 puts the road surface at height 0. The
        // painted lines then rise to 0.02, clear of that surface.
        StreetKit.Solid(piece, Mesh.Box, Asphalt, new(2 * CourseBuilder.RoadHalfWidth, 0.2f, len), new(0, -0.1f, 0));
        StreetKit.Solid(piece, Mesh.Box, CentreYellow, new(0.16f, 0.02f, len), new(-0.22f, 0.01f, 0));
        StreetKit.Solid(piece, Mesh.Box, CentreYellow, new(0.16f, 0.02f, len), new(0.22f, 0.01f, 0));
        // The wires sit 0.3 and 0.4 either side of the pole line at x -14.5, and at 7.3 they rest
        // on the cross arm, whose top is at 7.31. Move them together with TelegraphPole.
        StreetKit.Solid(piece, Mesh.Box, Wire, new(0.12f, 0.05f, len), new(-14.2f, 7.3f, 0));
        StreetKit.Solid(piece, Mesh.Box, Wire, new(0.12f, 0.05f, len), new(-14.9f, 7.3f, 0));
        for (int side = -1; side <= 1; side += 2)
        {
            StreetKit.Solid(piece, Mesh.Box, EdgeWhite, new(0.25f, 0.02f, len), new(side * 9.3f, 0.01f, 0));
            // The shoulder covers x 10 to 14 and the sand 14 to 134, so they meet edge to edge.
            // Their tops are at 0.05 and 0.04.
            StreetKit.Solid(piece, Mesh.Box, Shoulder, new(4f, 0.16f, len), new(side * 12f, -0.03f, 0));
            StreetKit.Solid(piece, Mesh.Box, Sand, new(120f, 0.2f, len), new(side * 74f, -0.06f, 0));
        }
    }

    /// <summary>A saguaro: a ribbed trunk with two raised arms.</summary>
    public static void Saguaro(Scene scene, GameObject root, Vector3 at, float size)
    {
        var go = Piece(scene, root, "saguaro", at, 0);
        // Size multiplies the offset as well as the dimensions, which keeps the parts joined and
        // the trunk's foot on the ground: at size 0.8 the trunk is 5.6 high and centred at 2.8.
        StreetKit.Solid(go, Mesh.Cylinder, Cactus, new Vector3(1f, 7f, 1f) * size, new Vector3(0, 3.5f, 0) * size);
        StreetKit.Solid(go, Mesh.Box, CactusDark, new Vector3(1.6f, 0.7f, 0.7f) * size, new Vector3(-0.8f, 3f, 0) * size);
        StreetKit.Solid(go, Mesh.Cylinder, Cactus, new Vector3(0.7f, 2.6f, 0.7f) * size, new Vector3(-1.5f, 4.2f, 0) * size);
        StreetKit.Solid(go, Mesh.Box, CactusDark, new Vector3(1.4f, 0.6f, 0.6f) * size, new Vector3(0.7f, 4.2f, 0) * size);
        StreetKit.Solid(go, Mesh.Cylinder, Cactus, new Vector3(0.6f, 2f, 0.6f) * size, new Vector3(1.3f, 5.1f, 0) * size);
    }

    /// <summary>A boulder with two smaller stones.</summary>
    public static void Rocks(Scene scene, GameObject root, Vector3 at, float size)
    {
        var go = Piece(scene, root, "rocks", at, 0);
        // Solid returns the object it made, so a tilt can be set on one stone without turning the
        // whole group.
        StreetKit.Solid(go, Mesh.Sphere, Rock, new Vector3(3.4f, 2.4f, 3f) * size, new Vector3(0, 1f, 0) * size).LocalRotation = MathUtil.Euler(0, 35, 12);
        StreetKit.Solid(go, Mesh.Sphere, RockDark, new Vector3(1.6f, 1.2f, 1.5f) * size, new Vector3(2.2f, 0.5f, 1f) * size);
        StreetKit.Solid(go, Mesh.Box, RockDark, new Vector3(1.1f, 0.8f, 1.2f) * size, new Vector3(-1.9f, 0.4f, -1.2f) * size).LocalRotation = MathUtil.Euler(10, 40, 0);
    }

    /// <summary>A low dune, lit on one flank and shaded on the other.</summary>
    public static void Dune(Scene scene, GameObject root, Vector3 at, float size)
    {
        var go = Piece(scene, root, "dune", at, 0);
        // Centred at ground level, so only the upper half of the sphere shows as a mound. The
        // shaded one is smaller and shifted in x and z, so it emerges from one flank only.
        StreetKit.Solid(go, Mesh.Sphere, DuneLight, new Vector3(18f, 8f, 14f) * size, Vector3.Zero);
        StreetKit.Solid(go, Mesh.Sphere, DuneShade, new Vector3(12f, 5.6f, 10f) * size, new Vector3(6f, -0.3f, 5f) * size);
    }

    /// <summary>A flat-topped red mesa far out in the haze.</summary>
    public static void Mesa(Scene scene, GameObject root, Vector3 at, float size)
    {
        var go = Piece(scene, root, "mesa", at, 0);
        // Both parts need the same cull distance, or the cap and the body would disappear at
        // different ranges. The body ends at 30 and the cap runs from 30 to 36, before scaling.
        StreetKit.Solid(go, Mesh.Box, MesaRock, new Vector3(60f, 30f, 45f) * size, new Vector3(0, 15f, 0) * size).CullDistance = 600;
        StreetKit.Solid(go, Mesh.Box, MesaTop, new Vector3(48f, 6f, 38f) * size, new Vector3(0, 33f, 0) * size).CullDistance = 600;
    }

    /// <summary>A telegraph pole with its cross arm; the wires run along the road pieces.</summary>
    public static void TelegraphPole(Scene scene, GameObject root, Vector3 at)
    {
        var go = Piece(scene, root, "telegraph-pole", at, 0);
        StreetKit.Solid(go, Mesh.LowCylinder, PoleWood, new(0.35f, 8f, 0.35f), new(0, 4f, 0));
        StreetKit.Solid(go, Mesh.Box, PoleWood, new(2.2f, 0.22f, 0.22f), new(0, 7.2f, 0));
    }

    /// <summary>A filling station on the right of the road at <paramref name="z"/>: canopy over two pumps, and the shop.</summary>
    public static void FillingStation(Scene scene, GameObject root, float z)
    {
        // With the origin at x 24 the forecourt spans 13 to 35. Its top, at 0.08, lies above both
        // the shoulder and the sand it overlaps, so it covers them.
        var go = Piece(scene, root, "filling-station", new Vector3(24, 0, z), 0);
        StreetKit.Solid(go, Mesh.Box, Shoulder, new(22f, 0.12f, 40f), new(0, 0.02f, 0));
        StreetKit.Solid(go, Mesh.Box, Canopy, new(12f, 0.8f, 18f), new(-2f, 6.4f, 0));
        // Slightly larger than the canopy, so the stripe stands 0.05 proud on each side instead of
        // sharing a plane with it.
        StreetKit.Solid(go, Mesh.Box, CanopyStripe, new(12.1f, 0.35f, 18.1f), new(-2f, 6.1f, 0));
        for (int i = -1; i <= 1; i += 2)
        {
            // These tall thin boxes are the posts: they end at 6, the canopy's underside. The
            // pumps are the lower boxes, set nearer the middle at 3.5.
            StreetKit.Solid(go, Mesh.Box, Pump, new(0.5f, 6f, 0.5f), new(-2f, 3f, i * 7f));
            StreetKit.Solid(go, Mesh.Box, Pump, new(1f, 2f, 1.8f), new(-2f, 1f, i * 3.5f));
            StreetKit.Solid(go, Mesh.Box, PumpScreen, new(1.04f, 0.5f, 0.9f), new(-2f, 1.6f, i * 3.5f));
        }
        StreetKit.Solid(go, Mesh.Box, Shop, new(8f, 4.5f, 14f), new(7f, 2.25f, 6f));
        // The shop's road-side wall is at local x 3, and this pane reaches from 2.91 to 3.01, so
        // it shows just in front of the wall.
        StreetKit.Solid(go, Mesh.Box, ShopWindow, new(0.1f, 2f, 10f), new(2.96f, 2.3f, 6f));
    }

    private static GameObject Piece(Scene scene, GameObject root, string name, Vector3 at, float yaw)
    {
        var go = scene.Create(name, root);
        go.LocalPosition = at;
        // A yaw of 0 leaves the new object's rotation untouched. Position is relative to root, so
        // moving root moves the whole course scenery.
        if (yaw != 0) go.LocalRotation = MathUtil.Euler(0, yaw, 0);
        return go;
    }
}
