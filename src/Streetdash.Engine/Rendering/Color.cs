namespace Streetdash.Engine;

/// <summary>A colour with components in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    /// <summary>The platform's standard green.</summary>
    public static readonly Color Green = new(0, 1, 0);
    /// <summary>The platform's standard yellow.</summary>
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>A colour from 0-255 components, the way designers write them.</summary>
    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A colour from a hex code such as "#E84A3C".</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length != 6 && h.Length != 8) throw new FormatException($"colour '{hex}' is not #RRGGBB or #RRGGBBAA");
        int v(int i) => Convert.ToInt32(h.Substring(i, 2), 16);
        return FromBytes(v(0), v(2), v(4), h.Length == 8 ? v(6) : 255);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>This colour laid over an opaque <paramref name="below"/> by its alpha, as a screen shows it.</summary>
    public Color Over(Color below) =>
        new(below.R + (R - below.R) * A, below.G + (G - below.G) * A, below.B + (B - below.B) * A);

    /// <summary>Relative luminance of the opaque colour (sRGB components, linearised), 0 black to 1 white.</summary>
    public float Luminance => 0.2126f * Linear(R) + 0.7152f * Linear(G) + 0.0722f * Linear(B);

    /// <summary>
    /// How far apart two opaque colours are for reading, from 1 (the same) to 21 (black on white): (L1 + 0.05) /
    /// (L2 + 0.05) with L1 the lighter. Text wants at least 4.5.
    /// </summary>
    public static float Contrast(Color a, Color b)
    {
        float la = a.Luminance, lb = b.Luminance;
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
}
