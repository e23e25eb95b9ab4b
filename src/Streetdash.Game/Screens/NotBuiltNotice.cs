using Streetdash.Engine;

namespace Streetdash.Game.Screens;

/// <summary>
/// When the game fell back to this screen because the one asked for is not built yet, says so on its label for 3 s.
/// </summary>
public sealed class NotBuiltNotice : Behaviour
{
    public UIText label;
    public float SHOW_TIME = 3;

    public override void Start()
    {
        label = GetComponent<UIText>()!;
        label.Text = "";
        var loads = Engine.Scenes.LoadLog;
        if (loads.Count < 2) return;
        string asked = loads[^2].Scene;
        if (Engine.Scenes.IsBuilt(asked)) return;
        label.Text = "\"" + asked + "\" is not built yet";
        Invoke(nameof(Hide), SHOW_TIME);
    }

    public void Hide() => label.Text = "";
}
