using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.StageObjects;

/// <summary>
/// A trigger volume that slides its obstacle sideways with one eased tween move when the runner enters it, but only
/// once armed: poles and lone switches are armed from the start, members of a random group only when their
/// <see cref="SwitchRnd"/> picks them, so the crossing pattern differs from run to run.
/// </summary>
public sealed class SwitchPingPong : Behaviour
{
    public bool pole;
    public bool no_rnd_parents;
    public float X_POS;
    public float A_X_POS;
    public float B_X_POS;
    public float C_X_POS;
    public float Z_POS;
    public float ITW_TIME;
    public float TIME_OFF = 5;
    public int CHECK_COLLIDER;
    public GameObject? CHILD;
    public int CHECK_RND;
    public int EASYTYPE;
    public int HUMAN_RND_CHECK;

    public override void Start()
    {
        // Never cleared here: a group may have armed this switch before its own start.
        if (pole) HUMAN_RND_CHECK = 1;
        if (no_rnd_parents) HUMAN_RND_CHECK = 1;
        Z_POS = GameObject.Position.Z;
        X_POS = A_X_POS;
        if (CHECK_RND == 1)
        {
            switch (RandomRange(3))
            {
                case 0: X_POS = A_X_POS; break;
                case 1: X_POS = B_X_POS; break;
                default: X_POS = C_X_POS; break;
            }
        }
    }

    public override void OnTriggerEnter(GameObject other)
    {
        if (HUMAN_RND_CHECK != 1 || CHECK_COLLIDER != 0 || other.Tag != Tags.Player) return;
        CHECK_COLLIDER = 1;
        if (pole) Send(CHILD, SharedOperations.BodyRotateStart);
        ItwMove();
        Invoke(nameof(OffActive), TIME_OFF);
    }

    /// <summary>The slide to the chosen x at road level, keeping the switch's starting z.</summary>
    public void ItwMove() => EasyType.MoveTo(GameObject, new Vector3(X_POS, 0, Z_POS), ITW_TIME, EASYTYPE);

    /// <summary>Armed by a random group.</summary>
    public void MoveRndHuman() => HUMAN_RND_CHECK = 1;

    /// <summary>A struck obstacle freezes the slide where it is.</summary>
    public void playerHitOn() => Engine.Tweens.StopAll(GameObject);

    public void OffActive() => Enabled = false;
}
