using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Streetdash.Diagnostics;

/// <summary>
/// What an unexpected error leaves behind: a report in the log folder ("crash-TIME-PID.txt") with the build, the
/// system, the error and its stack, and the last lines of the log, and one line saying where it is (on Windows, where
/// a double-clicked game has no console, a message box).
/// </summary>
internal static partial class CrashReport
{
    /// <summary>How many crash reports are kept.</summary>
    public const int Kept = 10;

    /// <summary>The report's text.</summary>
    public static string Text(object error, string commandLine, IEnumerable<string> lastLines, string? logFile, DateTime now)
    {
        var text = new StringBuilder();
        text.AppendLine("Streetdash crash report");
        text.AppendLine($"build: {BuildInfo.Line}");
        text.AppendLine($"system: {BuildInfo.System}");
        text.AppendLine($"time: {now.ToUniversalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC");
        text.AppendLine($"command: streetdash {commandLine}".TrimEnd());
        if (logFile != null) text.AppendLine($"log: {logFile}");
        text.AppendLine();
        text.AppendLine("error:");
        text.AppendLine(error.ToString());
        text.AppendLine();
        text.AppendLine("last log lines:");
        foreach (var line in lastLines) text.AppendLine(line);
        return text.ToString();
    }

    /// <summary>Writes the report into <paramref name="folder"/>; its path, or null when it could not be written.</summary>
    public static string? Write(string folder, string text, DateTime now)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, $"crash-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}.txt");
            File.WriteAllText(path, text);
            LaunchLog.Prune(folder, "crash-*.txt", Kept, keep: path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// From now on an exception nobody caught, on any thread, writes a report into <paramref name="folder"/> before
    /// the process ends as it would have.
    /// </summary>
    public static void Install(string folder, string commandLine, Func<string[]> lastLines, Func<string?> logFile, TextWriter console)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            var now = DateTime.Now;
            var path = Write(folder, Text(e.ExceptionObject, commandLine, lastLines(), logFile(), now), now);
            var message = path != null
                ? $"the game stopped on an unexpected error; a crash report is in {path} (please attach it to a bug report)"
                : $"the game stopped on an unexpected error, and no crash report could be written in {folder}";
            console.WriteLine("streetdash: " + message);
            console.Flush();
            if (OperatingSystem.IsWindows() && GetConsoleWindow() == 0) MessageBoxW(0, message, "Streetdash", 0x10);
        };
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetConsoleWindow();

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
