using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Screens;

/// <summary>The runner on the intermission: a short push pose 1 s in, and a dash off the screen on the tap.</summary>
public sealed class InterPlayerAnim : Behaviour
{
    public bool moveCheck;
    public GameObject seRun;
    public float PUSHTIME = 1;
    public float X = 10;
    public float Z = 5;
    public float LOTATEANGL = 100;
    public Animator motion;

    public override void Start()
    {
        // The course ended in the goal line's slow motion.
        Engine.Time.TimeScale = 1;
        motion = GameObject.GetComponentInChildren<Animator>()!;
        Invoke(nameof(PushOn), PUSHTIME);
    }

    public override void Update()
    {
        if (moveCheck) GameObject.Position += new Vector3(X, 0, Z) * DeltaTime;
    }

    public void DashOn()
    {
        GameObject.Rotate(new Vector3(0, LOTATEANGL, 0));
        Send(seRun, nameof(PlaySound.SoundOn));
        motion.SetBool(AnimatorFlags.Run, true);
        moveCheck = true;
    }

    public void PushOn()
    {
        motion.SetBool(AnimatorFlags.Push, true);
        Invoke(nameof(PushOff), 0.2f);
    }

    public void PushOff() => motion.SetBool(AnimatorFlags.Push, false);
}
