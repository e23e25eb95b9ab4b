using System.Numerics;

namespace Streetdash.Desktop;

/// <summary>
/// The stretch of z the view can see up to a distance: what the grids of scenery are walked over, so a frame visits
/// the cells in front of the camera and none of the rest of the course.
/// </summary>
internal readonly struct ViewRange
{
    public ViewRange(float minZ, float maxZ)
    {
        MinZ = minZ;
        MaxZ = maxZ;
    }

    public float MinZ { get; }

    public float MaxZ { get; }

    /// <summary>The z extent of the view volume from the eye out to <paramref name="reach"/> along the view.</summary>
    public static ViewRange Of(Vector3 eye, Quaternion rotation, float fovDegrees, float aspect, float reach)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float tanY = MathF.Tan(fovDegrees * MathF.PI / 360f);
        float tanX = tanY * aspect;
        // A point within reach of the eye and inside the view lies in the pyramid from the eye to the far corners.
        float min = eye.Z, max = eye.Z;
        for (int i = 0; i < 4; i++)
        {
            var corner = eye + reach * (forward + right * (i % 2 == 0 ? -tanX : tanX) + up * (i < 2 ? -tanY : tanY));
            min = MathF.Min(min, corner.Z);
            max = MathF.Max(max, corner.Z);
        }
        return new ViewRange(min, max);
    }

    /// <summary>The first and last cell of <paramref name="cellLength"/> the range touches, widened by <paramref name="margin"/> cells.</summary>
    public (int First, int Last) Cells(float cellLength, int margin) =>
        (Cell(MinZ, cellLength) - margin, Cell(MaxZ, cellLength) + margin);

    public static int Cell(float z, float cellLength) => (int)MathF.Floor(Math.Clamp(z / cellLength, -1e6f, 1e6f));
}
