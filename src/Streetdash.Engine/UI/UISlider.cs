namespace Streetdash.Engine;

/// <summary>A horizontal bar showing a value between a minimum and a maximum; the fill image takes its colour.</summary>
public sealed class UISlider : UIElement
{
    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public float Value { get; set; }

    /// <summary>The fill drawn over the filled share of the bar.</summary>
    public UIImage? Fill { get; set; }

    public Color Background { get; set; } = new(0, 0, 0, 0.45f);

    /// <summary>The share of the bar that is filled, 0..1.</summary>
    public float Normalized => MaxValue <= MinValue ? 0 : Math.Clamp((Value - MinValue) / (MaxValue - MinValue), 0, 1);
}
