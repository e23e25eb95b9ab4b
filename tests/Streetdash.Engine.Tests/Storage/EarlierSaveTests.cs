/*
 * Moves a save folder from an old place to a new one through EarlierSave.MoveOver and checks both
 * folders afterwards. Each test lays out files with Put, calls Move, then reads back what arrived,
 * what stayed behind and what was logged. Both folders lie under one temporary root, and the log
 * list collects the messages of every call in a test. A result of true means the named main file
 * was moved; false means it was left where it was.
 */
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Storage;

public sealed class EarlierSaveTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("streetdash-move-").FullName;
    private readonly List<string> log = [];

    private string Old => Path.Combine(root, "old", "streetdash");
    private string New => Path.Combine(root, "new", "Streetdash");

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Creates the folders on the way, so a name may hold a subfolder such as replays/11-best.run;
    /// a file already there is overwritten.
    /// </summary>
    private void Put(string folder, string name, string text)
    {
        var path = Path.Combine(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private bool Move(bool locked = true) => EarlierSave.MoveOver(Old, New, "progress.json", locked, log.Add);

    [Fact]
    public void A_save_of_an_earlier_build_moves_over_whole_once_with_a_log_line()
    {
        Put(Old, "progress.json", "{\"TOTALCANS\": 41}");
        Put(Old, "progress.json.damaged-20260101-120000", "{broken");
        Put(Old, "replays/11-best.run", "run 1");
        Put(Old, "replays/11-last.run", "run 2");
        // A half-written temporary file is no part of the save, so it must not turn up in the new
        // folder.
        Put(Old, "progress.json.77.1.tmp", "half");
        Put(Old, SaveLock.FileName, "77\n");

        Assert.True(Move());

        Assert.Equal("{\"TOTALCANS\": 41}", File.ReadAllText(Path.Combine(New, "progress.json")));
        Assert.Equal("{broken", File.ReadAllText(Path.Combine(New, "progress.json.damaged-20260101-120000")));
        Assert.Equal("run 1", File.ReadAllText(Path.Combine(New, "replays", "11-best.run")));
        Assert.Equal("run 2", File.ReadAllText(Path.Combine(New, "replays", "11-last.run")));
        Assert.False(File.Exists(Path.Combine(New, "progress.json.77.1.tmp")));
        Assert.False(File.Exists(Path.Combine(Old, "progress.json")));
        Assert.Contains(log, l => l.Contains("moved the progress.json of an earlier build", StringComparison.Ordinal) && l.Contains(New, StringComparison.Ordinal));

        // The next start finds nothing more to move.
        log.Clear();
        // A different count, 50 instead of 41, would show if a second move touched the new save.
        Put(New, "progress.json", "{\"TOTALCANS\": 50}");
        Assert.False(Move());
        Assert.Empty(log);
        Assert.Equal("{\"TOTALCANS\": 50}", File.ReadAllText(Path.Combine(New, "progress.json")));
    }

    [Fact]
    public void A_new_save_is_never_overwritten_and_the_old_one_stays()
    {
        // With the main file present on both sides nothing moves, and the contents differ so that
        // an overwrite in either direction would be seen.
        Put(Old, "progress.json", "old");
        Put(New, "progress.json", "new");
        Assert.False(Move());
        Assert.Equal("old", File.ReadAllText(Path.Combine(Old, "progress.json")));
        Assert.Equal("new", File.ReadAllText(Path.Combine(New, "progress.json")));
    }

    [Fact]
    public void Entries_the_new_folder_already_has_stay_in_the_old_one_and_are_named()
    {
        Put(Old, "progress.json", "old");
        Put(Old, "replays/11-best.run", "old run");
        Put(New, "replays/11-best.run", "new run");
        // Still true, because progress.json itself could move. The clash is settled per top-level
        // entry: the log names the folder replays, not the run inside it, and both runs keep their
        // own text.
        Assert.True(Move());
        Assert.Equal("old", File.ReadAllText(Path.Combine(New, "progress.json")));
        Assert.Equal("new run", File.ReadAllText(Path.Combine(New, "replays", "11-best.run")));
        Assert.Equal("old run", File.ReadAllText(Path.Combine(Old, "replays", "11-best.run")));
        Assert.Contains(log, l => l.Contains("already has them: replays", StringComparison.Ordinal));
    }

    [Fact]
    public void A_running_copy_of_the_earlier_build_keeps_its_save_until_a_later_start()
    {
        Put(Old, "progress.json", "old");
        // Holding the old folder's lock plays the part of a running copy. The move gives way and
        // logs that it will be done later; once the block ends and the lock is released, the same
        // call succeeds.
        using (SaveLock.Acquire(Old))
        {
            Assert.False(Move());
            Assert.True(File.Exists(Path.Combine(Old, "progress.json")));
            Assert.Contains(log, l => l.Contains("at a later start", StringComparison.Ordinal));
        }
        Assert.True(Move());
        Assert.Equal("old", File.ReadAllText(Path.Combine(New, "progress.json")));
        // With the save moved and the lock released, nothing of the old folder remains, the lock
        // file included.
        Assert.False(Directory.Exists(Old));
    }

    [Fact]
    public void Settings_move_beside_a_save_that_shares_their_new_folder()
    {
        var oldConfig = Path.Combine(root, "old-config");
        Put(oldConfig, "settings.json", "{\"master\": 70}");
        // The new folder already exists and holds a save. Only a settings.json there would count
        // as the main file being taken, so the move goes ahead and leaves progress.json as it was.
        Put(New, "progress.json", "{}");
        Assert.True(EarlierSave.MoveOver(oldConfig, New, "settings.json", locked: false, log.Add));
        Assert.Equal("{\"master\": 70}", File.ReadAllText(Path.Combine(New, "settings.json")));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(New, "progress.json")));
    }
}
