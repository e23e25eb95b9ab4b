using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Settings;

/// <summary>
/// The world menu's settings button: the first click plays its sound and, 0.8 s later, opens "19_SETTINGS". When the
/// settings go back to the menu, the keyboard and pad focus comes back to this button.
/// </summary>
public sealed class SettingsBtn : Behaviour
{
    public GameObject seClick;
    public bool check;

    public override void Awake()
    {
        if (Engine.Scenes.PreviousScene == SceneNames.Settings) GetComponent<UIButton>()!.FocusRequested = true;
    }

    public void OnClick()
    {
        if (check) return;
        Send(seClick, nameof(PlaySound.SoundOn));
        Invoke(nameof(ToScene), 0.8f);
        check = true;
    }

    public void ToScene() => LoadScene(SceneNames.Settings);
}
