using System.Numerics;
using Streetdash.Content.Materials;
using Streetdash.Content.Props;
using Streetdash.Engine;
using M = Streetdash.Content.Courses.CourseMaterials;

namespace Streetdash.Content.Courses;

/// <summary>
/// The static pieces of a residential street: road segments with markings, kerbs, pavements, hedges and gardens,
/// houses, lamp posts and trees on both sides, crossings and the goal dressing.
/// </summary>
public static class RoadKit
{
    /// <summary>Length of one road piece; the renderer culls piece by piece.</summary>
    public const float SegmentLength = 100f;

    private const float DashLength = 4f;
    private const float DashSpacing = 20f;
    private const float HouseSpacing = 32f;
    private const float LampSpacing = 64f;

    /// <summary>One road piece starting at <paramref name="z0"/>.</summary>
    public static void Segment(Scene scene, GameObject root, float z0)
    {
        var piece = scene.Create("road", root);
        piece.LocalPosition = new Vector3(0, 0, z0 + SegmentLength / 2);
        var len = SegmentLength;
        StreetKit.Solid(piece, Mesh.Box, Palette.Asphalt, new(2 * CourseBuilder.RoadHalfWidth, 0.2f, len), new(0, -0.1f, 0));
        // Double yellow centre line, dashed white lines between the lanes.
        StreetKit.Solid(piece, Mesh.Box, M.LaneYellow, new(0.16f, 0.02f, len), new(-0.22f, 0.01f, 0));
        StreetKit.Solid(piece, Mesh.Box, M.LaneYellow, new(0.16f, 0.02f, len), new(0.22f, 0.01f, 0));
        for (float dz = -len / 2 + DashSpacing / 2; dz < len / 2; dz += DashSpacing)
        {
            StreetKit.Solid(piece, Mesh.Box, Palette.LaneWhite, new(0.22f, 0.02f, DashLength), new(-5, 0.01f, dz));
            StreetKit.Solid(piece, Mesh.Box, Palette.LaneWhite, new(0.22f, 0.02f, DashLength), new(5, 0.01f, dz));
        }
        for (int side = -1; side <= 1; side += 2)
        {
            StreetKit.Solid(piece, Mesh.Box, Palette.LaneWhite, new(0.18f, 0.02f, len), new(side * 9.4f, 0.01f, 0));
            StreetKit.Solid(piece, Mesh.Box, Palette.Kerb, new(0.5f, 0.3f, len), new(side * 10.25f, 0.15f, 0));
            StreetKit.Solid(piece, Mesh.Box, Palette.Sidewalk, new(4.6f, 0.26f, len), new(side * 12.8f, 0.13f, 0));
            StreetKit.Solid(piece, Mesh.Box, M.Hedge, new(0.9f, 1.0f, len), new(side * 15.6f, 0.5f, 0));
            StreetKit.Solid(piece, Mesh.Box, Palette.Grass, new(26f, 0.2f, len), new(side * 29f, 0.0f, 0));
        }
    }

    /// <summary>Houses, lamp posts and trees along both pavements.</summary>
    public static void Roadsides(Scene scene, GameObject root, float fromZ, float toZ)
    {
        int variant = 0;
        for (float z = fromZ + HouseSpacing / 2; z < toZ; z += HouseSpacing)
        {
            // Staggered a little so the rows of front walls do not read as one block.
            float setBack = variant % 3 * 1.2f;
            StreetKit.House(scene, root, new Vector3(21 + setBack, 0, z), 90, variant);
            StreetKit.House(scene, root, new Vector3(-21 - setBack, 0, z + HouseSpacing / 2), -90, variant + 3);
            variant++;
        }
        int n = 0;
        for (float z = fromZ + 20; z < toZ; z += LampSpacing / 2, n++)
        {
            // Lamps and trees take turns along each pavement, the two sides out of step.
            float x = n % 2 == 0 ? 11.3f : -11.3f;
            if (n % 4 < 2) StreetKit.LampPost(scene, root, new Vector3(x, 0, z), x > 0 ? 0 : 180);
            else StreetKit.Tree(scene, root, new Vector3(x > 0 ? 13.6f : -13.6f, 0, z), 0.9f + n % 3 * 0.12f);
        }
    }

    /// <summary>White stripes across the road at <paramref name="z"/>.</summary>
    public static void ZebraCrossing(Scene scene, GameObject root, float z)
    {
        var crossing = scene.Create("crossing", root);
        crossing.LocalPosition = new Vector3(0, 0, z);
        for (float x = -8.5f; x <= 8.5f; x += 2f)
            StreetKit.Solid(crossing, Mesh.Box, Palette.LaneWhite, new(1.1f, 0.02f, 5f), new(x, 0.015f, 0));
    }

    /// <summary>A yellow line across the road between two flag posts.</summary>
    public static void PreGoalMarks(Scene scene, GameObject line)
    {
        StreetKit.Solid(line, Mesh.Box, M.PreGoalLine, new(2 * CourseBuilder.RoadHalfWidth, 0.03f, 1.2f), new(0, 0.02f, 0));
        for (int side = -1; side <= 1; side += 2)
        {
            StreetKit.Solid(line, Mesh.LowCylinder, M.Steel, new(0.2f, 6f, 0.2f), new(side * 11f, 3f, 0));
            StreetKit.Solid(line, Mesh.Box, M.PreGoalLine, new(1.8f, 1.1f, 0.08f), new(side * 10.1f, 5.4f, 0));
        }
    }

    /// <summary>The finish: a chequered band on the road and a chequered banner on two posts.</summary>
    public static void GoalArch(Scene scene, GameObject line)
    {
        const float square = 1.25f;
        int across = (int)(2 * CourseBuilder.RoadHalfWidth / square);
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < across; i++)
            {
                var m = (i + row) % 2 == 0 ? M.GoalBlack : M.GoalWhite;
                float x = -CourseBuilder.RoadHalfWidth + square * (i + 0.5f);
                StreetKit.Solid(line, Mesh.Box, m, new(square, 0.03f, square), new(x, 0.02f, (row - 0.5f) * square));
                StreetKit.Solid(line, Mesh.Box, m, new(square, square, 0.3f), new(x, 9.2f + row * square, 0));
            }
        for (int side = -1; side <= 1; side += 2)
            StreetKit.Solid(line, Mesh.Box, M.GoalPost, new(1.0f, 11.8f, 1.0f), new(side * (CourseBuilder.RoadHalfWidth + 0.7f), 5.9f, 0));
    }
}
