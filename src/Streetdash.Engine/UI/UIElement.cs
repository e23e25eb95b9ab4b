using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// A screen-space UI part laid out on a 1280x720 reference canvas: an anchor point on the screen (0..1 each way),
/// an offset from it in reference pixels, a size and a pivot. Hosts scale the canvas to the window.
/// </summary>
public abstract class UIElement : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Point of the screen the element hangs from: (0,0) top-left, (1,1) bottom-right.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor, in reference pixels (y down).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Size in reference pixels.</summary>
    public Vector2 Size { get; set; } = new(200, 50);

    /// <summary>Point of the element placed at anchor + offset: (0.5,0.5) its centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Drawing order among UI parts; higher is drawn later (on top).</summary>
    public int Order { get; set; }

    /// <summary>The rectangle on a canvas of the given size, after scaling the reference canvas to fit.</summary>
    public (Vector2 TopLeft, Vector2 Size) RectOn(float width, float height)
    {
        float scale = CanvasScale(width, height);
        var size = Size * scale;
        var anchorPoint = new Vector2(Anchor.X * width, Anchor.Y * height);
        var pivotPoint = anchorPoint + Offset * scale;
        return (pivotPoint - size * Pivot, size);
    }

    /// <summary>Scale of the reference canvas on a screen of that size.</summary>
    public static float CanvasScale(float width, float height) => MathF.Min(width / ReferenceWidth, height / ReferenceHeight);

    /// <summary>True when the element is shown: enabled on an active object.</summary>
    public bool IsShown => Enabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;
}
