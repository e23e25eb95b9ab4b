/*
 * Builds an enclosed laboratory hall from repeated 100-long segments. Ground is the entry point:
 * it asks CourseBuilder for the floor, then for each step adds a Segment holding the floor, walls,
 * ceiling, pipes, panels and doors, and one fitting on each side, either tanks or racks. No random
 * numbers are used, so the layout follows from the range alone. WallX and CeilingHeight drive the
 * shell's dimensions, while the fittings take fixed positions chosen to stand just inside the
 * walls.
 */
using System.Numerics;
using Streetdash.Content.Props;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.Scenery;

/// <summary>
/// The Secret Laboratory: one long underground hall with a dark tiled floor and glowing guide strips, white wall
/// panels lit from within, pipes along the walls, sealed doors, specimen tanks and a low ceiling with light bars.
/// All static.
/// </summary>
public static class LabKit
{
    private static Material M(string name, string hex) => new(name, Color.FromHex(hex));

    /// <summary>
    /// Like M, but with an emission strength for surfaces that should look lit. The value is fixed
    /// when the material is made, so the glow is constant.
    /// </summary>
    private static Material Glow(string name, string hex, float emission) => new(name, Color.FromHex(hex)) { Emission = emission };

    public static readonly Material Tile = M("lab-tile", "#2C343F");
    public static readonly Material TileSeam = M("lab-tile-seam", "#222932");
    public static readonly Material GuideCyan = Glow("guide-cyan", "#3FE0F0", 0.9f);
    public static readonly Material Grating = M("lab-grating", "#3B444F");
    public static readonly Material Wall = M("lab-wall", "#C8D0DA");
    public static readonly Material WallBase = M("lab-wall-base", "#596472");
    public static readonly Material PanelGlow = Glow("lab-panel", "#9FF3FF", 0.7f);
    public static readonly Material Pipe = M("lab-pipe", "#8A96A3");
    public static readonly Material PipeHot = M("lab-pipe-hot", "#C0583F");
    public static readonly Material Ceiling = M("lab-ceiling", "#1B2129");
    public static readonly Material LightBar = Glow("lab-light", "#F2FBFF", 1f);
    public static readonly Material Door = M("lab-door", "#39424E");
    public static readonly Material DoorLamp = Glow("lab-door-lamp", "#FF3B3B", 0.9f);
    public static readonly Material TankGlass = Glow("tank-liquid", "#5CF29B", 0.6f);
    public static readonly Material TankCap = M("tank-cap", "#6D7885");
    public static readonly Material Rack = M("server-rack", "#1F252D");
    public static readonly Material RackLeds = Glow("rack-leds", "#4DA3FF", 0.8f);

    /// <summary>Height of the ceiling over the hall floor.</summary>
    public const float CeilingHeight = 15f;

    /// <summary>Where the side walls stand, either side of the middle.</summary>
    public const float WallX = 15f;

    /// <summary>
    /// The door, panel and fitting positions are written for a length of 100, so changing this
    /// means revisiting them.
    /// </summary>
    private const float SegmentLength = 100f;

    /// <summary>The solid floor, the hall and its fittings from <paramref name="fromZ"/> to <paramref name="toZ"/>.</summary>
    public static void Ground(Scene scene, GameObject root, float fromZ, float toZ)
    {
        CourseBuilder.Floor(scene, root, fromZ, toZ);
        int n = 0;
        for (float z = fromZ; z < toZ; z += SegmentLength, n++)
        {
            Segment(scene, root, z);
            for (int side = -1; side <= 1; side += 2)
            {
                // Places each fitting clear of the door in its own wall: on the right the fitting
                // is at 30 and the door at 75, on the left the fitting is at 75 and the door at
                // 25.
                float at = z + (side > 0 ? 30 : 75);
                // Tanks appear on one segment in three for each side, one step out of phase: on
                // the right for n = 0, 3, 6 and on the left for n = 2, 5, 8. A segment with n = 1
                // has racks on both sides.
                if ((n + (side > 0 ? 0 : 1)) % 3 == 0) Tanks(scene, root, new Vector3(side * 12.8f, 0, at));
                else Racks(scene, root, new Vector3(side * 13.3f, 0, at));
            }
        }
    }

    private static void Segment(Scene scene, GameObject root, float z0)
    {
        var piece = scene.Create("lab-hall", root);
        piece.LocalPosition = new Vector3(0, 0, z0 + SegmentLength / 2);
        const float len = SegmentLength;
        StreetKit.Solid(piece, Mesh.Box, Tile, new(2 * CourseBuilder.RoadHalfWidth, 0.2f, len), new(0, -0.1f, 0));
        // Gives seams at -50, -30, -10, 10 and 30. The far end is left out because the next
        // segment draws its own seam there. Guide dashes and light bars fall midway between seams.
        for (float dz = -len / 2; dz < len / 2; dz += 20)
        {
            StreetKit.Solid(piece, Mesh.Box, TileSeam, new(2 * CourseBuilder.RoadHalfWidth, 0.02f, 0.16f), new(0, 0.01f, dz));
            StreetKit.Solid(piece, Mesh.Box, GuideCyan, new(0.3f, 0.03f, 5f), new(0, 0.015f, dz + 10));
            StreetKit.Solid(piece, Mesh.Box, LightBar, new(2 * WallX, 0.3f, 0.8f), new(0, CeilingHeight - 0.2f, dz + 10));
        }
        // The underside lies exactly at CeilingHeight, and the extra 2 of width carries the slab
        // over the full thickness of the walls.
        StreetKit.Solid(piece, Mesh.Box, Ceiling, new(2 * WallX + 2, 0.6f, len), new(0, CeilingHeight + 0.3f, 0));
        for (int side = -1; side <= 1; side += 2)
        {
            StreetKit.Solid(piece, Mesh.Box, GuideCyan, new(0.25f, 0.03f, len), new(side * 9.4f, 0.015f, 0));
            // Fills the strip from x 10 to the wall: with WallX 15 it is 5 wide and centred at
            // 12.5. Because it is derived, it follows if WallX changes.
            StreetKit.Solid(piece, Mesh.Box, Grating, new(WallX - 10f, 0.12f, len), new(side * (10f + (WallX - 10f) / 2), 0.06f, 0));
            // WallX is the wall's centre line, so with a thickness of 0.6 the inner face is at
            // 14.7. The base, panels and door below are offset to stand slightly proud of that
            // face.
            StreetKit.Solid(piece, Mesh.Box, Wall, new(0.6f, CeilingHeight, len), new(side * WallX, CeilingHeight / 2, 0));
            StreetKit.Solid(piece, Mesh.Box, WallBase, new(0.7f, 1.2f, len), new(side * (WallX - 0.05f), 0.6f, 0));
            // The cylinder's length is given along y, so it needs the quarter turn about x to lie
            // along the hall. Without it the pipe would stand 100 high.
            StreetKit.Solid(piece, Mesh.Cylinder, Pipe, new(0.7f, len, 0.7f), new(side * (WallX - 0.6f), 10.5f, 0)).LocalRotation = MathUtil.Euler(90, 0, 0);
            StreetKit.Solid(piece, Mesh.Cylinder, PipeHot, new(0.45f, len, 0.45f), new(side * (WallX - 0.55f), 11.6f, 0)).LocalRotation = MathUtil.Euler(90, 0, 0);
            // Four panels, centred at -37.5, -12.5, 12.5 and 37.5. Each is 7 long, so the stretch
            // from 16 to 34 stays free for the door at 25, and likewise on the other side.
            for (float dz = -len / 2 + 12.5f; dz < len / 2; dz += 25)
                StreetKit.Solid(piece, Mesh.Box, PanelGlow, new(0.1f, 4.5f, 7f), new(side * (WallX - 0.32f), 5f, dz));
            // A sealed door halfway along each wall piece, its warning lamp above it.
            StreetKit.Solid(piece, Mesh.Box, Door, new(0.2f, 6f, 5f), new(side * (WallX - 0.35f), 3f, side * 25));
            // Uses the door's x and z but is deeper, and starts at 6.35, above the door's top at
            // 6. Multiplying z by side puts the two doors at opposite quarters of the segment, not
            // facing each other.
            StreetKit.Solid(piece, Mesh.Box, DoorLamp, new(0.25f, 0.5f, 1.2f), new(side * (WallX - 0.35f), 6.6f, side * 25));
        }
    }

    /// <summary>Two specimen tanks of glowing liquid against the wall.</summary>
    public static void Tanks(Scene scene, GameObject root, Vector3 at)
    {
        var go = Piece(scene, root, "specimen-tanks", at);
        for (int i = -1; i <= 1; i += 2)
        {
            // The parts stack without gaps: base to 0.6, liquid to 5.6, cap to 6.2. Centres 4.4
            // apart leave 1.8 between the two bases.
            StreetKit.Solid(go, Mesh.Box, TankCap, new(2.6f, 0.6f, 2.6f), new(0, 0.3f, i * 2.2f));
            StreetKit.Solid(go, Mesh.Cylinder, TankGlass, new(2.2f, 5f, 2.2f), new(0, 3.1f, i * 2.2f));
            StreetKit.Solid(go, Mesh.Box, TankCap, new(2.6f, 0.6f, 2.6f), new(0, 5.9f, i * 2.2f));
        }
    }

    /// <summary>A row of three server racks with blinking lights.</summary>
    public static void Racks(Scene scene, GameObject root, Vector3 at)
    {
        var go = Piece(scene, root, "server-racks", at);
        // One box stands for all three racks. Only the three light strips, 2.5 apart, divide it.
        StreetKit.Solid(go, Mesh.Box, Rack, new(1.8f, 6f, 7.5f), new(0, 3f, 0));
        // Turns the strips towards the middle of the hall: at x 13.3 the result is -0.92, just
        // outside the box's face at -0.9. The position needs a nonzero x, since 0 would put the
        // strips inside the box.
        float face = -MathF.Sign(at.X) * 0.92f;
        for (int i = -1; i <= 1; i++)
            StreetKit.Solid(go, Mesh.Box, RackLeds, new(0.05f, 3.6f, 0.3f), new(face, 3.4f, i * 2.5f));
    }

    private static GameObject Piece(Scene scene, GameObject root, string name, Vector3 at)
    {
        var go = scene.Create(name, root);
        go.LocalPosition = at;
        return go;
    }
}
