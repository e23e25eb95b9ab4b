namespace Streetdash.Engine;

/// <summary>A filled rectangle (panel, bar fill, badge).</summary>
public sealed class UIImage : UIElement
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Corner rounding, 0 square to 1 fully round.</summary>
    public float Roundness { get; set; }
}
