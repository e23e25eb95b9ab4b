using Streetdash.Engine;

namespace Streetdash.Game.Ads;

/// <summary>
/// The top banner of a screen: requested when the screen starts, non-personalised when the player declined
/// personalised ads this launch, and removed with the screen.
/// </summary>
public sealed class AdBannerController : Behaviour
{
    private static readonly Dictionary<string, string> NonPersonalised = new(StringComparer.Ordinal) { ["npa"] = "1" };

    public BannerHandle? bannerView;

    /// <summary>The operator's ad application identifier, from the game's settings (never built in).</summary>
    public string APP_ID = "";

    /// <summary>The operator's banner unit identifier, from the game's settings (never built in).</summary>
    public string BANNER_ID = "";

    public override void Start()
    {
        Engine.Ads.Initialize(APP_ID);
        if (EuController.Consent(Engine).eu) EuRequestBanner();
        else RequestBanner();
    }

    public void RequestBanner() => Load(null);

    public void EuRequestBanner() => Load(NonPersonalised);

    public override void OnDestroy()
    {
        if (bannerView != null) Engine.Ads.DestroyBanner(bannerView);
    }

    // Nothing comes back from the advertising layer: a banner that fails to load simply never shows.
    private void Load(IReadOnlyDictionary<string, string>? extras)
    {
        bannerView = Engine.Ads.CreateBanner(BANNER_ID);
        Engine.Ads.LoadAd(bannerView, Engine.Ads.BuildRequest(extras));
    }
}
