/*
 * Plays the consent screen in a whole game and checks what the answer does to later banner
 * requests and to the order of scenes. Most tests give GameFixture a script of timed clicks and
 * presses, run it for some seconds, then read the loaded scenes, the consent state and the
 * requests the ad service recorded. The answer is kept with the engine, so it outlives scene
 * changes but not a new fixture, which stands for a new launch.
 */
using Streetdash.Content.Ads;
using Streetdash.Content.Scenes;
using Streetdash.Game.Ads;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Tests.Ads;

public class ConsentTests
{
    /// <summary>
    /// The cast holds only while the fixture's engine uses HouseAdvertising, which keeps the list
    /// of requests.
    /// </summary>
    private static IReadOnlyList<BannerRequest> Requests(GameFixture f) => ((HouseAdvertising)f.Engine.Ads).Requests;

    [Theory]
    [InlineData("No", true)]
    [InlineData("Yes", false)]
    public void The_answer_decides_whether_later_banners_ask_for_non_personalised_ads(string answer, bool npa)
    {
        var f = new GameFixture(SceneNames.Eu, $"0.2 click {answer}");
        // The click comes at 0.2 s and the menu about 1 s later, so 1.4 s is enough to arrive
        // there.
        f.Run(1.4);
        Assert.Equal(SceneNames.Menu, f.Loads.Last());
        f.Engine.LoadSceneNow(SceneNames.Switch);
        f.Run(0.1);
        // The last request is the one made by the scene just loaded, after the answer was given.
        var extras = Requests(f)[^1].Extras;
        Assert.Equal(npa ? new Dictionary<string, string> { ["npa"] = "1" } : new Dictionary<string, string>(), extras);
        // The eu flag is true for No. It is false both for Yes and before any answer; the answered
        // flag tells those two apart.
        Assert.Equal(npa, EuController.Consent(f.Engine).eu);
    }

    [Fact]
    public void Without_an_answer_every_banner_request_is_plain()
    {
        var f = new GameFixture(SceneNames.Switch);
        f.Run(0.1);
        f.Engine.LoadSceneNow(SceneNames.Switch);
        f.Run(0.1);
        Assert.Equal(2, Requests(f).Count);
        Assert.All(Requests(f), r => Assert.Empty(r.Extras));
    }

    [Fact]
    public void Only_the_first_answer_counts_and_the_menu_follows_1_s_after_it()
    {
        var f = new GameFixture(SceneNames.Eu, "0.2 click Yes\n0.6 click No");
        f.Run(0.7);
        Assert.False(EuController.Consent(f.Engine).eu);
        Assert.True(f.Engine.Scene.Find("EuThanks")!.ActiveSelf);
        Assert.False(f.Engine.Scene.Find("EuText1")!.ActiveSelf);
        // The second click still makes its sound, though its answer is ignored.
        Assert.Equal(2, f.Sounds.Count(s => s == "SE/click"));
        f.Run(0.6);
        Assert.Equal(new[] { SceneNames.Eu, SceneNames.Menu }, f.Loads);
        // Counted from the first click: 0.2 s plus 1 s. Had the click at 0.6 s restarted the wait,
        // the menu would have come at about 1.6 s.
        Assert.InRange(f.Engine.Scenes.LoadLog[1].Time, 1.2, 1.25);
        Assert.False(EuController.Consent(f.Engine).eu);
    }

    [Fact]
    public void An_answer_other_than_yes_or_no_changes_nothing()
    {
        var f = new GameFixture(SceneNames.Eu);
        f.Run(0.1);
        // The message goes straight to the controller with an answer that is neither of the two.
        // Running 2 s, longer than the wait after a real answer, shows that no menu load was
        // started.
        f.Engine.Send(f.Engine.Scene.Find("EuController"), "ToMenu", "maybe");
        f.Run(2);
        Assert.True(f.Engine.Scene.Find("EuText1")!.ActiveSelf);
        Assert.False(f.Engine.Scene.Find("EuThanks")!.ActiveSelf);
        Assert.False(EuController.Consent(f.Engine).answered);
        Assert.Equal(new[] { SceneNames.Eu }, f.Loads);
    }

    [Fact]
    public void An_answer_holds_for_its_own_launch_only()
    {
        var answered = new GameFixture(SceneNames.Eu, "0.2 click No");
        answered.Run(0.3);
        var fresh = new GameFixture(SceneNames.Switch);
        fresh.Run(0.1);
        Assert.True(EuController.Consent(answered.Engine).eu);
        Assert.False(EuController.Consent(fresh.Engine).eu);
        Assert.Empty(Requests(fresh)[0].Extras);
    }

    [Fact]
    public void The_title_asks_for_consent_each_launch_until_the_player_answers()
    {
        // The first press leaves the title for the consent screen, and No at 1.6 s brings the menu
        // by about 2.6 s. The title is loaded again at 2.8 s, so the press at 3.0 s falls on it
        // and now leads directly to the menu.
        var f = new GameFixture(SceneNames.Title, "0.1 press\n1.6 click No\n3.0 press");
        f.Run(2.8);
        Assert.Equal(new[] { SceneNames.Title, SceneNames.Eu, SceneNames.Menu }, f.Loads);
        Assert.False(AdSettings.Current.TitleAsksConsent(f.Engine));
        f.Engine.LoadSceneNow(SceneNames.Title);
        f.Run(1.6);
        Assert.Equal(new[] { SceneNames.Title, SceneNames.Eu, SceneNames.Menu, SceneNames.Title, SceneNames.Menu }, f.Loads);
    }
}
