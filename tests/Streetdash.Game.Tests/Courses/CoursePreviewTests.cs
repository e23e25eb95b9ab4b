/*
 * Runs `courses preview` on a small course and decodes the PNG it writes with a reader of its own.
 * Decode walks the chunks, checks each with Crc32, inflates the joined image data and strips the
 * filter bytes, leaving plain RGB. Shows then searches those pixels for the exact colours that
 * mark a can as reachable or missed.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Streetdash.Game.Tests.Courses;

/// <summary>`courses preview`: a sound PNG file of the course, cans marked by whether a way takes them.</summary>
public class CoursePreviewTests
{
    /// <summary>The picture's size and its pixels (3 bytes each), after checking every chunk's CRC.</summary>
    private static (int Width, int Height, byte[] Rgb) Decode(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int at = 8, width = 0, height = 0;
        using var idat = new MemoryStream();
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var body = png.AsSpan(at + 8, length);
            // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte CRC. The CRC covers
            // type and body but not the length, hence length + 4 bytes from at + 4.
            Assert.Equal(Crc32(png.AsSpan(at + 4, length + 4)), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
            if (type == "IHDR") { width = BinaryPrimitives.ReadInt32BigEndian(body); height = BinaryPrimitives.ReadInt32BigEndian(body[4..]); }
            // The image data may be spread over several IDAT chunks that form one zlib stream, so
            // they are joined before anything is inflated.
            if (type == "IDAT") idat.Write(body);
            // 12 is the length, type and CRC fields around the body, 4 bytes each.
            at += 12 + length;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Every row starts with one filter byte before its pixels: a picture 2 wide and 3 high has
        // 3 * (1 + 6) = 21 bytes.
        Assert.Equal(height * (1 + width * 3), rows.Length);
        var rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
        {
            // Only filter 0 is accepted, where the bytes are the pixels themselves. Any other
            // filter would have to be undone before the copy below.
            Assert.Equal(0, rows[y * (1 + width * 3)]);
            Array.Copy(rows, y * (1 + width * 3) + 1, rgb, y * width * 3, width * 3);
        }
        return (width, height, rgb);
    }

    /// <summary>CRC-32 as PNG defines it, bit by bit.</summary>
    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>
    /// Moves in steps of 3 to stay on whole pixels, and the match is exact: a shade mixed with its
    /// background does not count.
    /// </summary>
    private static bool Shows(byte[] rgb, byte r, byte g, byte b)
    {
        for (int i = 0; i < rgb.Length; i += 3)
            if (rgb[i] == r && rgb[i + 1] == g && rgb[i + 2] == b) return true;
        return false;
    }

    [Fact]
    public void The_preview_is_a_sound_png_with_a_reachable_can_in_yellow_and_one_out_of_reach_in_magenta()
    {
        var folder = Directory.CreateTempSubdirectory("preview-").FullName;
        var course = Path.Combine(folder, "_1-1.course");
        // The can at height 9 is far above what a jump reaches, so it must be drawn as missed,
        // while the one on the ground at x 2 can be taken.
        File.WriteAllText(course, "course name=_1-1\nstreet from=-160 to=1300\ncan x=2 z=300\ncan x=0 z=600 height=9\npregoal z=1000\ngoal z=1150\n");
        var png = Path.Combine(folder, "strip.png");
        var output = new StringWriter();
        Assert.Equal(0, Program.Run(["courses", "preview", course, "--out", png], output, new StringWriter()));

        var (width, height, rgb) = Decode(File.ReadAllBytes(png));
        Assert.StartsWith($"{png}: {width}x{height}, ", output.ToString());
        Assert.True(Shows(rgb, 255, 230, 40), "no reachable can drawn");
        Assert.True(Shows(rgb, 230, 40, 220), "no missed can drawn");
    }
}
