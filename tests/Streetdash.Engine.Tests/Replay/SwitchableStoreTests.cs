/*
 * Checks that SwitchableStore sends reads and writes either to the player's store or to a scratch
 * copy, and that the scratch copy leaves the player's values alone.
 */
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Replay;

public sealed class SwitchableStoreTests
{
    /// <summary>
    /// Values work as usual through the memory store; only SaveProblem is fixed, so the test can
    /// tell whose problem is shown.
    /// </summary>
    private sealed class FailingStore : IKeyValueStore
    {
        private readonly MemoryKeyValueStore values = new();
        public int GetInt(string key) => values.GetInt(key);
        public void SetInt(string key, int value) => values.SetInt(key, value);
        public IReadOnlyDictionary<string, int> Snapshot() => values.Snapshot();
        public void Flush() { }
        public string? SaveProblem => "the disk is full";
    }

    [Fact]
    public void A_scratch_record_takes_every_write_and_the_player_s_save_problem_still_shows()
    {
        var player = new FailingStore();
        player.SetInt("TOTALCANS", 40);
        var store = new SwitchableStore(player);
        Assert.Equal("the disk is full", store.SaveProblem);

        store.UseScratch(new Dictionary<string, int> { ["TOTALCANS"] = 5 });
        Assert.Equal(8, store.AddInt("TOTALCANS", 3));
        store.SetInt("HIST_11", 9);
        Assert.Equal("the disk is full", store.SaveProblem);
        Assert.Equal(40, player.GetInt("TOTALCANS"));
        Assert.Equal(0, player.GetInt("HIST_11"));

        store.UsePlayer();
        Assert.Equal(40, store.GetInt("TOTALCANS"));
        // 40 plus int.MaxValue does not fit an int, so the sum stops at int.MaxValue instead of
        // wrapping round to a negative total.
        Assert.Equal(int.MaxValue, store.AddInt("TOTALCANS", int.MaxValue));
    }
}
