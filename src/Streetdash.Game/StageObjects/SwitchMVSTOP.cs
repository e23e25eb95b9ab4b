using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.StageObjects;

/// <summary>
/// A mover switch that carries its obstacle until it has crossed a lateral stop line, so a car pulls out and
/// stops across a lane instead of clearing the street.
/// </summary>
public sealed class SwitchMVSTOP : Behaviour
{
    public int L_CHECK;
    public float LIMIT_X;
    public float X_SPEED;
    public float A_X_SPEED;
    public float B_X_SPEED;
    public float C_X_SPEED;
    public float Z_SPEED;
    public float TIME_OFF = 4;
    public bool CHECK_MOVER_MOVE;
    public int CHECK_COLLIDER;
    public GameObject? CHILD;
    public bool CHECK_RND;

    public override void Start()
    {
        X_SPEED = CHECK_RND ? MoverSpeed.Pick(RandomRange(MoverSpeed.Choices), A_X_SPEED, B_X_SPEED, C_X_SPEED) : A_X_SPEED;
    }

    public override void Update()
    {
        if (!CHECK_MOVER_MOVE) return;
        // One-way test before the step: the switch stops at the first frame past the line.
        float px = GameObject.Position.X;
        if ((L_CHECK == 1 && px <= LIMIT_X) || (L_CHECK == 0 && px >= LIMIT_X))
        {
            float dt = DeltaTime;
            GameObject.Position += new Vector3(X_SPEED * dt, 0, Z_SPEED * dt);
        }
    }

    public override void OnTriggerEnter(GameObject other)
    {
        if (CHECK_COLLIDER != 0 || other.Tag != Tags.Player) return;
        CHECK_MOVER_MOVE = true;
        CHECK_COLLIDER = 1;
        Send(CHILD, SharedOperations.BodyRotateStart);
        Invoke(nameof(OffActive), TIME_OFF);
    }

    public void playerHitOn() => CHECK_MOVER_MOVE = false;

    public void OffActive() => Enabled = false;
}
