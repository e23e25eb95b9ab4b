namespace Streetdash.Engine;

/// <summary>A built banner request and its extras (empty for a plain request).</summary>
public sealed record AdRequest(IReadOnlyDictionary<string, string> Extras);
