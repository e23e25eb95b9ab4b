/*
 * Builds static scenery for the screens around a run out of scaled primitive meshes. Methods that
 * make a prop create one object through Piece, which places it, and hang boxes, cylinders, cones
 * or spheres on it through Solid, which hands over to StreetKit. Offsets are local to that object,
 * with y = 0 as the level a prop stands on, so moving or turning the returned object carries the
 * whole prop. Nothing is kept between calls; colours come from the shared palettes, and a variant
 * number picks among them by remainder.
 */
using System.Numerics;
using Streetdash.Content.Materials;
using Streetdash.Engine;
using P = Streetdash.Content.Materials.ScreenPalette;

namespace Streetdash.Content.Props;

/// <summary>
/// Set pieces of the screens around a run: road strips, traffic cones, barriers, soda cans, the finish arch, flags,
/// town blocks, building sites and desert plants. Everything here is static scenery unless said otherwise.
/// </summary>
public static class ScreenKit
{
    /// <summary>
    /// Forwards to StreetKit.Solid, so these renderers are marked static in the same single place
    /// as the street pieces.
    /// </summary>
    private static MeshRenderer Solid(GameObject on, Mesh mesh, Material m, Vector3 size, Vector3 offset = default) =>
        StreetKit.Solid(on, mesh, m, size, offset);

    /// <summary>
    /// Position and yaw (in degrees) are relative to the parent when one is given. Parts added
    /// afterwards inherit both, which is why the builders never add the placement to their own
    /// offsets.
    /// </summary>
    private static GameObject Piece(Scene scene, GameObject? parent, string name, Vector3 at, float yaw = 0)
    {
        var go = scene.Create(name, parent);
        go.LocalPosition = at;
        go.LocalRotation = MathUtil.Euler(0, yaw, 0);
        return go;
    }

    /// <summary>A road running along x at depth <paramref name="z"/>: asphalt, dashed centre line, kerbs and pavements.</summary>
    public static void Road(Scene scene, GameObject parent, float z, float width = 14, Material? asphalt = null)
    {
        var road = Piece(scene, parent, "road", new(0, 0, z));
        // The slab is 0.2 thick and centred at -0.1, which puts its upper face at y = 0, the level
        // other props stand on.
        Solid(road, Mesh.Box, asphalt ?? Palette.Asphalt, new(260, 0.2f, width), new(0, -0.1f, 0));
        // 27 dashes, 4 long with gaps of 6, centred from x = -130 to 130. They sit 0.01 up so that
        // they show above the asphalt instead of sharing its surface.
        for (int i = -13; i <= 13; i++) Solid(road, Mesh.Box, Palette.LaneWhite, new(4, 0.02f, 0.3f), new(i * 10, 0.01f, 0));
        // Half the kerb's 0.5 thickness is added to half the road width, so its inner face meets
        // the asphalt edge: for width 14 it runs from z = 7 to 7.5.
        Solid(road, Mesh.Box, Palette.Kerb, new(260, 0.35f, 0.5f), new(0, 0.05f, width / 2 + 0.25f));
        Solid(road, Mesh.Box, Palette.Kerb, new(260, 0.35f, 0.5f), new(0, 0.05f, -width / 2 - 0.25f));
        // The pavement is 5 deep and starts where the kerb ends, from width / 2 + 0.5 to width / 2
        // + 5.5, on the +z side only. Its top at 0.1 stays below the kerb's 0.225.
        Solid(road, Mesh.Box, Palette.Sidewalk, new(260, 0.2f, 5), new(0, 0f, width / 2 + 3f));
    }

    /// <summary>A flat ground plane of one material, for grass, sand or a site.</summary>
    public static void Ground(Scene scene, GameObject parent, Material m, Vector3 centre, Vector2 size) =>
        Solid(Piece(scene, parent, "ground", centre), Mesh.Box, m, new(size.X, 0.2f, size.Y), new(0, -0.12f, 0));

    /// <summary>
    /// A traffic cone stacked from the ground up: the foot fills 0 to 0.12 and the cone stands on
    /// it, reaching 1.32.
    /// </summary>
    public static GameObject Cone(Scene scene, GameObject? parent, Vector3 at)
    {
        var cone = Piece(scene, parent, "cone", at);
        Solid(cone, Mesh.Box, P.ConeOrange, new(0.9f, 0.12f, 0.9f), new(0, 0.06f, 0));
        Solid(cone, Mesh.Cone, P.ConeOrange, new(0.7f, 1.2f, 0.7f), new(0, 0.72f, 0));
        // The band circles the cone at mid-height, where a base of 0.7 has tapered to 0.35; at
        // 0.48 wide it stands clear of the orange.
        Solid(cone, Mesh.Cylinder, P.StripeWhite, new(0.48f, 0.16f, 0.48f), new(0, 0.72f, 0));
        return cone;
    }

    /// <summary>A striped road barrier on two legs, its bar along x before <paramref name="yaw"/>.</summary>
    public static GameObject Barrier(Scene scene, GameObject? parent, Vector3 at, float yaw = 0)
    {
        var barrier = Piece(scene, parent, "barrier", at, yaw);
        Solid(barrier, Mesh.Box, P.DarkSteel, new(0.15f, 1.2f, 0.5f), new(-1.3f, 0.6f, 0));
        Solid(barrier, Mesh.Box, P.DarkSteel, new(0.15f, 1.2f, 0.5f), new(1.3f, 0.6f, 0));
        // Four panels 0.7 wide, spaced 0.7 apart from x = -1.05 to 1.05, join without gaps into a
        // bar from -1.4 to 1.4 that just covers both legs.
        for (int k = 0; k < 4; k++)
            Solid(barrier, Mesh.Box, k % 2 == 0 ? P.ConeOrange : P.StripeWhite, new(0.7f, 0.45f, 0.12f), new(-1.05f + k * 0.7f, 1.15f, 0));
        return barrier;
    }

    /// <summary>A giant red soda can, the game's mascot prop.</summary>
    public static GameObject Can(Scene scene, GameObject? parent, Vector3 at, float size = 1f, float tilt = 0)
    {
        var can = Piece(scene, parent, "can", at);
        // Replaces the unturned rotation Piece has set, because Piece takes only a yaw. The origin
        // is at the middle of the base, so a tilted can pivots there and one edge dips below y =
        // 0.
        can.LocalRotation = MathUtil.Euler(0, 20, tilt);
        // Size multiplies offsets as well as dimensions, which keeps the base on the ground: at
        // size 2 the body is 3.4 high and centred at 1.7. A new part must scale both too.
        Solid(can, Mesh.Cylinder, P.CanRed, new Vector3(1, 1.7f, 1) * size, new Vector3(0, 0.85f, 0) * size);
        Solid(can, Mesh.Cylinder, P.CanSilver, new Vector3(0.9f, 0.12f, 0.9f) * size, new Vector3(0, 1.76f, 0) * size);
        Solid(can, Mesh.Cylinder, P.StripeWhite, new Vector3(1.02f, 0.25f, 1.02f) * size, new Vector3(0, 0.9f, 0) * size);
        return can;
    }

    /// <summary>The finish arch over the road: two pillars, a blue banner and a checkered strip on the ground.</summary>
    public static GameObject FinishArch(Scene scene, GameObject? parent, Vector3 at, float span = 16)
    {
        var arch = Piece(scene, parent, "finish", at);
        // Span is measured between pillar centres, so the clear opening is 0.8 less: 15.2 for the
        // default 16.
        Solid(arch, Mesh.Box, P.StripeWhite, new(0.8f, 8, 0.8f), new(-span / 2, 4, 0));
        Solid(arch, Mesh.Box, P.StripeWhite, new(0.8f, 8, 0.8f), new(span / 2, 4, 0));
        Solid(arch, Mesh.Box, P.BannerBlue, new(span + 1.2f, 1.8f, 0.4f), new(0, 8.2f, 0));
        // Ten tiles fill the span exactly, the first centred half a tile in from the left. For
        // span 16 they are 1.6 wide with centres from -7.2 to 7.2, and their top at 7.3 touches
        // the banner's lower edge.
        for (int k = 0; k < 10; k++)
            Solid(arch, Mesh.Box, k % 2 == 0 ? P.Checker : P.StripeWhite, new(span / 10, 0.4f, 0.45f), new(-span / 2 + span / 20 + k * span / 10, 7.1f, 0));
        // Two rows of eight on the ground: k % 8 is the column and k / 8 the row. Adding the row
        // to k flips the colours of the second one, so column 0 is dark for k = 0 but white for k
        // = 8 (8 + 1 = 9, odd).
        for (int k = 0; k < 16; k++)
            Solid(arch, Mesh.Box, (k + k / 8) % 2 == 0 ? P.Checker : P.StripeWhite, new(span / 8, 0.03f, 0.9f), new(-span / 2 + span / 16 + (k % 8) * span / 8, 0.02f, k < 8 ? -0.45f : 0.45f));
        return arch;
    }

    /// <summary>A pennant on a pole.</summary>
    public static GameObject Flag(Scene scene, GameObject? parent, Vector3 at, Material cloth, float height = 5)
    {
        var flag = Piece(scene, parent, "flag", at);
        Solid(flag, Mesh.Cylinder, P.Steel, new(0.15f, height, 0.15f), new(0, height / 2, 0));
        // The cloth starts at x = 0.05, inside the pole, so no gap shows, and hangs from 0.1 below
        // the top down to height - 1.2.
        Solid(flag, Mesh.Box, cloth, new(1.8f, 1.1f, 0.06f), new(0.95f, height - 0.65f, 0));
        return flag;
    }

    /// <summary>A town block: a tall box of a building with rows of lit windows facing -z before <paramref name="yaw"/>.</summary>
    public static GameObject Building(Scene scene, GameObject? parent, Vector3 at, float yaw, int variant, float floors)
    {
        var block = Piece(scene, parent, "building", at, yaw);
        // The remainder lets a variant run past the end of the palette, but it keeps the sign in
        // C#, so variant must not be negative.
        var wall = Palette.Walls[variant % Palette.Walls.Length];
        // Widths cycle through 9, 11 and 13 as the variant grows; each floor is 3.2 high.
        float w = 9 + variant % 3 * 2, h = floors * 3.2f, d = 9;
        Solid(block, Mesh.Box, wall, new(w, h, d), new(0, h / 2, 0));
        Solid(block, Mesh.Box, P.DarkSteel, new(w + 0.4f, 0.5f, d + 0.4f), new(0, h + 0.25f, 0));
        // Starting at 1 leaves the ground floor without windows. Four floors give rows at y = 3.6,
        // 6.8 and 10; a fractional 4.5 adds another at 13.2.
        for (int f = 1; f < floors; f++)
            for (int c = 0; c < 3; c++)
                Solid(block, Mesh.Box, Palette.Window, new(w / 5, 1.4f, 0.1f), new(-w / 3 + c * w / 3, f * 3.2f + 0.4f, -d / 2 - 0.05f));
        // A canopy at a fixed height whatever the floor count; its back edge reaches 0.05 into the
        // wall so the two join.
        Solid(block, Mesh.Box, Palette.Roofs[variant % Palette.Roofs.Length], new(w * 0.9f, 0.5f, 2.5f), new(0, 3.0f, -d / 2 - 1.2f));
        return block;
    }

    /// <summary>A red steel frame of a building going up: columns, floor beams and a crane beside it.</summary>
    public static GameObject Site(Scene scene, GameObject? parent, Vector3 at, int floors, bool crane)
    {
        var site = Piece(scene, parent, "site", at);
        const float bay = 5;
        // The bound is inclusive: beams are laid at ground level and at the top of each floor,
        // floors + 1 levels in all.
        for (int f = 0; f <= floors; f++)
        {
            float y = f * 4;
            Solid(site, Mesh.Box, P.GirderRed, new(bay * 3 + 0.5f, 0.45f, 0.45f), new(0, y, -bay));
            Solid(site, Mesh.Box, P.GirderRed, new(bay * 3 + 0.5f, 0.45f, 0.45f), new(0, y, bay));
            // The ground level gets beams but no slab.
            if (f > 0) Solid(site, Mesh.Box, P.Concrete, new(bay * 3, 0.2f, bay * 2), new(0, y - 0.3f, 0));
        }
        // Columns stand at x = -7.5, -2.5, 2.5 and 7.5 on both long sides, one bay apart, and end
        // level with the top beams.
        for (int c = 0; c < 4; c++)
            foreach (float z in new[] { -bay, bay })
                Solid(site, Mesh.Box, P.GirderRed, new(0.45f, floors * 4, 0.45f), new(-bay * 1.5f + c * bay, floors * 2, z));
        if (!crane) return site;
        // The mast clears the frame by 10. The load hangs from the jib over the frame, its
        // underside at mast - 6.6, which leaves 3.4 above the top beams' centre line whatever the
        // floor count; shortening the mast eats into that.
        float mast = floors * 4 + 10;
        Solid(site, Mesh.Box, Palette.Sign, new(1, mast, 1), new(bay * 2.5f, mast / 2, 0));
        Solid(site, Mesh.Box, Palette.Sign, new(22, 0.9f, 0.9f), new(bay * 2.5f - 6, mast, 0));
        Solid(site, Mesh.Box, P.DarkSteel, new(3, 2, 2), new(bay * 2.5f + 4.5f, mast - 0.6f, 0));
        // The cable is centred 3 below the jib and 6 long, so it ends at mast - 6, exactly on top
        // of the load below.
        Solid(site, Mesh.Cylinder, P.DarkSteel, new(0.08f, 6, 0.08f), new(bay * 2.5f - 14, mast - 3, 0));
        Solid(site, Mesh.Box, P.Wood, new(3, 0.6f, 1.2f), new(bay * 2.5f - 14, mast - 6.3f, 0));
        return site;
    }

    /// <summary>A shipping container, in one of the roof colours.</summary>
    public static GameObject Container(Scene scene, GameObject? parent, Vector3 at, float yaw, int variant)
    {
        var box = Piece(scene, parent, "container", at, yaw);
        Solid(box, Mesh.Box, Palette.Roofs[variant % Palette.Roofs.Length], new(12, 5, 4.8f), new(0, 2.5f, 0));
        // Ribs every 1.5 from x = -5.25 to 5.25. Being 4.9 deep against the body's 4.8, they stand
        // out 0.05 on each long side.
        for (int k = 0; k < 8; k++) Solid(box, Mesh.Box, P.DarkSteel, new(0.15f, 4.6f, 4.9f), new(-5.25f + k * 1.5f, 2.5f, 0));
        return box;
    }

    /// <summary>A saguaro cactus with two arms.</summary>
    public static GameObject Cactus(Scene scene, GameObject? parent, Vector3 at, float size = 1)
    {
        var cactus = Piece(scene, parent, "cactus", at);
        Solid(cactus, Mesh.Cylinder, P.Cactus, new Vector3(0.9f, 6, 0.9f) * size, new Vector3(0, 3, 0) * size);
        Solid(cactus, Mesh.Cylinder, P.Cactus, new Vector3(0.6f, 2.2f, 0.6f) * size, new Vector3(-1.1f, 3.6f, 0) * size);
        // A cross-piece that overlaps both trunk and arm to join them; the right one sits 0.8
        // higher, so the arms are uneven.
        Solid(cactus, Mesh.Box, P.Cactus, new Vector3(1.1f, 0.55f, 0.55f) * size, new Vector3(-0.6f, 2.6f, 0) * size);
        Solid(cactus, Mesh.Cylinder, P.Cactus, new Vector3(0.6f, 1.8f, 0.6f) * size, new Vector3(1.1f, 4.2f, 0) * size);
        Solid(cactus, Mesh.Box, P.Cactus, new Vector3(1.1f, 0.55f, 0.55f) * size, new Vector3(0.6f, 3.4f, 0) * size);
        return cactus;
    }

    /// <summary>A flat-topped red rock on the desert horizon.</summary>
    public static GameObject Mesa(Scene scene, GameObject? parent, Vector3 at, float width, float height)
    {
        var mesa = Piece(scene, parent, "mesa", at);
        Solid(mesa, Mesh.Box, P.Dirt, new(width, height, width * 0.5f), new(0, height / 2, 0));
        // A wider, lower box around the foot gives the rock a stepped base: 1.3 times the width
        // and 0.4 of the height.
        Solid(mesa, Mesh.Box, P.Dirt, new(width * 1.3f, height * 0.4f, width * 0.65f), new(0, height * 0.2f, 0));
        return mesa;
    }

    /// <summary>A still canal along x: water between two stone walls.</summary>
    public static void Canal(Scene scene, GameObject parent, float z, float width)
    {
        var canal = Piece(scene, parent, "canal", new(0, 0, z));
        // The water surface lies at -0.55, below ground level, and width is the open water between
        // the walls, whose inner faces stand at its edges.
        Solid(canal, Mesh.Box, P.Water, new(260, 0.1f, width), new(0, -0.6f, 0));
        Solid(canal, Mesh.Box, P.Concrete, new(260, 1.4f, 0.8f), new(0, -0.3f, -width / 2 - 0.4f));
        Solid(canal, Mesh.Box, P.Concrete, new(260, 1.4f, 0.8f), new(0, -0.3f, width / 2 + 0.4f));
    }

    /// <summary>A low laboratory with glowing green windows and a dish on the roof.</summary>
    public static GameObject Lab(Scene scene, GameObject? parent, Vector3 at)
    {
        var lab = Piece(scene, parent, "lab", at);
        Solid(lab, Mesh.Box, P.Concrete, new(24, 7, 10), new(0, 3.5f, 0));
        // Six windows 3.6 apart, centred on the front from x = -9 to 9, their backs flush with the
        // wall at z = -5.
        for (int k = 0; k < 6; k++) Solid(lab, Mesh.Box, P.Lab, new(2.4f, 1.6f, 0.1f), new(-9 + k * 3.6f, 4.2f, -5.05f));
        Solid(lab, Mesh.Cylinder, P.Steel, new(0.4f, 3, 0.4f), new(7, 8.5f, 0));
        // The flattened sphere reaches down to 9.6, hiding the end of the pole, which stops at 10.
        Solid(lab, Mesh.Sphere, P.StripeWhite, new(4, 1.2f, 4), new(7, 10.2f, 0));
        return lab;
    }

    /// <summary>A park bench facing -z before <paramref name="yaw"/>.</summary>
    public static GameObject Bench(Scene scene, GameObject? parent, Vector3 at, float yaw = 0)
    {
        var bench = Piece(scene, parent, "bench", at, yaw);
        Solid(bench, Mesh.Box, P.Wood, new(3.2f, 0.15f, 0.9f), new(0, 0.9f, 0));
        // The back rest is on the +z edge, which is what makes the bench face -z.
        Solid(bench, Mesh.Box, P.Wood, new(3.2f, 0.8f, 0.12f), new(0, 1.45f, 0.45f));
        Solid(bench, Mesh.Box, P.DarkSteel, new(0.15f, 0.9f, 0.8f), new(-1.4f, 0.45f, 0));
        Solid(bench, Mesh.Box, P.DarkSteel, new(0.15f, 0.9f, 0.8f), new(1.4f, 0.45f, 0));
        return bench;
    }
}
