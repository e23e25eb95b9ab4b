using Streetdash.Engine;

namespace Streetdash.Game.Screens;

/// <summary>
/// Writes a button's label with the key bound to an action beside it ("RETRY (R)"), again whenever the player
/// binds another, so a key rebound over a paused run shows at once.
/// </summary>
public sealed class KeyLabel : Behaviour
{
    public string CAPTION = "";
    public InputAction ACTION;
    public UIButton button;
    private int shownVersion = -1;

    public override bool RunsWhilePaused => true;

    public override void Awake()
    {
        button = GetComponent<UIButton>()!;
        Show();
    }

    public override void LateUpdate() => Show();

    private void Show()
    {
        var bindings = Engine.Settings.Bindings;
        if (bindings.Version == shownVersion) return;
        shownVersion = bindings.Version;
        var key = bindings.KeyOf(ACTION);
        button.Label = key == DeviceKey.None ? CAPTION : $"{CAPTION} ({BindingNames.Key(key)})";
    }
}
