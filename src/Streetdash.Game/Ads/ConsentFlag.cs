namespace Streetdash.Game.Ads;

/// <summary>The consent flag of one launch, and whether the player has answered the consent screen in it.</summary>
public sealed class ConsentFlag
{
    /// <summary>True once the player declined personalised ads; false at launch and after a "yes".</summary>
    public bool eu;

    /// <summary>An answer was taken this launch; until then the title leads to the consent screen.</summary>
    public bool answered;
}
