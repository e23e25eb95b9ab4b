/*
 * Builds a street through a housing estate under construction, with a row of plots on each side.
 * Ground is the entry point: it asks CourseBuilder for the floor, lays repeated street segments,
 * then walks the plots and picks for each a timber frame, a brick shell, a finished house or a
 * yard from a formula with a small seeded variation. The plot builders place their parts around a
 * local origin made by Piece, while finished houses and scaffolding come from StreetKit and
 * ConstructionKit. Sides are given as -1 or 1, and that sign mirrors offsets about the middle of
 * the road.
 */
using System.Numerics;
using Streetdash.Content.Materials;
using Streetdash.Content.Props;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.Scenery;

/// <summary>
/// A new housing estate going up: a freshly laid street with orange safety mesh along the pavements, and on the
/// plots behind it timber frames, brick shells in scaffolding, finished show homes, lumber stacks, skips and site
/// toilets. All static.
/// </summary>
public static class HouseConstructionKit
{
    private static Material M(string name, string hex) => new(name, Color.FromHex(hex));

    public static readonly Material FreshAsphalt = M("fresh-asphalt", "#3F434B");
    public static readonly Material Pavement = M("estate-pavement", "#C9C3B6");
    public static readonly Material Kerb = M("estate-kerb", "#B3B5BA");
    public static readonly Material Plot = M("plot-dirt", "#A9875D");
    public static readonly Material SafetyMesh = M("safety-mesh", "#FF7A21");
    public static readonly Material Slab = M("house-slab", "#A5A29B");
    public static readonly Material Timber = M("timber", "#D9A566");
    public static readonly Material TimberDark = M("timber-dark", "#B07C42");
    public static readonly Material Brick = M("brick", "#B5553C");
    public static readonly Material Blockwork = M("blockwork", "#C4C0B8");
    public static readonly Material Skip = M("skip", "#F2C230");
    public static readonly Material Toilet = M("site-toilet", "#2F7FD0");
    public static readonly Material Sold = new("sold-sign", Color.FromHex("#E53935")) { Emission = 0.3f };

    private const float SegmentLength = 100f;
    /// <summary>
    /// Sets both the distance between plots in a row and, halved, the stagger between the two rows.
    /// The slabs are under 10 across, so shrinking this closes the open ground between neighbours.
    /// </summary>
    private const float PlotLength = 34f;

    /// <summary>The solid ground, the new street and both rows of plots from <paramref name="fromZ"/> to <paramref name="toZ"/>.</summary>
    public static void Ground(Scene scene, GameObject root, float fromZ, float toZ)
    {
        CourseBuilder.Floor(scene, root, fromZ, toZ);
        for (float z = fromZ; z < toZ; z += SegmentLength) Segment(scene, root, z);
        // The seed keeps the estate the same from build to build. One draw is made for each plot,
        // so the choice for a plot depends on how many came before it.
        var r = new Random(41);
        int n = 0;
        for (float z = fromZ + PlotLength / 2; z < toZ; z += PlotLength, n++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                // The left row is set half a plot further on, so houses do not face each other
                // squarely: with fromZ 0 the right row starts at 17 and the left at 34. The last
                // left plot can therefore lie past toZ.
                var at = new Vector3(side * 24, 0, z + (side > 0 ? 0 : PlotLength / 2));
                // Opposite quarter turns make the two rows face opposite ways across the road.
                int yaw = side > 0 ? 90 : -90;
                // Stepping by 3 modulo 5 with a draw of 0 or 1 keeps neighbours in a row
                // different, since their values differ by 2, 3 or 4. The 2 added on the left does
                // the same within a pair: for n = 0 the right gets case 0 or 1 and the left case 2
                // or 3.
                switch ((n * 3 + (side > 0 ? 0 : 2) + r.Next(2)) % 5)
                {
                    case 0: TimberFrame(scene, root, at, yaw); break;
                    case 1: BrickShell(scene, root, at, side); break;
                    // The sign is moved 6 towards the road, to x 18 on either side, and 3 back
                    // along z. The house's last argument cycles through 0 to 5 with the plot
                    // number.
                    case 2: StreetKit.House(scene, root, at, yaw, n % 6); SoldSign(scene, root, at - new Vector3(side * 6, 0, 3)); break;
                    // Subtracting a negative z puts the lumber 8 further along, beside the frame,
                    // and 7 nearer the road.
                    case 3: TimberFrame(scene, root, at, yaw); Lumber(scene, root, at - new Vector3(side * 7, 0, -8)); break;
                    default: Yard(scene, root, at, side); break;
                }
            }
        }
    }

    private static void Segment(Scene scene, GameObject root, float z0)
    {
        var piece = scene.Create("estate-street", root);
        piece.LocalPosition = new Vector3(0, 0, z0 + SegmentLength / 2);
        const float len = SegmentLength;
        StreetKit.Solid(piece, Mesh.Box, FreshAsphalt, new(2 * CourseBuilder.RoadHalfWidth, 0.2f, len), new(0, -0.1f, 0));
        // Dashes fall at -45, -25, -5, 15 and 35. As 100 is a multiple of the 20 step, the rhythm
        // carries on unbroken into the next segment.
        for (float dz = -len / 2 + 5; dz < len / 2; dz += 20)
            StreetKit.Solid(piece, Mesh.Box, Palette.LaneWhite, new(0.25f, 0.02f, 7f), new(0, 0.01f, dz));
        for (int side = -1; side <= 1; side += 2)
        {
            StreetKit.Solid(piece, Mesh.Box, Palette.LaneWhite, new(0.2f, 0.02f, len), new(side * 9.4f, 0.01f, 0));
            // The strips meet edge to edge: kerb from 10 to 10.5, pavement to 14, plot to 54.
            // Their tops step down from 0.3 to 0.26 to 0.08, and the mesh stands just inside the
            // plot at 14.2.
            StreetKit.Solid(piece, Mesh.Box, Kerb, new(0.5f, 0.3f, len), new(side * 10.25f, 0.15f, 0));
            StreetKit.Solid(piece, Mesh.Box, Pavement, new(3.5f, 0.26f, len), new(side * 12.25f, 0.13f, 0));
            StreetKit.Solid(piece, Mesh.Box, Plot, new(40f, 0.2f, len), new(side * 34f, -0.02f, 0));
            StreetKit.Solid(piece, Mesh.Box, SafetyMesh, new(0.08f, 1.1f, len), new(side * 14.2f, 0.75f, 0));
        }
    }

    /// <summary>A house in timber: slab, corner posts, wall plates, studs on the front and two roof trusses.</summary>
    public static void TimberFrame(Scene scene, GameObject root, Vector3 at, float yaw)
    {
        var go = Piece(scene, root, "timber-frame", at, yaw);
        // Shared by all the parts below. The 0.4 added to their heights is the slab's thickness,
        // so posts run from 0.4 to 5.9 and the plates are centred on their tops.
        const float w = 9, d = 8, h = 5.5f;
        StreetKit.Solid(go, Mesh.Box, Slab, new(w + 0.6f, 0.4f, d + 0.6f), new(0, 0.2f, 0));
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                StreetKit.Solid(go, Mesh.Box, Timber, new(0.3f, h, 0.3f), new(sx * w / 2, 0.4f + h / 2, sz * d / 2));
        for (int sz = -1; sz <= 1; sz += 2)
            StreetKit.Solid(go, Mesh.Box, TimberDark, new(w, 0.3f, 0.3f), new(0, 0.4f + h, sz * d / 2));
        // Starts one step in and stops short of the far edge, because the corner posts already
        // stand at -4.5 and 4.5. That leaves five studs, at -3, -1.5, 0, 1.5 and 3.
        for (float x = -w / 2 + 1.5f; x < w / 2; x += 1.5f)
            StreetKit.Solid(go, Mesh.Box, Timber, new(0.15f, h, 0.15f), new(x, 0.4f + h / 2, -d / 2));
        for (int i = -1; i <= 1; i += 2)
        {
            // Insets the trusses 1 from the front and back walls, to z -3 and 3.
            float z = i * (d / 2 - 1);
            // The beam is modelled along z, so it needs the quarter turn to run across the house.
            // Its partner uses the mirrored x and the opposite last angle, so change the pair
            // together.
            StreetKit.Solid(go, Mesh.Box, TimberDark, new(0.25f, 0.25f, 5.6f), new(-w / 4, 0.4f + h + 1.5f, z)).LocalRotation = MathUtil.Euler(0, 90, 34);
            StreetKit.Solid(go, Mesh.Box, TimberDark, new(0.25f, 0.25f, 5.6f), new(w / 4, 0.4f + h + 1.5f, z)).LocalRotation = MathUtil.Euler(0, 90, -34);
        }
    }

    /// <summary>A house in brickwork up to the first floor, in a scaffold.</summary>
    public static void BrickShell(Scene scene, GameObject root, Vector3 at, int side)
    {
        // Left unturned, unlike the timber frame: side mirrors the walls instead, putting the tall
        // brick wall towards the road and the blockwork on the far side.
        var go = Piece(scene, root, "brick-shell", at, 0);
        StreetKit.Solid(go, Mesh.Box, Slab, new(9.6f, 0.4f, 9.6f), new(0, 0.2f, 0));
        // The walls start on the slab at 0.4 and stop at different heights, 4.6 here, 3.4 for the
        // blockwork and 2.8 at the far z end, which gives the half-built outline.
        StreetKit.Solid(go, Mesh.Box, Brick, new(0.45f, 4.2f, 9f), new(-side * 4.5f, 2.5f, 0));
        StreetKit.Solid(go, Mesh.Box, Blockwork, new(0.45f, 3f, 9f), new(side * 4.5f, 1.9f, 0));
        StreetKit.Solid(go, Mesh.Box, Brick, new(9f, 4.2f, 0.45f), new(0, 2.5f, -4.5f));
        StreetKit.Solid(go, Mesh.Box, Brick, new(9f, 2.4f, 0.45f), new(0, 1.6f, 4.5f));
        // Parented to root, not to the shell, so it takes the plot's own position. Moving the
        // shell object afterwards would leave the scaffold behind.
        ConstructionKit.Scaffold(scene, root, at - new Vector3(side * 6, 0, 0), 2, 3);
    }

    /// <summary>A skip, a site toilet and a pallet of bricks on a bare plot.</summary>
    public static void Yard(Scene scene, GameObject root, Vector3 at, int side)
    {
        var go = Piece(scene, root, "plot-yard", at, 0);
        // Each centre height is half the box's height, which stands the item on local 0. The skip
        // goes to the road side and the toilet to the far side, as side flips both.
        StreetKit.Solid(go, Mesh.Box, Skip, new(3.2f, 1.8f, 6f), new(-side * 3, 0.9f, -4));
        StreetKit.Solid(go, Mesh.Box, Toilet, new(1.5f, 2.6f, 1.5f), new(side * 3, 1.3f, 5));
        StreetKit.Solid(go, Mesh.Box, Brick, new(1.8f, 1.2f, 1.8f), new(0, 0.6f, 2));
    }

    /// <summary>Lumber stacked on bearers.</summary>
    public static void Lumber(Scene scene, GameObject root, Vector3 at)
    {
        var go = Piece(scene, root, "lumber-stack", at, 0);
        // Layers are 0.5 thick and 0.5 apart, so they touch, while the width shrinks from 2.2 to
        // 1.9 to 1.6 and the two timber shades alternate.
        for (int i = 0; i < 3; i++)
            StreetKit.Solid(go, Mesh.Box, i % 2 == 0 ? Timber : TimberDark, new(2.2f - i * 0.3f, 0.5f, 7f), new(0, 0.35f + i * 0.5f, 0));
    }

    private static void SoldSign(Scene scene, GameObject root, Vector3 at)
    {
        var go = Piece(scene, root, "sold-sign", at, 0);
        StreetKit.Solid(go, Mesh.Box, TimberDark, new(0.15f, 2.4f, 0.15f), new(0, 1.2f, 0));
        // The board is thin in x and wide in z, so its broad faces point across the road. It is
        // thinner than the post, which shows through on both faces.
        StreetKit.Solid(go, Mesh.Box, Sold, new(0.1f, 1f, 1.6f), new(0, 2.2f, 0));
    }

    private static GameObject Piece(Scene scene, GameObject root, string name, Vector3 at, float yaw)
    {
        var go = scene.Create(name, root);
        go.LocalPosition = at;
        if (yaw != 0) go.LocalRotation = MathUtil.Euler(0, yaw, 0);
        return go;
    }
}
