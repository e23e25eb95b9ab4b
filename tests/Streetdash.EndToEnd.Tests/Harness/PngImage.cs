using System.Buffers.Binary;
using System.IO.Compression;

namespace Streetdash.EndToEnd.Tests.Harness;

/// <summary>
/// Reads an 8-bit PNG (grey, grey+alpha, RGB or RGBA, not interlaced: what the game's screenshots are) into grey
/// levels (enough to tell a drawn frame from a blank one without outside tools) and relative luminance.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngImage(int width, int height, float[] grey, float[] luminance)
    {
        Width = width;
        Height = height;
        Grey = grey;
        Luminance = luminance;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Grey level of each pixel in 0..1, row by row.</summary>
    public float[] Grey { get; }

    /// <summary>Relative luminance of each pixel (sRGB made linear, 0 black to 1 white), row by row: what contrast is measured in.</summary>
    public float[] Luminance { get; }

    /// <summary>Standard deviation of the grey levels in 0..1 (0 for a blank frame), close to what ImageMagick reports.</summary>
    public double StandardDeviation
    {
        // Computed anew on each read. A half black, half white frame has mean 0.5 and gives 0.5.
        // Average throws when there are no pixels.
        get
        {
            double mean = Grey.Average();
            return Math.Sqrt(Grey.Sum(g => (g - mean) * (g - mean)) / Grey.Length);
        }
    }

    /// <summary>Mean grey level of the pixels in the rectangle from (x0, y0) to (x1, y1), ends excluded.</summary>
    public double Mean(int x0, int y0, int x1, int y1) => Region(x0, y0, x1, y1).Average();

    /// <summary>Standard deviation of the grey levels in the rectangle: near 0 for a flat fill, high for detail.</summary>
    public double Spread(int x0, int y0, int x1, int y1)
    {
        var region = Region(x0, y0, x1, y1).ToArray();
        double mean = region.Average();
        return Math.Sqrt(region.Sum(g => (g - mean) * (g - mean)) / region.Length);
    }

    /// <summary>Mean absolute difference of the grey levels of two pictures of one size, 0..1.</summary>
    public static double Difference(PngImage a, PngImage b)
    {
        if ((a.Width, a.Height) != (b.Width, b.Height)) throw new ArgumentException($"pictures of {a.Width}x{a.Height} and {b.Width}x{b.Height}");
        double sum = 0;
        for (int i = 0; i < a.Grey.Length; i++) sum += Math.Abs(a.Grey[i] - b.Grey[i]);
        return sum / a.Grey.Length;
    }

    private IEnumerable<double> Region(int x0, int y0, int x1, int y1)
    {
        if (x0 < 0 || y0 < 0 || x1 > Width || y1 > Height || x0 >= x1 || y0 >= y1)
            throw new ArgumentOutOfRangeException(nameof(x0), $"({x0}, {y0})-({x1}, {y1}) is not inside {Width}x{Height}");
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                yield return Grey[y * Width + x];
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException($"{path} is not a PNG");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (int at = 8; at + 8 <= bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException($"{path}: only 8-bit, non-interlaced PNGs are read");
                channels = data[9] switch
                {
                    0 => 1,
                    2 => 3,
                    4 => 2,
                    6 => 4,
                    _ => throw new InvalidDataException($"{path}: colour type {data[9]} is not read"),
                };
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        var pixels = Unfilter(inflated.ToArray(), width, height, channels);
        return new PngImage(width, height, ToGrey(pixels, width, height, channels), ToLuminance(pixels, width, height, channels));
    }

    /// <summary>
    /// Each raw row is one filter byte plus stride bytes: 2 RGB pixels give a stride of 6, so row 1
    /// starts at byte 7. Rows go top down because each is predicted from the finished row above.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            var up = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int x = 0; x < stride; x++)
            {
                // Left, above and above-left bytes, one whole pixel apart; neighbours outside the
                // image count as 0.
                int a = x >= bpp ? row[x - bpp] : 0, b = up[x], c = x >= bpp ? up[x - bpp] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
                };
                // The cast wraps modulo 256, as PNG filtering requires: 200 + 100 is stored as 44.
                row[x] = (byte)(src[x] + predicted);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20, 15 the
    /// estimate is 15, so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static float[] ToLuminance(byte[] pixels, int width, int height, int channels)
    {
        var linear = new float[256];
        for (int i = 0; i < 256; i++)
        {
            float c = i / 255f;
            linear[i] = c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        }
        var luminance = new float[width * height];
        for (int i = 0; i < luminance.Length; i++)
        {
            int p = i * channels;
            luminance[i] = channels < 3
                ? linear[pixels[p]]
                : 0.2126f * linear[pixels[p]] + 0.7152f * linear[pixels[p + 1]] + 0.0722f * linear[pixels[p + 2]];
        }
        return luminance;
    }

    /// <summary>
    /// Alpha is ignored. The three weights add up to 1, so white gives 1.
    /// </summary>
    private static float[] ToGrey(byte[] pixels, int width, int height, int channels)
    {
        var grey = new float[width * height];
        for (int i = 0; i < grey.Length; i++)
        {
            int p = i * channels;
            // Rec. 709 luma weights.
            grey[i] = channels < 3
                ? pixels[p] / 255f
                : (0.2126f * pixels[p] + 0.7152f * pixels[p + 1] + 0.0722f * pixels[p + 2]) / 255f;
        }
        return grey;
    }
}
