using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Content.Ads;

/// <summary>
/// The advertising layer of this build: it asks no network. Every banner it loads shows the game's own house banner
/// across the top of the screen, as ordinary UI parts of the scene, and every request is recorded with its extras.
/// </summary>
public sealed class HouseAdvertising : IAdvertising
{
    public const string BannerName = "AdBanner";
    public const string HouseLine = "STREETDASH  -  run the streets, grab the cans!";

    private static readonly IReadOnlyDictionary<string, string> NoExtras = new Dictionary<string, string>();

    private readonly GameEngine engine;
    private readonly List<BannerRequest> requests = new();
    private readonly Dictionary<int, GameObject> views = new();
    private int nextId;
    private bool toldMissing;

    /// <summary>A layer for this engine; what the ad settings could not understand is reported here, a line each.</summary>
    public HouseAdvertising(GameEngine engine, AdSettings? settings = null)
    {
        this.engine = engine;
        foreach (var problem in (settings ?? AdSettings.Current).Problems) engine.Log("ads: " + problem);
    }

    /// <summary>Every banner request loaded so far, in order.</summary>
    public IReadOnlyList<BannerRequest> Requests => requests;

    /// <summary>The identifier the layer was last initialised with.</summary>
    public string ApplicationId { get; private set; } = "";

    public void Initialize(string applicationId)
    {
        ApplicationId = applicationId;
        if (applicationId.Length == 0) TellMissing();
    }

    public BannerHandle CreateBanner(string unitId)
    {
        if (unitId.Length == 0) TellMissing();
        var handle = new BannerHandle(++nextId, unitId);
        views[handle.Id] = BuildView();
        return handle;
    }

    public AdRequest BuildRequest(IReadOnlyDictionary<string, string>? extras) =>
        new(extras == null || extras.Count == 0 ? NoExtras : new Dictionary<string, string>(extras, StringComparer.Ordinal));

    public void LoadAd(BannerHandle banner, AdRequest request)
    {
        requests.Add(new BannerRequest(engine.Time.RealTimeSinceStartup, request.Extras));
        if (views.TryGetValue(banner.Id, out var view) && !view.IsDestroyed) view.SetActive(true);
    }

    public void DestroyBanner(BannerHandle banner)
    {
        if (views.Remove(banner.Id, out var view) && !view.IsDestroyed) engine.Destroy(view);
    }

    private void TellMissing()
    {
        if (toldMissing) return;
        toldMissing = true;
        engine.Log($"ads: no ad application or banner unit identifier is set ({AdSettings.AppIdVariable}, {AdSettings.BannerIdVariable} or {AdSettings.DefaultFile}); showing the house banner");
    }

    /// <summary>The banner strip, hidden until a request is loaded into it.</summary>
    private GameObject BuildView()
    {
        var scene = engine.Scene;
        var view = scene.Create(BannerName);
        view.Add(new UIImage
        {
            Anchor = new Vector2(0.5f, 0),
            Offset = new Vector2(0, 36),
            Size = new Vector2(640, 64),
            Color = Color.FromHex("#14161F").WithAlpha(0.92f),
            Roundness = 0.25f,
            Order = 200,
        });
        var badge = scene.Create("AdBannerBadge", view);
        badge.Add(new UIImage
        {
            Anchor = new Vector2(0.5f, 0),
            Offset = new Vector2(-290, 36),
            Size = new Vector2(44, 30),
            Color = Color.FromHex("#FFD23F"),
            Roundness = 0.4f,
            Order = 201,
        });
        var badgeText = scene.Create("AdBannerBadgeText", view);
        badgeText.Add(new UIText
        {
            Text = "AD",
            Anchor = new Vector2(0.5f, 0),
            Offset = new Vector2(-290, 36),
            Size = new Vector2(44, 30),
            FontSize = 18,
            Color = Color.FromHex("#14161F"),
            Outline = false,
            Order = 202,
        });
        var line = scene.Create("AdBannerText", view);
        line.Add(new UIText
        {
            Text = HouseLine,
            Anchor = new Vector2(0.5f, 0),
            Offset = new Vector2(24, 36),
            Size = new Vector2(560, 56),
            FontSize = 21,
            Color = Color.White,
            Outline = false,
            Order = 202,
        });
        view.SetActive(false);
        return view;
    }
}
