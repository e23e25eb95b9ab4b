using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.StageObjects;

/// <summary>
/// A staged collision without the runner. An attacker (a vending machine, say) moves once woken and changes
/// course when it hits its target, telling its switch to stop; a receiver stands still until a car or a
/// pedestrian hits it and then flies off. Each moves in two phases with their own velocity and spin.
/// </summary>
public sealed class Vend : Behaviour
{
    public bool CHK_HUMAN;
    public bool CHK_DESTROY;
    public float X_A;
    public float Y_A;
    public float Z_A;
    public float ROTATE_A;
    public float X_B;
    public float Y_B;
    public float Z_B;
    public float ROTATE_B;
    public float TIME_OFF = 20;
    public bool CHECK_POINT_A;
    public bool CHECK_POINT_B;
    public int CHECK_COLLIDER;
    public bool attacker;
    public GameObject? PARENTS;
    public bool receiver;

    public override void Update()
    {
        if (!CHECK_POINT_A && !CHECK_POINT_B) return;
        float dt = DeltaTime;
        var go = GameObject;
        if (attacker)
        {
            if (CHECK_POINT_A)
            {
                go.Rotate(Spin(CHK_HUMAN, ROTATE_A * dt));
                go.Position += new Vector3(X_A, Y_A, Z_A) * dt;
            }
            if (CHECK_POINT_B)
            {
                go.Rotate(Spin(CHK_HUMAN, ROTATE_B * dt));
                go.Position += new Vector3(X_B, Y_B, Z_B) * dt;
            }
        }
        if (receiver && CHECK_POINT_B)
        {
            // A receiver spins about the other axis than an attacker of the same setting.
            go.Rotate(Spin(!CHK_HUMAN, ROTATE_B * dt));
            go.Position += new Vector3(X_B, Y_B, Z_B) * dt;
        }
    }

    // About the own z axis when set, the own y axis when not.
    private static Vector3 Spin(bool aboutZ, float degrees) => aboutZ ? new Vector3(0, 0, degrees) : new Vector3(0, degrees, 0);

    public override void OnTriggerEnter(GameObject other)
    {
        var tag = other.Tag;
        if (attacker && CHECK_COLLIDER == 0 && tag == (CHK_HUMAN ? Tags.Car : Tags.Human))
        {
            CHECK_POINT_A = false;
            CHECK_POINT_B = true;
            CHECK_COLLIDER = 1;
            Send(PARENTS, SharedOperations.playerHitOn);
            if (CHK_DESTROY) Invoke(nameof(OBJDISAPP), TIME_OFF);
        }
        if (receiver && CHECK_COLLIDER == 0 && (tag == Tags.Car || tag == Tags.Human))
        {
            CHECK_POINT_B = true;
            CHECK_COLLIDER = 1;
            Invoke(nameof(OffActive), TIME_OFF);
        }
    }

    public void BodyRotateStart() => CHECK_POINT_A = true;

    public void OBJDISAPP() => Enabled = false;

    public void OffActive() => Enabled = false;
}
