/*
 * Drives a figure by two flags that Update reads each frame: one for spinning on the spot, one for
 * flying off. BodyRotateStart raises the first; the first contact with the player swaps it for the
 * second, notifies PARENTS and schedules OffActive, which disables this behaviour.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.StageObjects;

/// <summary>
/// A figure that starts spinning on the spot once its switch wakes it, and when struck stops spinning, stops its
/// switch and rises away in a tumble.
/// </summary>
public sealed class BodyThrower : Behaviour
{
    public bool CHECK_HIT_AFTERMOVE;
    public int CHECK_BODY_ROTATESTART;
    public float MOVE_ROTATE_SPEED;
    public float HITAFTER_ROTATE_SPEED;
    public float x;
    public float y = 20;
    public float z;
    public bool CHECK_COLLIDER;
    public GameObject? PARENTS;
    public bool CHG_ANGL_CHECK;
    public float TIME_OFF = 3;

    public override void Update()
    {
        float dt = DeltaTime;
        var go = GameObject;
        if (CHECK_BODY_ROTATESTART == 1)
        {
            float turn = MOVE_ROTATE_SPEED * dt;
            // CHG_ANGL_CHECK picks the spin axis: z when set, otherwise y.
            go.Rotate(CHG_ANGL_CHECK ? new Vector3(0, 0, turn) : new Vector3(0, turn, 0));
        }
        if (CHECK_HIT_AFTERMOVE)
        {
            go.Position += new Vector3(x, y, z) * dt;
            go.Rotate(new Vector3(0, 0, HITAFTER_ROTATE_SPEED * dt));
        }
    }

    public override void OnTriggerEnter(GameObject other)
    {
        if (CHECK_COLLIDER || other.Tag != Tags.Player) return;
        CHECK_BODY_ROTATESTART = 0;
        CHECK_HIT_AFTERMOVE = true;
        // With the default y of 20 and TIME_OFF of 3, the figure climbs about 60 units before
        // OffActive runs.
        Invoke(nameof(OffActive), TIME_OFF);
        Send(PARENTS, SharedOperations.playerHitOn);
        CHECK_COLLIDER = true;
    }

    public void BodyRotateStart() => CHECK_BODY_ROTATESTART = 1;

    public void OffActive() => Enabled = false;
}
