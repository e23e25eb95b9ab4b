namespace Streetdash.Engine;

/// <summary>A text label.</summary>
public sealed class UIText : UIElement
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of the text in reference pixels.</summary>
    public float FontSize { get; set; } = 32;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>A dark outline keeps text readable over the 3D view.</summary>
    public bool Outline { get; set; } = true;
}
