using System.Numerics;
using Streetdash.Content.Props;
using Streetdash.Engine;
using M = Streetdash.Content.Courses.CourseMaterials;

namespace Streetdash.Content.Courses;

/// <summary>The low-poly models of the course props, drawn on an object whose origin sits on the road.</summary>
public static class CourseProps
{
    private static readonly Quaternion OnItsSide = MathUtil.Euler(0, 0, 90);

    /// <summary>A red soda can around the object's origin; its body is the object's first renderer.</summary>
    public static void SodaCan(GameObject can)
    {
        can.Add(new MeshRenderer(Mesh.Cylinder, M.CanRed, new(1.0f, 1.6f, 1.0f)));
        can.Add(new MeshRenderer(Mesh.Cylinder, M.CanSilver, new(0.88f, 0.12f, 0.88f), new(0, 0.86f, 0)));
        can.Add(new MeshRenderer(Mesh.Cylinder, M.CanSilver, new(0.88f, 0.12f, 0.88f), new(0, -0.86f, 0)));
        // The logo panels flash as the can turns, which shows the spin from afar.
        can.Add(new MeshRenderer(Mesh.Box, M.CanLogo, new(0.52f, 0.62f, 0.06f), new(0, 0.05f, 0.5f)));
        can.Add(new MeshRenderer(Mesh.Box, M.CanLogo, new(0.52f, 0.62f, 0.06f), new(0, 0.05f, -0.5f)));
    }

    /// <summary>A hatchback facing +z, 2 wide and 4.4 long.</summary>
    public static void Car(GameObject car, int variant)
    {
        var paint = M.CarPaints[variant % M.CarPaints.Length];
        StreetKit.Solid(car, Mesh.Box, paint, new(2.0f, 0.85f, 4.4f), new(0, 0.75f, 0));
        StreetKit.Solid(car, Mesh.Box, paint, new(1.8f, 0.7f, 2.4f), new(0, 1.5f, -0.3f));
        StreetKit.Solid(car, Mesh.Box, M.CarGlass, new(1.84f, 0.46f, 2.1f), new(0, 1.52f, -0.3f));
        StreetKit.Solid(car, Mesh.Box, M.CarGlass, new(1.6f, 0.5f, 0.08f), new(0, 1.5f, 0.92f));
        for (int i = 0; i < 4; i++)
        {
            var wheel = StreetKit.Solid(car, Mesh.LowCylinder, M.Tyre, new(0.76f, 0.34f, 0.76f), new(i % 2 == 0 ? -0.92f : 0.92f, 0.38f, i < 2 ? 1.4f : -1.4f));
            wheel.LocalRotation = OnItsSide;
        }
        StreetKit.Solid(car, Mesh.Box, M.HeadLight, new(1.6f, 0.2f, 0.06f), new(0, 0.9f, 2.21f));
        StreetKit.Solid(car, Mesh.Box, M.TailLight, new(1.6f, 0.2f, 0.06f), new(0, 0.95f, -2.21f));
    }

    /// <summary>A green wheelie bin.</summary>
    public static void Bin(GameObject bin)
    {
        StreetKit.Solid(bin, Mesh.Box, M.BinGreen, new(0.9f, 1.1f, 0.9f), new(0, 0.6f, 0));
        StreetKit.Solid(bin, Mesh.Box, M.BinLid, new(0.98f, 0.12f, 1.04f), new(0, 1.2f, -0.02f));
        StreetKit.Solid(bin, Mesh.Box, M.Tyre, new(0.95f, 0.22f, 0.22f), new(0, 0.11f, -0.38f));
    }

    /// <summary>A traffic cone with its white band.</summary>
    public static void Cone(GameObject cone)
    {
        StreetKit.Solid(cone, Mesh.Box, M.ConeOrange, new(0.8f, 0.08f, 0.8f), new(0, 0.04f, 0));
        StreetKit.Solid(cone, Mesh.Cone, M.ConeOrange, new(0.62f, 1.0f, 0.62f), new(0, 0.55f, 0));
        StreetKit.Solid(cone, Mesh.Cylinder, M.StripeWhite, new(0.4f, 0.14f, 0.4f), new(0, 0.62f, 0));
    }

    /// <summary>A road-works barrier across x, <paramref name="width"/> wide with its top at <paramref name="height"/>.</summary>
    public static void Barrier(GameObject barrier, float width, float height)
    {
        for (int leg = -1; leg <= 1; leg += 2)
            StreetKit.Solid(barrier, Mesh.Box, M.Steel, new(0.12f, height, 0.5f), new(leg * (width / 2 - 0.2f), height / 2, 0));
        // Red and white stripes along the board, one per unit of width.
        int stripes = Math.Max(1, (int)MathF.Round(width));
        float w = width / stripes;
        for (int i = 0; i < stripes; i++)
            StreetKit.Solid(barrier, Mesh.Box, i % 2 == 0 ? M.StripeRed : M.StripeWhite, new(w, 0.42f, 0.14f), new(-width / 2 + w * (i + 0.5f), height - 0.25f, 0));
        // Taller than a low board, the barrier is a fence panel down to the road: what kills is drawn solid, so no
        // gap under the board looks like a way through.
        if (height > LowBoard)
            StreetKit.Solid(barrier, Mesh.Box, M.FencePanel, new(width - 0.1f, height - 0.5f, 0.1f), new(0, (height - 0.5f) / 2, 0));
    }

    /// <summary>The tallest barrier that is a board on legs, the height a runner can see under and jump.</summary>
    public const float LowBoard = 1.6f;
}
