/*
 * Two flags drive the motion in Update: CartOn raises DROPMOVECHECK for the tumble, and the
 * player's touch swaps it for CHECK_HIT_AFTERMOVE. Start settles the tumble's sideways speed
 * beforehand, and TIME_OFF seconds after the strike the behaviour disables itself.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.StageObjects;

/// <summary>
/// A cage cart parked by the road that tumbles across the street once its switch releases it, and flies off
/// spinning when struck.
/// </summary>
public sealed class BodyCago : Behaviour
{
    public bool DROPMOVECHECK;
    public float x_p;
    public float X_A;
    public float X_B;
    public float X_C;
    public float y;
    public float z;
    public float AFTER_X;
    public float AFTER_Y = 20;
    public float ROTATE_SPEED = 1000;
    public float HITAFTER_ROTATE_SPEED = 3000;
    public bool CHECK_HIT_AFTERMOVE;
    public bool CHECK_ONTRI;
    public bool RNDCHECK;
    public float TIME_OFF = 5;

    public override void Start()
    {
        x_p = X_A;
        // Without RNDCHECK the cart keeps X_A; with it, each of the three speeds is equally
        // likely.
        if (!RNDCHECK) return;
        switch (RandomRange(3))
        {
            case 0: x_p = X_A; break;
            case 1: x_p = X_B; break;
            default: x_p = X_C; break;
        }
    }

    public override void Update()
    {
        if (!DROPMOVECHECK && !CHECK_HIT_AFTERMOVE) return;
        float dt = DeltaTime;
        var go = GameObject;
        if (DROPMOVECHECK)
        {
            go.Position += new Vector3(x_p, y, z) * dt;
            go.Rotate(new Vector3(0, 0, ROTATE_SPEED * dt));
        }
        if (CHECK_HIT_AFTERMOVE)
        {
            go.Position += new Vector3(AFTER_X, AFTER_Y, 0) * dt;
            go.Rotate(new Vector3(0, 0, HITAFTER_ROTATE_SPEED * dt));
        }
    }

    public override void OnTriggerEnter(GameObject other)
    {
        // The first touch by the player counts, even on a cart not yet released; later ones would
        // queue OffActive again.
        if (CHECK_ONTRI || other.Tag != Tags.Player) return;
        Invoke(nameof(OffActive), TIME_OFF);
        // Update applies both motions when both flags are up, so the tumble must end here or its
        // speed and spin would add to the flight's.
        DROPMOVECHECK = false;
        CHECK_ONTRI = true;
        CHECK_HIT_AFTERMOVE = true;
    }

    public void CartOn() => DROPMOVECHECK = true;

    public void OffActive() => Enabled = false;
}
