/*
 * Holds a picture as packed RGB bytes, top row first, and paints into it. Shapes and digits all
 * end in Plot, which blends one pixel into Pixels, so later calls cover or tint earlier ones.
 * Coordinates may lie off the canvas; what falls outside is dropped.
 */
namespace Streetdash.Cli;

/// <summary>An RGB picture drawn with filled and outlined boxes, lines, blended shading and small digits.</summary>
public sealed class PreviewCanvas
{
    // Digits 0-9 and a minus, 3 wide and 5 high, a row a number with the top row in the highest bits.
    private static readonly int[][] Glyphs =
    [
        [7, 5, 5, 5, 7], [2, 6, 2, 2, 7], [7, 1, 7, 4, 7], [7, 1, 7, 1, 7], [5, 5, 7, 1, 1],
        [7, 4, 7, 1, 7], [7, 4, 7, 5, 7], [7, 1, 1, 1, 1], [7, 5, 7, 5, 7], [7, 5, 7, 1, 7], [0, 0, 7, 0, 0],
    ];

    public PreviewCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 3];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>
    /// Both corners are included, so x0 = x1 paints one column. A box wholly outside ends up with
    /// its start past its end after clipping, and nothing is painted.
    /// </summary>
    public void Fill(int x0, int y0, int x1, int y1, (byte R, byte G, byte B) c, float alpha = 1)
    {
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, Width - 1);
        y1 = Math.Min(y1, Height - 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) Plot(x, y, c, alpha);
    }

    public void Outline(int x0, int y0, int x1, int y1, (byte R, byte G, byte B) c)
    {
        Fill(x0, y0, x1, y0, c);
        Fill(x0, y1, x1, y1, c);
        Fill(x0, y0, x0, y1, c);
        Fill(x1, y0, x1, y1, c);
    }

    public void Line(int x0, int y0, int x1, int y1, (byte R, byte G, byte B) c, float alpha = 1)
    {
        // One step per pixel of the longer axis leaves no gaps: (0,0) to (4,2) plots 5 points.
        int steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (int i = 0; i <= steps; i++)
        {
            float t = steps == 0 ? 0 : (float)i / steps;
            Plot((int)MathF.Round(x0 + (x1 - x0) * t), (int)MathF.Round(y0 + (y1 - y0) * t), c, alpha);
        }
    }

    /// <summary>A whole number in digits <paramref name="scale"/> pixels a dot, its top left at (x, y).</summary>
    public void Number(int x, int y, int value, int scale, (byte R, byte G, byte B) c)
    {
        foreach (char ch in value.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            var glyph = Glyphs[ch == '-' ? 10 : ch - '0'];
            // Bit 4 is the left dot and 1 the right, so a row of 5 paints the two outer dots.
            for (int row = 0; row < 5; row++)
                for (int col = 0; col < 3; col++)
                    if ((glyph[row] & (4 >> col)) != 0) Fill(x + col * scale, y + row * scale, x + col * scale + scale - 1, y + row * scale + scale - 1, c);
            x += 4 * scale;
        }
    }

    private void Plot(int x, int y, (byte R, byte G, byte B) c, float alpha)
    {
        // The cast turns a negative coordinate into a huge one, so one comparison checks both
        // ends. Line depends on this, as it does no clipping.
        if ((uint)x >= Width || (uint)y >= Height) return;
        int i = (y * Width + x) * 3;
        // Alpha is the share of the way towards c, with the fraction dropped: 100 towards 200 at
        // 0.25 gives 125.
        Pixels[i] = (byte)(Pixels[i] + (c.R - Pixels[i]) * alpha);
        Pixels[i + 1] = (byte)(Pixels[i + 1] + (c.G - Pixels[i + 1]) * alpha);
        Pixels[i + 2] = (byte)(Pixels[i + 2] + (c.B - Pixels[i + 2]) * alpha);
    }
}
