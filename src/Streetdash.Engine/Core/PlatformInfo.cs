namespace Streetdash.Engine;

/// <summary>What the game may ask about the device it runs on.</summary>
public sealed class PlatformInfo
{
    public PlatformInfo(bool hasBackKey, bool developerTools = false)
    {
        HasBackKey = hasBackKey;
        DeveloperTools = developerTools;
    }

    /// <summary>True on a device with a back key; that key arrives as Escape held.</summary>
    public bool HasBackKey { get; }

    /// <summary>True when the game was started for development (`--debug`): its tools are offered on the menus.</summary>
    public bool DeveloperTools { get; }
}
