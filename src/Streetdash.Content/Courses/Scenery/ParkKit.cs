/*
 * Builds a park course out of box, sphere, cylinder and cone pieces, each group hung under a root
 * that the caller supplies. Promenade lays the ground, and Lawns scatters trees, flower beds,
 * lamps and benches beside it from a seed. The larger features are placed one by one, and Lawns
 * knows of them only through the clearings it is given, so both calls need matching z ranges. The
 * hedge, the path bench and the planter go through Deadly, which adds the tag and trigger that set
 * them apart from decoration. The only state held is the materials, which many features share.
 */
using System.Numerics;
using Streetdash.Content.Props;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Content.Courses.Scenery;

/// <summary>
/// The park of "_STAGE/_1-2": a wide gravel promenade between striped lawns, with trees, lamps, benches, flower
/// beds, a duck pond, a fountain, a playground and a bandstand; plus the park's own deadly props (benches and
/// planters set across the path). Every renderer here is static scenery.
/// </summary>
public static class ParkKit
{
    /// <summary>
    /// Serves as both the loop step and the mesh length in Promenade, so neighbouring pieces meet
    /// without a gap. Changing it also changes the width of the lawn stripes.
    /// </summary>
    private const float Piece = 100f;

    private static Material M(string name, string hex) => new(name, Color.FromHex(hex));

    private static readonly Material Gravel = M("park-gravel", "#C4A673");
    private static readonly Material GravelEdge = M("park-gravel-edge", "#A88B5C");
    private static readonly Material Kerb = M("park-kerb", "#9E9A8E");
    private static readonly Material LawnA = M("park-lawn-a", "#78C35A");
    private static readonly Material LawnB = M("park-lawn-b", "#6AB450");
    private static readonly Material Leaf = M("park-leaf", "#3F9B4B");
    private static readonly Material LeafLight = M("park-leaf-light", "#7CC956");
    private static readonly Material LeafAutumn = M("park-leaf-autumn", "#E0A33A");
    private static readonly Material Conifer = M("park-conifer", "#2F7A4A");
    private static readonly Material Trunk = M("park-trunk", "#7A5233");
    private static readonly Material Wood = M("park-wood", "#A8713F");
    private static readonly Material IronBlack = M("park-iron", "#2B2F36");
    private static readonly Material LampGlobe = new("park-lamp-globe", Color.FromHex("#FFF6D6")) { Emission = 0.85f };
    private static readonly Material Water = new("park-water", Color.FromHex("#4FA9D8")) { Emission = 0.12f };
    private static readonly Material Stone = M("park-stone", "#C9C3B6");
    private static readonly Material Soil = M("park-soil", "#6B4A33");
    /// <summary>
    /// Indexed modulo the array length by Planter and FlowerBed, so colours can be added freely,
    /// but the array must not become empty.
    /// </summary>
    private static readonly Material[] Flowers =
    {
        new("flower-red", Color.FromHex("#E8434F")) { Emission = 0.15f }, new("flower-yellow", Color.FromHex("#F7D23E")) { Emission = 0.15f },
        new("flower-violet", Color.FromHex("#9B5DE5")) { Emission = 0.15f }, new("flower-white", Color.FromHex("#F4F1EA")) { Emission = 0.15f },
    };
    /// <summary>
    /// Also colours the kiosk awning and the swing seats, so a new shade shows up there too.
    /// </summary>
    private static readonly Material SlideRed = M("park-slide", "#E2483D");
    private static readonly Material PlayBlue = M("park-play-blue", "#3A7BD5");
    /// <summary>
    /// Shared with the flat roof of the kiosk.
    /// </summary>
    private static readonly Material BandstandRoof = M("park-bandstand-roof", "#3E8C84");
    /// <summary>
    /// Used well beyond the ducks: the kiosk counter, the pale awning stripes and the bandstand
    /// posts take it as well.
    /// </summary>
    private static readonly Material Duck = M("park-duck", "#F2F2EC");

    /// <summary>Daylight over the park: a deep blue sky and a green-tinted haze.</summary>
    public static readonly SkyAndFog Sky = SkyAndFog.FromHex("#3E8FE0", "#DDF0E6", "#DDF0E6") with
    {
        AmbientColor = new Color(0.44f, 0.5f, 0.5f),
    };

    /// <summary>The solid ground and the promenade from <paramref name="fromZ"/> to <paramref name="toZ"/>, lawns striped by piece.</summary>
    public static void Promenade(Scene scene, GameObject root, float fromZ, float toZ)
    {
        CourseBuilder.Floor(scene, root, fromZ, toZ);
        int n = 0;
        // Pieces are laid whole, so a range that is not a multiple of 100 overruns its end: 0 to
        // 250 gives three pieces reaching 300. The stripe count n restarts at zero with each call,
        // so two adjoining calls may put the same green side by side.
        for (float z = fromZ; z < toZ; z += Piece, n++)
        {
            var piece = scene.Create("promenade", root);
            piece.LocalPosition = new Vector3(0, 0, z + Piece / 2);
            // The centre lies half the thickness below zero, which puts the walking surface at
            // exactly y = 0, the height the props are placed at.
            StreetKit.Solid(piece, Mesh.Box, Gravel, new(20, 0.2f, Piece), new(0, -0.1f, 0));
            // Two raked bands down the gravel read as a path worn by feet.
            StreetKit.Solid(piece, Mesh.Box, GravelEdge, new(1.2f, 0.02f, Piece), new(-4.5f, 0.01f, 0));
            StreetKit.Solid(piece, Mesh.Box, GravelEdge, new(1.2f, 0.02f, Piece), new(4.5f, 0.01f, 0));
            for (int side = -1; side <= 1; side += 2)
            {
                // Widths and centres are chosen to adjoin: gravel ends at x = 10, the kerb fills
                // 10 to 10.5 and the lawn runs from 10.5 to 60.5. Change one and its neighbours
                // must move too.
                StreetKit.Solid(piece, Mesh.Box, Kerb, new(0.5f, 0.25f, Piece), new(side * 10.25f, 0.12f, 0));
                StreetKit.Solid(piece, Mesh.Box, n % 2 == 0 ? LawnA : LawnB, new(50, 0.2f, Piece), new(side * 35.5f, 0, 0));
            }
        }
    }

    /// <summary>
    /// Trees, lamps, benches and flower beds along both lawns, spaced and varied by a fixed seed; the near lawn stays
    /// clear where a <paramref name="clearings"/> entry (side -1 left or 1 right, z range) leaves room for a feature.
    /// </summary>
    public static void Lawns(Scene scene, GameObject root, float fromZ, float toZ, int seed, params (int Side, float From, float To)[] clearings)
    {
        // The whole layout hangs on the order of draws from this generator. Adding, removing or
        // reordering a draw changes everything planted after it, even with the same seed.
        var r = new Random(seed);
        int n = 0;
        for (float z = fromZ + 10; z < toZ; z += 24, n++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                float x = side * (14 + (float)r.NextDouble() * 6);
                // Up to 10 units of jitter keep the rows from looking regular, and the right side
                // sits 12 further on, half of the 24 step, so the two sides do not line up.
                float zz = z + (float)r.NextDouble() * 10 + (side > 0 ? 12 : 0);
                int kind = r.Next(6);
                // The check comes after x, z and kind are drawn, but a cleared tree skips its size
                // draw. A new clearing can therefore also alter the planting beyond its own range.
                if (Cleared(clearings, side, zz)) kind = -1;
                switch (kind)
                {
                    case -1: break;
                    case 0: ConiferTree(scene, root, new Vector3(x, 0, zz), 0.9f + (float)r.NextDouble() * 0.5f); break;
                    case 1: FlowerBed(scene, root, new Vector3(side * 13.5f, 0, zz), n); break;
                    // Kinds 2 to 5 land here, so four in six plantings are round trees, against
                    // one in six each for conifers and flower beds. Steps 3, 10, 17 and so on turn
                    // them autumn coloured.
                    default: RoundTree(scene, root, new Vector3(x, 0, zz), 0.9f + (float)r.NextDouble() * 0.6f, n % 7 == 3); break;
                }
                // A far belt of trees closes the view so the park does not end in bare lawn.
                RoundTree(scene, root, new Vector3(side * (34 + (float)r.NextDouble() * 14), 0, zz + 6), 1.6f + (float)r.NextDouble() * 0.6f, false);
            }
            // One lamp every 48 units, on alternate sides: n = 0 right, n = 2 left, n = 4 right.
            // Lamps ignore the clearings, standing at 11.2, just outside the kerb.
            if (n % 2 == 0) Lamp(scene, root, new Vector3(n % 4 == 0 ? 11.2f : -11.2f, 0, z + 4));
            int benchSide = n % 2 == 0 ? -1 : 1;
            // Benches come at n = 1, 4, 7, 10, and because these alternate between odd and even,
            // the side alternates too: right, left, right, left. The quarter turn lays the seat
            // along the path.
            if (n % 3 == 1 && !Cleared(clearings, benchSide, z + 14))
                SideBench(scene, root, new Vector3(benchSide * 12.2f, 0, z + 14), -benchSide * 90);
        }
    }

    /// <summary>
    /// Tests a single point against the ranges, both ends included, and returns false when there
    /// are no entries. With (1, 100, 150), z = 150 on the right is cleared and z = 150 on the left
    /// is not. Widths are not considered, so a tree centred at 99 can still spread its crown into
    /// the range; leave some margin.
    /// </summary>
    private static bool Cleared((int Side, float From, float To)[] clearings, int side, float z)
    {
        foreach (var (s, from, to) in clearings)
            if (s == side && z >= from && z <= to) return true;
        return false;
    }

    /// <summary>A side path crossing the promenade at <paramref name="z"/>, running off across both lawns.</summary>
    public static void CrossPath(Scene scene, GameObject root, float z)
    {
        var path = scene.Create("cross-path", root);
        // The crossing is centred 14 beyond the z passed in. For z = 100 the arms over the lawns
        // cover 110 to 118 and the darker patch on the promenade covers 96 to 132.
        path.LocalPosition = new Vector3(0, 0, z + 14);
        // Its top, at about 0.027, lies just over the raked bands at 0.02, and the arms rise to
        // 0.135 over lawns at 0.1. Equal heights would make the surfaces flicker against each
        // other.
        StreetKit.Solid(path, Mesh.Box, GravelEdge, new(20, 0.03f, 36), new(0, 0.012f, 0));
        for (int side = -1; side <= 1; side += 2)
            StreetKit.Solid(path, Mesh.Box, Gravel, new(50, 0.23f, 8), new(side * 35.5f, 0.02f, 0));
    }

    /// <summary>A snack kiosk with a striped awning, its counter facing the path from the <paramref name="side"/>.</summary>
    public static void Kiosk(Scene scene, GameObject root, int side, float z)
    {
        var k = scene.Create("kiosk", root);
        k.LocalPosition = new Vector3(side * 19, 0, z);
        StreetKit.Solid(k, Mesh.Box, Wood, new(5, 3.6f, 6), new(0, 1.8f, 0));
        // Multiplying x by -side points an offset towards the path, so the same numbers serve a
        // kiosk on either lawn.
        StreetKit.Solid(k, Mesh.Box, Duck, new(0.2f, 1.2f, 4.4f), new(-side * 2.55f, 2.1f, 0));
        // Six strips one unit wide, centred from -2.5 to 2.5, cover the full 6 units of the front.
        // The tilt takes its sign from side, so the awning slopes down towards the path on both
        // lawns.
        for (int i = 0; i < 6; i++)
            StreetKit.Solid(k, Mesh.Box, i % 2 == 0 ? SlideRed : Duck, new(1.6f, 0.16f, 1f), new(-side * 3.1f, 3.5f, -2.5f + i)).LocalRotation = MathUtil.Euler(0, 0, side * 20);
        StreetKit.Solid(k, Mesh.Box, BandstandRoof, new(5.6f, 0.4f, 6.6f), new(0, 3.8f, 0));
    }

    /// <summary>A clipped box hedge right across the promenade, low enough to jump (tag "Obj").</summary>
    public static void LowHedge(Scene scene, GameObject root, float z, float height = 1f)
    {
        // One height drives both trigger and hedge, so they stay matched when a caller changes it.
        // The trigger is 0.1 deeper than the leaves at front and back, and the width of 20 spans
        // all the gravel, leaving no way round.
        var hedge = Deadly(scene, root, "low-hedge", 0, z, new(20, height, 1.6f));
        StreetKit.Solid(hedge, Mesh.Box, Conifer, new(20, height, 1.4f), new(0, height / 2, 0));
    }

    /// <summary>A duck pond with a stone rim on one side (<paramref name="side"/> -1 left, 1 right).</summary>
    public static void Pond(Scene scene, GameObject root, int side, float fromZ, float toZ)
    {
        var pond = scene.Create("pond", root);
        // Must be more than 2, because the water is made 2 shorter than the rim. The pond covers x
        // from 13 to 35, where Lawns plants its near trees, so pass Lawns a clearing for the same
        // side and range.
        float len = toZ - fromZ;
        pond.LocalPosition = new Vector3(side * 24, 0, (fromZ + toZ) / 2);
        StreetKit.Solid(pond, Mesh.Cylinder, Stone, new(22, 0.5f, len), new(0, 0.15f, 0));
        StreetKit.Solid(pond, Mesh.Cylinder, Water, new(20, 0.5f, len - 2), new(0, 0.2f, 0));
        for (int i = 0; i < 4; i++)
        {
            // Spreads the ducks in proportion to the pond: a length of 40 puts them at z = -12,
            // -5.2, 1.6 and 8.4. At 0.55 the bodies dip slightly below the water surface at 0.45.
            var at = new Vector3(-4 + i * 2.6f, 0.55f, -len * 0.3f + i * len * 0.17f);
            StreetKit.Solid(pond, Mesh.Sphere, Duck, new(0.7f, 0.45f, 1f), at);
            StreetKit.Solid(pond, Mesh.Sphere, Duck, new(0.35f, 0.35f, 0.35f), at + new Vector3(0, 0.35f, 0.45f));
        }
    }

    /// <summary>A three-tier fountain on a round basin.</summary>
    public static void Fountain(Scene scene, GameObject root, Vector3 at)
    {
        var f = scene.Create("fountain", root);
        f.LocalPosition = at;
        StreetKit.Solid(f, Mesh.Cylinder, Stone, new(9, 0.9f, 9), new(0, 0.45f, 0));
        StreetKit.Solid(f, Mesh.Cylinder, Water, new(8, 0.3f, 8), new(0, 0.85f, 0));
        // The column runs from 0.5 to 3.9, starting inside the basin and ending inside the top
        // bowl, so no gap shows at either joint.
        StreetKit.Solid(f, Mesh.Cylinder, Stone, new(0.9f, 3.4f, 0.9f), new(0, 2.2f, 0));
        StreetKit.Solid(f, Mesh.Cylinder, Stone, new(3.6f, 0.4f, 3.6f), new(0, 2.6f, 0));
        StreetKit.Solid(f, Mesh.Cylinder, Water, new(3.0f, 0.2f, 3.0f), new(0, 2.8f, 0));
        StreetKit.Solid(f, Mesh.Cylinder, Stone, new(1.8f, 0.3f, 1.8f), new(0, 3.9f, 0));
        StreetKit.Solid(f, Mesh.Cone, Water, new(0.8f, 1.6f, 0.8f), new(0, 4.8f, 0));
    }

    /// <summary>A slide, a swing frame and a see-saw on a sand patch.</summary>
    public static void Playground(Scene scene, GameObject root, Vector3 at)
    {
        var p = scene.Create("playground", root);
        p.LocalPosition = at;
        StreetKit.Solid(p, Mesh.Box, Gravel, new(16, 0.24f, 22), new(0, 0.12f, 0));
        // Slide: a ladder tower and a sloping chute.
        StreetKit.Solid(p, Mesh.Box, PlayBlue, new(2.2f, 3.2f, 2.2f), new(-3, 1.6f, -5));
        // The chute gets its own object so that the tilt turns it about its own centre and leaves
        // the rest of the playground level.
        var chute = scene.Create("chute", p);
        chute.LocalPosition = new Vector3(-3, 1.7f, -1.6f);
        chute.LocalRotation = MathUtil.Euler(32, 0, 0);
        StreetKit.Solid(chute, Mesh.Box, SlideRed, new(1.4f, 0.2f, 5.6f));
        // Swings: an A-frame with two seats.
        for (int e = -1; e <= 1; e += 2)
            StreetKit.Solid(p, Mesh.Box, IronBlack, new(0.25f, 4.2f, 0.25f), new(3 + e * 2.6f, 2.1f, 4));
        StreetKit.Solid(p, Mesh.Box, IronBlack, new(5.6f, 0.25f, 0.25f), new(3, 4.2f, 4));
        for (int s = -1; s <= 1; s += 2)
        {
            // Each rope spans 1.3 to 4.1, from the seat up into the crossbar, whose underside is
            // at 4.075. Moving the bar or a seat means changing this length and centre as well.
            StreetKit.Solid(p, Mesh.Box, IronBlack, new(0.06f, 2.8f, 0.06f), new(3 + s * 1.1f, 2.7f, 4));
            StreetKit.Solid(p, Mesh.Box, SlideRed, new(0.9f, 0.12f, 0.5f), new(3 + s * 1.1f, 1.3f, 4));
        }
        // The plank's underside is at 0.6, the exact height of the block below it.
        StreetKit.Solid(p, Mesh.Box, Wood, new(0.5f, 0.2f, 5), new(2, 0.7f, -6));
        StreetKit.Solid(p, Mesh.Box, IronBlack, new(0.5f, 0.6f, 0.5f), new(2, 0.3f, -6));
    }

    /// <summary>An octagonal bandstand with a green roof.</summary>
    public static void Bandstand(Scene scene, GameObject root, Vector3 at)
    {
        var b = scene.Create("bandstand", root);
        b.LocalPosition = at;
        StreetKit.Solid(b, Mesh.LowCylinder, Stone, new(10, 1.2f, 10), new(0, 0.6f, 0));
        for (int i = 0; i < 6; i++)
        {
            // Six posts stand 60 degrees apart on a circle of radius 4.3; i = 1 gives x = 2.15 and
            // z of about 3.72. They rise from the floor at 1.2 to 5.6, just into the roof disc.
            float a = i * MathF.Tau / 6;
            StreetKit.Solid(b, Mesh.Box, Duck, new(0.35f, 4.4f, 0.35f), new(MathF.Cos(a) * 4.3f, 3.4f, MathF.Sin(a) * 4.3f));
        }
        StreetKit.Solid(b, Mesh.LowCylinder, BandstandRoof, new(11, 0.5f, 11), new(0, 5.8f, 0));
        StreetKit.Solid(b, Mesh.Cone, BandstandRoof, new(10, 3, 10), new(0, 7.5f, 0));
    }

    /// <summary>A bench across part of the path (tag "Obj"): deadly unless rolled through.</summary>
    public static void Bench(Scene scene, GameObject root, float x, float z)
    {
        var bench = Deadly(scene, root, "bench", x, z, new(3.2f, 1.4f, 1.2f));
        BenchModel(bench, Vector3.Zero);
    }

    /// <summary>A square stone planter with flowers (tag "Obj").</summary>
    public static void Planter(Scene scene, GameObject root, float x, float z, int variant)
    {
        var planter = Deadly(scene, root, "planter", x, z, new(2.4f, 1.3f, 2.4f));
        StreetKit.Solid(planter, Mesh.Box, Stone, new(2.4f, 1.0f, 2.4f), new(0, 0.5f, 0));
        StreetKit.Solid(planter, Mesh.Box, Soil, new(2.0f, 0.1f, 2.0f), new(0, 1.02f, 0));
        // The variant must not be negative, as the C# remainder would then be negative too and
        // fail as an index. A variant of 6 picks entry 2.
        StreetKit.Solid(planter, Mesh.Sphere, Flowers[variant % Flowers.Length], new(1.9f, 0.7f, 1.9f), new(0, 1.25f, 0));
    }

    /// <summary>
    /// Creates the tagged object with its trigger but no visible mesh; the caller adds the model to
    /// the result. The trigger's centre is raised by half its height so that it stands on the
    /// ground: a height of 1.4 gives centre 0.7 and covers 0 to 1.4.
    /// </summary>
    private static GameObject Deadly(Scene scene, GameObject root, string name, float x, float z, Vector3 size)
    {
        var go = scene.Create(name, root);
        go.Tag = Tags.Obj;
        go.LocalPosition = new Vector3(x, 0, z);
        go.Add(new Collider { IsTrigger = true, Size = size, Center = new(0, size.Y / 2, 0) });
        return go;
    }

    /// <summary>
    /// Gives the path bench and the lawn bench the same look, measured from the ground at the given
    /// point. The back rest is on the +z side, which matters when choosing a yaw.
    /// </summary>
    private static void BenchModel(GameObject on, Vector3 at)
    {
        StreetKit.Solid(on, Mesh.Box, Wood, new(3.0f, 0.16f, 0.9f), at + new Vector3(0, 0.75f, 0));
        StreetKit.Solid(on, Mesh.Box, Wood, new(3.0f, 0.7f, 0.14f), at + new Vector3(0, 1.2f, 0.42f));
        for (int leg = -1; leg <= 1; leg += 2)
            StreetKit.Solid(on, Mesh.Box, IronBlack, new(0.14f, 0.75f, 0.8f), at + new Vector3(leg * 1.3f, 0.37f, 0));
    }

    /// <summary>
    /// Decoration only: it shares its name and model with the path bench but gets neither tag nor
    /// trigger, so code must not tell the two apart by name.
    /// </summary>
    private static void SideBench(Scene scene, GameObject root, Vector3 at, float yaw)
    {
        var bench = scene.Create("bench", root);
        bench.LocalPosition = at;
        bench.LocalRotation = MathUtil.Euler(0, yaw, 0);
        BenchModel(bench, Vector3.Zero);
    }

    /// <summary>
    /// Size scales the offsets as well as the dimensions, so trunk and crown stay joined. At size 2
    /// the trunk is 6.4 high and centred at 3.2.
    /// </summary>
    private static void RoundTree(Scene scene, GameObject root, Vector3 at, float size, bool autumn)
    {
        var tree = scene.Create("tree", root);
        tree.LocalPosition = at;
        StreetKit.Solid(tree, Mesh.LowCylinder, Trunk, new Vector3(0.6f, 3.2f, 0.6f) * size, new Vector3(0, 1.6f, 0) * size);
        StreetKit.Solid(tree, Mesh.Sphere, autumn ? LeafAutumn : Leaf, new Vector3(4.2f, 3.6f, 4.2f) * size, new Vector3(0, 4.4f, 0) * size);
        StreetKit.Solid(tree, Mesh.Sphere, autumn ? LeafAutumn : LeafLight, new Vector3(2.6f, 2.3f, 2.6f) * size, new Vector3(0.8f, 5.9f, 0.4f) * size);
    }

    /// <summary>
    /// The cones overlap, the lower from 1.1 to 5.3 and the upper from 3.7 to 7.1 at size 1, which
    /// hides the seams.
    /// </summary>
    private static void ConiferTree(Scene scene, GameObject root, Vector3 at, float size)
    {
        var tree = scene.Create("conifer", root);
        tree.LocalPosition = at;
        StreetKit.Solid(tree, Mesh.LowCylinder, Trunk, new Vector3(0.5f, 1.6f, 0.5f) * size, new Vector3(0, 0.8f, 0) * size);
        StreetKit.Solid(tree, Mesh.Cone, Conifer, new Vector3(3.6f, 4.2f, 3.6f) * size, new Vector3(0, 3.2f, 0) * size);
        StreetKit.Solid(tree, Mesh.Cone, Conifer, new Vector3(2.6f, 3.4f, 2.6f) * size, new Vector3(0, 5.4f, 0) * size);
    }

    private static void Lamp(Scene scene, GameObject root, Vector3 at)
    {
        var lamp = scene.Create("park-lamp", root);
        lamp.LocalPosition = at;
        StreetKit.Solid(lamp, Mesh.LowCylinder, IronBlack, new(0.22f, 4.6f, 0.22f), new(0, 2.3f, 0));
        StreetKit.Solid(lamp, Mesh.LowCylinder, IronBlack, new(0.5f, 0.3f, 0.5f), new(0, 0.15f, 0));
        StreetKit.Solid(lamp, Mesh.Sphere, LampGlobe, new(0.9f, 0.9f, 0.9f), new(0, 5.0f, 0));
    }

    private static void FlowerBed(Scene scene, GameObject root, Vector3 at, int variant)
    {
        var bed = scene.Create("flower-bed", root);
        bed.LocalPosition = at;
        StreetKit.Solid(bed, Mesh.Box, Soil, new(3.2f, 0.3f, 8), new(0, 0.15f, 0));
        // Starts at the variant and wraps round, so with four colours each bed shows all of them
        // in a different order: variant 2 gives 2, 3, 0, 1. The x offset zigzags to fill the bed's
        // width.
        for (int i = 0; i < 4; i++)
            StreetKit.Solid(bed, Mesh.Sphere, Flowers[(variant + i) % Flowers.Length], new(1.4f, 0.6f, 1.6f), new(i % 2 == 0 ? -0.6f : 0.6f, 0.45f, -2.9f + i * 1.95f));
    }
}
