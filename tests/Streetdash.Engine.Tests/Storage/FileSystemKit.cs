using System.Runtime.InteropServices;

namespace Streetdash.Engine.Tests.Storage;

/// <summary>Odd things to put where a file is expected: FIFOs, unreadable files (also when the tests run as root).</summary>
internal static class FileSystemKit
{
    private const int Nobody = 65534;

    public static bool IsUnix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    public static void MakeFifo(string path)
    {
        if (mkfifo(path, 0b110_100_100) != 0) throw new IOException($"mkfifo {path} failed ({Marshal.GetLastPInvokeError()})");
    }

    /// <summary>Sets a Unix file mode (nothing elsewhere).</summary>
    public static void Chmod(string path, int mode)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, (UnixFileMode)mode);
    }

    /// <summary>
    /// Runs <paramref name="action"/> where file modes hold (a file of mode 000 cannot be read, a folder of mode 555
    /// cannot be written). As root they do not, so on Linux the action runs on a thread of its own whose file-system
    /// user is "nobody" (setfsuid is per thread and drops root's file capabilities); the folders on the way must let
    /// others through.
    /// </summary>
    public static void WherePermissionsHold(Action action)
    {
        if (!IsRoot)
        {
            action();
            return;
        }
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            int old = setfsuid(Nobody);
            try
            {
                action();
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                _ = setfsuid(old);
            }
        });
        thread.Start();
        thread.Join();
        if (failure != null) throw new Xunit.Sdk.XunitException("failed where permissions hold: " + failure);
    }

    /// <summary>Whether <see cref="WherePermissionsHold"/> can make permissions hold here.</summary>
    public static bool PermissionsCanHold => IsUnix && (!IsRoot || OperatingSystem.IsLinux());

    private static bool IsRoot => IsUnix && geteuid() == 0;

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    [DllImport("libc")]
    private static extern uint geteuid();

    [DllImport("libc")]
    private static extern int setfsuid(int uid);
}
