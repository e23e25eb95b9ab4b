/*
 * Drives the figure along x in two legs, each gated by a flag that Update reads every frame.
 * Reaching the computer sets arrive and, a second later, messages control; the second leg waits
 * until NextScene is called, which sets run and schedules the menu load.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Story;

/// <summary>
/// The runner of the intro: walks in to the computer at x 7, reads the mail, then turns and runs off to the world
/// menu.
/// </summary>
public sealed class IntroAnim : Behaviour
{
    private const float ComputerX = 7f;

    public Animator motion;
    public GameObject control;
    public float m_walkspeed = 1.3f;
    public float SPEED = 4;
    public bool arrive;
    public bool run;
    public GameObject seRun;

    public override void Start() => motion = GameObject.GetComponentInChildren<Animator>()!;

    public override void Update()
    {
        if (!arrive)
        {
            GameObject.Position += new Vector3(m_walkspeed * DeltaTime, 0, 0);
            if (GameObject.Position.X >= ComputerX)
            {
                OnIdle();
                // Latches the arrival, so the turn and the delayed OnArrive happen once.
                arrive = true;
                GameObject.Rotate(new Vector3(0, -80, 0));
                Invoke(nameof(OnArrive), 1);
            }
        }
        // Moves along world x, so the figure's turns don't change its course.
        if (run) GameObject.Position += new Vector3(SPEED * DeltaTime, 0, 0);
    }

    public void OnIdle() => motion.SetBool(AnimatorFlags.Action, true);

    public void OnArrive() => Send(control, nameof(IntroController.MailOn));

    public void NextScene()
    {
        Send(seRun, nameof(PlaySound.SoundOn));
        motion.SetBool(AnimatorFlags.Run, true);
        motion.Speed = 1;
        run = true;
        // With the earlier -80, this leaves a net yaw of 10 degrees.
        GameObject.Rotate(new Vector3(0, 90, 0));
        // At the default SPEED, 4 s carries the figure about 16 units, from x 7 to about 23.
        Invoke(nameof(ToNext), 4);
    }

    public void ToNext() => LoadScene(SceneNames.Menu);
}
