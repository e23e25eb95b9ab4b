using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.StageObjects;

/// <summary>
/// A trigger volume ahead of an obstacle that acts once when the runner enters it: it drives off at a constant
/// velocity carrying its obstacle (mover mode), plays a voice (voice mode), releases a cart or hanging load (cart
/// mode), or, once a random group has armed it, jumps sideways with an eased tween move (sudden mode).
/// </summary>
public sealed class SwitchMover : Behaviour
{
    public bool voice_only;
    public AudioSource? sound;
    public bool sw_only;
    public float X_SPEED;
    public bool CHECK_RND;
    public float A_X_SPEED;
    public float B_X_SPEED;
    public float C_X_SPEED;
    public float Z_SPEED;
    public float TIME_OFF = 5;
    public bool CHECK_MOVER_MOVE;
    public int CHECK_COLLIDER;
    public bool no_child;
    public GameObject? CHILD;
    public bool SUB;
    public GameObject? SUB_CHILD;
    public bool sudden;
    public float Z_POS;
    public float ITW_TIME;
    public int EASYTYPE;
    public float X_SP;
    public float X_POS;
    public bool play_sudden;

    public override void Start()
    {
        if (sudden)
        {
            var p = GameObject.Position;
            // An "OnSudden" that came before this start keeps its target.
            X_POS = play_sudden ? X_SP : p.X;
            Z_POS = p.Z;
            // An unarmed sudden switch falls back to its other modes, so a voice switch still needs its player.
            if (voice_only) sound = GetComponent<AudioSource>();
        }
        else if (voice_only)
        {
            sound = GetComponent<AudioSource>();
        }
        else
        {
            X_SPEED = CHECK_RND ? MoverSpeed.Pick(RandomRange(MoverSpeed.Choices), A_X_SPEED, B_X_SPEED, C_X_SPEED) : A_X_SPEED;
        }
    }

    public override void Update()
    {
        if (!CHECK_MOVER_MOVE) return;
        float dt = DeltaTime;
        GameObject.Position += new Vector3(X_SPEED * dt, 0, Z_SPEED * dt);
    }

    public override void OnTriggerEnter(GameObject other)
    {
        if (CHECK_COLLIDER != 0 || other.Tag != Tags.Player) return;
        if (play_sudden && sudden)
        {
            ItwMove();
        }
        else if (voice_only)
        {
            sound?.Play();
        }
        else if (sw_only)
        {
            if (SUB) Send(RandomRange(2) == 0 ? CHILD : SUB_CHILD, SharedOperations.CartOn);
            else Send(CHILD, SharedOperations.CartOn);
        }
        else
        {
            CHECK_MOVER_MOVE = true;
            CHECK_COLLIDER = 1;
            if (!no_child) Send(CHILD, SharedOperations.BodyRotateStart);
        }
        CHECK_COLLIDER = 1;
        Invoke(nameof(OffActive), TIME_OFF);
    }

    /// <summary>The sideways jump of an armed sudden switch, to an absolute world target at road level.</summary>
    public void ItwMove() => EasyType.MoveTo(GameObject, new Vector3(X_POS, 0, Z_POS), ITW_TIME, EASYTYPE);

    /// <summary>Armed by a random group: the next runner contact jumps to x = <see cref="X_SP"/>.</summary>
    public void OnSudden()
    {
        play_sudden = true;
        X_POS = X_SP;
    }

    /// <summary>A struck obstacle stops the drive at once; the latch stays closed.</summary>
    public void playerHitOn() => CHECK_MOVER_MOVE = false;

    public void OffActive() => Enabled = false;
}
