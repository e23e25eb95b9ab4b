/*
 * These tests run against real files in a temporary folder that each test gets for itself and that
 * is deleted afterwards. One sets damaged files aside and checks the names they receive, one
 * checks which temporary files a cleanup removes, and one checks that a replaced file keeps its
 * Unix mode. All of them judge by what is on disk after the call, or by the path it returned.
 */
using System.Globalization;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("streetdash-atomic-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_damaged_file_is_set_aside_as_NAME_damaged_and_its_time_then_numbered_within_one_second()
    {
        var path = Path.Combine(dir, "progress.json");
        var names = new List<string>();
        DateTime before = DateTime.UtcNow, after;
        do
        {
            before = DateTime.UtcNow;
            // A repeated pass would otherwise add to the names of the pass before, and the list
            // compared below must hold three.
            names.Clear();
            for (int i = 0; i < 3; i++)
            {
                File.WriteAllText(path, "{ damaged " + i);
                // Setting aside frees the path, so the next round can write a new damaged file
                // there.
                names.Add(Path.GetFileName(AtomicFile.SetAside(path)));
            }
            after = DateTime.UtcNow;
        }
        // The three must fall in one second for the numbers; a second that turned between them is tried again.
        while (before.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) != after.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));

        var stem = "progress.json.damaged-" + before.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        Assert.Equal([stem, stem + "-2", stem + "-3"], names);
        Assert.Equal("{ damaged 2", File.ReadAllText(Path.Combine(dir, stem + "-3")));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void Leftovers_of_copies_no_longer_running_are_removed_and_a_running_copys_stay()
    {
        var settings = PlayerSettings.DefaultPath(dir);
        // The number after the file name is a process id: 999999 stands for a process that has
        // ended, ours is this running one, and "backup" is no id at all.
        string dead = settings + ".999999.1.tmp", ours = $"{settings}.{Environment.ProcessId}.7.tmp", other = settings + ".backup.tmp";
        string run = Path.Combine(dir, "11-best.run.999999.3.tmp"), notes = Path.Combine(dir, "notes.txt.999999.1.tmp");
        foreach (var f in new[] { dead, ours, other, run, notes }) File.WriteAllText(f, "x");

        PlayerSettings.Load(settings);
        // The pattern limits this cleanup to run files, so notes.txt keeps its leftover although
        // its process id is the same dead one.
        AtomicFile.RemoveLeftoversIn(dir, "*.run");

        Assert.Equal([false, true, true, false, true], new[] { dead, ours, other, run, notes }.Select(File.Exists));
    }

    [UnixFact]
    public void A_write_keeps_the_permissions_the_file_had()
    {
        if (OperatingSystem.IsWindows()) return;
        var path = Path.Combine(dir, "settings.json");
        File.WriteAllText(path, "{}");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        AtomicFile.Write(path, "{\"a\": 1}"u8);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }
}
