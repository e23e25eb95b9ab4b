namespace Streetdash.Engine;

/// <summary>An advertising layer that shows nothing; used until a banner implementation is plugged in.</summary>
public sealed class NoAdvertising : IAdvertising
{
    private int nextId;

    public void Initialize(string applicationId) { }

    public BannerHandle CreateBanner(string unitId) => new(++nextId, unitId);

    public AdRequest BuildRequest(IReadOnlyDictionary<string, string>? extras) =>
        new(extras ?? new Dictionary<string, string>());

    public void LoadAd(BannerHandle banner, AdRequest request) { }

    public void DestroyBanner(BannerHandle banner) { }
}
