/*
 * Checks the title screen from tap to next scene, using scripted input or direct input on a
 * GameFixture. A tap sets the figure running and plays one sound, and the load follows 1.2 s
 * later, so the tests look at the logs on both sides of that delay. The walk's limit, the back key
 * and the reset of the time scale are covered as well.
 */
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Screens;

namespace Streetdash.Game.Tests.Screens;

public class TitleTests
{
    [Theory]
    [InlineData("1 press")]
    [InlineData("1 hold 3")]
    [InlineData("1 press\n1.1 press\n1.5 hold 0.5")]
    public void One_tap_however_long_gives_one_sound_one_run_and_one_load_after_1_2_s(string script)
    {
        var f = new GameFixture(SceneNames.Title, script);
        var kwb = f.Engine.Scene.Find("TITLE")!.GetComponent<TITLE_KWB>()!;
        var walker = f.Engine.Scene.Find("white")!.GetComponent<TitlePlayerAnim>()!;
        // The first press comes at 1 s and the load is due at about 2.2 s, so at 2.15 s only the
        // title itself has been loaded.
        f.Run(2.15);
        Assert.True(kwb.CLICKCHK);
        Assert.Equal(6f, walker.SPEED);
        Assert.Single(f.Engine.Audio.PlayLog);
        Assert.Equal(new[] { SceneNames.Title }, f.Loads);
        f.Run(0.1);
        // Each launch asks for ad consent first.
        Assert.Equal(new[] { SceneNames.Title, SceneNames.Eu }, f.Loads);
        Assert.InRange(f.Engine.Scenes.LoadLog[1].Time, 2.19, 2.23);
    }

    [Theory]
    [InlineData(true, "18_EU")]
    [InlineData(false, "02_MENU")]
    public void The_eu_setting_chooses_the_consent_screen_or_the_world_menu(bool eu, string next)
    {
        var f = new GameFixture(SceneNames.Title);
        // Set before the tap, since it decides where the tap leads.
        f.Engine.Scene.Find("TITLE")!.GetComponent<TITLE_KWB>()!.eu = eu;
        f.Engine.Input.Fire1 = true;
        f.Engine.Step(1 / 60f);
        f.Engine.Input.Fire1 = false;
        f.Run(1.3);
        Assert.Equal(next, f.Engine.Scenes.LoadLog.Last().Scene);
    }

    [Fact]
    public void The_figure_walks_then_runs_and_stops_for_good_past_x_50()
    {
        var f = new GameFixture(SceneNames.Title, "1 press");
        var white = f.Engine.Scene.Find("white")!;
        float x0 = white.Position.X;
        f.Run(1.0);
        // Still the walk: the press comes only at 1 s. The range allows 5 % either way.
        Assert.InRange(white.Position.X - x0, 1.6f * 0.95f, 1.6f * 1.05f);
        // By now the figure has its running speed, yet past x 50 it must not move at all.
        white.Position = new System.Numerics.Vector3(50.5f, 0, 0);
        f.Run(1.0);
        Assert.Equal(50.5f, white.Position.X);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_back_key_quits_only_where_the_device_has_one(bool hasBackKey, bool quits)
    {
        var f = new GameFixture(SceneNames.Title, "0.5 back", hasBackKey: hasBackKey);
        f.Run(1);
        Assert.Equal(quits, f.Engine.QuitRequested);
    }

    [Fact]
    public void The_title_restores_normal_time()
    {
        var store = new MemoryKeyValueStore();
        var engine = Streetdash.Cli.GameFactory.Create(store, 1, true, _ => { });
        // A slowed clock, such as an earlier scene could leave behind.
        engine.Time.TimeScale = 0.1f;
        engine.LoadSceneNow(SceneNames.Title);
        Assert.Equal(1f, engine.Time.TimeScale);
    }
}
