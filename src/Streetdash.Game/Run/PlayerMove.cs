using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Run;

/// <summary>
/// The runner: stands frozen for 2 s, then runs down the course at 100 units per second under the two sticks,
/// sliding toward the last steered side, drifting, jumping, rolling in slow motion or stumbling; it counts the cans
/// it touches, dies on a deadly object unless rolling, and hands the goal over to the can counter.
/// </summary>
public sealed class PlayerMove : Behaviour
{
    /// <summary>How far from the middle of the road the runner may go before it is pushed back.</summary>
    public const float EDGE_X = 8;

    /// <summary>Seconds a drift keeps its lean, and then its speed for as long again.</summary>
    public const float DRIFT_TIME = 0.3f;

    /// <summary>Seconds a jump runs straight ahead before the runner can move otherwise.</summary>
    public const float JUMP_TIME = 2;

    /// <summary>Seconds after a counted can during which touching another counts nothing.</summary>
    public const float KINOKO_TIME = 0.1f;

    public bool pc;
    public bool test_quickretry;
    public bool nodead;
    public GameObject mate;
    public VirtualStick Lstick;
    public VirtualStick Rstick;
    public float stickthreshold = 0.4f;
    public float virtthreshold = 0.4f;
    public Animator motion;
    public CharacterMover controller;
    public bool COLL_HIT_CHECK;
    public int DRIFTMODE_CHECK;
    public int DRIFT_LR_CHECK;
    public int DRIFTSOUNDNUMBER;
    public int PREGOALCHECK;
    public GameObject P_OBJ_SOUND;
    public int DRIFT_SE_CHECK;
    public int SIDECHANGE_CHECK;
    public float DEF_SPEED = 100;
    public float CLOCK_SPEED = 6;
    public float SLIDE_SPEED = 0.015f;
    public Vector3 V3_MOVE;
    public float h;
    public float v;
    public float xboxRightX;
    public float xboxRightY;
    public float y;
    public float JUMP_POWER = 11;
    public int JUMP_CNT;
    public float GRAVITY = 16;
    public bool ROLLING_WHILE_CHK;
    public bool KINOKO_SOUND_CHK;
    public bool HIT_TRIGGER_ENTER_CHK;
    public GameObject GUI_STAMINA;
    public int STAMINA_CNT;
    public bool CONTROLLABLE_INTER_CHK;
    public GameObject GUI_SUBCAME;
    public GameObject seMNG;
    public SoundManager se;
    public GameObject GUI_GETSODA;

    /// <summary>The assist that keeps the stamina: a roll never uses it up.</summary>
    public bool ASSIST_ROLLS;

    /// <summary>The assist that spares the runner: a deadly contact is taken as a rolling hit.</summary>
    public bool ASSIST_NODEATH;

    /// <summary>What killed the runner, marked in <see cref="HIT_MARK"/> through the knock-down; null while it lives.</summary>
    public GameObject HIT_BY;

    /// <summary>The colour the thing that killed the runner is drawn in, so the player sees what hit them.</summary>
    public Color HIT_MARK = Color.FromHex("#FF2E4D");

    public override void Start()
    {
        Engine.Time.TimeScale = 1;
        STAMINA_CNT = 1;
        // The animator sits on the figure under the runner, so look below the runner too.
        motion = GameObject.GetComponentInChildren<Animator>()!;
        motion.Speed = 0;
        controller = GetComponent<CharacterMover>()!;
        se = seMNG.GetComponent<SoundManager>()!;
        Invoke(nameof(runRestart), 2);
        CONTROLLABLE_INTER_CHK = false;
        DRIFTSOUNDNUMBER = Store.GetInt(ProgressKeys.MOVESOUND);
        Invoke(nameof(MateOff), 5);
    }

    public override void Update()
    {
        if (CONTROLLABLE_INTER_CHK) playerMove();
    }

    /// <summary>One movement step: read the sticks, choose the move, jump or trick, fall, and move.</summary>
    public void playerMove()
    {
        if (PREGOALCHECK == 0)
        {
            if (pc)
            {
                var input = Engine.Input;
                v = input.GetAxis("Vertical");
                h = input.GetAxis("Horizontal");
                xboxRightY = input.GetAxis("Xbox360ControllerRightY");
                xboxRightX = input.GetAxis("Xbox360ControllerRightX");
            }
            else
            {
                v = Lstick.Vertical;
                h = Lstick.Horizontal;
                xboxRightY = Rstick.Vertical;
                xboxRightX = Rstick.Horizontal;
            }
        }
        else
        {
            v = 0;
            h = 0;
            xboxRightY = 0;
            xboxRightX = 0;
        }

        y = V3_MOVE.Y;
        MOVE_ANIM_SECTION();

        // There is no neutral side: between the thresholds the runner keeps sliding the way it last went.
        if (h < -stickthreshold) SIDECHANGE_CHECK = 1;
        if (h > stickthreshold) SIDECHANGE_CHECK = 0;

        var move = Vector3.Zero;
        if (JUMP_CNT == 0)
        {
            if (DRIFTMODE_CHECK == 1)
                move = new Vector3(DRIFT_LR_CHECK == 0 ? SLIDE_SPEED * CLOCK_SPEED : -SLIDE_SPEED * CLOCK_SPEED, 0, 1);
            else
                move = new Vector3(SIDECHANGE_CHECK == 0 ? SLIDE_SPEED : -SLIDE_SPEED, 0, 1);
        }
        if (GameObject.Position.X < -EDGE_X) move = new Vector3(0.2f, 0, 1);
        if (GameObject.Position.X > EDGE_X) move = new Vector3(-0.2f, 0, 1);
        if (JUMP_CNT == 1) move = new Vector3(0, 0, 1);

        V3_MOVE = GameObject.TransformDirection(move) * DEF_SPEED;
        V3_MOVE.Y += y;

        DRIFTJUMP_ANIM_SECTION();

        // No ground test: the fall speed grows on every step and the road's collider holds the runner up.
        V3_MOVE.Y -= GRAVITY * DeltaTime;
        controller.Move(V3_MOVE * DeltaTime);
    }

    /// <summary>Starts a drift when both sticks point the same way sideways.</summary>
    public void MOVE_ANIM_SECTION()
    {
        if (JUMP_CNT != 0 || DRIFTMODE_CHECK != 0) return;
        if (h < -stickthreshold && xboxRightX < -stickthreshold)
        {
            DRIFTMODE_CHECK = 1;
            DRIFT_LR_CHECK = 1;
            motion.SetBool(AnimatorFlags.Left, true);
            motion.SetBool(AnimatorFlags.Right, false);
            Invoke(nameof(DRIFT_END), DRIFT_TIME);
            DriftSound();
        }
        else if (h > stickthreshold && xboxRightX > stickthreshold)
        {
            DRIFTMODE_CHECK = 1;
            DRIFT_LR_CHECK = 0;
            motion.SetBool(AnimatorFlags.Right, true);
            motion.SetBool(AnimatorFlags.Left, false);
            Invoke(nameof(DRIFT_END), DRIFT_TIME);
            DriftSound();
        }
    }

    private void DriftSound()
    {
        if (DRIFT_SE_CHECK != 0) return;
        // Drift sound number 7 is "off", but the cool-down runs all the same.
        if (DRIFTSOUNDNUMBER <= 6) se.OnSoundDrift();
        DRIFT_SE_CHECK = 1;
        Invoke(nameof(DriftSoundCheck), 0.6f);
    }

    /// <summary>Sticks opposite ways vertically roll (or stumble without stamina); both up jump.</summary>
    public void DRIFTJUMP_ANIM_SECTION()
    {
        if (JUMP_CNT != 0) return;
        bool trick = (v > virtthreshold && xboxRightY < -virtthreshold) || (v < -virtthreshold && xboxRightY > virtthreshold);
        if (trick)
        {
            if (STAMINA_CNT > 0)
            {
                motion.SetBool(AnimatorFlags.Roll, true);
                Invoke(nameof(rollMotionOff), 0.3f);
                Invoke(nameof(rollCheckOff), 0.7f);
                Invoke(nameof(rollTime), 0.7f);
                JUMP_CNT++;
                Send(GUI_STAMINA, nameof(Gui_StaminaBar.StaminaRoll));
                ROLLING_WHILE_CHK = true;
                if (!ASSIST_ROLLS) STAMINA_CNT--;
                Engine.Time.TimeScale = 0.2f;
            }
            else
            {
                motion.SetBool(AnimatorFlags.Fail, true);
                Invoke(nameof(trickMotionOff), 0.3f);
                Invoke(nameof(trickCheckOff), 1);
                JUMP_CNT++;
                Send(GUI_STAMINA, nameof(Gui_StaminaBar.StaminaFail));
            }
            return;
        }
        if (v > virtthreshold && xboxRightY > virtthreshold)
        {
            motion.SetBool(AnimatorFlags.Jump, true);
            se.OnSoundJump();
            V3_MOVE.Y = JUMP_POWER;
            JUMP_CNT++;
            Invoke(nameof(jumpMotionOff), 0.5f);
            Invoke(nameof(jumpCheckOff), JUMP_TIME);
        }
    }

    public void runRestart()
    {
        se.OnSoundBgm();
        motion.Speed = 1;
        CONTROLLABLE_INTER_CHK = true;
    }

    public void MateOff() => mate.SetActive(false);

    public void DRIFT_END()
    {
        motion.SetBool(AnimatorFlags.Right, false);
        motion.SetBool(AnimatorFlags.Left, false);
        Invoke(nameof(DRIFT_TO_IDLE), DRIFT_TIME);
    }

    public void DRIFT_TO_IDLE() => DRIFTMODE_CHECK = 0;

    public void DriftSoundCheck() => DRIFT_SE_CHECK = 0;

    public void jumpMotionOff() => motion.SetBool(AnimatorFlags.Jump, false);

    public void jumpCheckOff() => JUMP_CNT = 0;

    public void rollMotionOff()
    {
        motion.SetBool(AnimatorFlags.Roll, false);
        motion.SetBool(AnimatorFlags.Trick, false);
    }

    public void rollCheckOff()
    {
        JUMP_CNT = 0;
        ROLLING_WHILE_CHK = false;
    }

    public void rollTime()
    {
        if (!HIT_TRIGGER_ENTER_CHK) Engine.Time.TimeScale = 1;
    }

    public void trickMotionOff()
    {
        motion.SetBool(AnimatorFlags.Fail, false);
        if (!HIT_TRIGGER_ENTER_CHK) Engine.Time.TimeScale = 1;
    }

    public void trickCheckOff()
    {
        JUMP_CNT = 0;
        ROLLING_WHILE_CHK = false;
    }

    public void StaminaPlus()
    {
        if (PREGOALCHECK == 0) STAMINA_CNT = 1;
    }

    // ---- contacts, death and goal ----

    public override void OnTriggerEnter(GameObject other)
    {
        var tag = other.Tag;
        if (tag == Tags.SodaR && !KINOKO_SOUND_CHK)
        {
            KINOKO_SOUND_CHK = true;
            Invoke(nameof(kinokoSoundChk), KINOKO_TIME);
            Send(GUI_GETSODA, nameof(Gui_GetSoda.sodaRedPlus));
        }
        if (COLL_HIT_CHECK) return;
        if (tag == Tags.Obj) Strike(other, nameof(Obj_Sound.DO_SE_HIT_OBJ));
        else if (tag == Tags.Human || tag == Tags.Car) Strike(other, nameof(Obj_Sound.DO_SE_HIT_CAR_HUMAN));
    }

    // A deadly object only makes a noise while rolling (or with the assist that spares the runner); otherwise it kills.
    private void Strike(GameObject other, string hitSound)
    {
        if (ROLLING_WHILE_CHK || (ASSIST_NODEATH && !HIT_TRIGGER_ENTER_CHK))
        {
            Send(P_OBJ_SOUND, hitSound);
            COLL_HIT_CHECK = true;
            Invoke(nameof(ColHitChk), 0.1f);
        }
        else if (!HIT_TRIGGER_ENTER_CHK && !nodead)
        {
            HIT_BY = other;
            other.Mark = HIT_MARK;
            deadOn();
        }
    }

    /// <summary>Death: the music pauses, the runner stops, the knock-down plays and the game-over hit sounds.</summary>
    public void deadOn()
    {
        se.PauseSoundBgm();
        CONTROLLABLE_INTER_CHK = false;
        HIT_TRIGGER_ENTER_CHK = true;
        reviveAnimOn();
        se.OnSoundOver();
    }

    /// <summary>The knock-down in slow motion; the tally is stored at once and the scene is left shortly after.</summary>
    public void reviveAnimOn()
    {
        motion.SetBool(AnimatorFlags.Revive, true);
        Engine.Time.TimeScale = 0.1f;
        Send(GUI_GETSODA, nameof(Gui_GetSoda.sodaOver));
        motion.Speed = 0.5f;
        Invoke(nameof(gameover), test_quickretry ? 0.05f : 0.3f);
    }

    public void gameover() => LoadScene(test_quickretry ? SceneNames.Stage : SceneNames.Over);

    public void TestPc() => pc = true;

    public void TestQuickRetry() => test_quickretry = true;

    public void TestNoDeath() => nodead = true;

    public void PreAcceptGoal() => PREGOALCHECK = 1;

    public void AcceptGoal() => goal();

    /// <summary>The goal line: music pauses, slow motion, and the counter takes over 0.5 s of game time later.</summary>
    public void goal()
    {
        se.PauseSoundBgm();
        Engine.Time.TimeScale = 0.2f;
        Invoke(nameof(goal_next), 0.5f);
    }

    public void kinokoSoundChk() => KINOKO_SOUND_CHK = false;

    public void ColHitChk() => COLL_HIT_CHECK = false;

    public void goal_next() => Send(GUI_GETSODA, nameof(Gui_GetSoda.sodaTotalGoal));
}
