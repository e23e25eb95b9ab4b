using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Settings;

/// <summary>
/// One row of the assist and comfort page: the game speed (a click steps 100, 90 ... 50 % and back to 100), unlimited
/// rolls, no death from contacts, or reduced motion (a click turns it over). Its label says the choice.
/// </summary>
public sealed class AssistBtn : Behaviour
{
    public const int SPEED = 0, ROLLS = 1, NODEATH = 2, MOTION = 3;

    /// <summary>Which choice: <see cref="SPEED"/>, <see cref="ROLLS"/>, <see cref="NODEATH"/> or <see cref="MOTION"/>.</summary>
    public int KIND;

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
        var s = GameSettings.Of(Engine);
        switch (KIND)
        {
            case SPEED:
                s.GameSpeed = s.GameSpeed <= RunAssists.SlowestSpeed ? RunAssists.FullSpeed : s.GameSpeed - RunAssists.SpeedStep;
                break;
            case ROLLS: s.UnlimitedRolls = !s.UnlimitedRolls; break;
            case NODEATH: s.NoDeath = !s.NoDeath; break;
            case MOTION: s.ReduceMotion = !s.ReduceMotion; break;
        }
        Show();
    }

    public override void LateUpdate() => Show();

    private void Show()
    {
        var s = GameSettings.Of(Engine);
        int state = KIND switch
        {
            SPEED => s.GameSpeed,
            ROLLS => s.UnlimitedRolls ? 1 : 0,
            NODEATH => s.NoDeath ? 1 : 0,
            _ => s.ReduceMotion ? 1 : 0,
        };
        if (state == shown) return;
        shown = state;
        button.Label = CAPTION + ":  " + (KIND == SPEED ? state + " %" : state == 1 ? "ON" : "OFF");
    }
}
