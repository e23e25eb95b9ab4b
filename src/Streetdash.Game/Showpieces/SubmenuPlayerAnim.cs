/*
 * Loops a runner across the menu along x. Start takes the placed position as the start point and
 * its negated x as the finish. Update moves the figure, has DrawTrick raise at most one animator
 * flag per crossing once x reaches 1, and at the finish lowers the flags and puts the figure back.
 * The placed x has to be negative, or the finish is reached at once.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Showpieces;

/// <summary>
/// The runner crossing the course menus: runs from its start to the mirror point across x 0, pulls one random trick
/// on the way, and starts over.
/// </summary>
public sealed class SubmenuPlayerAnim : Behaviour
{
    public int MOVEON;
    public int RND;
    public float MOTIONSPEED = 9;
    /// <summary>
    /// 0 until this crossing has had its draw, then 1; without it DrawTrick would run on every
    /// frame past x 1.
    /// </summary>
    public int CHANGEMOTIONCHECK;
    public float ENDPOSITION;
    public Animator motion;
    public float init_x;
    public float init_y;
    public float init_z;

    public override void Start()
    {
        motion = GameObject.GetComponentInChildren<Animator>()!;
        var p = GameObject.Position;
        init_x = p.X;
        init_y = p.Y;
        init_z = p.Z;
        MOVEON = 1;
        // Placed at x -18, for example, the runner finishes at 18: 36 units at 9 a second, a 4
        // second crossing.
        ENDPOSITION = -init_x;
    }

    public override void Update()
    {
        if (MOVEON != 1) return;
        if (GameObject.Position.X < ENDPOSITION) GameObject.Position += new Vector3(MOTIONSPEED * DeltaTime, 0, 0);
        if (CHANGEMOTIONCHECK == 0 && GameObject.Position.X >= 1)
        {
            DrawTrick();
            CHANGEMOTIONCHECK = 1;
        }
        if (GameObject.Position.X >= ENDPOSITION)
        {
            motion.SetBool(AnimatorFlags.Run, false);
            motion.SetBool(AnimatorFlags.Roll, false);
            motion.SetBool(AnimatorFlags.Jumpdown, false);
            motion.SetBool(AnimatorFlags.Dive, false);
            motion.SetBool(AnimatorFlags.Syoryu, false);
            // Set to the stored start, not shifted back by the distance, so the last step's
            // overshoot doesn't build up.
            GameObject.Position = new Vector3(init_x, init_y, init_z);
            CHANGEMOTIONCHECK = 0;
        }
    }

    // One pass in five (a draw of 1) runs without a trick.
    private void DrawTrick()
    {
        RND = RandomRange(5);
        if (RND == 0) Syoryu();
        else if (RND == 2) Dive();
        else if (RND == 3) Jumpdown();
        else if (RND == 4) Roll();
    }

    public void Syoryu() => Flag(AnimatorFlags.Syoryu);

    public void Dive() => Flag(AnimatorFlags.Dive);

    public void Jumpdown() => Flag(AnimatorFlags.Jumpdown);

    public void Roll() => Flag(AnimatorFlags.Roll);

    public void Run() => Flag(AnimatorFlags.Run);

    public void Test() => Flag(AnimatorFlags.Test);

    public void OffActive() => GameObject.SetActive(false);

    private void Flag(string name)
    {
        motion.SetBool(name, true);
        motion.Speed = 1;
    }
}
