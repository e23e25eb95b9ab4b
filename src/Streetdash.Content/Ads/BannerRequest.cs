namespace Streetdash.Content.Ads;

/// <summary>A banner request as the advertising layer received it: when (real seconds since launch) and its extras.</summary>
public sealed record BannerRequest(double Time, IReadOnlyDictionary<string, string> Extras);
