using System.IO.Compression;
using System.Text;

namespace Streetdash.Engine;

/// <summary>
/// The file a recording is kept in: "SDRUN", a 16-bit format version, then a deflate stream. In the current version
/// the stream holds the game's header (a block the engine does not read), the <see cref="InputRecording"/> and the
/// game's per-frame data (another such block). Earlier versions are the game's to read from <see cref="Unpack"/>.
/// Reading trusts nothing: the file's size is capped before it is read, the stream's unpacked size too, and every
/// fault of the content is answered with <see cref="InvalidDataException"/> ("damaged").
/// </summary>
public static class RecordingFile
{
    /// <summary>The version written.</summary>
    public const int FormatVersion = 2;

    /// <summary>A file larger than this is no recording (20 minutes of the busiest input take a few MB).</summary>
    public const int MaxFileBytes = 8 << 20;

    /// <summary>The most a file may unpack to.</summary>
    public const int MaxUnpackedBytes = 32 << 20;

    private static ReadOnlySpan<byte> Magic => "SDRUN"u8;

    /// <summary>
    /// Writes a recording with the game's header and per-frame data. Throws <see cref="InvalidOperationException"/>
    /// (writing nothing) when the file could not be read back: a limit of the reader is passed.
    /// </summary>
    public static void Write(Stream output, ReadOnlySpan<byte> header, InputRecording input, ReadOnlySpan<byte> track)
    {
        if (InputRecordingCodec.Unreadable(input) is { } why) throw new InvalidOperationException($"the recording cannot be kept: {why}");
        using var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            Block(w, header);
            InputRecordingCodec.WriteStart(w, input);
            InputRecordingCodec.WriteBody(w, input);
            Block(w, track);
        }
        if (body.Length > MaxUnpackedBytes) throw new InvalidOperationException($"the recording cannot be kept: it would unpack to more than {SmallFile.Size(MaxUnpackedBytes)}");
        using var packed = new MemoryStream();
        Pack(packed, FormatVersion, body.GetBuffer().AsSpan(0, (int)body.Length));
        if (packed.Length > MaxFileBytes) throw new InvalidOperationException($"the recording cannot be kept: it would be larger than {SmallFile.Size(MaxFileBytes)}");
        packed.Position = 0;
        packed.CopyTo(output);
    }

    /// <summary>Writes the head and <paramref name="body"/> deflated, in format <paramref name="version"/>.</summary>
    public static void Pack(Stream output, int version, ReadOnlySpan<byte> body)
    {
        output.Write(Magic);
        Span<byte> v = [(byte)(version & 0xff), (byte)(version >> 8)];
        output.Write(v);
        using var deflate = new DeflateStream(output, CompressionLevel.SmallestSize, leaveOpen: true);
        deflate.Write(body);
    }

    /// <summary>
    /// Checks the head of a file and unpacks the rest (at most <see cref="MaxUnpackedBytes"/>); throws
    /// <see cref="InvalidDataException"/> when it is not such a file or its stream is damaged.
    /// </summary>
    public static BoundedReader Unpack(ReadOnlyMemory<byte> file, out int version)
    {
        version = VersionOf(file.Span);
        using var source = new MemoryStream(file[(Magic.Length + 2)..].ToArray(), writable: false);
        using var unpacked = new MemoryStream();
        try
        {
            using var deflate = new DeflateStream(source, CompressionMode.Decompress);
            var buffer = new byte[81920];
            int n;
            while ((n = deflate.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (unpacked.Length + n > MaxUnpackedBytes) throw new InvalidDataException($"it unpacks to more than {SmallFile.Size(MaxUnpackedBytes)}");
                unpacked.Write(buffer, 0, n);
            }
        }
        catch (Exception e) when (e is not InvalidDataException and (IOException or NotSupportedException or ArgumentException))
        {
            throw new InvalidDataException(e.Message, e);
        }
        return new BoundedReader(unpacked.GetBuffer().AsMemory(0, (int)unpacked.Length));
    }

    /// <summary>The format version of a file; throws <see cref="InvalidDataException"/> when it is not a recording at all.</summary>
    public static int VersionOf(ReadOnlySpan<byte> file)
    {
        if (file.Length < Magic.Length + 2 || !file[..Magic.Length].SequenceEqual(Magic)) throw new InvalidDataException("not a run file");
        return file[Magic.Length] | file[Magic.Length + 1] << 8;
    }

    /// <summary>The content of a file of the current version, from <see cref="Unpack"/>: the game's header, the recording, the game's per-frame data.</summary>
    public static (ReadOnlyMemory<byte> Header, InputRecording Input, ReadOnlyMemory<byte> Track) Read(BoundedReader r)
    {
        var header = r.ReadBlock();
        var start = InputRecordingCodec.ReadStart(r);
        var input = InputRecordingCodec.ReadBody(r, start);
        var track = r.ReadBlock();
        r.ExpectEnd();
        return (header, input, track);
    }

    private static void Block(BinaryWriter w, ReadOnlySpan<byte> bytes)
    {
        w.Write7BitEncodedInt(bytes.Length);
        w.Write(bytes);
    }
}
