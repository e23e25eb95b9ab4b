using System.Numerics;

namespace Streetdash.Desktop;

/// <summary>
/// Camera matrices in System.Numerics' row-vector convention. The game world is left-handed (looking along +z with
/// +y up, +x is to the right of the screen) while OpenGL is right-handed, so the view mirrors x: it is a reflection,
/// which is why the unit meshes are wound the other way round.
/// </summary>
internal static class ViewMath
{
    /// <summary>World to view space for a camera at <paramref name="position"/> looking along its rotated +z.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        // View x is the camera's right, view y its up, and OpenGL looks down view -z.
        return new Matrix4x4(
            right.X, up.X, -forward.X, 0,
            right.Y, up.Y, -forward.Y, 0,
            right.Z, up.Z, -forward.Z, 0,
            -Vector3.Dot(right, position), -Vector3.Dot(up, position), Vector3.Dot(forward, position), 1);
    }

    /// <summary>OpenGL perspective projection (depth to -1..1) with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>Where a world point lands in normalized device coordinates (x right, y up), or null behind the camera.</summary>
    public static Vector3? Project(Vector3 world, Matrix4x4 viewProjection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
        if (clip.W <= 1e-6f) return null;
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
