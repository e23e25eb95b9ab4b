using System.Diagnostics;
using System.Text;

namespace Streetdash.EndToEnd.Tests.Harness;

/// <summary>A process started by a test, its output collected; disposing it stops it (and its children) by id.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly List<string> lines = new();

    private ChildProcess(Process process) => this.process = process;

    public int ExitCode => process.ExitCode;

    /// <summary>Standard output and standard error so far, interleaved by line.</summary>
    public string Output
    {
        get
        {
            lock (output) return output.ToString();
        }
    }

    /// <summary>
    /// Starts <paramref name="file"/> with arguments and extra environment variables; its standard input is closed
    /// unless <paramref name="keepInput"/> (then <see cref="Send"/> writes to it).
    /// </summary>
    public static ChildProcess Start(string file, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null, bool keepInput = false)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (key, value) in environment) info.Environment[key] = value;
        var process = new Process { StartInfo = info };
        var child = new ChildProcess(process);
        process.OutputDataReceived += (_, e) => child.Append(e.Data);
        process.ErrorDataReceived += (_, e) => child.Append(e.Data);
        process.Start();
        if (!keepInput) process.StandardInput.Close();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return child;
    }

    private void Append(string? line)
    {
        if (line == null) return;
        lock (output)
        {
            output.AppendLine(line);
            lines.Add(line);
            Monitor.PulseAll(output);
        }
    }

    /// <summary>Writes a line to the process's standard input (started with keepInput).</summary>
    public void Send(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    /// <summary>Lines <paramref name="from"/> on, at most <paramref name="count"/>.</summary>
    public IReadOnlyList<string> LinesFrom(int from, int count)
    {
        lock (output) return lines.Skip(from).Take(count).ToList();
    }

    /// <summary>Lines of output so far (standard output and error, interleaved).</summary>
    public int LineCount
    {
        get
        {
            lock (output) return lines.Count;
        }
    }

    /// <summary>
    /// Waits for the first line from line <paramref name="from"/> on that <paramref name="match"/>es, and gives its
    /// index; throws, naming <paramref name="what"/> and the output so far, when the process ends or the deadline
    /// passes first.
    /// </summary>
    public int WaitForLine(int from, Func<string, bool> match, string what, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (output)
        {
            for (int i = from; ; i++)
            {
                while (i >= lines.Count)
                {
                    // Output ends a moment after the exit: look once more at what came before giving up.
                    if (process.HasExited && !Monitor.Wait(output, 500)) throw Failure($"the process ended before {what}");
                    var left = until - DateTime.UtcNow;
                    if (left <= TimeSpan.Zero) throw Failure($"no {what} within {timeout.TotalSeconds:0} s");
                    Monitor.Wait(output, left < TimeSpan.FromSeconds(1) ? left : TimeSpan.FromSeconds(1));
                }
                if (match(lines[i])) return i;
            }
        }
    }

    private TimeoutException Failure(string message) => new($"{message}; output:\n{output}");

    /// <summary>Waits for the process to end by itself; false when it is still running after <paramref name="timeout"/>.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout)) return false;
        // The parameterless wait drains the redirected output.
        process.WaitForExit();
        return true;
    }

    /// <summary>Polls until <paramref name="condition"/> holds, the process ends, or the time is up.</summary>
    public bool WaitUntil(Func<bool> condition, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            if (process.HasExited) return condition();
            Thread.Sleep(50);
        }
        return condition();
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // It ended between the check and the kill.
        }
        process.Dispose();
    }
}
