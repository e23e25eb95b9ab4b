using Streetdash.Engine;
using Streetdash.Game.Ads;

namespace Streetdash.Content.Ads;

/// <summary>Puts the top banner on a screen: a banner controller wired with the operator's identifiers from the settings.</summary>
public static class BannerSlot
{
    public static AdBannerController Add(Scene scene)
    {
        var settings = AdSettings.Current;
        var controller = scene.Create("AdBannerController").Add<AdBannerController>();
        controller.APP_ID = settings.ApplicationId;
        controller.BANNER_ID = settings.BannerUnitId;
        return controller;
    }
}
