using System.Numerics;

namespace Streetdash.Engine;

/// <summary>Small helpers over System.Numerics for the conventions of the game world (degrees, y up, z forward).</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    // The last angles turned into a rotation on this thread, and the rotation. Every spinning object of a course
    // turns by the same angles each frame (a can by its speed times the frame time), and the runtime's exact sine
    // and cosine are far dearer than a comparison: the same bits in give the same rotation back, bit for bit.
    private struct LastEuler
    {
        public Vector3 Angles;
        public Quaternion Rotation;
        public bool Set;
    }

    [ThreadStatic] private static LastEuler last;

    /// <summary>A rotation from Euler angles in degrees, applied about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        var angles = new Vector3(x, y, z);
        ref var kept = ref last;
        if (kept.Set && SameBits(angles, kept.Angles)) return kept.Rotation;
        var rotation = Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);
        kept.Angles = angles;
        kept.Rotation = rotation;
        kept.Set = true;
        return rotation;
    }

    // -0 and +0 give rotations that differ in the sign of a zero, so angles are compared by their bits.
    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    /// <summary>A rotation from Euler angles in degrees.</summary>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Rotation of <paramref name="degrees"/> about <paramref name="axis"/>.</summary>
    public static Quaternion AxisAngle(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Deg2Rad);

    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
