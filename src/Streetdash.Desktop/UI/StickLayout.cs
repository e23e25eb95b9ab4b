using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>Where the on-screen sticks sit: a ring in each bottom corner, sized with the reference canvas.</summary>
internal static class StickLayout
{
    private const float ReferenceRadius = 110f;
    private const float ReferenceMargin = 50f;

    public static float Radius(float width, float height) => ReferenceRadius * UIElement.CanvasScale(width, height);

    public static Vector2 Centre(StickSide side, float width, float height)
    {
        float scale = UIElement.CanvasScale(width, height);
        float inset = (ReferenceMargin + ReferenceRadius) * scale;
        return new Vector2(side == StickSide.Left ? inset : width - inset, height - inset);
    }

    /// <summary>
    /// The stick value of a pointer at <paramref name="pointer"/> (screen pixels, y down): offset from the centre over
    /// the radius, y up, kept within the unit circle.
    /// </summary>
    public static Vector2 Value(Vector2 pointer, Vector2 centre, float radius)
    {
        var v = (pointer - centre) / MathF.Max(radius, 1e-3f);
        v.Y = -v.Y;
        float length = v.Length();
        return length > 1 ? v / length : v;
    }

    /// <summary>The side whose stick a press at <paramref name="pointer"/> takes hold of: the lower half, split down the middle.</summary>
    public static StickSide? SideAt(Vector2 pointer, float width, float height)
    {
        if (pointer.Y < height * 0.5f || pointer.Y > height || pointer.X < 0 || pointer.X > width) return null;
        return pointer.X < width * 0.5f ? StickSide.Left : StickSide.Right;
    }
}
