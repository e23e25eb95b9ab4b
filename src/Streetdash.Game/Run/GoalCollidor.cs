using Streetdash.Engine;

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
        if (other.Tag != "Player" || CHECK_ONTRG == 1) return;
        if (pre)
        {
            CHECK_ONTRG = 1;
            Send(PLAYER, "PreAcceptGoal");
            return;
        }
        if (goal)
        {
            CHECK_ONTRG = 1;
            Send(PLAYER, "AcceptGoal");
            Send(SE_ENV, "DO_SE_GOAL");
        }
    }
}
