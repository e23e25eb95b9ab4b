using System.Numerics;
using System.Runtime.CompilerServices;

namespace Streetdash.Engine;

/// <summary>
/// A box in world space along its own three axes: the true shape of a turned collider. Overlaps are decided by
/// separating axes (the three face axes of each box and the nine edge crossings), and a pair in motion by the times
/// at which each axis stops separating them, so a box that passes through another within one frame still meets it.
/// </summary>
public readonly struct OrientedBox : IEquatable<OrientedBox>
{
    // A turn over the frame larger than this is followed in steps, each a straight sweep at one orientation.
    private const float StepAngle = 0.1f;
    private const int MaxSteps = 8;
    // Edge crossings shorter than this come from parallel edges: the face axes already decide them.
    private const float ParallelCross = 1e-8f;

    /// <summary>Makes the box of <paramref name="halfExtents"/> turned by <paramref name="rotation"/> (a unit quaternion) about its centre.</summary>
    public OrientedBox(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        Center = center;
        Rotation = rotation;
        HalfExtents = Vector3.Abs(halfExtents);
        if (rotation == Quaternion.Identity)
        {
            AxisX = Vector3.UnitX;
            AxisY = Vector3.UnitY;
            AxisZ = Vector3.UnitZ;
            Extent = HalfExtents;
            AxisAligned = true;
            return;
        }
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        AxisX = new Vector3(m.M11, m.M12, m.M13);
        AxisY = new Vector3(m.M21, m.M22, m.M23);
        AxisZ = new Vector3(m.M31, m.M32, m.M33);
        Extent = Vector3.Abs(AxisX) * HalfExtents.X + Vector3.Abs(AxisY) * HalfExtents.Y + Vector3.Abs(AxisZ) * HalfExtents.Z;
        // A quarter or half turn leaves the box along the world axes, so the cheap tests serve it.
        AxisAligned = IsWorldAxis(AxisX) && IsWorldAxis(AxisY) && IsWorldAxis(AxisZ);
    }

    /// <summary>An axis-aligned box.</summary>
    public OrientedBox(in Aabb box) : this(box.Center, Quaternion.Identity, box.Size * 0.5f) { }

    public Vector3 Center { get; }

    public Quaternion Rotation { get; }

    /// <summary>Half the box's size along its own axes.</summary>
    public Vector3 HalfExtents { get; }

    public Vector3 AxisX { get; }
    public Vector3 AxisY { get; }
    public Vector3 AxisZ { get; }

    /// <summary>True when the box lies along the world axes (no turn, or a quarter or half turn).</summary>
    public bool AxisAligned { get; }

    /// <summary>Half the size of the box's bounds along the world axes.</summary>
    public Vector3 Extent { get; }

    /// <summary>The smallest axis-aligned box that holds this one.</summary>
    public Aabb Bounds => Aabb.FromCenter(Center, Extent);

    /// <summary>True when the boxes share volume (touching faces do not count).</summary>
    public static bool Overlaps(in OrientedBox a, in OrientedBox b) => Meet(a, b, Vector3.Zero);

    /// <summary>
    /// True when the boxes share volume at any moment while the first goes from <paramref name="a0"/> to
    /// <paramref name="a1"/> and the second from <paramref name="b0"/> to <paramref name="b1"/>, both moving
    /// steadily over the same time.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool OverlapsWhileMoving(in OrientedBox a0, in OrientedBox a1, in OrientedBox b0, in OrientedBox b1)
    {
        if (a0.Rotation == a1.Rotation && b0.Rotation == b1.Rotation)
            return Meet(a0, b0, (b1.Center - b0.Center) - (a1.Center - a0.Center));
        int steps = Math.Max(StepsFor(a0.Rotation, a1.Rotation), StepsFor(b0.Rotation, b1.Rotation));
        for (int k = 0; k < steps; k++)
            if (Piece(a0, a1, b0, b1, k / (float)steps, (k + 1) / (float)steps)) return true;
        return false;
    }

    // One straight piece of a turning sweep: the centres go from their places at t0 to those at t1, each box held at
    // its orientation of t1.
    private static bool Piece(in OrientedBox a0, in OrientedBox a1, in OrientedBox b0, in OrientedBox b1, float t0, float t1)
    {
        var a = a1.At(a0, t1);
        var b = b1.At(b0, t1);
        var aFrom = Vector3.Lerp(a0.Center, a1.Center, t0);
        var bFrom = Vector3.Lerp(b0.Center, b1.Center, t0);
        return Meet(a.WithCenter(aFrom), b.WithCenter(bFrom), (b.Center - bFrom) - (a.Center - aFrom));
    }

    /// <summary>
    /// The share (0 to 1) of <paramref name="move"/> that <paramref name="moving"/> can go before it touches
    /// <paramref name="solid"/>, or -1 when the move meets it nowhere. A box already within <paramref name="skin"/>
    /// of touching counts as touching; one already deeper inside is not stopped (it may leave).
    /// </summary>
    internal static float SweepShare(in OrientedBox moving, Vector3 move, in OrientedBox solid, float skin)
    {
        var offset = solid.Center - moving.Center;
        float tIn = float.NegativeInfinity, tOut = float.PositiveInfinity;
        for (int i = 0; i < 15; i++)
        {
            var l = i switch
            {
                0 => moving.AxisX,
                1 => moving.AxisY,
                2 => moving.AxisZ,
                3 => solid.AxisX,
                4 => solid.AxisY,
                5 => solid.AxisZ,
                _ => Vector3.Cross(moving.Axis((i - 6) / 3), solid.Axis((i - 6) % 3)),
            };
            float len = l.Length();
            if (len < 1e-4f) continue;
            l /= len;
            float p = Vector3.Dot(offset, l), q = -Vector3.Dot(move, l);
            float r = moving.Radius(l) + solid.Radius(l);
            if (MathF.Abs(p) < r - skin)
            {
                // Overlapping along this axis from the start: it only bounds when the boxes part.
                if (q != 0) tOut = MathF.Min(tOut, ((q > 0 ? r : -r) - p) / q);
                continue;
            }
            // Apart (or touching) along this axis: they meet only if the gap closes.
            if (q == 0 || (p > 0) == (q > 0)) return -1;
            float speed = MathF.Abs(q);
            tIn = MathF.Max(tIn, (MathF.Abs(p) - r) / speed);
            tOut = MathF.Min(tOut, (MathF.Abs(p) + r) / speed);
        }
        if (float.IsNegativeInfinity(tIn) || tIn >= tOut || tIn >= 1 || tOut <= 0) return -1;
        return MathF.Max(0, tIn);
    }

    private Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    private OrientedBox At(in OrientedBox from, float t) =>
        t >= 1 ? this : new OrientedBox(Vector3.Lerp(from.Center, Center, t), Quaternion.Slerp(from.Rotation, Rotation, t), HalfExtents);

    private OrientedBox WithCenter(Vector3 center) => new(center, this);

    /// <summary>The same box moved by <paramref name="offset"/>.</summary>
    public OrientedBox Translated(Vector3 offset) => new(Center + offset, this);

    private OrientedBox(Vector3 center, in OrientedBox shape)
    {
        Center = center;
        Rotation = shape.Rotation;
        HalfExtents = shape.HalfExtents;
        AxisX = shape.AxisX;
        AxisY = shape.AxisY;
        AxisZ = shape.AxisZ;
        Extent = shape.Extent;
        AxisAligned = shape.AxisAligned;
    }

    private static int StepsFor(Quaternion from, Quaternion to)
    {
        if (from == to) return 1;
        float dot = MathF.Min(1, MathF.Abs(Quaternion.Dot(from, to)));
        float angle = 2 * MathF.Acos(dot);
        return Math.Clamp((int)MathF.Ceiling(angle / StepAngle), 1, MaxSteps);
    }

    /// <summary>
    /// Decides whether <paramref name="b"/>, moving by <paramref name="relative"/> against a still <paramref name="a"/>
    /// over a time of 0 to 1, shares volume with it at some moment.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static bool Meet(in OrientedBox a, in OrientedBox b, Vector3 relative)
    {
        var offset = b.Center - a.Center;
        float tIn = 0, tOut = 1;
        if (a.AxisAligned && b.AxisAligned)
        {
            var r = a.Extent + b.Extent;
            return Axis(offset.X, relative.X, r.X, ref tIn, ref tOut)
                && Axis(offset.Y, relative.Y, r.Y, ref tIn, ref tOut)
                && Axis(offset.Z, relative.Z, r.Z, ref tIn, ref tOut);
        }
        if (!Face(a, b, a.AxisX, offset, relative, ref tIn, ref tOut)) return false;
        if (!Face(a, b, a.AxisY, offset, relative, ref tIn, ref tOut)) return false;
        if (!Face(a, b, a.AxisZ, offset, relative, ref tIn, ref tOut)) return false;
        if (!Face(a, b, b.AxisX, offset, relative, ref tIn, ref tOut)) return false;
        if (!Face(a, b, b.AxisY, offset, relative, ref tIn, ref tOut)) return false;
        if (!Face(a, b, b.AxisZ, offset, relative, ref tIn, ref tOut)) return false;
        if (!Edges(a, b, a.AxisX, offset, relative, ref tIn, ref tOut)) return false;
        if (!Edges(a, b, a.AxisY, offset, relative, ref tIn, ref tOut)) return false;
        return Edges(a, b, a.AxisZ, offset, relative, ref tIn, ref tOut);
    }

    private static bool Edges(in OrientedBox a, in OrientedBox b, Vector3 edge, Vector3 offset, Vector3 relative, ref float tIn, ref float tOut)
    {
        var l = Vector3.Cross(edge, b.AxisX);
        if (l.LengthSquared() > ParallelCross && !Face(a, b, l, offset, relative, ref tIn, ref tOut)) return false;
        l = Vector3.Cross(edge, b.AxisY);
        if (l.LengthSquared() > ParallelCross && !Face(a, b, l, offset, relative, ref tIn, ref tOut)) return false;
        l = Vector3.Cross(edge, b.AxisZ);
        return l.LengthSquared() <= ParallelCross || Face(a, b, l, offset, relative, ref tIn, ref tOut);
    }

    private static bool Face(in OrientedBox a, in OrientedBox b, Vector3 l, Vector3 offset, Vector3 relative, ref float tIn, ref float tOut)
    {
        float r = a.Radius(l) + b.Radius(l);
        return Axis(Vector3.Dot(offset, l), Vector3.Dot(relative, l), r, ref tIn, ref tOut);
    }

    // The centres' gap along one axis goes from p to p + q over the time; the boxes overlap on it while |gap| < r.
    private static bool Axis(float p, float q, float r, ref float tIn, ref float tOut)
    {
        if (q == 0) return MathF.Abs(p) < r;
        float t1 = (-r - p) / q, t2 = (r - p) / q;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tIn) tIn = t1;
        if (t2 < tOut) tOut = t2;
        return tIn < tOut;
    }

    private float Radius(Vector3 l) =>
        HalfExtents.X * MathF.Abs(Vector3.Dot(AxisX, l)) +
        HalfExtents.Y * MathF.Abs(Vector3.Dot(AxisY, l)) +
        HalfExtents.Z * MathF.Abs(Vector3.Dot(AxisZ, l));

    private static bool IsWorldAxis(Vector3 v)
    {
        const float e = 1e-6f;
        var a = Vector3.Abs(v);
        return (a.X > 1 - e && a.Y < e && a.Z < e) || (a.Y > 1 - e && a.X < e && a.Z < e) || (a.Z > 1 - e && a.X < e && a.Y < e);
    }

    public bool Equals(OrientedBox other) =>
        Center == other.Center && Rotation == other.Rotation && HalfExtents == other.HalfExtents;

    public override bool Equals(object? obj) => obj is OrientedBox o && Equals(o);

    public override int GetHashCode() => HashCode.Combine(Center, Rotation, HalfExtents);

    public static bool operator ==(in OrientedBox a, in OrientedBox b) => a.Equals(b);

    public static bool operator !=(in OrientedBox a, in OrientedBox b) => !a.Equals(b);
}
