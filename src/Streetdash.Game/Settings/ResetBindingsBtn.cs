using Streetdash.Engine;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Settings;

/// <summary>Puts every key and pad button back where the game ships them.</summary>
public sealed class ResetBindingsBtn : Behaviour
{
    public GameObject seClick;

    public override bool RunsWhilePaused => true;

    public void OnClick()
    {
        Engine.Settings.Bindings.Reset();
        Send(seClick, nameof(PlaySound.SoundOn));
    }
}
