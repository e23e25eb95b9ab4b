/*
 * Runs the ending scene on a simulated clock and checks its timeline: messages, results, license
 * rank, dances, sounds and the return to the title. The four stored bests HIST_14 to HIST_44 are
 * the input, and their sum decides the rank and thus which branch plays at 18 s and 23 s. Most
 * tests start from Ending(total), run to just past a moment and read active flags, animator flags
 * or the logs of sounds and loads. The run times add up, so a later Run continues from where the
 * last one stopped.
 */
using Streetdash.Content.Scenes;
using Streetdash.Content.ShowAudio;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Story;

namespace Streetdash.Game.Tests.Story;

public class EndingTests
{
    /// <summary>The ending with challenge bests that add up to <paramref name="total"/>.</summary>
    private static GameFixture Ending(int total)
    {
        // Integer division drops the remainder, so HIST_14 takes what is left and the sum stays
        // exact. For 99 the quarter is 24 and HIST_14 gets 99 - 72 = 27.
        int quarter = total / 4;
        return new GameFixture(SceneNames.Ending,
            record: new[] { ("HIST_14", total - 3 * quarter), ("HIST_24", quarter), ("HIST_34", quarter), ("HIST_44", quarter) });
    }

    /// <summary>
    /// Tests also look up panels that are still hidden, so the lookup has to find inactive objects.
    /// </summary>
    private static GameObject Find(GameFixture f, string name) => f.Engine.Scene.Find(name)!;

    private static Animator Motion(GameFixture f, string figure) => Find(f, figure).GetComponentInChildren<Animator>()!;

    /// <summary>
    /// The rows sit on both sides of each limit: below 100 there is no license, bronze starts at
    /// 100, silver at 110 and gold at 120.
    /// </summary>
    [Theory]
    [InlineData(0, "not")]
    [InlineData(99, "not")]
    [InlineData(100, "bronze")]
    [InlineData(109, "bronze")]
    [InlineData(110, "silver")]
    [InlineData(119, "silver")]
    [InlineData(120, "gold")]
    public void The_four_challenge_bests_add_up_to_the_license_rank(int total, string rank)
    {
        var f = Ending(total);
        f.Run(0.1);
        var ending = Find(f, "EndingController").GetComponent<EndingController>()!;
        Assert.Equal(total, ending.NUM_HISCORE_TOTAL);
        Assert.Equal(rank, ending.mode);
        // The rank is also asked of RankOf directly, so the running scene and the static rule
        // cannot drift apart unnoticed.
        Assert.Equal(rank, EndingController.RankOf(total));
    }

    /// <summary>
    /// The numbers 1 to 4 pick one stored best and 5 gives the sum, 13 + 24 + 35 + 44 = 116. The
    /// bests all differ, so a label that read the wrong one would show it.
    /// </summary>
    [Theory]
    [InlineData(1, "13")]
    [InlineData(2, "24")]
    [InlineData(4, "44")]
    [InlineData(5, "116")]
    [InlineData(0, "0")]
    [InlineData(6, "0")]
    public void A_result_label_shows_its_world_or_the_total_and_0_for_any_other_number(int which, string shown)
    {
        var f = new GameFixture(SceneNames.Ending, record: new[] { ("HIST_14", 13), ("HIST_24", 24), ("HIST_34", 35), ("HIST_44", 44) });
        // Has to be set before the first Run, because a change made after the panel has appeared
        // at 15 s would come too late.
        Find(f, "EndTotal").GetComponent<ENDING_VAL>()!.END_STAGENUM = which;
        // The label takes its number when its panel first shows.
        f.Run(15.1);
        Assert.Equal(shown, Find(f, "EndTotal").GetComponent<UIText>()!.Text);
    }

    [Theory]
    [InlineData("EndMsg1", 7, 9)]
    [InlineData("EndMsg2", 9, 18)]
    [InlineData("EndValPanel1", 11, 15)]
    [InlineData("EndValPanel4", 14, 15)]
    [InlineData("EndTotalPanel", 15, 18)]
    public void Each_message_shows_from_its_moment_until_the_timeline_hides_it(string message, double on, double off)
    {
        var f = Ending(120);
        var panel = Find(f, message);
        // The runs stop 0.05 s before and after each edge. For EndMsg1 the looks fall at 6.95,
        // 7.05, 8.95 and 9.05 s.
        f.Run(on - 0.05);
        Assert.False(panel.ActiveSelf);
        f.Run(0.1);
        Assert.True(panel.ActiveSelf);
        f.Run(off - on - 0.1);
        Assert.True(panel.ActiveSelf);
        f.Run(0.1);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Without_a_license_the_runner_hangs_its_head_at_18_s_and_the_rank_message_comes_at_23_s_with_no_dance()
    {
        // 99 is the highest total without a license.
        var f = Ending(99);
        f.Run(18.05);
        Assert.True(Motion(f, "white").GetBool("lose"));
        Assert.Contains(ShowSounds.NoLicense, f.Sounds);
        Assert.False(Find(f, "EndThanks").ActiveSelf);
        Assert.False(Find(f, "EndRankNot").ActiveSelf);
        // Brings the clock to 23.05 s, the moment at which a gold rank would start the dance, so
        // the enbu flags checked below must still be down.
        f.Run(5);
        Assert.True(Find(f, "EndRankNot").ActiveSelf);
        Assert.Contains(ShowSounds.Katana, f.Sounds);
        Assert.All(new[] { "red", "blue", "yel", "green" }, c => Assert.False(Motion(f, c).GetBool("enbu")));
        Assert.False(Find(f, "EndThanks").ActiveSelf);
    }

    [Theory]
    [InlineData(105, "EndRankBronze", ShowSounds.CheerBronze)]
    [InlineData(115, "EndRankSilver", ShowSounds.CheerSilver)]
    [InlineData(130, "EndRankGold", ShowSounds.CheerGold)]
    public void A_license_gets_the_thanks_and_its_cheer_at_18_s_and_its_message_at_23_s(int total, string message, string cheer)
    {
        var f = Ending(total);
        f.Run(18.05);
        Assert.True(Find(f, "EndThanks").ActiveSelf);
        // Filtering by the shared prefix and comparing the whole list shows that the right cheer
        // played once and that no other rank's cheer played with it.
        Assert.Equal(new[] { cheer }, f.Sounds.Where(s => s.StartsWith("SE/cheer", StringComparison.Ordinal)));
        Assert.False(Motion(f, "white").GetBool("lose"));
        f.Run(5);
        Assert.True(Find(f, message).ActiveSelf);
    }

    [Fact]
    public void Gold_has_the_crew_dance_and_the_runner_uppercut_for_0_3_s_at_23_s()
    {
        var f = Ending(120);
        f.Run(23.05);
        Assert.All(new[] { "red", "blue", "yel", "green" }, c => Assert.True(Motion(f, c).GetBool("enbu")));
        Assert.True(Motion(f, "white").GetBool("shoryu"));
        // At 23.35 s the dance and the uppercut are over. Their flags must be down again, while
        // the figures themselves stay visible.
        f.Run(0.3);
        Assert.All(new[] { "red", "blue", "yel", "green", "white" }, c =>
        {
            Assert.False(Motion(f, c).GetBool("enbu"));
            Assert.False(Motion(f, c).GetBool("shoryu"));
        });
        Assert.All(new[] { "red", "blue", "yel", "green", "white" }, c => Assert.True(Find(f, c).ActiveSelf));
    }

    [Fact]
    public void Each_result_comes_with_its_companion_uppercut_and_the_phone()
    {
        var f = Ending(40);
        f.Run(11.05);
        Assert.True(Motion(f, "red").GetBool("shoryu"));
        Assert.False(Motion(f, "blue").GetBool("shoryu"));
        // One second later the next companion takes over, and red's flag must have dropped by
        // then.
        f.Run(1);
        Assert.True(Motion(f, "blue").GetBool("shoryu"));
        Assert.False(Motion(f, "red").GetBool("shoryu"));
        // At 15.05 s all four results have appeared, each with its own phone sound.
        f.Run(3);
        Assert.Equal(4, f.Sounds.Count(s => s == ShowSounds.Phone));
    }

    [Fact]
    public void The_runner_walks_on_to_x_minus_8_and_turns_while_the_companions_stand()
    {
        var f = Ending(0);
        var white = Find(f, "white");
        var red = Find(f, "red");
        var redAt = red.Position;
        // Brackets the arrival: the runner is still walking at 4.8 s and has stopped by 5.2 s.
        f.Run(4.8);
        Assert.Equal(0, white.GetComponent<EndingAnim>()!.c_check);
        f.Run(0.4);
        Assert.Equal(1, white.GetComponent<EndingAnim>()!.c_check);
        Assert.True(Motion(f, "white").GetBool("action"));
        float x = white.Position.X;
        // The stop falls on a frame, so the runner may end up to 0.05 past -8. Three seconds later
        // x must be exactly the same.
        Assert.InRange(x, -8f, -7.95f);
        f.Run(3);
        Assert.Equal(x, white.Position.X);
        Assert.Equal(redAt, red.Position);
    }

    [Fact]
    public void The_ending_returns_to_the_title_at_35_s_once()
    {
        var f = Ending(120);
        f.Run(34.9);
        Assert.Equal(new[] { SceneNames.Ending }, f.Loads);
        // Taken while the ending is still loaded, so that the object's destruction can be checked
        // after the title has replaced it.
        var next = Find(f, "EndingNext");
        f.Run(0.2);
        Assert.Equal(new[] { SceneNames.Ending, SceneNames.Title }, f.Loads);
        // Entry 0 is the load of the ending itself, so entry 1 is the return to the title.
        Assert.InRange(f.Engine.Scenes.LoadLog[1].Time, 35, 35.1);
        Assert.True(next.IsDestroyed);
    }

    [Fact]
    public void A_second_request_to_leave_is_ignored()
    {
        var f = Ending(0);
        f.Run(0.1);
        var next = Find(f, "EndingNext").GetComponent<ENDING_NEXT>()!;
        // Both calls come in the same frame, before the first load has shown in the log, so the
        // second must be refused by the component itself.
        next.nextScene();
        next.nextScene();
        f.Run(0.1);
        Assert.Equal(new[] { SceneNames.Ending, SceneNames.Title }, f.Loads);
    }
}
