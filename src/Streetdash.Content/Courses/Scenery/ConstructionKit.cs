/*
 * Lays a haul road with a construction site on both sides, made of scaled primitive meshes under
 * the caller's root object. Ground adds the floor, repeats the 100-unit road segment, then steps
 * along z and places one prop per side from a cycle of five kinds. Each prop builder gets its
 * parent object from Piece and adds parts in local space, so it can also be called alone.
 * TowerCrane is not part of that walk; the caller has to place it.
 */
using System.Numerics;
using Streetdash.Content.Props;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.Scenery;

/// <summary>
/// A construction site: a dusty haul road between blue site hoardings, and behind them site cabins, sand heaps,
/// pipe stacks, scaffolding, excavators and tower cranes whose jibs reach out over the road. All static.
/// </summary>
public static class ConstructionKit
{
    private static Material M(string name, string hex) => new(name, Color.FromHex(hex));

    public static readonly Material Asphalt = M("site-asphalt", "#5F5A51");
    public static readonly Material LineFaded = M("site-line", "#D8D0BC");
    public static readonly Material DashAmber = M("site-dash", "#E3A72B");
    public static readonly Material Gravel = M("site-gravel", "#9D8B6D");
    public static readonly Material Dirt = M("site-dirt", "#B99F75");
    public static readonly Material HoardingBlue = M("hoarding-blue", "#2D6BA3");
    public static readonly Material HoardingWhite = M("hoarding-white", "#E9EEF2");
    public static readonly Material Post = M("site-post", "#5B6270");
    public static readonly Material CraneYellow = M("tower-crane", "#F2B705");
    public static readonly Material CraneDark = M("tower-crane-dark", "#7A5C00");
    public static readonly Material Counterweight = M("counterweight", "#8E9196");
    public static readonly Material CabinWhite = M("cabin-white", "#EDEBE4");
    public static readonly Material CabinBlue = M("cabin-blue", "#3D78B8");
    public static readonly Material CabinWindow = new("cabin-window", Color.FromHex("#A7D3EE")) { Emission = 0.2f };
    public static readonly Material Sand = M("sand-heap", "#D9B77A");
    public static readonly Material SandDark = M("sand-heap-dark", "#B8935A");
    public static readonly Material Pipe = M("concrete-pipe", "#A9A49A");
    public static readonly Material PipeInside = M("concrete-pipe-inside", "#5E5A53");
    public static readonly Material ScaffoldSteel = M("scaffold", "#9BA3AE");
    public static readonly Material Plank = M("plank", "#C68A45");
    public static readonly Material ExcavatorOrange = M("excavator", "#F28C28");
    public static readonly Material Track = M("excavator-track", "#2B2D31");
    public static readonly Material SafetyNet = M("safety-net", "#3FA34D");

    /// <summary>
    /// A multiple of the 20-unit spacing of dashes and posts, which is what keeps both regular
    /// across segment joints.
    /// </summary>
    private const float SegmentLength = 100f;

    /// <summary>
    /// The solid ground, the haul road and both roadsides from <paramref name="fromZ"/> to <paramref name="toZ"/>. The
    /// tower cranes are the course's to place, over the loads they lower.
    /// </summary>
    public static void Ground(Scene scene, GameObject root, float fromZ, float toZ)
    {
        CourseBuilder.Floor(scene, root, fromZ, toZ);
        for (float z = fromZ; z < toZ; z += SegmentLength) Segment(scene, root, z);
        // Fixed seed: the site looks the same on every run.
        var r = new Random(31);
        int n = 0;
        // Props start 30 in and repeat every 44. A range of 0 to 100 gives n = 0 at z = 30 and n =
        // 1 at z = 74.
        for (float z = fromZ + 30; z < toZ; z += 44, n++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                // Puts the centre 21 to 25 from the middle, behind the hoarding at 16.5. This draw
                // comes before the prop's own, so its place in the sequence affects the look of
                // the whole site.
                float x = side * (21 + (float)r.NextDouble() * 4);
                // The right prop moves 11 forward and the left 11 back. With the step of 44,
                // something appears every 22 units, on alternating sides.
                var at = new Vector3(x, 0, z + side * 11);
                // Each side runs through all five kinds, the right one two places ahead: at n = 0
                // the left gets cabins and the right a scaffold, at n = 3 the left gets pipes and
                // the right cabins.
                switch ((n + (side > 0 ? 2 : 0)) % 5)
                {
                    case 0: Cabins(scene, root, at, side, r.Next(2) + 1); break;
                    case 1: SandHeap(scene, root, at, 0.8f + (float)r.NextDouble() * 0.6f); break;
                    // Pushed 2 further from the road than the other props. Levels vary from 3 to
                    // 5, while the length stays at three bays.
                    case 2: Scaffold(scene, root, at + new Vector3(side * 2, 0, 0), 3 + r.Next(3), 3); break;
                    case 3: PipeStack(scene, root, at); break;
                    // The excavator's boom points along its local z, so these yaws turn it toward
                    // the road from either side.
                    default: Excavator(scene, root, at, side > 0 ? -90 : 90); break;
                }
            }
        }
    }

    private static void Segment(Scene scene, GameObject root, float z0)
    {
        var piece = scene.Create("haul-road", root);
        piece.LocalPosition = new Vector3(0, 0, z0 + SegmentLength / 2);
        const float len = SegmentLength;
        // Only this width follows RoadHalfWidth. The edge lines, gravel and hoarding use fixed
        // offsets, with the gravel starting at 10.
        StreetKit.Solid(piece, Mesh.Box, Asphalt, new(2 * CourseBuilder.RoadHalfWidth, 0.2f, len), new(0, -0.1f, 0));
        for (float dz = -len / 2 + 10; dz < len / 2; dz += 20)
            StreetKit.Solid(piece, Mesh.Box, DashAmber, new(0.3f, 0.02f, 6f), new(0, 0.01f, dz));
        for (int side = -1; side <= 1; side += 2)
        {
            StreetKit.Solid(piece, Mesh.Box, LineFaded, new(0.25f, 0.02f, len), new(side * 9.4f, 0.01f, 0));
            // Gravel covers 10 to 16 and dirt 16 to 60, with the dirt a little lower, so the two
            // meet without overlapping.
            StreetKit.Solid(piece, Mesh.Box, Gravel, new(6f, 0.16f, len), new(side * 13f, -0.02f, 0));
            StreetKit.Solid(piece, Mesh.Box, Dirt, new(44f, 0.2f, len), new(side * 38f, -0.12f, 0));
            // Site hoarding: blue boards with a white band on top, on posts every 20.
            StreetKit.Solid(piece, Mesh.Box, HoardingBlue, new(0.15f, 2.2f, len), new(side * 16.5f, 1.1f, 0));
            StreetKit.Solid(piece, Mesh.Box, HoardingWhite, new(0.17f, 0.4f, len), new(side * 16.5f, 2.4f, 0));
            // Posts stand at -50, -30, -10, 10 and 30. The end at 50 is left out because the next
            // segment puts its first post there.
            for (float dz = -len / 2; dz < len / 2; dz += 20)
                StreetKit.Solid(piece, Mesh.Box, Post, new(0.3f, 2.8f, 0.3f), new(side * 16.5f, 1.4f, dz));
        }
    }

    /// <summary>One or two portable site offices stacked, their windows toward the road.</summary>
    public static void Cabins(Scene scene, GameObject root, Vector3 at, int side, int storeys)
    {
        var go = Piece(scene, root, "site-cabin", at, 0);
        for (int i = 0; i < storeys; i++)
        {
            // Cabins are 2.7 high but stacked 2.8 apart, which leaves a thin visible joint: the
            // first spans 0.05 to 2.75 and the second starts at 2.85.
            float y = 1.4f + i * 2.8f;
            StreetKit.Solid(go, Mesh.Box, i % 2 == 0 ? CabinWhite : CabinBlue, new(3f, 2.7f, 7.5f), new(0, y, 0));
            // The cabin wall is at 1.5, so 1.52 on the road side lets the pane show in front of
            // it.
            StreetKit.Solid(go, Mesh.Box, CabinWindow, new(0.1f, 0.9f, 4.5f), new(-side * 1.52f, y + 0.2f, 0));
        }
        StreetKit.Solid(go, Mesh.Box, Post, new(1.2f, 0.2f, 1.6f), new(-side * 2f, 0.1f, 2.5f));
    }

    /// <summary>A heap of building sand with a smaller one beside it.</summary>
    public static void SandHeap(Scene scene, GameObject root, Vector3 at, float size)
    {
        var go = Piece(scene, root, "sand-heap", at, 0);
        // Scaling the offset along with the dimensions keeps the heap's base on the ground at any
        // size.
        StreetKit.Solid(go, Mesh.Cone, Sand, new Vector3(9f, 4f, 8f) * size, new Vector3(0, 2f, 0) * size);
        StreetKit.Solid(go, Mesh.Cone, SandDark, new Vector3(5f, 2.2f, 5f) * size, new Vector3(3.5f, 1.1f, 4f) * size);
    }

    /// <summary>Concrete pipes stacked in a pyramid, lying across the road's direction.</summary>
    public static void PipeStack(Scene scene, GameObject root, Vector3 at)
    {
        var go = Piece(scene, root, "pipe-stack", at, 0);
        // A quarter turn about z takes the cylinder's length from upright to along x, across the
        // road.
        var along = new Vector3(0, 0, 90);
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 3 - row; i++)
            {
                // Centres each row on z = 0: the lower three pipes lie at -2.2, 0 and 2.2, the
                // upper two at -1.1 and 1.1, in the hollows. A rise of 1.9 is close to the 2.2
                // diameter times sin 60°, so the pipes touch. The division must stay in floating
                // point, or the upper row would lose its half step.
                var c = new Vector3(0, 1.1f + row * 1.9f, (i - (2 - row) / 2f) * 2.2f);
                StreetKit.Solid(go, Mesh.Cylinder, Pipe, new(2.2f, 4.5f, 2.2f), c).LocalRotation = MathUtil.Euler(along);
                // The darker core is 0.06 longer than the pipe, so it shows at both ends and makes
                // a solid cylinder look hollow.
                StreetKit.Solid(go, Mesh.Cylinder, PipeInside, new(1.5f, 4.56f, 1.5f), c).LocalRotation = MathUtil.Euler(along);
            }
    }

    /// <summary>A scaffold <paramref name="levels"/> lifts high and <paramref name="bays"/> bays long, with a green net.</summary>
    public static void Scaffold(Scene scene, GameObject root, Vector3 at, int levels, int bays)
    {
        var go = Piece(scene, root, "scaffold", at, 0);
        const float lift = 2.6f, bay = 3f;
        // Three levels and three bays give a height of 7.8 and a length of 9.
        float h = levels * lift, len = bays * bay;
        // Inclusive, because a run of bays needs one more pair of uprights than it has bays. The
        // extra unit of height carries them past the top planks to the level of the guard rail.
        for (int i = 0; i <= bays; i++)
            for (int s = -1; s <= 1; s += 2)
                StreetKit.Solid(go, Mesh.Box, ScaffoldSteel, new(0.14f, h + 1f, 0.14f), new(s * 0.8f, (h + 1f) / 2, -len / 2 + i * bay));
        for (int l = 1; l <= levels; l++)
        {
            StreetKit.Solid(go, Mesh.Box, Plank, new(1.7f, 0.12f, len), new(0, l * lift, 0));
            StreetKit.Solid(go, Mesh.Box, ScaffoldSteel, new(0.1f, 0.1f, len), new(-0.8f, l * lift + 1f, 0));
        }
        // The net covers the upper part only, from 0.4 h to h, so the lowest part of the scaffold
        // stays open.
        StreetKit.Solid(go, Mesh.Box, SafetyNet, new(0.06f, h * 0.6f, len), new(1f, h * 0.7f, 0));
    }

    /// <summary>A tracked excavator with its boom raised, facing <paramref name="yaw"/>.</summary>
    public static void Excavator(Scene scene, GameObject root, Vector3 at, float yaw)
    {
        var go = Piece(scene, root, "excavator", at, yaw);
        for (int s = -1; s <= 1; s += 2)
            StreetKit.Solid(go, Mesh.Box, Track, new(0.9f, 1f, 4.6f), new(s * 1.3f, 0.5f, 0));
        StreetKit.Solid(go, Mesh.Box, ExcavatorOrange, new(3.2f, 1.6f, 3.4f), new(0, 1.9f, -0.3f));
        StreetKit.Solid(go, Mesh.Box, CabinWindow, new(1.3f, 1.3f, 1.5f), new(-0.8f, 3.3f, 0.5f));
        // The tilt lifts the front end to about y = 4.7 and z = 4.3, where it meets the upright
        // arm added next. Changing the angle or length means moving the arm and bucket too.
        StreetKit.Solid(go, Mesh.Box, ExcavatorOrange, new(0.5f, 0.5f, 4.4f), new(0.6f, 3.6f, 2.4f)).LocalRotation = MathUtil.Euler(-30, 0, 0);
        StreetKit.Solid(go, Mesh.Box, ExcavatorOrange, new(0.4f, 3.2f, 0.4f), new(0.6f, 3.4f, 4.6f));
        StreetKit.Solid(go, Mesh.Box, Track, new(1.2f, 0.9f, 0.8f), new(0.6f, 1.6f, 4.8f));
    }

    /// <summary>
    /// A tower crane at <paramref name="at"/>, <paramref name="height"/> tall, its jib reaching
    /// <paramref name="reach"/> toward the middle of the road.
    /// </summary>
    public static void TowerCrane(Scene scene, GameObject root, Vector3 at, float height, float reach)
    {
        // The jib is built along local +x, so a crane on the right is turned by half a circle to
        // reach back over the road. One at x = 0 reaches toward +x.
        var go = Piece(scene, root, "tower-crane", at, at.X > 0 ? 180 : 0);
        StreetKit.Solid(go, Mesh.Box, Counterweight, new(4f, 1.2f, 4f), new(0, 0.6f, 0));
        StreetKit.Solid(go, Mesh.Box, CraneYellow, new(1.6f, height, 1.6f), new(0, height / 2, 0));
        // Dark bands every 4 suggest the lattice of the mast.
        for (float y = 4; y < height; y += 4)
            StreetKit.Solid(go, Mesh.Box, CraneDark, new(1.7f, 0.25f, 1.7f), new(0, y, 0));
        // Centred at half its length, so the jib begins at the mast and ends exactly at reach.
        StreetKit.Solid(go, Mesh.Box, CraneYellow, new(reach, 1.1f, 1.1f), new(reach / 2, height + 0.6f, 0));
        // The short rear arm runs 9 units the other way, and the counterweight hangs near its end.
        StreetKit.Solid(go, Mesh.Box, CraneYellow, new(9f, 1f, 1f), new(-4.5f, height + 0.6f, 0));
        StreetKit.Solid(go, Mesh.Box, Counterweight, new(2.4f, 2.2f, 1.8f), new(-8f, height - 0.4f, 0));
        StreetKit.Solid(go, Mesh.Box, CraneYellow, new(1.2f, 3.5f, 1.2f), new(0, height + 2.9f, 0));
        StreetKit.Solid(go, Mesh.Box, CabinWindow, new(1.8f, 1.6f, 1.8f), new(1.4f, height - 1f, 0));
        // The cable hangs at four fifths of the reach and ends 10 below the mast top. From x = 20,
        // a reach of 25 puts it over the road's centre line, so a load placed by the caller has to
        // allow for that factor.
        StreetKit.Solid(go, Mesh.Box, CraneDark, new(0.12f, 10f, 0.12f), new(reach * 0.8f, height - 5f, 0));
    }

    /// <summary>
    /// Parts are added to the returned object afterwards and follow its position and yaw, which is
    /// why the builders never work in road coordinates.
    /// </summary>
    private static GameObject Piece(Scene scene, GameObject root, string name, Vector3 at, float yaw)
    {
        var go = scene.Create(name, root);
        go.LocalPosition = at;
        if (yaw != 0) go.LocalRotation = MathUtil.Euler(0, yaw, 0);
        return go;
    }
}
