using System.Globalization;
using System.Text;

namespace Streetdash.Diagnostics;

/// <summary>
/// Standard error as the game writes it, copied line by line into the launch's log file with the time of day, the
/// last lines also kept for a crash report. Lines are rare (devices found, settings problems, a save that failed), so
/// each is written through at once: a killed game leaves its log whole.
/// </summary>
internal sealed class LogTee : TextWriter
{
    public const int KeptLines = 60;

    private readonly TextWriter console;
    private readonly TextWriter? file;
    private readonly StringBuilder line = new();
    private readonly Queue<string> last = new();
    private readonly Func<DateTime> clock;

    public LogTee(TextWriter console, TextWriter? file, Func<DateTime>? clock = null)
    {
        this.console = console;
        this.file = file;
        this.clock = clock ?? (() => DateTime.Now);
    }

    public override Encoding Encoding => console.Encoding;

    /// <summary>The last lines written, oldest first, for a crash report.</summary>
    public string[] LastLines()
    {
        lock (last) return last.ToArray();
    }

    public override void Write(char value)
    {
        console.Write(value);
        Take(value);
    }

    public override void Write(string? value)
    {
        if (value == null) return;
        console.Write(value);
        foreach (var c in value) Take(c);
    }

    public override void WriteLine(string? value)
    {
        Write(value);
        WriteLine();
    }

    public override void WriteLine() => Write('\n');

    public override void Flush()
    {
        console.Flush();
        file?.Flush();
    }

    private void Take(char c)
    {
        if (c == '\r') return;
        if (c != '\n')
        {
            line.Append(c);
            return;
        }
        var text = line.ToString();
        line.Clear();
        lock (last)
        {
            last.Enqueue(text);
            if (last.Count > KeptLines) last.Dequeue();
        }
        if (file == null) return;
        try
        {
            file.WriteLine(clock().ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + text);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A full disk stops the log, never the game, nor does a line written as the process ends after the log
            // was closed; the line still reached standard error.
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) file?.Dispose();
        base.Dispose(disposing);
    }
}
