using System.Runtime.InteropServices;
using System.Text;

namespace Streetdash.Desktop;

/// <summary>
/// Catches what native code writes to standard error (file descriptor 2) while it runs, so a library's own message
/// can become part of one line of ours instead of a stray line before it. Unix only; nothing else writes to standard
/// error meanwhile at start-up.
/// </summary>
internal static unsafe partial class StandardErrorCapture
{
    private const int StandardError = 2;

    /// <summary>Runs <paramref name="action"/> and returns its result with what it wrote to standard error, trimmed.</summary>
    public static (T Result, string Written) Run<T>(Func<T> action)
    {
        int* ends = stackalloc int[2];
        int saved = dup(StandardError);
        if (saved < 0 || pipe(ends) != 0)
        {
            if (saved >= 0) close(saved);
            return (action(), "");
        }
        T result;
        dup2(ends[1], StandardError);
        try
        {
            result = action();
        }
        finally
        {
            dup2(saved, StandardError);
            close(saved);
            close(ends[1]);
        }
        var text = new StringBuilder();
        byte* buffer = stackalloc byte[1024];
        nint n;
        while ((n = read(ends[0], buffer, 1024)) > 0) text.Append(Encoding.UTF8.GetString(buffer, (int)n));
        close(ends[0]);
        return (result, text.ToString().Trim().ReplaceLineEndings(" "));
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int fd, int to);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int pipe(int* ends);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial nint read(int fd, byte* buffer, nint count);
}
