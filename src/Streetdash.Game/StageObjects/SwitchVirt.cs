using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.StageObjects;

/// <summary>
/// A mover switch that drives its car straight down the street and, after a short delay, swerves it sideways
/// while it yaws, with a screech. Which of its two swerves it takes is drawn at the start of the scene.
/// </summary>
public sealed class SwitchVirt : Behaviour
{
    public AudioSource? sound;
    public bool SE_CHECK = true;
    public float X_L = -1;
    public float X_L_DRIFT_TIME = 1;
    public float X_L_ANGL = 40;
    public float X_R = -21;
    public float X_R_DRIFT_TIME = 1.2f;
    public float X_R_ANGL = 70;
    public float X_SPEED;
    public float LOTATEANGL;
    public float DRIFT_ROTATE_TIME;
    public float Z_SPEED;
    public float TIME_OFF = 4;
    public int CHECK_MOVER_MOVE;
    public int CHECK_COLLIDER;
    public GameObject? CHILD;
    public int DRIFT_ROTATE_CHECK;
    public int CHECK;

    public override void Start()
    {
        if (RandomRange(2) == 1)
        {
            X_SPEED = X_R;
            LOTATEANGL = X_R_ANGL;
            DRIFT_ROTATE_TIME = X_R_DRIFT_TIME;
        }
        else
        {
            X_SPEED = X_L;
            LOTATEANGL = X_L_ANGL;
            DRIFT_ROTATE_TIME = X_L_DRIFT_TIME;
        }
        if (SE_CHECK) sound = GetComponent<AudioSource>();
    }

    public override void Update()
    {
        if (CHECK_MOVER_MOVE != 1 && DRIFT_ROTATE_CHECK != 1) return;
        float dt = DeltaTime;
        var go = GameObject;
        if (CHECK_MOVER_MOVE == 1) go.Position += new Vector3(0, 0, Z_SPEED * dt);
        if (DRIFT_ROTATE_CHECK == 1)
        {
            go.Position += new Vector3(X_SPEED * dt, 0, Z_SPEED * dt);
            go.Rotate(new Vector3(0, LOTATEANGL * dt, 0));
        }
    }

    public override void OnTriggerEnter(GameObject other)
    {
        if (CHECK_COLLIDER != 0 || other.Tag != Tags.Player) return;
        CHECK_MOVER_MOVE = 1;
        CHECK_COLLIDER = 1;
        Send(CHILD, SharedOperations.BodyRotateStart);
        Invoke(nameof(RotateStart), DRIFT_ROTATE_TIME);
        Invoke(nameof(OffActive), TIME_OFF);
    }

    /// <summary>The swerve: sideways while still driving on, yawing, with its sound; once per scene.</summary>
    public void RotateStart()
    {
        if (CHECK != 0) return;
        DRIFT_ROTATE_CHECK = 1;
        CHECK_MOVER_MOVE = 0;
        if (SE_CHECK) sound?.Play();
        CHECK = 1;
    }

    public void playerHitOn()
    {
        CHECK_MOVER_MOVE = 0;
        DRIFT_ROTATE_CHECK = 0;
    }

    public void OffActive() => Enabled = false;
}
