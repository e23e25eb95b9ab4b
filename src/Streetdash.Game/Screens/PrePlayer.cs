using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Screens;

/// <summary>
/// The runner on the briefing: walks in from the right, waits idle at x 10, and 11 s in turns round and runs off
/// toward +x for good.
/// </summary>
public sealed class PrePlayer : Behaviour
{
    public GameObject nextController;
    public GameObject se;
    public float m_walkspeed = -2;
    public float SPEED = 4;
    public bool c_check;
    public bool c_next;
    public Animator motion;

    public override void Start()
    {
        motion = GameObject.GetComponentInChildren<Animator>()!;
        Invoke(nameof(moveOn), 11);
    }

    public override void Update()
    {
        if (!c_check)
        {
            var p = GameObject.Position;
            if (p.X > 10) GameObject.Position = p + new Vector3(m_walkspeed * DeltaTime, 0, 0);
            if (GameObject.Position.X <= 10)
            {
                idleOn();
                c_check = true;
            }
        }
        if (c_next) GameObject.Position += new Vector3(SPEED * DeltaTime, 0, 0);
    }

    public void moveOn()
    {
        Send(se, nameof(PlaySound.SoundOn));
        motion.SetBool(AnimatorFlags.Run, true);
        c_next = true;
        GameObject.Rotate(new Vector3(0, 180, 0));
    }

    public void idleOn() => motion.SetBool(AnimatorFlags.Idle, true);

    public void ToNextScene() => nextOn();

    public void nextOn() => Send(nextController, nameof(PRE_NEXTSCENE.nextScene));
}
