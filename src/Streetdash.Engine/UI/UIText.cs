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

    /// <summary>
    /// Whether a rounded plate is drawn behind the text's lines: text that stands on the 3D view with no panel
    /// behind it reads on its plate whatever the view shows.
    /// </summary>
    public bool Plated { get; set; }

    /// <summary>
    /// The plate behind the text while <see cref="Plated"/>: near black behind light text, near white behind dark
    /// text (a deep blue letter), whichever the text's colour stands out from, as it is at the moment.
    /// </summary>
    public Color PlateColor => Color.Luminance < DarkText ? LightPlate : DarkPlate;

    private const float DarkText = 0.2f;
    private static readonly Color DarkPlate = new(0.035f, 0.045f, 0.07f);
    private static readonly Color LightPlate = new(0.96f, 0.97f, 0.98f);
}
