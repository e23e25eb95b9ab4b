/*
 * Checks what a launch leaves behind for finding faults: the tee that copies standard error to a
 * log file, the pruning of old logs, and the crash report. LogTee passes text on to the console,
 * stamps finished lines for the file and remembers the last ones, which a crash report can quote.
 * LaunchLog opens the file and hands out its tee, and must be disposed before the file is read
 * back. The tests that touch the disk work in a temporary folder of their own.
 */
using Streetdash.Diagnostics;

namespace Streetdash.Game.Tests.Diagnostics;

public sealed class LaunchLogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the folder starts empty and files left by
    /// one test cannot upset another's counts.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("streetdash-logs-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_line_reaches_standard_error_unchanged_and_the_file_with_its_time()
    {
        var console = new StringWriter();
        var file = new StringWriter();
        var tee = new LogTee(console, file, () => new DateTime(2026, 12, 31, 9, 5, 7, 250));
        tee.WriteLine("streetdash: no gamepad found");
        // Two writes make one line: the file gets a single time stamp, and the line ending is not
        // kept in LastLines.
        tee.Write("streetdash: half ");
        tee.Write("a line\r\n");
        Assert.Equal("streetdash: no gamepad found\nstreetdash: half a line\r\n", console.ToString().Replace(Environment.NewLine, "\n", StringComparison.Ordinal));
        Assert.Equal(["09:05:07.250 streetdash: no gamepad found", "09:05:07.250 streetdash: half a line"], Lines(file.ToString()));
        Assert.Equal(["streetdash: no gamepad found", "streetdash: half a line"], tee.LastLines());
    }

    [Fact]
    public void A_line_written_after_the_log_file_closed_still_reaches_standard_error()
    {
        var console = new StringWriter();
        var file = new StringWriter();
        var tee = new LogTee(console, file);
        // A disposed StringWriter throws when written to, so the tee has to survive that failure
        // and still reach the console.
        file.Dispose();
        tee.WriteLine("streetdash: the last word");
        Assert.Contains("streetdash: the last word", console.ToString());
    }

    [Fact]
    public void Only_the_last_lines_are_kept_for_a_crash_report()
    {
        var tee = new LogTee(TextWriter.Null, null);
        for (int i = 0; i < LogTee.KeptLines + 15; i++) tee.WriteLine($"line {i}");
        var last = tee.LastLines();
        Assert.Equal(LogTee.KeptLines, last.Length);
        Assert.Equal("line 15", last[0]);
        Assert.Equal($"line {LogTee.KeptLines + 14}", last[^1]);
    }

    [Fact]
    public void A_launch_starts_a_file_naming_the_build_and_the_newest_launches_are_kept()
    {
        // Eight old logs, numbered 00 to 07 in the date, plus the new one make nine; pruning must
        // leave 04 to 07 and the new file. The names sort by date, so ordinal order puts the
        // oldest first.
        for (int i = 0; i < 8; i++) File.WriteAllText(Path.Combine(folder, $"streetdash-2026010{i}-120000-1{i}.log"), "old");
        File.WriteAllText(Path.Combine(folder, "crash-20260101-120000-1.txt"), "a crash report is never pruned with the logs");
        using (var log = LaunchLog.Start(folder, TextWriter.Null, "play --mute", new DateTime(2026, 12, 31, 15, 0, 0)))
        {
            log.Tee.WriteLine("streetdash: fullscreen");
            Assert.NotNull(log.Path);
        }
        var logs = Directory.GetFiles(folder, "streetdash-*.log").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(LaunchLog.KeptLaunches, logs.Length);
        Assert.Equal("streetdash-20260104-120000-14.log", logs[0]);
        var text = File.ReadAllLines(Path.Combine(folder, logs[^1]!));
        Assert.Equal(BuildInfo.Line, text[0]);
        Assert.Contains("streetdash play --mute", text[2]);
        Assert.EndsWith(" streetdash: fullscreen", text[3]);
        Assert.True(File.Exists(Path.Combine(folder, "crash-20260101-120000-1.txt")));
    }

    [Fact]
    public void A_log_folder_that_cannot_be_made_is_said_once_and_the_game_goes_on()
    {
        // A folder cannot be made beneath a plain file, so opening the log fails without any need
        // to change permissions.
        var blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "");
        var console = new StringWriter();
        using var log = LaunchLog.Start(Path.Combine(blocked, "logs"), console, "", DateTime.Now);
        log.Tee.WriteLine("streetdash: still heard");
        Assert.Null(log.Path);
        var lines = Lines(console.ToString());
        // One notice about the missing file, then the written line: the tee works on with the
        // console alone.
        Assert.Equal(2, lines.Length);
        Assert.Contains("no log file in", lines[0]);
        Assert.Equal("streetdash: still heard", lines[1]);
    }

    [Fact]
    public void A_crash_report_names_the_build_the_system_the_stack_and_the_last_lines()
    {
        Exception error;
        // The exception is really thrown because one that is only constructed has no stack trace,
        // and the report must name this method.
        try
        {
            throw new InvalidOperationException("the frame went wrong");
        }
        catch (InvalidOperationException e)
        {
            error = e;
        }
        var now = new DateTime(2026, 12, 31, 15, 0, 0);
        var text = CrashReport.Text(error, "play", ["streetdash: fullscreen", "streetdash: gamepad connected"], "/logs/streetdash.log", now);
        Assert.Contains($"build: {BuildInfo.Line}", text);
        Assert.Contains($"system: {BuildInfo.System}", text);
        Assert.Contains("InvalidOperationException: the frame went wrong", text);
        Assert.Contains(nameof(A_crash_report_names_the_build_the_system_the_stack_and_the_last_lines), text);
        Assert.Contains("log: /logs/streetdash.log", text);
        Assert.EndsWith("streetdash: fullscreen" + Environment.NewLine + "streetdash: gamepad connected" + Environment.NewLine, text);

        // The day digit wraps after ten files, but i is also in the time field, so the names stay
        // distinct. With Kept + 3 old reports on disk, Write must add its own and prune down to
        // Kept.
        for (int i = 0; i < CrashReport.Kept + 3; i++) File.WriteAllText(Path.Combine(folder, $"crash-2026010{i % 10}-1{i:00}000-1.txt"), "old");
        var path = CrashReport.Write(folder, text, now);
        Assert.NotNull(path);
        Assert.Equal(text, File.ReadAllText(path!));
        Assert.Equal(CrashReport.Kept, Directory.GetFiles(folder, "crash-*.txt").Length);
    }

    /// <summary>
    /// Help and version requests keep no log even after "play". The empty command line splits into
    /// no arguments and counts as playing.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("play", true)]
    [InlineData("--scene 02_MENU", true)]
    [InlineData("play --help", false)]
    [InlineData("--version", false)]
    [InlineData("help play", false)]
    [InlineData("sim --json", false)]
    [InlineData("courses", false)]
    [InlineData("runs --check", false)]
    public void Only_the_game_in_its_window_keeps_a_log_file(string commandLine, bool opens) =>
        Assert.Equal(opens, Program.OpensTheWindow(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries)));

    /// <summary>
    /// Dropping empty entries and the trailing \r gives the same lines whichever line ending the
    /// platform writes.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
}
