using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Builds the unit solids of <see cref="MeshShape"/> as flat-shaded indexed meshes. Every solid is convex, so each
/// triangle is turned to face away from a point inside it: no shape can come out inside-out. Corners that share a
/// position and a face direction share a vertex.
/// </summary>
internal sealed class UnitMeshBuilder
{
    private readonly List<Vector3> positions = new(256);
    private readonly List<Vector3> normals = new(256);
    private readonly List<ushort> indices = new(512);
    private readonly Dictionary<(Vector3, Vector3), ushort> shared = new();
    private Vector3 inside;
    private bool fixedUp;

    private UnitMeshBuilder() { }

    /// <summary>The unit solid; <paramref name="sides"/> counts the faces around round shapes (at least 3).</summary>
    public static MeshGeometry Build(MeshShape shape, int sides)
    {
        sides = Math.Max(3, sides);
        var b = new UnitMeshBuilder();
        switch (shape)
        {
            case MeshShape.Box: b.Box(); break;
            case MeshShape.Cylinder: b.Cylinder(sides); break;
            case MeshShape.Sphere: b.Sphere(sides); break;
            case MeshShape.Cone: b.Cone(sides); break;
            case MeshShape.Wedge: b.Wedge(); break;
            case MeshShape.Plane: b.Plane(); break;
            default: throw new ArgumentOutOfRangeException(nameof(shape), shape, "unknown mesh shape");
        }
        return new MeshGeometry([.. b.positions], [.. b.normals], [.. b.indices]);
    }

    private void Box()
    {
        var c = new Vector3[8];
        for (int i = 0; i < 8; i++) c[i] = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
        Quad(c[0], c[1], c[3], c[2]); // z-
        Quad(c[4], c[5], c[7], c[6]); // z+
        Quad(c[0], c[2], c[6], c[4]); // x-
        Quad(c[1], c[3], c[7], c[5]); // x+
        Quad(c[0], c[1], c[5], c[4]); // y-
        Quad(c[2], c[3], c[7], c[6]); // y+
    }

    private void Cylinder(int sides)
    {
        var top = new Vector3(0, 0.5f, 0);
        var bottom = new Vector3(0, -0.5f, 0);
        for (int i = 0; i < sides; i++)
        {
            var a = Around(i, sides, 0.5f);
            var b = Around(i + 1, sides, 0.5f);
            Quad(a + bottom, b + bottom, b + top, a + top);
            Triangle(top, a + top, b + top);
            Triangle(bottom, a + bottom, b + bottom);
        }
    }

    private void Cone(int sides)
    {
        var apex = new Vector3(0, 0.5f, 0);
        var bottom = new Vector3(0, -0.5f, 0);
        for (int i = 0; i < sides; i++)
        {
            var a = Around(i, sides, 0.5f) + bottom;
            var b = Around(i + 1, sides, 0.5f) + bottom;
            Triangle(apex, a, b);
            Triangle(bottom, a, b);
        }
    }

    private void Sphere(int sides)
    {
        // Half as many bands from pole to pole as faces around keeps the faces close to square.
        int bands = Math.Max(2, sides / 2);
        for (int j = 0; j < bands; j++)
        {
            float t0 = MathF.PI * j / bands, t1 = MathF.PI * (j + 1) / bands;
            for (int i = 0; i < sides; i++)
            {
                var a0 = OnSphere(t0, i, sides);
                var b0 = OnSphere(t0, i + 1, sides);
                var a1 = OnSphere(t1, i, sides);
                var b1 = OnSphere(t1, i + 1, sides);
                if (j == 0) Triangle(a0, a1, b1);
                else if (j == bands - 1) Triangle(a0, b0, a1);
                else Quad(a0, b0, b1, a1);
            }
        }
    }

    private void Wedge()
    {
        // Cross-section in y-z: a right triangle, low edge at z -0.5, full height at z +0.5.
        inside = new Vector3(0, -0.25f, 0.25f);
        var lowL = new Vector3(-0.5f, -0.5f, -0.5f);
        var lowR = new Vector3(0.5f, -0.5f, -0.5f);
        var backL = new Vector3(-0.5f, -0.5f, 0.5f);
        var backR = new Vector3(0.5f, -0.5f, 0.5f);
        var topL = new Vector3(-0.5f, 0.5f, 0.5f);
        var topR = new Vector3(0.5f, 0.5f, 0.5f);
        Quad(lowL, lowR, backR, backL);  // bottom
        Quad(lowL, lowR, topR, topL);    // ramp
        Quad(backL, backR, topR, topL);  // back wall
        Triangle(lowL, backL, topL);
        Triangle(lowR, backR, topR);
    }

    private void Plane()
    {
        fixedUp = true;
        Quad(new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f));
    }

    private static Vector3 Around(int i, int sides, float radius)
    {
        float a = MathF.Tau * i / sides;
        return new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
    }

    private static Vector3 OnSphere(float polar, int i, int sides)
    {
        float a = MathF.Tau * i / sides;
        float ring = MathF.Sin(polar) * 0.5f;
        return new Vector3(MathF.Cos(a) * ring, MathF.Cos(polar) * 0.5f, MathF.Sin(a) * ring);
    }

    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    private void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return;
        n = Vector3.Normalize(n);
        var outward = fixedUp ? Vector3.UnitY : (a + b + c) / 3f - inside;
        if (Vector3.Dot(n, outward) < 0)
        {
            (b, c) = (c, b);
            n = -n;
        }
        // Stored clockwise for the mirrored view (see MeshGeometry).
        indices.Add(Corner(a, n));
        indices.Add(Corner(c, n));
        indices.Add(Corner(b, n));
    }

    private ushort Corner(Vector3 p, Vector3 n)
    {
        // The two triangles of one face get normals that differ in the last bits: round before comparing, and keep
        // the first normal seen.
        var key = (Round(p), Round(n));
        if (shared.TryGetValue(key, out var i)) return i;
        i = (ushort)positions.Count;
        positions.Add(p);
        normals.Add(n);
        shared.Add(key, i);
        return i;
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
