using System.Numerics;
using Raylib_cs;

namespace Streetdash.Desktop;

/// <summary>
/// The UI typeface rasterized at a few sizes, each twice the last, so any text is drawn from an atlas at most twice
/// its size and stays crisp under bilinear filtering. The typeface is DejaVu Sans Bold, embedded in the host; raylib's
/// built-in font stands in only if it cannot be loaded.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    /// <summary>The typeface the game carries inside itself, so text looks the same on every system.</summary>
    public const string FontResource = "DejaVuSans-Bold.ttf";

    private static readonly int[] BaseSizes = [20, 40, 80, 160];
    private const int GlyphCount = 250;

    // Latin text, then the four arrows the prompts write the arrow keys with ("W + \u2191").
    private static readonly int[] Codepoints = [.. Enumerable.Range(32, GlyphCount), 0x2190, 0x2191, 0x2192, 0x2193];
    private readonly Font[] fonts;
    private readonly bool owned;

    private FontSet(Font[] fonts, bool owned, float spacingPerSize)
    {
        this.fonts = fonts;
        this.owned = owned;
        SpacingPerSize = spacingPerSize;
        // The capital H of the largest atlas, without the room the atlas keeps around each glyph.
        var largest = fonts[^1];
        var h = largest.Recs[Raylib.GetGlyphIndex(largest, 'H')];
        CapHeightPerSize = MathF.Max(0.3f, (h.Height - 2f * largest.GlyphPadding) / largest.BaseSize);
    }

    /// <summary>How high a capital letter stands per pixel of size, from the font's own glyphs.</summary>
    public float CapHeightPerSize { get; }

    public int Count => fonts.Length;

    /// <summary>Extra space between letters per pixel of size (the built-in font needs some).</summary>
    public float SpacingPerSize { get; }

    public static FontSet Load()
    {
        var data = ReadEmbeddedFont();
        var loaded = new Font[BaseSizes.Length];
        int ok = 0;
        for (; data != null && ok < BaseSizes.Length; ok++)
        {
            var f = Raylib.LoadFontFromMemory(".ttf", data, BaseSizes[ok], Codepoints, Codepoints.Length);
            if (f.Texture.Id == 0 || f.GlyphCount == 0) break;
            Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
            loaded[ok] = f;
        }
        if (ok == BaseSizes.Length) return new FontSet(loaded, owned: true, spacingPerSize: 0);
        for (int i = 0; i < ok; i++) Raylib.UnloadFont(loaded[i]);
        DesktopLog.Write($"the game's font ({FontResource}) could not be loaded: using the built-in font");
        return new FontSet([Raylib.GetFontDefault()], owned: false, spacingPerSize: 0.1f);
    }

    private static byte[]? ReadEmbeddedFont()
    {
        using var stream = typeof(FontSet).Assembly.GetManifestResourceStream(FontResource);
        if (stream == null) return null;
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        return data;
    }

    /// <summary>The font to draw text of <paramref name="size"/> pixels with: the smallest atlas at least that big.</summary>
    public int Pick(float size)
    {
        for (int i = 0; i < fonts.Length; i++)
            if (fonts[i].BaseSize >= size) return i;
        return fonts.Length - 1;
    }

    /// <summary>Width of the text at size 1 in one font, without letter spacing.</summary>
    public float UnitWidth(ReadOnlySpan<char> text, int font)
    {
        var f = fonts[font];
        float w = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int index = Raylib.GetGlyphIndex(f, text[i]);
            int advance = f.Glyphs[index].AdvanceX;
            w += advance != 0 ? advance : f.Recs[index].Width + f.Glyphs[index].OffsetX;
        }
        return w / f.BaseSize;
    }

    public void Draw(byte* utf8, Vector2 position, float size, int font, Raylib_cs.Color color) =>
        Raylib.DrawTextEx(fonts[font], (sbyte*)utf8, position, size, size * SpacingPerSize, color);

    public void Dispose()
    {
        if (!owned) return;
        foreach (var f in fonts) Raylib.UnloadFont(f);
    }
}
