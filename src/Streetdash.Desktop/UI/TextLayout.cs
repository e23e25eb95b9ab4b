using System.Text;

namespace Streetdash.Desktop;

/// <summary>
/// A text cut into lines, at explicit line breaks and by word wrap within a width. Wrapping works in reference
/// pixels, so the same text breaks the same way at any window size; the lines (and their UTF-8 copies) are only
/// made again when the text, its size or its width changes.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<TextLine> lines = new(2);
    private string? text;
    private float fontSize = -1, wrapWidth = -1;

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Lays the text out again if anything changed; <paramref name="wrapWidth"/> of 0 or less never wraps.</summary>
    public void Set(FontSet fonts, string value, float size, float wrap)
    {
        if (size == fontSize && wrap == wrapWidth && string.Equals(value, text, StringComparison.Ordinal)) return;
        text = value;
        fontSize = size;
        wrapWidth = wrap;
        lines.Clear();
        var span = value.AsSpan();
        while (true)
        {
            int br = span.IndexOf('\n');
            var paragraph = br < 0 ? span : span[..br];
            Wrap(fonts, paragraph.TrimEnd('\r'));
            if (br < 0) break;
            span = span[(br + 1)..];
        }
    }

    private void Wrap(FontSet fonts, ReadOnlySpan<char> paragraph)
    {
        int measure = fonts.Count - 1;
        float limit = wrapWidth > 0 ? wrapWidth / fontSize : float.MaxValue;
        while (true)
        {
            if (fonts.UnitWidth(paragraph, measure) <= limit || paragraph.IndexOf(' ') < 0)
            {
                Add(fonts, paragraph);
                return;
            }
            // The longest run of whole words that fits; a single word too long keeps a line of its own.
            int cut = -1;
            for (int i = paragraph.IndexOf(' '); i >= 0; i = Next(paragraph, i))
            {
                if (fonts.UnitWidth(paragraph[..i], measure) > limit) break;
                cut = i;
            }
            if (cut < 0) cut = paragraph.IndexOf(' ');
            Add(fonts, paragraph[..cut].TrimEnd(' '));
            paragraph = paragraph[(cut + 1)..].TrimStart(' ');
            if (paragraph.IsEmpty) return;
        }
    }

    private static int Next(ReadOnlySpan<char> s, int i)
    {
        int k = s[(i + 1)..].IndexOf(' ');
        return k < 0 ? -1 : i + 1 + k;
    }

    private void Add(FontSet fonts, ReadOnlySpan<char> line)
    {
        var utf8 = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, utf8);
        var widths = new float[fonts.Count];
        for (int f = 0; f < widths.Length; f++) widths[f] = fonts.UnitWidth(line, f);
        lines.Add(new TextLine(utf8, widths, line.Length));
    }
}
