using System.Globalization;
using Streetdash.Engine;

namespace Streetdash.Diagnostics;

/// <summary>
/// The log of one launch of the game: a file of its own in the system's log folder ("streetdash-TIME-PID.log"),
/// holding every line the game writes to standard error, the newest launches kept. Launches that overlap (two save
/// folders at once) each keep their own file.
/// </summary>
internal sealed class LaunchLog : IDisposable
{
    /// <summary>How many launches' logs are kept, this one included.</summary>
    public const int KeptLaunches = 5;

    private LaunchLog(LogTee tee, string? path, string folder)
    {
        Tee = tee;
        Path = path;
        Folder = folder;
    }

    /// <summary>What the game writes its lines to: standard error and the file.</summary>
    public LogTee Tee { get; }

    /// <summary>This launch's log file, or null when none could be made.</summary>
    public string? Path { get; }

    /// <summary>The log folder, where crash reports go too.</summary>
    public string Folder { get; }

    /// <summary>
    /// Starts a log file in <paramref name="folder"/>, removing the oldest beyond <see cref="KeptLaunches"/>; a folder
    /// that cannot be written gives one line on <paramref name="console"/> and a log of standard error alone.
    /// </summary>
    public static LaunchLog Start(string folder, TextWriter console, string commandLine, DateTime now)
    {
        StreamWriter? file = null;
        string? path = null;
        try
        {
            Directory.CreateDirectory(folder);
            var name = $"streetdash-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}.log";
            path = System.IO.Path.Combine(folder, name);
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete)) { AutoFlush = true };
            file.WriteLine(BuildInfo.Line);
            file.WriteLine(BuildInfo.System);
            file.WriteLine($"started {now.ToUniversalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC: streetdash {commandLine}".TrimEnd());
            Prune(folder, "streetdash-*.log", KeptLaunches, keep: path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            file = null;
            path = null;
            console.WriteLine($"streetdash: no log file in {folder} ({AtomicFile.Describe(e)}); lines go to standard error only");
        }
        return new LaunchLog(new LogTee(console, file), path, folder);
    }

    /// <summary>Removes the oldest files matching <paramref name="pattern"/> beyond the newest <paramref name="count"/>; names sort by time.</summary>
    public static void Prune(string folder, string pattern, int count, string? keep = null)
    {
        var old = Directory.GetFiles(folder, pattern).Order(StringComparer.Ordinal).ToList();
        for (int i = 0; i < old.Count - count; i++)
        {
            if (old[i] == keep) continue;
            try
            {
                File.Delete(old[i]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another copy still writes it (Windows refuses): it goes at a later start.
            }
        }
    }

    public void Dispose() => Tee.Dispose();
}
