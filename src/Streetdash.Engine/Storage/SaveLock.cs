using System.Globalization;
using System.Text;

namespace Streetdash.Engine;

/// <summary>
/// One running copy per save folder: an advisory lock (flock) on "streetdash.lock" in the folder, held until
/// disposed or the process ends, however it ends. The holder writes its process id into the file so a refused copy
/// can name it.
/// </summary>
public sealed class SaveLock : IDisposable
{
    public const string FileName = "streetdash.lock";

    // On Linux, EWOULDBLOCK; on macOS, EWOULDBLOCK; on Windows, a sharing violation.
    private static readonly int[] HeldCodes = [11, 35, 32];

    private readonly FileStream stream;

    private SaveLock(FileStream stream, string path)
    {
        this.stream = stream;
        Path = path;
    }

    /// <summary>The lock file.</summary>
    public string Path { get; }

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>, making the folder when missing. Throws
    /// <see cref="SaveInUseException"/> when another copy holds it or its path is not a file, and <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the folder or its lock file cannot be made.
    /// </summary>
    public static SaveLock Acquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = System.IO.Path.Combine(System.IO.Path.GetFullPath(folder), FileName);
        // A lock that cannot be taken keeps no other copy out: a save whose lock path is no file is not played.
        var kind = Posix.KindOf(path);
        if (kind is Posix.Kind.Folder or Posix.Kind.Other)
            throw new SaveInUseException(folder, $"save folder {folder} cannot be locked: {FileName} is {(kind == Posix.Kind.Folder ? "a folder" : "a FIFO, socket or device")}, not a file");
        FileStream stream;
        try
        {
            // .NET takes an exclusive flock for a file opened without sharing (a share lock on Windows).
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
        }
        catch (IOException e) when (e.GetType() == typeof(IOException) && Array.IndexOf(HeldCodes, e.HResult & 0xFFFF) >= 0)
        {
            throw new SaveInUseException(folder, ReadHolder(path));
        }
        try
        {
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
        }
        catch (IOException)
        {
            // The lock holds without the id; a refused copy then says the id is unknown.
        }
        return new SaveLock(stream, path);
    }

    private static int? ReadHolder(string path)
    {
        try
        {
            var text = Posix.ReadUnlocked(path);
            return int.TryParse(text?.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? pid : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
