using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Storage;

public sealed class FileKeyValueStoreTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("streetdash-store-").FullName;
    private string PathOf => Path.Combine(dir, "progress.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Values_survive_a_restart_and_missing_keys_read_zero()
    {
        var store = new FileKeyValueStore(PathOf);
        store.SetInt("HIST_24", 21);
        store.SetInt("TOTALCANS", -3);
        store.Flush();
        var again = new FileKeyValueStore(PathOf);
        Assert.Equal(21, again.GetInt("HIST_24"));
        Assert.Equal(-3, again.GetInt("TOTALCANS"));
        Assert.Equal(0, again.GetInt("CANST_11"));
    }

    [Fact]
    public void A_write_goes_through_a_temporary_file_so_the_record_is_never_half_written()
    {
        var store = new FileKeyValueStore(PathOf);
        store.SetInt("STNUM", 11);
        store.Flush();
        // A copy killed between writing its temporary file and the rename leaves the old record whole.
        var leftover = PathOf + ".999999.1.tmp";
        File.WriteAllText(leftover, "{\"STNUM\": 1");
        Assert.Equal(11, new FileKeyValueStore(PathOf).GetInt("STNUM"));
        store.SetInt("STNUM", 12);
        store.Flush();
        Assert.Equal(12, new FileKeyValueStore(PathOf).GetInt("STNUM"));
        // Flush has removed its own temporary file but not the foreign one, which an ordinary open
        // leaves alone too. The record sorts first because its path is the beginning of the other.
        Assert.Equal([PathOf, leftover], Directory.GetFiles(dir).Order());
        // The next game on this save, holding its lock, clears what the killed copy left.
        using (FileKeyValueStore.OpenLocked(PathOf)) Assert.False(File.Exists(leftover));
    }

    [Theory]
    [InlineData("{\"STNUM\": 1")]
    [InlineData("[1, 2]")]
    [InlineData("{\"STNUM\": \"eleven\"}")]
    [InlineData("{\"STNUM\": 99999999999}")]
    [InlineData("\u0000\u0001garbage")]
    // A name that is not UTF-8 (the byte 0xFF), a lone surrogate in a name, one in a value.
    [InlineData("{\"STNUM\": 11, \"\u00ff\": 1}")]
    [InlineData("{\"STNUM\": 11, \"\\ud800\": 1}")]
    [InlineData("{\"STNUM\": \"\\udc00\"}")]
    public void A_damaged_file_is_set_aside_with_a_message_and_the_game_starts_fresh(string content)
    {
        // One byte per character, so "\u00ff" stands for a byte that starts no UTF-8 character.
        var bytes = System.Text.Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(PathOf, bytes);
        var messages = new List<string>();
        var store = new FileKeyValueStore(PathOf, messages.Add);
        Assert.Equal(0, store.GetInt("STNUM"));
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal(bytes, File.ReadAllBytes(store.SetAsidePath!));
        Assert.Contains(store.SetAsidePath!, Assert.Single(messages));
        store.SetInt("STNUM", 21);
        store.Flush();
        Assert.Equal(21, new FileKeyValueStore(PathOf).GetInt("STNUM"));
    }

    [Fact]
    public void A_record_at_the_size_limit_is_written_and_read_back_and_one_a_byte_larger_is_not_written()
    {
        // Keys fill the record to near the limit; a last key's length brings it to the limit exactly.
        void Fill(FileKeyValueStore store, int padding)
        {
            for (int i = 0; i < 40_000; i++) store.SetInt($"KEY_{i:D6}", i);
            store.SetInt("PAD_" + new string('p', padding), 1);
        }
        var probe = new FileKeyValueStore(PathOf);
        Fill(probe, 1);
        probe.Flush();
        int padding = 1 + FileKeyValueStore.MaxBytes - (int)new FileInfo(PathOf).Length;
        File.Delete(PathOf);

        var messages = new List<string>();
        var full = new FileKeyValueStore(PathOf, messages.Add);
        Fill(full, padding);
        full.Flush();
        Assert.Equal(FileKeyValueStore.MaxBytes, new FileInfo(PathOf).Length);
        Assert.Equal(39_999, new FileKeyValueStore(PathOf).GetInt("KEY_039999"));
        Assert.Null(full.SaveProblem);

        Assert.Empty(messages);

        // A byte more, and the record stays in memory, unsaved, saying why: the next launch would refuse it.
        var over = new FileKeyValueStore(Path.Combine(dir, "over", "progress.json"), messages.Add);
        Fill(over, padding + 1);
        over.Flush();
        Assert.False(File.Exists(over.Path));
        Assert.Contains("larger than 1 MB", over.SaveProblem);
        Assert.Contains("would be larger than 1 MB", Assert.Single(messages));
    }

    [Fact]
    public void The_engine_writes_the_record_at_the_end_of_the_frame()
    {
        var store = new FileKeyValueStore(PathOf);
        var f = new SceneFixture(_ => { }, store);
        store.SetInt("MOVESOUND", 3);
        // Neither loading the scene nor SetInt has touched the disk, so the file found after the
        // step was written by that step.
        Assert.False(File.Exists(PathOf));
        f.Step();
        Assert.Equal(3, new FileKeyValueStore(PathOf).GetInt("MOVESOUND"));
    }
}
