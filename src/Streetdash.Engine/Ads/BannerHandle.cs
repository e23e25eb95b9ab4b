namespace Streetdash.Engine;

/// <summary>A banner created by the advertising layer.</summary>
public sealed record BannerHandle(int Id, string UnitId);
