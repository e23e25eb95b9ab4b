using System.Numerics;

namespace Streetdash.Desktop;

/// <summary>The six planes of a view volume, for culling spheres and boxes before they reach the GPU.</summary>
internal struct Frustum
{
    private Plane left, right, bottom, top, near, far;

    /// <summary>The planes of a view-projection matrix in row-vector convention, facing inwards.</summary>
    public static Frustum From(Matrix4x4 m)
    {
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = Make(c3 + c0),
            right = Make(c3 - c0),
            bottom = Make(c3 + c1),
            top = Make(c3 - c1),
            near = Make(c3 + c2),
            far = Make(c3 - c2),
        };
    }

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    public readonly bool Sphere(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius) &&
        Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public readonly bool Box(Vector3 min, Vector3 max) =>
        Corner(left, min, max) && Corner(right, min, max) && Corner(bottom, min, max) &&
        Corner(top, min, max) && Corner(near, min, max) && Corner(far, min, max);

    private static bool Inside(Plane p, Vector3 c, float r) => Vector3.Dot(p.Normal, c) + p.D >= -r;

    private static bool Corner(Plane p, Vector3 min, Vector3 max)
    {
        // The corner farthest along the plane normal decides.
        var v = new Vector3(p.Normal.X >= 0 ? max.X : min.X, p.Normal.Y >= 0 ? max.Y : min.Y, p.Normal.Z >= 0 ? max.Z : min.Z);
        return Vector3.Dot(p.Normal, v) + p.D >= 0;
    }
}
