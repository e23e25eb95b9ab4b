/*
 * Checks that the debug button writes its presets over a stored record once, after a delay, and
 * leaves the CANST_11 and opBPos keys alone. The test steps the clock between the script's three
 * clicks and reads the store at each stop.
 */
using Streetdash.Content.Scenes;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Debug;

public class DebugValuesTests
{
    [Fact]
    public void The_button_resets_the_challenge_index_at_once_and_writes_the_presets_0_5_s_later_once()
    {
        var f = new GameFixture(SceneNames.Value, "0.2 click WriteRecords\n0.3 click WriteRecords\n1.5 click WriteRecords",
            record: new[] { ("INNUM", 2), ("HIST_11", 50), ("HIST_14", 3), ("TOTALCANS", 9000), ("CANST_11", 12), ("opBPos", 1) });
        // The stops are 0.25, 0.65 and 0.75 s, on either side of the write due at 0.7 s.
        f.Run(0.25);
        Assert.Equal(0, f.Store.GetInt("INNUM"));
        Assert.Equal(50, f.Store.GetInt("HIST_11"));
        f.Run(0.4);
        Assert.Equal(50, f.Store.GetInt("HIST_11"));
        f.Run(0.1);
        foreach (var code in ProgressRecord.StageCodes)
            Assert.Equal(ProgressRecord.IsChallengeCode(code) ? ValueScene.ChallengePreset : ValueScene.CoursePreset, f.Store.GetInt(ProgressRecord.BestKey(code)));
        Assert.Equal(ValueScene.TotalPreset, f.Store.GetInt("TOTALCANS"));
        Assert.Equal(12, f.Store.GetInt("CANST_11"));
        Assert.Equal(1, f.Store.GetInt("opBPos"));
        // A marker value: it would be overwritten by 2.25 s if the clicks at 0.3 or 1.5 s also
        // wrote.
        f.Store.SetInt("HIST_11", 1);
        f.Run(1.5);
        Assert.Equal(1, f.Store.GetInt("HIST_11"));
        Assert.Single(f.Sounds, s => s == "SE/click");
    }
}
