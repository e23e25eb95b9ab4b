using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Run;

/// <summary>The pre-goal line (freezes the runner's inputs) or the goal line (ends the run) across the course.</summary>
public sealed class GoalCollidor : Behaviour
{
    public bool goal;
    public bool pre;
    public int CHECK_ONTRG;
    public GameObject PLAYER;
    public GameObject SE_ENV;

    public override void OnTriggerEnter(GameObject other)
    {
        if (other.Tag != Tags.Player || CHECK_ONTRG == 1) return;
        if (pre)
        {
            CHECK_ONTRG = 1;
            Send(PLAYER, nameof(PlayerMove.PreAcceptGoal));
            return;
        }
        if (goal)
        {
            CHECK_ONTRG = 1;
            Send(PLAYER, nameof(PlayerMove.AcceptGoal));
            Send(SE_ENV, nameof(SOUND_ENV.DO_SE_GOAL));
        }
    }
}
