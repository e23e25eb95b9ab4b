using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Screens;

/// <summary>
/// The goal screen's verdict: a course passes at 7 cans, a challenge is classed C, B, A or S at 0, 10, 20 and 30.
/// It tells the runner figure which pose to strike and, after its delay, draws the verdict with a sound.
/// </summary>
public sealed class GOAL_PASSCLASS : Behaviour
{
    public UIText CLASS_TEXT;
    public int SCORE_CNT;
    public int ST_NUM;
    public float DRAW_TIME;
    public int S_POINT = 30;
    public int A_POINT = 20;
    public int B_POINT = 10;
    public int PASS_POINT = 7;
    public int G_CLASS_NUM;
    public AudioSource soundS;
    public AudioSource soundA;
    public AudioSource soundB;
    public int RND;
    public string CAN_STRING;
    public GameObject GOALPLAYER;

    public override void Start()
    {
        // The object carries eight players: S, A, then six for the weaker verdicts, one drawn per visit.
        var players = GameObject.GetComponents<AudioSource>();
        soundS = players[0];
        soundA = players[1];
        RND = RandomRange(6);
        soundB = players[RND + 2];

        CLASS_TEXT = GetComponent<UIText>()!;
        CLASS_TEXT.Text = "";

        ST_NUM = Store.GetInt(ProgressKeys.STNUM);
        CAN_STRING = ProgressRecord.CanTallyKey(ST_NUM);
        SCORE_CNT = Store.GetInt(CAN_STRING);

        if (ProgressRecord.IsChallengeCode(ST_NUM))
        {
            if (SCORE_CNT < B_POINT) Judge(0, nameof(GoalPlayerAnim.Lose));
            else if (SCORE_CNT < A_POINT) Judge(1, nameof(GoalPlayerAnim.Lose));
            else if (SCORE_CNT < S_POINT) Judge(2, nameof(GoalPlayerAnim.Idle));
            else Judge(3, nameof(GoalPlayerAnim.Shoryu));
            Invoke(nameof(DrawGoalClass), DRAW_TIME);
        }
        else
        {
            if (SCORE_CNT < PASS_POINT) Judge(0, nameof(GoalPlayerAnim.Lose));
            else Judge(1, nameof(GoalPlayerAnim.Shoryu));
            Invoke(nameof(DrawGoalPass), DRAW_TIME);
        }
    }

    private void Judge(int classNumber, string pose)
    {
        G_CLASS_NUM = classNumber;
        Send(GOALPLAYER, pose);
    }

    public void DrawGoalPass()
    {
        if (G_CLASS_NUM == 0)
        {
            CLASS_TEXT.Text = "FAIL";
            soundB.PlayOneShot(soundB.Clip);
        }
        else
        {
            // A pass borrows the class S fanfare, played on the drawn player.
            CLASS_TEXT.Text = "PASS";
            soundB.PlayOneShot(soundS.Clip);
        }
    }

    public void DrawGoalClass()
    {
        switch (G_CLASS_NUM)
        {
            case 0:
                CLASS_TEXT.Text = "C";
                soundB.PlayOneShot(soundB.Clip);
                break;
            case 1:
                CLASS_TEXT.Text = "B";
                soundB.PlayOneShot(soundB.Clip);
                break;
            case 2:
                CLASS_TEXT.Text = "A";
                soundA.PlayOneShot(soundA.Clip);
                break;
            case 3:
                CLASS_TEXT.Text = "S";
                soundS.PlayOneShot(soundS.Clip);
                break;
        }
    }
}
