namespace Streetdash.Engine;

/// <summary>The advertising layer the banner controller drives. Nothing comes back from these calls.</summary>
public interface IAdvertising
{
    /// <summary>Initialises the layer with the ad application identifier.</summary>
    void Initialize(string applicationId);

    /// <summary>Creates a banner of the standard size at the top of the screen and returns its handle.</summary>
    BannerHandle CreateBanner(string unitId);

    /// <summary>Builds a request, with extras (such as "npa" = "1") or none.</summary>
    AdRequest BuildRequest(IReadOnlyDictionary<string, string>? extras);

    /// <summary>Loads a request into a banner.</summary>
    void LoadAd(BannerHandle banner, AdRequest request);

    /// <summary>Destroys a banner.</summary>
    void DestroyBanner(BannerHandle banner);
}
