/*
 * Runs scenes in a game fixture fed by scripted keys and checks which scenes get loaded, and when.
 * The same fixture shows that a time scale left at 0.2 is back at 1 after 0.05 s.
 */
using Streetdash.Content.Scenes;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Tests.Ads;

public class EscAdonMenuTests
{
    [Fact]
    public void Holding_the_back_key_leads_to_the_title_0_5_s_after_it_is_first_seen_once()
    {
        // The key goes down at 0.3, so the title is due at 0.3 + 0.5 = 0.8: not yet at 0.75,
        // loaded by 0.85.
        var f = new GameFixture(SceneNames.Switch, "0.3 key Escape down\n1.5 key Escape up");
        f.Run(0.75);
        Assert.Equal(new[] { SceneNames.Switch }, f.Loads);
        f.Run(0.1);
        Assert.Equal(new[] { SceneNames.Switch, SceneNames.Title }, f.Loads);
        Assert.InRange(f.Engine.Scenes.LoadLog[1].Time, 0.8, 0.85);
    }

    [Fact]
    public void Without_a_back_key_the_screen_stays()
    {
        var f = new GameFixture(SceneNames.Value, "0.3 back", hasBackKey: false);
        f.Run(1.5);
        Assert.Equal(new[] { SceneNames.Value }, f.Loads);
    }

    [Fact]
    public void The_screen_restores_normal_time()
    {
        var f = new GameFixture(SceneNames.Intro);
        f.Engine.Time.TimeScale = 0.2f;
        f.Run(0.05);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
    }
}
