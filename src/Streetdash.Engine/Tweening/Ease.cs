namespace Streetdash.Engine;

/// <summary>The easing curves of tween moves.</summary>
public enum Ease
{
    Linear,
    BounceOut,
    BounceIn,
    BounceInOut,
    BackOut,
    BackIn,
    BackInOut,
}
