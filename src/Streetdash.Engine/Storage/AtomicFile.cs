using System.Diagnostics;
using System.Globalization;
using System.IO.Enumeration;
using System.Text.RegularExpressions;

namespace Streetdash.Engine;

/// <summary>
/// Replaces a file's content all at once, so a crash or a kill at any moment leaves either the old content or the
/// new: the bytes go to a temporary file of this process's own (process id and a counter) beside the file, are
/// flushed to disk, renamed over the file, and the folder is flushed after the rename. A symbolic link is written
/// through: its target is replaced, in the target's folder, and the link stays.
/// </summary>
public static partial class AtomicFile
{
    private static int counter;

    /// <summary>
    /// Writes <paramref name="content"/> as the whole of <paramref name="path"/>, making its folder when missing.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the write cannot happen;
    /// the file is then as it was. Throws <see cref="IOException"/> too when the system cannot flush the folder after
    /// the rename: the new content is in place but not known to be on disk, so it counts as not yet saved.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var target = FinalTarget(path);
        var folder = Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $"{Path.GetFileName(target)}.{Environment.ProcessId}.{Interlocked.Increment(ref counter)}.tmp");
        try
        {
            // The name holds this process's id, so a file already there is a leftover of a dead process with the same
            // id: replacing it takes nothing from anyone.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                KeepMode(target, stream);
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        Posix.FlushFolder(folder);
    }

    /// <summary>
    /// Once at start: a write past the process's file-size limit (ulimit -f) then fails as a full disk does, with its
    /// line, instead of ending the process without one.
    /// </summary>
    public static void ReportFileSizeLimit() => Posix.IgnoreFileSizeSignal();

    // The new content keeps the permissions the player gave the file (a file kept private stays private).
    private static void KeepMode(string target, FileStream stream)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(target)) return;
        try
        {
            File.SetUnixFileMode(stream.SafeFileHandle, File.GetUnixFileMode(target));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file is written with the usual permissions; nothing is lost.
        }
    }

    /// <summary>
    /// The file a write to <paramref name="path"/> lands in: the end of its chain of symbolic links (which may not
    /// exist yet), or the path itself, as a full path.
    /// </summary>
    public static string FinalTarget(string path)
    {
        var full = Path.GetFullPath(path);
        var info = new FileInfo(full);
        if (info.LinkTarget == null) return full;
        return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
    }

    /// <summary>
    /// Removes temporary files that copies killed mid-write left beside <paramref name="path"/>'s target. Only the
    /// files of processes no longer running go, so a copy writing beside it at this moment keeps its own.
    /// </summary>
    public static void RemoveLeftovers(string path)
    {
        try
        {
            var target = FinalTarget(path);
            RemoveLeftoversIn(Path.GetDirectoryName(target)!, Path.GetFileName(target));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers are only clutter; the next start tries again.
        }
    }

    /// <summary>
    /// Removes the temporary files killed copies left in <paramref name="folder"/> beside files whose names match
    /// <paramref name="pattern"/> (such as "*.run"), whether or not the file itself was ever written.
    /// </summary>
    public static void RemoveLeftoversIn(string folder, string pattern)
    {
        try
        {
            if (!Directory.Exists(folder)) return;
            foreach (var file in Directory.EnumerateFiles(folder, pattern + ".*.tmp"))
            {
                var name = Path.GetFileName(file);
                var match = TemporaryName().Match(name);
                if (!match.Success || !FileSystemName.MatchesSimpleExpression(pattern, name.AsSpan(0, match.Index), ignoreCase: false)) continue;
                if (!IsRunning(int.Parse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture))) TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers are only clutter; the next start tries again.
        }
    }

    // Whether a process of that id runs (this one included: its own writes are under way, not left over).
    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Moves a damaged file out of the way under a name never used before (<c>NAME.damaged-&lt;time&gt;</c>, then
    /// <c>-2</c>, <c>-3</c>, ... within one second) and returns that name. A symbolic link's target is what moves.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be moved.
    /// </summary>
    public static string SetAside(string path)
    {
        var target = FinalTarget(path);
        var stem = $"{target}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (int n = 1; ; n++)
        {
            var aside = n == 1 ? stem : $"{stem}-{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(target, aside, overwrite: false);
            }
            catch (IOException) when (File.Exists(aside) && n < 1000)
            {
                // Another copy took that name between the check and the move.
                continue;
            }
            return aside;
        }
    }

    /// <summary>A short reason for a failed file operation, fit for a log line or a notice ("permission denied").</summary>
    public static string Describe(Exception e)
    {
        if (e is UnauthorizedAccessException) return "permission denied";
        if (e is DirectoryNotFoundException) return "a folder on its path is missing or is a file";
        // .NET's messages end with the path (" : '/home/…/progress.json.123.4.tmp'"), which the log line names anyway.
        var message = PathSuffix().Replace(e.Message, "").TrimEnd('.', ' ');
        return message.Length == 0 ? e.GetType().Name : char.ToLowerInvariant(message[0]) + message[1..];
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: a later start removes it.
        }
    }

    [GeneratedRegex(@"\.(\d{1,9})\.\d+\.tmp$")]
    private static partial Regex TemporaryName();

    [GeneratedRegex(@"\s*:\s*'[^']*'\s*$")]
    private static partial Regex PathSuffix();
}
