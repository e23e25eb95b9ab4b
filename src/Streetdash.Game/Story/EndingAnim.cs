using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Story;

/// <summary>
/// A figure of the ending: a walker strolls in to x -8 and turns to face the crowd; companions already stand there.
/// Plays the moves the ending asks for.
/// </summary>
public sealed class EndingAnim : Behaviour
{
    private const float StageX = -8f;

    public bool mate;
    public float SPEED = 1.5f;
    public int c_check;
    public Animator motion;

    public override void Start() => motion = GameObject.GetComponentInChildren<Animator>()!;

    public override void Update()
    {
        if (mate || c_check != 0) return;
        if (GameObject.Position.X < StageX) GameObject.Position += new Vector3(SPEED * DeltaTime, 0, 0);
        if (GameObject.Position.X < StageX) return;
        motion.SetBool(AnimatorFlags.Action, true);
        c_check = 1;
        GameObject.Rotate(new Vector3(0, -80, 0));
    }

    public void rn() => motion.SetBool(AnimatorFlags.Action, true);

    public void lose() => motion.SetBool(AnimatorFlags.Lose, true);

    public void Shoryu()
    {
        motion.SetBool(AnimatorFlags.Shoryu, true);
        Invoke(nameof(OffActive), 0.3f);
    }

    public void enbu()
    {
        motion.SetBool(AnimatorFlags.Enbu, true);
        Invoke(nameof(OffActive), 0.3f);
    }

    /// <summary>Ends the short moves; the figure itself stays.</summary>
    public void OffActive()
    {
        motion.SetBool(AnimatorFlags.Shoryu, false);
        motion.SetBool(AnimatorFlags.Enbu, false);
    }
}
