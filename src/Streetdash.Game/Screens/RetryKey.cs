using Streetdash.Engine;

namespace Streetdash.Game.Screens;

/// <summary>
/// The retry key on the screens after a run: when it goes down, the retry button it sits on is pressed, as a click
/// would press it (its sound, its delay, its guard).
/// </summary>
public sealed class RetryKey : Behaviour
{
    public override void Update()
    {
        if (Engine.Input.GetKeyDown(Key.Retry)) Send(GameObject, nameof(CommBtnBack.OnClick));
    }
}
