using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Screens;

/// <summary>
/// The runner on the goal screen: restores normal time, walks in to x -4, turns toward the view and strikes the pose
/// the verdict asked for (defeat, idle, or the rising uppercut).
/// </summary>
public sealed class GoalPlayerAnim : Behaviour
{
    public Animator motion;
    public float LOTATEANGL = -35;
    public float xSpeed = 5;
    public bool check;
    public int GOALANIM_NUMBER;
    public GameObject shopchime;

    public override void Start()
    {
        // The run ended in slow motion; the whole goal screen, its label delays included, runs at normal speed.
        Engine.Time.TimeScale = 1;
        motion = GameObject.GetComponentInChildren<Animator>()!;
        motion.Speed = 0.8f;
        Invoke(nameof(SeChimeOn), 0.2f);
    }

    public override void Update()
    {
        if (check) return;
        var p = GameObject.Position;
        if (p.X <= -4) GameObject.Position = p + new Vector3(xSpeed * DeltaTime, 0, 0);
        if (GameObject.Position.X < -4) return;
        GameObject.Rotate(new Vector3(0, LOTATEANGL, 0));
        check = true;
        IdleAnim();
        if (GOALANIM_NUMBER == 0) Invoke(nameof(GoalAnimStart), 2);
        else if (GOALANIM_NUMBER == 2) Invoke(nameof(GoalAnimStart), 1.2f);
    }

    public void Lose() => GOALANIM_NUMBER = 0;

    public void Idle() => GOALANIM_NUMBER = 1;

    public void Shoryu() => GOALANIM_NUMBER = 2;

    public void GoalAnimStart()
    {
        switch (GOALANIM_NUMBER)
        {
            case 0:
                motion.SetBool(AnimatorFlags.Lose, true);
                break;
            case 1:
                motion.SetBool(AnimatorFlags.Idle, true);
                break;
            case 2:
                motion.SetBool(AnimatorFlags.Shoryu, true);
                Invoke(nameof(ShoryuOFF), 1);
                break;
        }
        motion.Speed = 1;
    }

    public void ShoryuOFF()
    {
        motion.SetBool(AnimatorFlags.Shoryu, false);
        motion.Speed = 1;
    }

    public void IdleAnim()
    {
        motion.SetBool(AnimatorFlags.Idle, true);
        motion.Speed = 1;
    }

    public void SeChimeOn() => Send(shopchime, nameof(PlaySound.SoundOn));
}
