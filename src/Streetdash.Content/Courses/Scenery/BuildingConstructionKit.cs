/*
 * Lays a city street with a building site on both sides, made of scaled primitive meshes under the
 * caller's root object. Ground is the main entry: it adds the floor, repeats the 100-unit street
 * segment, then walks 60-unit lots and chooses a glass tower or a steel frame for each side, with
 * a mixer at some lots. The structure builders are public and can also be called alone; they all
 * start from Piece, which creates and places the parent object, and then add parts in its local
 * space. Materials are the only shared state.
 */
using System.Numerics;
using Streetdash.Content.Materials;
using Streetdash.Content.Props;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.Scenery;

/// <summary>
/// A high-rise going up in the city: a four-lane street between green-netted hoardings, behind them steel frames
/// with their concrete floors, finished glass towers further back, and parked concrete mixers. The tower cranes are
/// the course's to place. All static.
/// </summary>
public static class BuildingConstructionKit
{
    private static Material M(string name, string hex) => new(name, Color.FromHex(hex));

    public static readonly Material CityAsphalt = M("city-asphalt", "#464B55");
    public static readonly Material Sidewalk = M("city-sidewalk", "#B9B4AA");
    public static readonly Material Kerb = M("city-kerb", "#9EA2A8");
    public static readonly Material Hoarding = M("hoarding-green", "#2F6B4A");
    public static readonly Material HoardingTop = M("hoarding-top", "#E8E4D8");
    public static readonly Material SiteGround = M("site-ground", "#8F8270");
    public static readonly Material Steel = M("frame-steel", "#A8473A");
    public static readonly Material Floor = M("frame-floor", "#B3B0A8");
    public static readonly Material Core = M("lift-core", "#8D8A84");
    /// <summary>
    /// GlassTower indexes this array directly, and Ground draws its index from the array's length,
    /// so a new entry is picked up without further changes.
    /// </summary>
    public static readonly Material[] TowerGlass =
    {
        new("tower-glass-blue", Color.FromHex("#6E9CC8")) { Emission = 0.15f },
        new("tower-glass-teal", Color.FromHex("#6FB2B0")) { Emission = 0.15f },
        new("tower-glass-grey", Color.FromHex("#8E9BAA")) { Emission = 0.1f },
    };
    public static readonly Material TowerBand = M("tower-band", "#D9DCE0");
    public static readonly Material MixerDrum = M("mixer-drum", "#E8E8E4");
    public static readonly Material MixerCab = M("mixer-cab", "#E0732C");
    public static readonly Material Tyre = M("mixer-tyre", "#202329");

    private const float SegmentLength = 100f;
    private const float LotLength = 60f;

    /// <summary>The solid ground, the street and both sides of the site from <paramref name="fromZ"/> to <paramref name="toZ"/>.</summary>
    public static void Ground(Scene scene, GameObject root, float fromZ, float toZ)
    {
        CourseBuilder.Floor(scene, root, fromZ, toZ);
        // Whole segments only, so the last one may reach beyond toZ.
        for (float z = fromZ; z < toZ; z += SegmentLength) Segment(scene, root, z);
        // The fixed seed repeats the same site on every run. A tower takes two draws and a frame
        // one, so changing the choice at one lot changes the sizes of those after it.
        var r = new Random(42);
        int n = 0;
        for (float z = fromZ + LotLength / 2; z < toZ; z += LotLength, n++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                // Left lots sit half a lot further on, so structures alternate along the road:
                // with fromZ at 0 the right side starts at 30 and the left at 60.
                float at = z + (side > 0 ? 0 : LotLength / 2);
                // Every third lot on a side is a tower: n = 0, 3, 6 on the left and n = 2, 5, 8 on
                // the right. Towers stand at 46 and frames at 30, which puts the towers behind.
                if ((n + (side > 0 ? 1 : 0)) % 3 == 0)
                    GlassTower(scene, root, new Vector3(side * 46, 0, at), 40 + r.Next(5) * 8, r.Next(TowerGlass.Length));
                else
                    SteelFrame(scene, root, new Vector3(side * 30, 0, at), 3 + r.Next(5));
                // Happens at n = 1, 5, 9 on both sides. At x = 19 the truck fits between the
                // hoarding at 15.2 and the frame's near columns at 22.
                if (n % 4 == 1) Mixer(scene, root, new Vector3(side * 19, 0, at + 22), side > 0 ? 180 : 0);
            }
        }
    }

    private static void Segment(Scene scene, GameObject root, float z0)
    {
        var piece = scene.Create("city-street", root);
        piece.LocalPosition = new Vector3(0, 0, z0 + SegmentLength / 2);
        const float len = SegmentLength;
        // The width follows RoadHalfWidth, but the kerbs and lane lines below use fixed offsets
        // with the kerb's inner edge at 10. If that constant changes, they must be moved by hand.
        StreetKit.Solid(piece, Mesh.Box, CityAsphalt, new(2 * CourseBuilder.RoadHalfWidth, 0.2f, len), new(0, -0.1f, 0));
        StreetKit.Solid(piece, Mesh.Box, Palette.LaneWhite, new(0.18f, 0.02f, len), new(-0.2f, 0.01f, 0));
        StreetKit.Solid(piece, Mesh.Box, Palette.LaneWhite, new(0.18f, 0.02f, len), new(0.2f, 0.01f, 0));
        // Dashes at 5 on either side, together with the double line in the middle, divide the
        // street into four lanes.
        for (float dz = -len / 2 + 6; dz < len / 2; dz += 16)
            for (int side = -1; side <= 1; side += 2)
                StreetKit.Solid(piece, Mesh.Box, Palette.LaneWhite, new(0.2f, 0.02f, 5f), new(side * 5, 0.01f, dz));
        for (int side = -1; side <= 1; side += 2)
        {
            StreetKit.Solid(piece, Mesh.Box, Kerb, new(0.5f, 0.3f, len), new(side * 10.25f, 0.15f, 0));
            StreetKit.Solid(piece, Mesh.Box, Sidewalk, new(4.5f, 0.26f, len), new(side * 12.75f, 0.13f, 0));
            StreetKit.Solid(piece, Mesh.Box, SiteGround, new(50f, 0.2f, len), new(side * 40f, -0.02f, 0));
            StreetKit.Solid(piece, Mesh.Box, Hoarding, new(0.15f, 3f, len), new(side * 15.2f, 1.5f, 0));
            // Slightly thicker than the boards and overlapping their top edge, so the white strip
            // shows on both faces.
            StreetKit.Solid(piece, Mesh.Box, HoardingTop, new(0.18f, 0.35f, len), new(side * 15.2f, 3.1f, 0));
        }
    }

    /// <summary>A steel frame <paramref name="storeys"/> floors high: columns, a concrete floor per storey and a lift core.</summary>
    public static void SteelFrame(Scene scene, GameObject root, Vector3 at, int storeys)
    {
        var go = Piece(scene, root, "steel-frame", at, 0);
        const float storey = 4.2f, w = 16, d = 24;
        // Three storeys give 12.6: floors at 4.2, 8.4 and 12.6, columns up to 14.6 and the core up
        // to 16.6, so the frame looks unfinished at the top.
        float h = storeys * storey;
        for (int sx = -1; sx <= 1; sx += 2)
            for (int iz = -1; iz <= 1; iz++)
                StreetKit.Solid(go, Mesh.Box, Steel, new(0.6f, h + 2f, 0.6f), new(sx * w / 2, (h + 2f) / 2, iz * d / 2));
        // Counts from 1 because no slab is needed at ground level. The top deck is bare steel, as
        // if its concrete were still to come.
        for (int i = 1; i <= storeys; i++)
            StreetKit.Solid(go, Mesh.Box, i == storeys ? Steel : Floor, new(w + 0.8f, 0.45f, d + 0.8f), new(0, i * storey, 0));
        StreetKit.Solid(go, Mesh.Box, Core, new(4.5f, h + 4f, 5f), new(0, (h + 4f) / 2, 0));
    }

    /// <summary>A finished glass tower, <paramref name="height"/> tall, with white bands every few floors.</summary>
    public static void GlassTower(Scene scene, GameObject root, Vector3 at, float height, int glass)
    {
        var go = Piece(scene, root, "glass-tower", at, 0);
        StreetKit.Solid(go, Mesh.Box, TowerGlass[glass], new(20, height, 26), new(0, height / 2, 0));
        // A height of 40 gets bands at 12, 24 and 36. The strict comparison leaves out a band
        // level with the roof, as at 72, and the extra 0.3 in width makes each band stand out from
        // the glass.
        for (float y = 12; y < height; y += 12)
            StreetKit.Solid(go, Mesh.Box, TowerBand, new(20.3f, 0.6f, 26.3f), new(0, y, 0));
        StreetKit.Solid(go, Mesh.Box, TowerBand, new(14, 2.5f, 18), new(0, height + 1.25f, 0));
    }

    /// <summary>A concrete mixer truck parked by the hoarding, facing <paramref name="yaw"/>.</summary>
    public static void Mixer(Scene scene, GameObject root, Vector3 at, float yaw)
    {
        var go = Piece(scene, root, "concrete-mixer", at, yaw);
        StreetKit.Solid(go, Mesh.Box, Tyre, new(2.6f, 1f, 9f), new(0, 0.6f, 0));
        StreetKit.Solid(go, Mesh.Box, MixerCab, new(2.8f, 2.6f, 2.6f), new(0, 2.2f, 3.4f));
        // A cylinder's length runs along its y axis, so 75 degrees about x leaves the drum lying
        // along the truck, 15 degrees short of level.
        StreetKit.Solid(go, Mesh.Cylinder, MixerDrum, new(2.6f, 5.4f, 2.6f), new(0, 2.9f, -1.2f)).LocalRotation = MathUtil.Euler(75, 0, 0);
    }

    /// <summary>
    /// The position and yaw belong to the parent, so builders can place parts as if the piece stood
    /// unturned at the origin.
    /// </summary>
    private static GameObject Piece(Scene scene, GameObject root, string name, Vector3 at, float yaw)
    {
        var go = scene.Create(name, root);
        go.LocalPosition = at;
        if (yaw != 0) go.LocalRotation = MathUtil.Euler(0, yaw, 0);
        return go;
    }
}
