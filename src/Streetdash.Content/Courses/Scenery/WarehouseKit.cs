/*
 * Builds warehouse scenery out of boxes and one cylinder, placing every piece by arithmetic on z
 * along the road and on a side of -1 or 1 across it. Ground is the entry point that covers a whole
 * stretch: it lays the floor, tiles the road in segments, then walks both rows of buildings and
 * fills the gap after each one. Warehouse, ContainerStack and FloodMast can also be called alone,
 * each hanging a new object under the given root. The static materials are shared by everything
 * built.
 */
using System.Numerics;
using Streetdash.Content.Props;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.Scenery;

/// <summary>
/// A warehouse district: a concrete service road with yellow edge lines between rows of warehouses with roller
/// doors and loading docks, and in the gaps stacked shipping containers and floodlight masts. All static.
/// </summary>
public static class WarehouseKit
{
    private static Material M(string name, string hex) => new(name, Color.FromHex(hex));

    public static readonly Material Concrete = M("yard-concrete", "#80848A");
    public static readonly Material Joint = M("yard-joint", "#5C6066");
    public static readonly Material EdgeYellow = M("yard-edge", "#E8BE2E");
    public static readonly Material Kerb = M("yard-kerb", "#A7AAAF");
    public static readonly Material Walkway = M("yard-walkway", "#9A9C9E");
    public static readonly Material Yard = M("yard-asphalt", "#4B4E55");
    public static readonly Material[] Cladding = { M("cladding-grey", "#B7BCC2"), M("cladding-green", "#7FA38E"), M("cladding-sand", "#CDBB98"), M("cladding-blue", "#7E98B5") };
    public static readonly Material Roof = M("warehouse-roof", "#4E5560");
    public static readonly Material DoorSteel = M("roller-door", "#D3D6DA");
    public static readonly Material DoorFrame = M("door-frame", "#3A3F47");
    public static readonly Material Dock = M("loading-dock", "#6A6E75");
    public static readonly Material[] Signs =
    {
        new("unit-sign-orange", Color.FromHex("#F28C28")) { Emission = 0.3f },
        new("unit-sign-blue", Color.FromHex("#2F80ED")) { Emission = 0.3f },
        new("unit-sign-red", Color.FromHex("#D64545")) { Emission = 0.3f },
    };
    public static readonly Material[] ContainerPaints = { M("box-red", "#B8432F"), M("box-blue", "#2F5E9E"), M("box-green", "#3E7D52"), M("box-orange", "#D9822B"), M("box-grey", "#8B9199") };
    public static readonly Material Mast = M("flood-mast", "#596170");
    public static readonly Material Flood = new("floodlight", Color.FromHex("#FFF4D6")) { Emission = 0.9f };

    private const float SegmentLength = 100f;
    /// <summary>
    /// Besides the building's length, this sets the row step, the stagger between the two sides and
    /// the gap positions in Ground.
    /// </summary>
    private const float UnitLength = 46f;

    /// <summary>The solid ground, the service road and both rows of warehouses from <paramref name="fromZ"/> to <paramref name="toZ"/>.</summary>
    public static void Ground(Scene scene, GameObject root, float fromZ, float toZ)
    {
        CourseBuilder.Floor(scene, root, fromZ, toZ);
        // Segments are laid whole, so when the stretch is not a multiple of 100 the last one runs
        // past toZ.
        for (float z = fromZ; z < toZ; z += SegmentLength) Segment(scene, root, z);
        // The fixed seed gives the same stacks on each build for the same range. Draws happen only
        // for container gaps, so changing the mast rule below also changes later stacks.
        var r = new Random(32);
        int n = 0;
        for (float z = fromZ; z < toZ; z += UnitLength + 12, n++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                // The left row sits half a building further on, so gaps do not face each other
                // across the road.
                float dz = side > 0 ? 0 : UnitLength / 2;
                Warehouse(scene, root, new Vector3(side * 27, 0, z + dz), side, n + (side > 0 ? 1 : 3));
                // Middle of the 12-unit gap: a building centred at z ends at z + 23, the next
                // starts at z + 35, and this gives z + 29.
                float gap = z + dz + UnitLength / 2 + 6;
                // Each side gets a mast in every third gap: the left at n = 1, 4, 7, the right at
                // n = 2, 5, 8.
                if ((n + side) % 3 == 0) FloodMast(scene, root, new Vector3(side * 17, 0, gap));
                else ContainerStack(scene, root, new Vector3(side * 24, 0, gap), r.Next(1, 4), r.Next(ContainerPaints.Length));
            }
        }
    }

    private static void Segment(Scene scene, GameObject root, float z0)
    {
        var piece = scene.Create("service-road", root);
        piece.LocalPosition = new Vector3(0, 0, z0 + SegmentLength / 2);
        const float len = SegmentLength;
        StreetKit.Solid(piece, Mesh.Box, Concrete, new(2 * CourseBuilder.RoadHalfWidth, 0.2f, len), new(0, -0.1f, 0));
        // Four joints, at -50, -25, 0 and 25; the one at 50 is left to the next segment, which
        // starts with it.
        for (float dz = -len / 2; dz < len / 2; dz += 25)
            StreetKit.Solid(piece, Mesh.Box, Joint, new(2 * CourseBuilder.RoadHalfWidth, 0.02f, 0.18f), new(0, 0.01f, dz));
        StreetKit.Solid(piece, Mesh.Box, Joint, new(0.14f, 0.02f, len), new(0, 0.01f, 0));
        for (int side = -1; side <= 1; side += 2)
        {
            StreetKit.Solid(piece, Mesh.Box, EdgeYellow, new(0.3f, 0.02f, len), new(side * 9.3f, 0.01f, 0));
            StreetKit.Solid(piece, Mesh.Box, Kerb, new(0.5f, 0.25f, len), new(side * 10.25f, 0.12f, 0));
            StreetKit.Solid(piece, Mesh.Box, Walkway, new(4f, 0.2f, len), new(side * 12.5f, 0.1f, 0));
            // The strips meet edge to edge: kerb from x 10 to 10.5, walkway to 14.5, yard to 44.5.
            StreetKit.Solid(piece, Mesh.Box, Yard, new(30f, 0.16f, len), new(side * 29.5f, 0.02f, 0));
        }
    }

    /// <summary>A warehouse whose front with three roller doors and a loading dock faces the road.</summary>
    public static void Warehouse(Scene scene, GameObject root, Vector3 at, int side, int variant)
    {
        // The variant must not be negative, since a negative remainder would index outside the
        // arrays. Variant 5 gives a height of 13, the second cladding and the third sign.
        var go = Piece(scene, root, "warehouse", at);
        float h = 10 + variant % 3 * 1.5f;
        // Local x of the wall facing the road; subtracting side times a distance from it moves a
        // part further towards the road.
        float front = -side * 8;
        StreetKit.Solid(go, Mesh.Box, Cladding[variant % Cladding.Length], new(16, h, UnitLength), new(0, h / 2, 0));
        StreetKit.Solid(go, Mesh.Box, Roof, new(16.6f, 0.8f, UnitLength + 0.6f), new(0, h + 0.4f, 0));
        StreetKit.Solid(go, Mesh.Box, Dock, new(2.4f, 1.2f, UnitLength * 0.8f), new(front - side * 1.2f, 0.6f, 0));
        for (int i = -1; i <= 1; i++)
        {
            float dz = i * 13;
            StreetKit.Solid(go, Mesh.Box, DoorFrame, new(0.2f, 6.2f, 7.4f), new(front - side * 0.05f, 4.2f, dz));
            // Stands 0.07 further out than the frame, so the door is not hidden inside it.
            StreetKit.Solid(go, Mesh.Box, DoorSteel, new(0.24f, 5.4f, 6.4f), new(front - side * 0.1f, 4f, dz));
        }
        // Hung from the roof line: on the lowest building its bottom edge is at 7.6, just clear of
        // the door frame's top at 7.3, which it overlaps along z.
        StreetKit.Solid(go, Mesh.Box, Signs[variant % Signs.Length], new(0.3f, 1.6f, 5f), new(front - side * 0.15f, h - 1.6f, -UnitLength / 2 + 6));
    }

    /// <summary>Shipping containers stacked <paramref name="levels"/> high, lying along the road.</summary>
    public static void ContainerStack(Scene scene, GameObject root, Vector3 at, int levels, int paint)
    {
        var go = Piece(scene, root, "container-stack", at);
        for (int i = 0; i < levels; i++)
        {
            // Odd levels are pushed 0.6 across and 1.2 along, so the stack looks uneven.
            float shift = i % 2 == 0 ? 0 : 0.6f;
            // Paint steps on by one per level and wraps: starting at 4, three levels use 4, 0 and
            // 1. The 2.62 step leaves a 0.02 slit between boxes.
            StreetKit.Solid(go, Mesh.Box, ContainerPaints[(paint + i) % ContainerPaints.Length], new(2.6f, 2.6f, 10f), new(shift, 1.3f + i * 2.62f, shift * 2));
        }
    }

    /// <summary>A floodlight mast with a bar of four lamps facing the road.</summary>
    public static void FloodMast(Scene scene, GameObject root, Vector3 at)
    {
        var go = Piece(scene, root, "flood-mast", at);
        StreetKit.Solid(go, Mesh.LowCylinder, Mast, new(0.5f, 16f, 0.5f), new(0, 8f, 0));
        StreetKit.Solid(go, Mesh.Box, Mast, new(0.4f, 0.4f, 4f), new(0, 15.6f, 0));
        // The sign of at.X turns the lamps towards x 0, so the mast needs a position already off
        // the centre line; at exactly 0 they hang centred under the bar.
        StreetKit.Solid(go, Mesh.Box, Flood, new(0.5f, 0.7f, 3.6f), new(-MathF.Sign(at.X) * 0.4f, 15.1f, 0));
    }

    private static GameObject Piece(Scene scene, GameObject root, string name, Vector3 at)
    {
        var go = scene.Create(name, root);
        go.LocalPosition = at;
        return go;
    }
}
