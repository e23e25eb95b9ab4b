using System.Globalization;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Screens;

/// <summary>
/// The goal screen's tally: adds the run's cans to the total, keeps them as the stage's best when they beat it, and
/// draws the tally after its delay.
/// </summary>
public sealed class RESULT_SCORE : Behaviour
{
    public UIText CLEARSCORE;
    public int SCORE_CNT;
    public int HISCORE_CNT;
    public int ST_NUM;
    public string CAN_STRING;
    public string HI_STRING;
    public float DRAW_TIME;
    public int TOTAL_CANS;

    public override void Start()
    {
        CLEARSCORE = GetComponent<UIText>()!;
        CLEARSCORE.Text = "";
        ST_NUM = Store.GetInt(ProgressKeys.STNUM);
        CAN_STRING = ProgressRecord.CanTallyKey(ST_NUM);
        HI_STRING = ProgressRecord.BestKey(ST_NUM);
        SCORE_CNT = Store.GetInt(CAN_STRING);
        HISCORE_CNT = Store.GetInt(HI_STRING);

        TOTAL_CANS = Store.AddInt(ProgressKeys.TOTALCANS, SCORE_CNT);

        // A tally of 0 never becomes a best, and an equal tally leaves the best alone.
        if (SCORE_CNT > 0 && SCORE_CNT > HISCORE_CNT)
        {
            HISCORE_CNT = SCORE_CNT;
            Store.SetInt(HI_STRING, HISCORE_CNT);
        }
        Invoke(nameof(drawScore), DRAW_TIME);
    }

    public void drawScore() => CLEARSCORE.Text = SCORE_CNT.ToString(CultureInfo.InvariantCulture);
}
