/*
 * Moves a figure by one of four exclusive branches in Update, tested in the order to_back,
 * no_rotate, auto_rotate, then steered. Start draws speed and spin only for auto_rotate; otherwise
 * they keep their set values until messages such as SpeedFast or RotateSlow, sent by
 * PursueController, replace them. OnTriggerEnter raises flags that only the steered branch reads.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.StageObjects;

/// <summary>
/// A pursuer of the game-over chase: runs sideways while it spins, steered by the spawner's messages or by its own
/// settings, is knocked away once when it is "Weak" and runs into an "Obj", and leaves once it is 60 units out.
/// </summary>
public sealed class Pursue : Behaviour
{
    public bool auto_rotate;
    public bool no_rotate;
    public bool pack;
    public bool to_back;
    public bool to_right;
    public bool hit;
    public bool zoom;
    public bool back;
    public bool check;
    public float speed;
    public float speed_slow = 3;
    public float speed_norm = 6;
    public float speed_fast = 15;
    public float rotate;
    public float rotate_slow = -20;
    public float rotate_norm = -100;
    public float rotate_fast = -1000;

    public override void Start()
    {
        if (!auto_rotate) return;
        // Two separate draws, so any spin can pair with any speed.
        int r = RandomRange(3);
        rotate = r == 2 ? rotate_fast : r == 1 ? rotate_norm : rotate_slow;
        int s = RandomRange(3);
        speed = s == 2 ? speed_fast : s == 1 ? speed_norm : speed_slow;
    }

    public override void Update()
    {
        if (to_back)
        {
            MoveBy(speed, 0, speed);
        }
        else if (no_rotate)
        {
            MoveBy(speed, 0, 0);
        }
        else if (auto_rotate)
        {
            // A pack member only spins in place here.
            if (!pack) MoveBy(speed, 0, 0);
            Turn();
        }
        else
        {
            // A hit ends the run to the right, so the knock-away velocity below replaces it rather
            // than adding to it.
            if (!hit && to_right)
            {
                MoveBy(speed, 0, 0);
                Turn();
            }
            if (back)
            {
                MoveBy(-20, 5, 0);
                Turn();
            }
            if (zoom)
            {
                MoveBy(5, 5, -10);
                Turn();
            }
            float x = GameObject.Position.X;
            // Measured on world x, in this branch only. Knocked back from x = 0 at -20 per second,
            // a figure reaches -60 and leaves after about 3 seconds.
            if (x >= 60 || x <= -60) OffActive();
        }
    }

    private void MoveBy(float x, float y, float z) => GameObject.Position += new Vector3(x, y, z) * DeltaTime;

    private void Turn() => GameObject.Rotate(new Vector3(0, 0, rotate * DeltaTime));

    public override void OnTriggerEnter(GameObject other)
    {
        // Both tags are read at the moment of contact, so OnWeak must have run before it; check
        // lets a single contact through.
        if (check || other.Tag != Tags.Obj || GameObject.Tag != Tags.Weak) return;
        check = true;
        hit = true;
        if (RandomRange(2) == 1) zoom = true;
        else back = true;
    }

    public void OnRight() => to_right = true;

    public void SpeedSlow() => speed = speed_slow;

    public void SpeedNorm() => speed = speed_norm;

    public void SpeedFast() => speed = speed_fast;

    public void RotateSlow() => rotate = rotate_slow;

    public void RotateNorm() => rotate = rotate_norm;

    public void RotateFast() => rotate = rotate_fast;

    public void OnWeak() => GameObject.Tag = Tags.Weak;

    /// <summary>Unlike other stage objects, a pursuer leaves with everything under it.</summary>
    public void OffActive() => GameObject.SetActive(false);
}
