using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Screens;

/// <summary>Adds the cans of the run that just died to the total; a death never touches the best counts.</summary>
public sealed class OVER_TOTAL_SCORE : Behaviour
{
    public int SCORE_CNT;
    public int ST_NUM;
    public string CAN_STRING;
    public int TOTAL_CANS;

    public override void Awake()
    {
        ST_NUM = Store.GetInt(ProgressKeys.STNUM);
        CAN_STRING = ProgressRecord.CanTallyKey(ST_NUM);
        SCORE_CNT = Store.GetInt(CAN_STRING);
        TOTAL_CANS = Store.AddInt(ProgressKeys.TOTALCANS, SCORE_CNT);
    }
}
