namespace Streetdash.Engine;

/// <summary>What the game may ask about the device it runs on.</summary>
public sealed class PlatformInfo
{
    public PlatformInfo(bool hasBackKey) => HasBackKey = hasBackKey;

    /// <summary>True on a device with a back key; that key arrives as Escape held.</summary>
    public bool HasBackKey { get; }
}
