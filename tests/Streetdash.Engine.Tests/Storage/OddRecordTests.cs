/*
 * Runs FileKeyValueStore against real files in a temporary folder: odd file kinds, denied
 * permissions, blocked writes, a second opener, and sums at the integer limits. The usual path is
 * to put something where the record or its folder should be, open a store on it, set a value and
 * flush, then check the values, SaveProblem, the lines gathered in log and what is left on disk.
 * Opening another store on the same path is how a test proves that a value reached the disk rather
 * than just memory. xUnit builds a new instance for each test case, so dir and log start empty
 * every time, and Dispose removes the folder.
 */
using System.Text;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Storage;

/// <summary>What the progress record makes of every odd thing that can sit where it lives, and of failing disks.</summary>
public sealed class OddRecordTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("streetdash-odd-").FullName;
    private readonly List<string> log = new();
    private string PathOf => Path.Combine(dir, "progress.json");

    public void Dispose()
    {
        // Two tests change the folder's mode, one of them taking the write bits away. Removing
        // entries needs write and search rights on the folder, so the owner's rights (0700) come
        // back before the recursive delete.
        FileSystemKit.Chmod(dir, 0b111_000_000);
        Directory.Delete(dir, recursive: true);
    }

    public enum Outcome
    {
        /// <summary>Read as a record; written back in place.</summary>
        Reads,
        /// <summary>Moved aside whole; the game starts fresh and saves.</summary>
        SetAside,
        /// <summary>Left exactly as it is; the game plays from memory and says progress is not saved.</summary>
        LeftAlone,
    }

    [UnixTheory]
    [InlineData("empty", Outcome.SetAside)]
    [InlineData("truncated", Outcome.SetAside)]
    [InlineData("wrong shape", Outcome.SetAside)]
    [InlineData("huge", Outcome.SetAside)]
    [InlineData("byte-order mark", Outcome.Reads)]
    [InlineData("symlink", Outcome.Reads)]
    [InlineData("directory", Outcome.LeftAlone)]
    [InlineData("fifo", Outcome.LeftAlone)]
    [InlineData("symlink to a device", Outcome.LeftAlone)]
    public void An_odd_record_is_read_set_aside_or_left_alone_and_the_game_goes_on(string kind, Outcome expected)
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(dir, "synced")).FullName;
        var target = Path.Combine(elsewhere, "real.json");
        byte[]? before = null;
        switch (kind)
        {
            case "empty": before = []; break;
            case "truncated": before = "{\"STNUM\": 2"u8.ToArray(); break;
            case "wrong shape": before = "{\"STNUM\": [2]}"u8.ToArray(); break;
            // The padding alone is MaxBytes long and the other characters add 12, so the file is
            // just over the limit. It is still valid JSON, so its size is the one reason to set it
            // aside.
            case "huge": before = Encoding.ASCII.GetBytes("{\"STNUM\": 2" + new string(' ', FileKeyValueStore.MaxBytes) + "}"); break;
            case "byte-order mark": before = [0xEF, 0xBB, 0xBF, .. "{\"STNUM\": 2}"u8]; break;
            case "symlink":
                File.WriteAllText(target, "{\"STNUM\": 2}");
                // A relative link target is resolved from the folder that holds the link, not from
                // the working directory, so this leads to real.json under dir.
                File.CreateSymbolicLink(PathOf, "synced/real.json");
                break;
            case "directory": Directory.CreateDirectory(PathOf); break;
            case "fifo": FileSystemKit.MakeFifo(PathOf); break;
            case "symlink to a device": File.CreateSymbolicLink(PathOf, "/dev/zero"); break;
        }
        // Null means the case has already put a link, folder or FIFO at PathOf. Writing there
        // would follow the link or wait on the FIFO for a reader.
        if (before != null) File.WriteAllBytes(PathOf, before);
        // Taken after the setup and before the store opens, so that LeftAlone can show that
        // nothing was added, renamed or removed. Both listings are sorted because the file system
        // promises no order.
        var entries = Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories).Order().ToList();

        // Reading never blocks on a FIFO nor fills memory from a device.
        var store = new FileKeyValueStore(PathOf, log.Add);
        // This new value tells the outcomes apart: after Reads and SetAside a fresh store finds
        // the 9 on disk, while after LeftAlone only this store's memory has it.
        store.SetInt("HIST_11", 9);
        store.Flush();

        switch (expected)
        {
            case Outcome.Reads:
                Assert.Equal(2, store.GetInt("STNUM"));
                Assert.Empty(log);
                Assert.Null(store.SaveProblem);
                Assert.Equal(9, new FileKeyValueStore(PathOf).GetInt("HIST_11"));
                break;
            case Outcome.SetAside:
                // A key that is not there reads as 0. The huge record does hold STNUM 2, so 0 also
                // shows that nothing was taken from a record that was set aside.
                Assert.Equal(0, store.GetInt("STNUM"));
                Assert.Equal(before, File.ReadAllBytes(store.SetAsidePath!));
                Assert.Contains(store.SetAsidePath!, Assert.Single(log));
                Assert.Null(store.SaveProblem);
                Assert.Equal(9, new FileKeyValueStore(PathOf).GetInt("HIST_11"));
                break;
            case Outcome.LeftAlone:
                Assert.Equal(9, store.GetInt("HIST_11"));
                Assert.Contains(PathOf, Assert.Single(log));
                Assert.NotNull(store.SaveProblem);
                // Disposing makes one more attempt to save what is pending, so the listing is
                // compared after it to cover that attempt too.
                store.Dispose();
                Assert.Equal(entries, Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories).Order());
                break;
        }
        if (kind == "directory") Assert.True(Directory.Exists(PathOf));
        // LinkTarget reads the link itself and does not open the device behind it.
        if (kind == "symlink to a device") Assert.Equal("/dev/zero", new FileInfo(PathOf).LinkTarget);
        if (kind == "symlink")
        {
            // The link stays a link; its target got the new record, replaced in its own folder with nothing left over.
            Assert.NotNull(new FileInfo(PathOf).LinkTarget);
            Assert.Equal(9, new FileKeyValueStore(target).GetInt("HIST_11"));
            // A single file in the target's folder means that no temporary or set-aside file
            // stayed behind.
            Assert.Equal([target], Directory.GetFiles(elsewhere));
        }
    }

    [PermissionsFact]
    public void A_record_that_cannot_be_read_is_left_untouched_and_progress_is_not_written_over_it()
    {
        File.WriteAllText(PathOf, "{\"HIST_44\": 30}");
        FileSystemKit.Chmod(PathOf, 0);
        // The folder stays writable (0755) while the record has mode 0. Unix would allow a rename
        // or a replacement here, since those need rights on the folder and not on the file, so the
        // record survives only because the store holds back.
        FileSystemKit.Chmod(dir, 0b111_101_101);
        FileSystemKit.WherePermissionsHold(() =>
        {
            var store = new FileKeyValueStore(PathOf, log.Add);
            Assert.Equal(0, store.GetInt("HIST_44"));
            store.SetInt("HIST_11", 9);
            store.Flush();
            store.Dispose();
            // Checked after Dispose, so the problem must still stand once the last attempt at exit
            // is over.
            Assert.Contains("permission denied", store.SaveProblem);
        });
        Assert.Contains("left untouched", Assert.Single(log));
        // Owner read and write (0600) come back so that the test itself can read the content.
        FileSystemKit.Chmod(PathOf, 0b110_000_000);
        Assert.Equal("{\"HIST_44\": 30}", File.ReadAllText(PathOf));
        Assert.Equal([PathOf], Directory.GetFiles(dir));
    }

    [PermissionsFact]
    public void A_damaged_record_in_a_folder_that_cannot_be_written_is_left_untouched()
    {
        File.WriteAllText(PathOf, "{ damaged");
        // Mode 0555 lets the record be read and found damaged, but no entry in the folder can be
        // created or renamed, so moving it aside must fail.
        FileSystemKit.Chmod(dir, 0b101_101_101);
        FileSystemKit.WherePermissionsHold(() =>
        {
            var store = new FileKeyValueStore(PathOf, log.Add);
            store.SetInt("HIST_11", 9);
            store.Flush();
            store.Dispose();
            Assert.Contains("could not be set aside", store.SaveProblem);
        });
        FileSystemKit.Chmod(dir, 0b111_000_000);
        // One line in all, although the store was opened, flushed and disposed with a change
        // pending.
        Assert.Contains("could not be set aside", Assert.Single(log));
        Assert.Equal("{ damaged", File.ReadAllText(PathOf));
        Assert.Equal([PathOf], Directory.GetFiles(dir));
    }

    [Fact]
    public void Two_damaged_records_set_aside_in_the_same_second_keep_both()
    {
        var asides = new List<string>();
        foreach (var content in new[] { "{ first", "{ second", "{ third" })
        {
            File.WriteAllText(PathOf, content);
            // The constructor alone moves the damaged record aside, with no set or flush, which
            // frees PathOf for the next content. The loop is quick, so a name built only from the
            // time to the second would be likely to repeat and lose a record.
            asides.Add(new FileKeyValueStore(PathOf, log.Add).SetAsidePath!);
        }
        Assert.Equal(3, asides.Distinct().Count());
        Assert.Equal(["{ first", "{ second", "{ third"], asides.Select(File.ReadAllText));
    }

    [Fact]
    public void A_blocked_write_keeps_the_record_in_memory_says_so_once_and_lands_when_the_disk_lets_it()
    {
        // A file where the save folder should be: no process, root or not, can write the record under it.
        var blocker = Path.Combine(dir, "saves");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "progress.json");
        var store = new FileKeyValueStore(path, log.Add);
        store.SetInt("TOTALCANS", 108);
        store.Flush();
        // The changed value makes the next flush a real second attempt, while the flush after that
        // has nothing new to write. Both must stay quiet, because the failure is already in the
        // log.
        store.SetInt("HIST_11", 9);
        store.Flush();
        store.Flush();
        Assert.StartsWith("cannot write progress.json", store.SaveProblem);
        Assert.Contains(path, Assert.Single(log));

        // Nothing is left at "saves" now, neither file nor folder, so the next write has to create
        // the folder as well.
        File.Delete(blocker);
        // Nothing is retried until something changes: no disk traffic every frame.
        store.Flush();
        Assert.False(File.Exists(path));
        store.SetInt("MOVESOUND", 3);
        store.Flush();
        Assert.Null(store.SaveProblem);
        Assert.Contains("saved again", log[^1]);
        var back = new FileKeyValueStore(path);
        // One successful write carries all three values: 108 and 9 from the flushes that failed,
        // and 3 from the change that set off the retry.
        Assert.Equal((108, 9, 3), (back.GetInt("TOTALCANS"), back.GetInt("HIST_11"), back.GetInt("MOVESOUND")));
    }

    [Fact]
    public void A_write_that_failed_is_tried_again_at_exit()
    {
        var blocker = Path.Combine(dir, "saves");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "progress.json");
        var store = new FileKeyValueStore(path, log.Add);
        store.SetInt("TOTALCANS", 5);
        store.Flush();
        File.Delete(blocker);
        // Nothing has changed since the failed flush, so another Flush would not retry, as the
        // test above shows. Dispose does, and it is the last chance to keep the 5.
        store.Dispose();
        Assert.Equal(5, new FileKeyValueStore(path).GetInt("TOTALCANS"));
    }

    [Fact]
    public void A_second_engine_on_a_save_in_use_is_refused_with_the_holders_process_id()
    {
        var first = FileKeyValueStore.OpenLocked(PathOf, log.Add);
        var engine = new GameEngine(new EngineOptions { Store = first });
        engine.Store.SetInt("TOTALCANS", 108);
        engine.Step(1f / 60);

        var refused = Assert.Throws<SaveInUseException>(() => FileKeyValueStore.OpenLocked(PathOf, log.Add));
        // Both openers live in this process, so the holder is the test's own id. The lock
        // therefore has to refuse a second opener in the same process too.
        Assert.Equal(Environment.ProcessId, refused.Holder);
        Assert.Equal($"this save is in use by another running copy (pid {Environment.ProcessId})", refused.Message);

        // Disposing the first store frees the lock, and by then the 108 set through the engine has
        // to be on disk for the second store to read.
        first.Dispose();
        // The using declaration disposes this store at the end of the method, before xUnit calls
        // Dispose and the folder is deleted.
        using var second = FileKeyValueStore.OpenLocked(PathOf, log.Add);
        Assert.True(second.IsLocked);
        Assert.Equal(108, second.GetInt("TOTALCANS"));
        Assert.Empty(log);
    }

    [Fact]
    public void Counts_stop_at_the_largest_integer_instead_of_wrapping()
    {
        IKeyValueStore store = new FileKeyValueStore(PathOf);
        store.SetInt("TOTALCANS", int.MaxValue - 3);
        // The true sum is 105 above int.MaxValue, and wrapping would turn a large count negative.
        // At the lower end, int.MinValue + 1 - 5 falls 4 below the limit and stops there in the
        // same way.
        Assert.Equal(int.MaxValue, store.AddInt("TOTALCANS", 108));
        Assert.Equal(int.MaxValue, store.AddInt("TOTALCANS", 1));
        store.SetInt("CANST_11", int.MinValue + 1);
        Assert.Equal(int.MinValue, store.AddInt("CANST_11", -5));
        IKeyValueStore memory = new MemoryKeyValueStore();
        // A key that was never set counts as 0, so the sum is 7. This runs on the memory store
        // through the same interface.
        Assert.Equal(7, memory.AddInt("HIST_11", 7));
    }
}
