using System.Runtime.InteropServices;

namespace Streetdash.Startup;

/// <summary>
/// On Windows the game is a windowed program, so a double-click opens no console beside it. Run from a console, it
/// writes there all the same: the console of the program that started it is taken over for standard output and
/// error, unless those were given already (redirected to a file or a pipe).
/// </summary>
internal static partial class WindowsConsole
{
    private const int StdOutput = -11, StdError = -12, AttachParentProcess = -1;
    private const uint GenericRead = 0x80000000, GenericWrite = 0x40000000, ShareRead = 1, ShareWrite = 2, OpenExisting = 3;

    /// <summary>Call first, before anything touches <see cref="Console"/>.</summary>
    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        nint output = GetStdHandle(StdOutput), error = GetStdHandle(StdError);
        if (Given(output) && Given(error)) return;
        // Double-clicked, there is no parent console: the log file has every line.
        if (!AttachConsole(AttachParentProcess)) return;
        nint console = CreateFileW("CONOUT$", GenericRead | GenericWrite, ShareRead | ShareWrite, 0, OpenExisting, 0, 0);
        if (!Given(console)) return;
        if (!Given(output)) SetStdHandle(StdOutput, console);
        if (!Given(error)) SetStdHandle(StdError, console);
    }

    private static bool Given(nint handle) => handle != 0 && handle != -1;

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int process);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint creation, uint flags, nint template);
}
