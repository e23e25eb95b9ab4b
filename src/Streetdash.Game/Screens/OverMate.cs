/*
 * A random draw in Start picks running or walking, which sets both the animation flag and Update's
 * speed; on arrival AnimIdle clears that flag and check ends the movement.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Screens;

/// <summary>A figure of the game-over screen that walks or runs in from the right (its own draw) and stops at x 7.</summary>
public sealed class OverMate : Behaviour
{
    public bool check;
    public bool walk;
    public bool run;
    public Animator motion;

    public override void Awake()
    {
        Engine.Time.TimeScale = 1;
        motion = GameObject.GetComponentInChildren<Animator>()!;
    }

    public override void Start()
    {
        if (RandomRange(2) == 1)
        {
            run = true;
            motion.SetBool(AnimatorFlags.Run, true);
        }
        else
        {
            walk = true;
            motion.SetBool(AnimatorFlags.Walk, true);
        }
    }

    public override void Update()
    {
        if (check) return;
        var p = GameObject.Position;
        // From x 15 a runner needs 1 s and a walker 4 s; the last step is not clamped, so it can
        // end slightly below 7.
        if (p.X > 7) GameObject.Position = p + new Vector3((run ? -8 : -2) * DeltaTime, 0, 0);
        // Position is read again after the step, so arrival counts in the same frame.
        if (GameObject.Position.X > 7) return;
        AnimIdle();
        check = true;
    }

    public void AnimIdle()
    {
        if (walk) motion.SetBool(AnimatorFlags.Walk, false);
        if (run) motion.SetBool(AnimatorFlags.Run, false);
    }
}
