using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Streetdash.Engine;

/// <summary>
/// The few file-system calls .NET does not offer: the type of a file without opening it (a FIFO would block the
/// open), a read that ignores advisory locks, and flushing a folder after a rename. Elsewhere than Linux and macOS
/// they fall back to what .NET can tell.
/// </summary>
internal static class Posix
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int NoSuchFile = 2;
    private const int PermissionDenied = 13;
    private const int NotAFolder = 20;
    private const int Interrupted = 4;
    private const int InvalidArgument = 22;
    private const int LinuxNotSupported = 95;
    private const int MacNotSupported = 45;

    public enum Kind
    {
        Missing,
        Regular,
        Folder,
        /// <summary>A FIFO, socket or device: nothing a record can live in.</summary>
        Other,
        /// <summary>A folder on the way may not be searched.</summary>
        Denied,
    }

    /// <summary>What <paramref name="path"/> is, following symbolic links.</summary>
    public static Kind KindOf(string path)
    {
        if (OperatingSystem.IsLinux()) return Linux(path);
        if (OperatingSystem.IsMacOS()) return Mac(path);
        if (Directory.Exists(path)) return Kind.Folder;
        if (!File.Exists(path)) return Kind.Missing;
        return File.GetAttributes(path).HasFlag(FileAttributes.Device) ? Kind.Other : Kind.Regular;
    }

    /// <summary>Reads a small text file with a plain open, so an advisory lock held on it does not refuse the read.</summary>
    public static string? ReadUnlocked(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return null;
        int fd = open(path, OperatingSystem.IsLinux() ? 0x80000 : 0x1000000);
        if (fd < 0) return null;
        using var stream = new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Puts a folder's entries on disk (after a rename into it). Throws <see cref="IOException"/> when the system
    /// reports that it could not; a folder that cannot be opened for reading, or a file system that does not sync
    /// folders, leaves nothing more to do.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        // Read-only, a folder, closed on exec.
        int flags = OperatingSystem.IsLinux() ? 0x10000 | 0x80000 : 0x100000 | 0x1000000;
        int fd = open(folder, flags);
        if (fd < 0) return;
        int syncError = fsync(fd) == 0 ? 0 : Marshal.GetLastPInvokeError();
        int closeError = close(fd) == 0 ? 0 : Marshal.GetLastPInvokeError();
        var failure = FlushFailure(folder, syncError, closeError);
        if (failure != null) throw failure;
    }

    /// <summary>
    /// What the errors of a folder's fsync and close (0 for none) mean: null when nothing was lost (a file system
    /// that cannot sync folders; a close interrupted, after which Linux has freed the descriptor all the same),
    /// otherwise the error to report.
    /// </summary>
    internal static IOException? FlushFailure(string folder, int syncError, int closeError)
    {
        int notSupported = OperatingSystem.IsMacOS() ? MacNotSupported : LinuxNotSupported;
        if (syncError != 0 && syncError != InvalidArgument && syncError != notSupported)
            return new IOException($"the folder {folder} could not be flushed to disk: {Marshal.GetPInvokeErrorMessage(syncError)}");
        if (closeError != 0 && closeError != Interrupted)
            return new IOException($"the folder {folder} could not be closed: {Marshal.GetPInvokeErrorMessage(closeError)}");
        return null;
    }

    /// <summary>
    /// Makes a write past the process's file-size limit fail with an error (which the writer reports) instead of
    /// ending the process by SIGXFSZ, which would say nothing.
    /// </summary>
    public static void IgnoreFileSizeSignal()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        // SIGXFSZ is 25 on Linux and macOS; SIG_IGN is 1.
        signal(25, 1);
    }

    private static Kind Linux(string path)
    {
        // statx's layout is the same on every Linux architecture: the mode is a 16-bit field at byte 28.
        var buffer = new byte[256];
        if (statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0) return FromError(Marshal.GetLastPInvokeError());
        return FromMode(BitConverter.ToUInt16(buffer, 28));
    }

    private static Kind Mac(string path)
    {
        // struct stat on 64-bit macOS: a 32-bit device, then the 16-bit mode.
        var buffer = new byte[256];
        if (stat(path, buffer) != 0) return FromError(Marshal.GetLastPInvokeError());
        return FromMode(BitConverter.ToUInt16(buffer, 4));
    }

    private static Kind FromMode(int mode) => (mode & TypeMask) switch
    {
        RegularType => Kind.Regular,
        FolderType => Kind.Folder,
        _ => Kind.Other,
    };

    private static Kind FromError(int errno) => errno switch
    {
        NoSuchFile or NotAFolder => Kind.Missing,
        PermissionDenied => Kind.Denied,
        // A dangling or looping link, a name too long: nothing that can be read.
        _ => Kind.Missing,
    };

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int stat(string path, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern nint signal(int signum, nint handler);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
