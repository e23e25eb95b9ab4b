using System.Buffers.Binary;
using System.Text;

namespace Streetdash.Engine;

/// <summary>
/// Reads binary data that came from outside (a file the game did not just write) without trusting it: every read
/// checks the bytes that remain, a count or length is checked against them before anything is allocated, text must
/// be valid UTF-8. Whatever does not hold throws <see cref="InvalidDataException"/>, so a caller answers every kind
/// of damage the same way. The layout is <see cref="BinaryWriter"/>'s (little-endian, 7-bit encoded lengths).
/// </summary>
public sealed class BoundedReader(ReadOnlyMemory<byte> data)
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private int at;

    /// <summary>Bytes not read yet.</summary>
    public int Remaining => data.Length - at;

    /// <summary>Whether any byte is left.</summary>
    public bool More => at < data.Length;

    public byte ReadByte() => Take(1)[0];

    /// <summary>A byte that must be 0 or 1.</summary>
    public bool ReadBoolean() => ReadByte() switch
    {
        0 => false,
        1 => true,
        var b => throw new InvalidDataException($"{b} is not a yes-or-no byte"),
    };

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    /// <summary>A number in 7-bit groups (at most five bytes, as <see cref="BinaryWriter.Write7BitEncodedInt"/> writes).</summary>
    public int Read7BitEncodedInt()
    {
        uint value = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            byte b = ReadByte();
            if (shift == 28 && b > 0b1111) throw new InvalidDataException("a number runs past 32 bits");
            value |= (uint)(b & 0x7f) << shift;
            if ((b & 0x80) == 0) return (int)value;
        }
        throw new InvalidDataException("a number runs past 32 bits");
    }

    /// <summary>A length-prefixed UTF-8 text (as <see cref="BinaryWriter.Write(string)"/> writes), its length checked first.</summary>
    public string ReadString()
    {
        var bytes = ReadBlock().Span;
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("a text is not valid UTF-8");
        }
    }

    /// <summary>A block of bytes after its 7-bit encoded length, checked against what remains.</summary>
    public ReadOnlyMemory<byte> ReadBlock()
    {
        int length = Read7BitEncodedInt();
        if (length < 0 || length > Remaining) throw new InvalidDataException($"a block of {(uint)length} bytes runs past the end");
        var block = data.Slice(at, length);
        at += length;
        return block;
    }

    /// <summary>
    /// A 32-bit count of things that each take at least <paramref name="minBytesEach"/> bytes further on: from 0 to
    /// <paramref name="max"/>, and no more than the bytes that remain can hold, so the caller may allocate for it.
    /// </summary>
    public int ReadCount(int max, int minBytesEach, string what) => CheckCount(ReadInt32(), max, minBytesEach, what);

    /// <summary>A count read otherwise, checked as <see cref="ReadCount"/> checks it.</summary>
    public int CheckCount(int n, int max, int minBytesEach, string what)
    {
        if (n < 0 || n > max) throw new InvalidDataException($"{n} {what} is out of range (0 to {max})");
        if ((long)n * minBytesEach > Remaining) throw new InvalidDataException($"{n} {what} do not fit in the {Remaining} bytes left");
        return n;
    }

    /// <summary>The data must end here (nothing unread after the last field).</summary>
    public void ExpectEnd()
    {
        if (More) throw new InvalidDataException($"{Remaining} bytes follow the end");
    }

    private ReadOnlySpan<byte> Take(int n)
    {
        if (n > Remaining) throw new InvalidDataException("the data ends early");
        var span = data.Span.Slice(at, n);
        at += n;
        return span;
    }
}
