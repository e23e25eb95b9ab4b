using System.Text.Json;
using Streetdash.Cli;
using Streetdash.Content.Ads;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Tests.Ads;

public class HouseAdvertisingTests
{
    [Fact]
    public void A_banner_screen_shows_the_house_banner_while_it_lasts()
    {
        var f = new GameFixture(SceneNames.Switch);
        var before = f.Engine.Scene.Find(HouseAdvertising.BannerName);
        // The banner is not there right after the fixture is made; it takes the first frames of
        // the run to appear.
        Assert.Null(before);
        f.Run(0.05);
        var banner = f.Engine.Scene.Find(HouseAdvertising.BannerName)!;
        Assert.True(banner.ActiveSelf);
        Assert.Equal(HouseAdvertising.HouseLine, f.Engine.Scene.Find("AdBannerText")!.GetComponent<UIText>()!.Text);
        f.Engine.LoadSceneNow(SceneNames.Eu);
        // The reference taken before the load shows that the old banner itself was destroyed; the
        // search by name then shows that the next scene did not make another.
        Assert.True(banner.IsDestroyed);
        Assert.Null(f.Engine.Scene.Find(HouseAdvertising.BannerName));
    }

    [Fact]
    public void Missing_identifiers_are_reported_once_and_the_house_banner_still_loads()
    {
        var log = new List<string>();
        var engine = new GameEngine(new EngineOptions { Log = log.Add });
        var ads = new HouseAdvertising(engine, new AdSettings("", "", true));
        engine.Scenes.Register("empty", _ => { });
        engine.LoadSceneNow("empty");
        ads.Initialize("");
        var first = ads.CreateBanner("");
        ads.LoadAd(first, ads.BuildRequest(null));
        ads.Initialize("");
        ads.LoadAd(ads.CreateBanner(""), ads.BuildRequest(new Dictionary<string, string> { ["npa"] = "1" }));
        // Two rounds of Initialize, CreateBanner and LoadAd with empty identifiers give one line
        // in total, yet both requests are recorded.
        Assert.Single(log);
        Assert.Contains(AdSettings.AppIdVariable, log[0]);
        Assert.Equal(2, ads.Requests.Count);
        Assert.Empty(ads.Requests[0].Extras);
        Assert.Equal("1", ads.Requests[1].Extras["npa"]);
    }

    [Fact]
    public void Identifiers_from_the_settings_say_nothing()
    {
        var log = new List<string>();
        var engine = new GameEngine(new EngineOptions { Log = log.Add });
        var ads = new HouseAdvertising(engine, new AdSettings("app", "unit", true));
        engine.Scenes.Register("empty", _ => { });
        engine.LoadSceneNow("empty");
        ads.Initialize("app");
        Assert.Equal("unit", ads.CreateBanner("unit").UnitId);
        Assert.Empty(log);
    }

    [Fact]
    public void Sim_reports_every_banner_request_with_its_time_and_extras()
    {
        var output = new StringWriter();
        Assert.Equal(0, SimCommand.Run(new[] { "sim", "--scene", SceneNames.Switch, "--seconds", "0.5", "--json" }, output, TextWriter.Null));
        using var doc = JsonDocument.Parse(output.ToString());
        var ads = doc.RootElement.GetProperty("ads");
        Assert.Equal(1, ads.GetArrayLength());
        // The run lasts 0.5 s, so a request time up to 0.05 means the banner was asked for as the
        // scene opened.
        Assert.InRange(ads[0].GetProperty("t").GetDouble(), 0, 0.05);
        Assert.Equal(JsonValueKind.Object, ads[0].GetProperty("extras").ValueKind);
        Assert.Empty(ads[0].GetProperty("extras").EnumerateObject());
    }
}
