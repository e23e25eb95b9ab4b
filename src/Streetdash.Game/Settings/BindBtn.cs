using Streetdash.Engine;

namespace Streetdash.Game.Settings;

/// <summary>
/// The button of one action on the settings screen: its label shows the bound key and pad button, and a click waits
/// for the next key or pad button to bind (one already taken swaps with the action that had it).
/// </summary>
public sealed class BindBtn : Behaviour
{
    public InputAction ACTION;

    /// <summary>The action as the button names it (short, under its group's caption); its full name when empty.</summary>
    public string NAME = "";
    public UIButton button;
    private int shownVersion = -1;
    private bool shownWaiting;

    public override bool RunsWhilePaused => true;

    public override void Awake()
    {
        button = GetComponent<UIButton>()!;
        Show();
    }

    public void OnClick() => Engine.Settings.Bindings.BeginCapture(ACTION);

    public override void LateUpdate() => Show();

    private void Show()
    {
        var bindings = Engine.Settings.Bindings;
        bool waiting = bindings.Capturing == ACTION;
        if (bindings.Version == shownVersion && waiting == shownWaiting) return;
        shownVersion = bindings.Version;
        shownWaiting = waiting;
        var name = NAME.Length > 0 ? NAME : BindingNames.Action(ACTION);
        button.Label = waiting
            ? name + ":  press a key or button"
            : $"{name}:  {BindingNames.KeyOf(bindings, ACTION)}  /  {BindingNames.PadOf(bindings, ACTION)}";
    }
}
