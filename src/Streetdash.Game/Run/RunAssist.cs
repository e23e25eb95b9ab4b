using Streetdash.Engine;
using Streetdash.Game.Replays;
using Streetdash.Game.Settings;

namespace Streetdash.Game.Run;

/// <summary>
/// Puts the run's assists in place when the stage wakes: the game speed, rolls that keep the stamina, contacts that
/// spare the runner, and the ASSIST mark on the HUD. The assists come from the run (its file in a
/// replay), so a replay is played as its run was. Leaving the stage gives the game its full speed back.
/// </summary>
public sealed class RunAssist : Behaviour
{
    public PlayerMove player;
    public Gui_StaminaBar stamina;

    /// <summary>The HUD's mark: "ASSIST", empty on an ordinary run (the goal screen names what helped).</summary>
    public UIText NOTE;

    public RunAssists ASSISTS;

    public override void Awake()
    {
        ASSISTS = Current(Engine);
        Engine.Time.Pace = ASSISTS.Speed / 100f;
        player.ASSIST_ROLLS = ASSISTS.UnlimitedRolls;
        player.ASSIST_NODEATH = ASSISTS.NoDeath;
        stamina.UNLIMITED = ASSISTS.UnlimitedRolls;
        NOTE.Text = ASSISTS.Badge;
    }

    public override void OnDestroy() => Engine.Time.Pace = 1f;

    /// <summary>The assists of the run being played (or just ended): the run's own, else the settings'.</summary>
    public static RunAssists Current(GameEngine engine) => RunKeeper.Of(engine)?.Assists ?? GameSettings.Of(engine).Assists;
}
