/*
 * Encodes packed RGB bytes as PNG in one forward pass over the output. Write emits the signature,
 * then the IHDR, IDAT and IEND chunks in that order, each framed by Chunk with its length and
 * checksum. The stream stays open for the caller to close.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Streetdash.Cli;

/// <summary>Writes an RGB picture as a PNG file: the rows unfiltered, deflated through zlib, each chunk with its CRC.</summary>
public static class PngFile
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Writes <paramref name="rgb"/> (3 bytes a pixel, row after row) of the given size to <paramref name="output"/>.</summary>
    public static void Write(Stream output, int width, int height, ReadOnlySpan<byte> rgb)
    {
        if (rgb.Length != width * height * 3) throw new ArgumentException("the pixels do not fill the picture", nameof(rgb));
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay 0: deflate, the standard filter set and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;   // bits per channel
        header[9] = 2;   // truecolour
        Chunk(output, "IHDR", header);
        using var packed = new MemoryStream();
        // Disposing the compressor flushes its last block and checksum, so this must end before
        // packed is read.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                // The filter type comes before the row, so a 2-pixel row takes 1 + 6 bytes.
                z.WriteByte(0);
                z.Write(rgb.Slice(y * width * 3, width * 3));
            }
        }
        Chunk(output, "IDAT", packed.ToArray());
        Chunk(output, "IEND", []);
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var kind = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(kind);
        output.Write(data);
        // The checksum covers type and data but not the length; its state runs on from one to the
        // other and is inverted once at the end.
        uint crc = Crc(Crc(0xFFFFFFFF, kind), data) ^ 0xFFFFFFFF;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // For n = 128, seven shifts bring the bit down to 1 and the eighth yields 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
