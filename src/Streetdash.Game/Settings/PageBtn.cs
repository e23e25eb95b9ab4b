using Streetdash.Engine;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Settings;

/// <summary>Turns the settings to another page: hides <see cref="HIDE"/>, shows <see cref="SHOW"/> and puts the focus on <see cref="FOCUS"/>.</summary>
public sealed class PageBtn : Behaviour
{
    public GameObject SHOW;
    public GameObject HIDE;
    public UIButton FOCUS;
    public GameObject seClick;

    /// <summary>The back key turns the page too (the page's way back).</summary>
    public bool BACK_KEY;

    public override bool RunsWhilePaused => true;

    public override void Update()
    {
        if (BACK_KEY && Engine.Platform.HasBackKey && Engine.Input.GetKeyDown(Key.Escape) && Engine.Settings.Bindings.Capturing == null) OnClick();
    }

    public void OnClick()
    {
        Send(seClick, nameof(PlaySound.SoundOn));
        HIDE.SetActive(false);
        SHOW.SetActive(true);
        if (FOCUS != null) FOCUS.FocusRequested = true;
    }
}
