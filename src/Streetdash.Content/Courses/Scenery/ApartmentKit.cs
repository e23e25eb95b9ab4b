/*
 * Builds the ground and roadside of an estate street from scaled primitive meshes, parented under
 * the root object the caller passes in. Road lays 100-unit strips along z, while Blocks walks its
 * range in steps of 50 and uses the private builders to place a building, a tree and one forecourt
 * prop per side. The two calls share only the fixed materials and hard-coded x offsets, so they
 * need the same range to line up. Each builder makes one named object and hangs its parts on it in
 * local coordinates. A side of -1 or 1 mirrors a piece, and -side points toward the road.
 */
using System.Numerics;
using Streetdash.Content.Props;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.Scenery;

/// <summary>
/// The housing estate of "_STAGE/_1-3": an estate road between tall apartment blocks with banded windows and
/// balconies, paved forecourts with parked cars, bike shelters, bin stores and small trees, under a warm late
/// afternoon sky. Every renderer here is static scenery.
/// </summary>
public static class ApartmentKit
{
    private const float Piece = 100f;
    /// <summary>
    /// Block plus gap gives the 50-unit step in Blocks, and half of that step is the offset between
    /// the two sides of the road.
    /// </summary>
    private const float BlockLength = 40f;
    private const float BlockGap = 10f;

    /// <summary>
    /// Covers materials that need only a name and a colour. An object initializer can only follow a
    /// constructor call, so the ones that set Emission use new directly.
    /// </summary>
    private static Material M(string name, string hex) => new(name, Color.FromHex(hex));

    private static readonly Material Asphalt = M("estate-asphalt", "#55585F");
    private static readonly Material LineWhite = M("estate-line", "#EDEDE6");
    private static readonly Material Kerb = M("estate-kerb", "#A9A9A4");
    private static readonly Material Paving = M("estate-paving", "#C9C4B8");
    private static readonly Material PavingDark = M("estate-paving-dark", "#B3AD9F");
    private static readonly Material Verge = M("estate-verge", "#86B860");
    /// <summary>
    /// Each side moves two entries per step, and with five walls that reaches every colour: 0, 2,
    /// 4, 1, 3. An even count would leave each side with only half of them.
    /// </summary>
    private static readonly Material[] Walls =
    {
        M("block-cream", "#EADCC0"), M("block-terracotta", "#D98E6A"), M("block-grey", "#C7CBD1"),
        M("block-sage", "#B8CDB0"), M("block-sand", "#E3C58F"),
    };
    private static readonly Material WindowBand = new("block-windows", Color.FromHex("#8FC3E6")) { Emission = 0.3f };
    private static readonly Material WindowLit = new("block-windows-lit", Color.FromHex("#FFD98A")) { Emission = 0.6f };
    private static readonly Material Balcony = M("block-balcony", "#F2F0EA");
    private static readonly Material Rail = M("block-rail", "#5C6370");
    private static readonly Material Roof = M("block-roof", "#6E7076");
    private static readonly Material Canopy = M("block-canopy", "#3F6E8C");
    private static readonly Material Door = new("block-door", Color.FromHex("#E8F1F6")) { Emission = 0.35f };
    private static readonly Material Leaf = M("estate-leaf", "#4F9A4E");
    private static readonly Material Trunk = M("estate-trunk", "#7C5639");
    private static readonly Material Shelter = M("estate-shelter", "#2F6D5A");
    private static readonly Material Bike = M("estate-bike", "#C23B3B");
    private static readonly Material BinStore = M("estate-bin-store", "#7E6A56");
    private static readonly Material ParkingLine = M("estate-parking-line", "#E6E3D8");

    /// <summary>Warm late-afternoon light over the estate.</summary>
    public static readonly SkyAndFog Sky = SkyAndFog.FromHex("#5C8FCF", "#F4D7B4", "#F1D9BE") with
    {
        LightColor = new Color(1f, 0.9f, 0.76f),
        AmbientColor = new Color(0.46f, 0.44f, 0.5f),
        LightDirection = Vector3.Normalize(new Vector3(-0.7f, -0.75f, 0.45f)),
    };

    /// <summary>The solid ground and the estate road from <paramref name="fromZ"/> to <paramref name="toZ"/>.</summary>
    public static void Road(Scene scene, GameObject root, float fromZ, float toZ)
    {
        CourseBuilder.Floor(scene, root, fromZ, toZ);
        // Strips are laid whole, so the last may run past toZ: a range of 0 to 250 gives three
        // strips ending at 300. An empty range gives none.
        for (float z = fromZ; z < toZ; z += Piece)
        {
            var piece = scene.Create("estate-road", root);
            // The origin is the middle of the strip, so parts that run its full length need no z
            // offset.
            piece.LocalPosition = new Vector3(0, 0, z + Piece / 2);
            // Half the thickness is taken off the height, which puts the road surface at exactly y
            // = 0.
            StreetKit.Solid(piece, Mesh.Box, Asphalt, new(20, 0.2f, Piece), new(0, -0.1f, 0));
            // Dashes fall at -45, -25, -5, 15 and 35. The spacing of 20 divides the strip length,
            // so the rhythm carries on across the joint to the next strip.
            for (float dz = -Piece / 2 + 5; dz < Piece / 2; dz += 20)
                StreetKit.Solid(piece, Mesh.Box, LineWhite, new(0.25f, 0.02f, 5f), new(0, 0.01f, dz));
            for (int side = -1; side <= 1; side += 2)
            {
                // The bands meet edge to edge: kerb 10 to 10.5, paving to 15, verge to 17.4, dark
                // paving to 47.4. Widening one means moving those outside it.
                StreetKit.Solid(piece, Mesh.Box, Kerb, new(0.5f, 0.3f, Piece), new(side * 10.25f, 0.15f, 0));
                StreetKit.Solid(piece, Mesh.Box, Paving, new(4.5f, 0.26f, Piece), new(side * 12.75f, 0.13f, 0));
                StreetKit.Solid(piece, Mesh.Box, Verge, new(2.4f, 0.28f, Piece), new(side * 16.2f, 0.14f, 0));
                StreetKit.Solid(piece, Mesh.Box, PavingDark, new(30, 0.24f, Piece), new(side * 32.4f, 0.12f, 0));
            }
        }
    }

    /// <summary>
    /// Apartment blocks along both sides with their forecourts: parked cars, trees, bike shelters and bin stores,
    /// varied by a fixed seed.
    /// </summary>
    public static void Blocks(Scene scene, GameObject root, float fromZ, float toZ, int seed)
    {
        // All variety comes from this one sequence, so adding, removing or reordering a draw below
        // changes everything placed after it for the same seed.
        var r = new Random(seed);
        int n = 0;
        for (float z = fromZ; z < toZ; z += BlockLength + BlockGap, n++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                // The right side is shifted by 25 so that blocks don't face each other squarely.
                // Its last block can therefore pass toZ: for 0 to 100 it spans 75 to 115.
                float zz = side > 0 ? z + (BlockLength + BlockGap) / 2 : z;
                int floors = 5 + r.Next(5);
                // At n = 0 the left wall is 0 and the right is 1, at n = 1 they are 2 and 3, so
                // neighbours on a side differ. One block in four, on average, gets lit windows.
                Block(scene, root, new Vector3(side * 34, 0, zz + BlockLength / 2), side, floors, Walls[(n * 2 + (side > 0 ? 1 : 0)) % Walls.Length], r.Next(4) == 0);
                // The tree stands on the verge's centre line, level with the middle of the gap
                // after this block.
                Tree(scene, root, new Vector3(side * 16.2f, 0, zz + BlockLength + BlockGap / 2), 0.9f + (float)r.NextDouble() * 0.3f);
                switch (r.Next(3))
                {
                    case 0: BikeShelter(scene, root, new Vector3(side * 21, 0, zz + 10), side); break;
                    case 1: BinShed(scene, root, new Vector3(side * 21, 0, zz + 24), side); break;
                    default: ParkingRow(scene, root, side, zz + 8, n + side); break;
                }
            }
        }
    }

    /// <summary>One apartment block whose front faces the road from <paramref name="side"/>.</summary>
    private static void Block(Scene scene, GameObject root, Vector3 at, int side, int floors, Material wall, bool lit)
    {
        var block = scene.Create("apartment-block", root);
        block.LocalPosition = at;
        const float storey = 3f, depth = 14f;
        // Five to nine floors come in from Blocks, so the height runs from 16 to 28, including one
        // unit of wall above the top storey.
        float h = floors * storey + 1;
        // Local x of the face toward the road: -7 on the right side, 7 on the left. Subtracting
        // side times a distance from it moves a part outward.
        float front = -side * depth / 2;
        StreetKit.Solid(block, Mesh.Box, wall, new(depth, h, BlockLength), new(0, h / 2, 0));
        StreetKit.Solid(block, Mesh.Box, Roof, new(depth + 0.4f, 0.6f, BlockLength + 0.4f), new(0, h + 0.3f, 0));
        // A rooftop box set back from the road, with its base sunk into the roof slab so no gap
        // shows.
        StreetKit.Solid(block, Mesh.Box, Roof, new(4, 2.2f, 5), new(side * 2, h + 1.4f, -6));
        // Starts at 1 because the ground floor carries the door and canopy instead of a window
        // band.
        for (int f = 1; f < floors; f++)
        {
            float y = f * storey + 1.4f;
            // A lit block glows on floors 1, 4 and 7 only. The small outward shift keeps the glass
            // proud of the wall instead of buried in it.
            StreetKit.Solid(block, Mesh.Box, lit && f % 3 == 1 ? WindowLit : WindowBand, new(0.12f, 1.3f, BlockLength - 3), new(front - side * 0.02f, y, 0));
            // Balcony slabs stand out of the front under every band of windows.
            StreetKit.Solid(block, Mesh.Box, Balcony, new(1.6f, 0.25f, BlockLength - 6), new(front - side * 0.8f, y - 1.0f, 0));
        }
        StreetKit.Solid(block, Mesh.Box, Canopy, new(3, 0.3f, 6), new(front - side * 1.5f, 3.2f, 0));
        StreetKit.Solid(block, Mesh.Box, Door, new(0.12f, 2.6f, 3.2f), new(front - side * 0.03f, 1.3f, 0));
    }

    /// <summary>Three marked bays nosed toward the road, not all of them taken.</summary>
    private static void ParkingRow(Scene scene, GameObject root, int side, float z, int variant)
    {
        var row = scene.Create("parking", root);
        // 0.24 is the top of the dark paving laid by Road, so the row rests on it. Both heights
        // must change together.
        row.LocalPosition = new Vector3(side * 23, 0.24f, z);
        for (int i = 0; i < 4; i++)
            StreetKit.Solid(row, Mesh.Box, ParkingLine, new(6, 0.02f, 0.15f), new(0, 0.01f, i * 4.5f));
        for (int i = 0; i < 3; i++)
        {
            // Alternate bays stay empty: variant 2 fills bays 0 and 2, variant 3 only the middle
            // one.
            if ((i + variant) % 2 == 1) continue;
            var car = scene.Create("car", row);
            car.LocalPosition = new Vector3(0, 0, i * 4.5f + 2.25f);
            car.LocalRotation = MathUtil.Euler(0, -side * 90, 0);
            CourseProps.Car(car, variant + i);
        }
    }

    private static void BikeShelter(Scene scene, GameObject root, Vector3 at, int side)
    {
        var s = scene.Create("bike-shelter", root);
        s.LocalPosition = at;
        StreetKit.Solid(s, Mesh.Box, Shelter, new(3.4f, 0.2f, 9), new(0, 2.6f, 0));
        // The back wall is on the side away from the road, which leaves the shelter open toward
        // it.
        StreetKit.Solid(s, Mesh.Box, Shelter, new(0.2f, 2.6f, 9), new(side * 1.6f, 1.3f, 0));
        for (int i = 0; i < 4; i++)
        {
            StreetKit.Solid(s, Mesh.Box, Bike, new(0.12f, 0.9f, 1.7f), new(0, 0.75f, -3 + i * 2));
            // The quarter turn about z lays the cylinder's axis along x, so the thin disc stands
            // upright like a wheel in line with the bike.
            StreetKit.Solid(s, Mesh.LowCylinder, Rail, new(0.7f, 0.1f, 0.7f), new(0, 0.36f, -3.6f + i * 2)).LocalRotation = MathUtil.Euler(0, 0, 90);
        }
    }

    private static void BinShed(Scene scene, GameObject root, Vector3 at, int side)
    {
        var s = scene.Create("bin-shed", root);
        s.LocalPosition = at;
        StreetKit.Solid(s, Mesh.Box, BinStore, new(3.6f, 2.4f, 7), new(0, 1.2f, 0));
        StreetKit.Solid(s, Mesh.Box, Roof, new(4, 0.25f, 7.4f), new(0, 2.5f, 0));
        // The panel stands just clear of the wall at 1.8, on the face toward the road.
        StreetKit.Solid(s, Mesh.Box, Rail, new(0.1f, 1.8f, 5.6f), new(-side * 1.82f, 1.0f, 0));
    }

    private static void Tree(Scene scene, GameObject root, Vector3 at, float size)
    {
        var tree = scene.Create("tree", root);
        tree.LocalPosition = at;
        // Size scales the offsets as well as the dimensions, so the trunk still starts at the
        // ground and the crown still overlaps its top.
        StreetKit.Solid(tree, Mesh.LowCylinder, Trunk, new Vector3(0.45f, 2.8f, 0.45f) * size, new Vector3(0, 1.4f, 0) * size);
        StreetKit.Solid(tree, Mesh.Sphere, Leaf, new Vector3(2.8f, 3.6f, 2.8f) * size, new Vector3(0, 4.0f, 0) * size);
    }
}
