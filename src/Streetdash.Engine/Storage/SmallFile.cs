namespace Streetdash.Engine;

/// <summary>
/// Reads small files that come from outside (the progress record, the settings, scripts) without trusting what sits
/// at the path: only regular files are opened, so a FIFO never hangs the game nor a device fills its memory, and
/// nothing beyond the size limit is read.
/// </summary>
public static class SmallFile
{
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>Reads <paramref name="path"/> (following symbolic links) when it is a regular file of at most <paramref name="limit"/> bytes.</summary>
    public static SmallFileRead Read(string path, int limit)
    {
        switch (Posix.KindOf(path))
        {
            case Posix.Kind.Missing: return new(SmallFileStatus.Missing, default, "does not exist");
            case Posix.Kind.Denied: return new(SmallFileStatus.Denied, default, "permission denied");
            case Posix.Kind.Folder: return new(SmallFileStatus.NotRegular, default, "is a folder, not a file");
            case Posix.Kind.Other: return new(SmallFileStatus.NotRegular, default, "is not a regular file (a FIFO, socket or device)");
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
            if (stream.Length > limit) return TooLarge(limit);
            // Read one byte past the limit, in case the file grew since its length was taken.
            var buffer = new byte[(int)Math.Min(stream.Length, limit) + 1];
            int total = 0, n;
            while (total < buffer.Length && (n = stream.Read(buffer, total, buffer.Length - total)) > 0) total += n;
            if (total > limit) return TooLarge(limit);
            var content = buffer.AsMemory(0, total);
            if (content.Span.StartsWith(Bom)) content = content[Bom.Length..];
            return new(SmallFileStatus.Read, content, "");
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new(SmallFileStatus.Missing, default, "does not exist");
        }
        catch (UnauthorizedAccessException)
        {
            return new(SmallFileStatus.Denied, default, "permission denied");
        }
        catch (IOException e)
        {
            return new(SmallFileStatus.Failed, default, AtomicFile.Describe(e));
        }
    }

    private static SmallFileRead TooLarge(int limit) =>
        new(SmallFileStatus.TooLarge, default, $"is larger than {Size(limit)}");

    /// <summary>A byte count as people say it: "1 MB", "10 MB", "512 bytes".</summary>
    public static string Size(int bytes) => bytes >= 1 << 20 && bytes % (1 << 20) == 0 ? $"{bytes >> 20} MB" : $"{bytes} bytes";
}
