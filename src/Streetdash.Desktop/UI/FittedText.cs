namespace Streetdash.Desktop;

/// <summary>
/// A text laid out at the player's text size as far as its box allows: it grows from its own size by the chosen
/// factor, and comes back down in small steps until its lines fit the box's width and height (never below its own
/// size), so larger text never spills over its neighbours. Worked out again only when something it depends on changes.
/// </summary>
internal sealed class FittedText
{
    private const float Step = 0.96f;
    private readonly TextLayout layout = new();
    private string? text;
    private float baseSize = -1, factor = -1, width = -1, height = -1;
    private bool wrap;

    public TextLayout Layout => layout;

    /// <summary>The size the text is drawn at, in reference pixels.</summary>
    public float Size { get; private set; }

    public void Set(FontSet fonts, string value, float size, float grow, float boxWidth, float boxHeight, bool wraps)
    {
        if (size == baseSize && grow == factor && boxWidth == width && boxHeight == height && wraps == wrap &&
            string.Equals(value, text, StringComparison.Ordinal)) return;
        text = value;
        baseSize = size;
        factor = grow;
        width = boxWidth;
        height = boxHeight;
        wrap = wraps;
        float s = size * MathF.Max(1f, grow);
        while (true)
        {
            layout.Set(fonts, value, s, wraps ? boxWidth : 0);
            if (s <= size || Fits(fonts, s)) break;
            s = MathF.Max(size, s * Step);
        }
        Size = s;
    }

    private bool Fits(FontSet fonts, float s)
    {
        var lines = layout.Lines;
        // The box is the text's room; at its own size a text may already fill more, which is its design.
        if (lines.Count * s * 1.1f > height + 0.5f) return false;
        int measure = fonts.Count - 1;
        for (int i = 0; i < lines.Count; i++)
            if (lines[i].UnitWidths[measure] * s > width + 0.5f) return false;
        return true;
    }
}
