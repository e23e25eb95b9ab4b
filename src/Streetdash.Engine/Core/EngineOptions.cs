namespace Streetdash.Engine;

/// <summary>How a host sets the engine up.</summary>
public sealed class EngineOptions
{
    /// <summary>Seed of the one random source.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>The persistent store; an in-memory one when null.</summary>
    public IKeyValueStore? Store { get; init; }

    /// <summary>Whether the platform has a device back key (read as Escape held).</summary>
    public bool HasBackKey { get; init; } = true;

    /// <summary>Whether the developer tools are offered (see <see cref="PlatformInfo.DeveloperTools"/>).</summary>
    public bool DeveloperTools { get; init; }

    /// <summary>Where engine log lines go.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>The player's settings (volumes, display, bindings); defaults kept in memory when null.</summary>
    public PlayerSettings? Settings { get; init; }

    /// <summary>The advertising layer; a silent one when null.</summary>
    public IAdvertising? Ads { get; init; }

    /// <summary>
    /// Whether a fault of the content that a player's game only logs once (an animator told a flag none of its states
    /// reads) throws instead, so that a test meets it.
    /// </summary>
    public bool StrictContent { get; init; }
}
