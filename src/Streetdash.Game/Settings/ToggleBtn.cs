using Streetdash.Engine;

namespace Streetdash.Game.Settings;

/// <summary>The fullscreen, frame-counter or ghost switch: a click turns it over; its label says "ON" or "OFF".</summary>
public sealed class ToggleBtn : Behaviour
{
    /// <summary>Switches fullscreen (else the ghost with <see cref="ghost"/>, else the drawn-frame counter).</summary>
    public bool fullscreen;

    /// <summary>Switches the ghost of the course's best run.</summary>
    public bool ghost;

    /// <summary>The label's words before the state, such as "FULLSCREEN".</summary>
    public string CAPTION = "";

    public UIButton button;
    private int shown = -1;

    public override bool RunsWhilePaused => true;

    public override void Awake()
    {
        button = GetComponent<UIButton>()!;
        Show();
    }

    public void OnClick()
    {
        var s = Engine.Settings;
        if (fullscreen) s.SetFullscreen(!s.Fullscreen);
        else if (ghost) GameSettings.Of(Engine).Ghost = !GameSettings.Of(Engine).Ghost;
        else s.ShowFps = !s.ShowFps;
        Show();
    }

    public override void LateUpdate() => Show();

    private void Show()
    {
        var s = Engine.Settings;
        int state = (fullscreen ? s.Fullscreen : ghost ? GameSettings.Of(Engine).Ghost : s.ShowFps) ? 1 : 0;
        if (state == shown) return;
        shown = state;
        button.Label = CAPTION + (state == 1 ? ":  ON" : ":  OFF");
    }
}
