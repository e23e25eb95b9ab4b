using System.Globalization;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Screens;

/// <summary>
/// Shows on the intermission the cans the challenge carries into its next course (the tally its last goal stored)
/// and the next class they could reach.
/// </summary>
public sealed class InterCanTally : Behaviour
{
    public UIText cans;
    public UIText next;
    public int S_POINT = 30;
    public int A_POINT = 20;
    public int B_POINT = 10;
    public int SCORE_CNT;

    public override void Start()
    {
        int code = Store.GetInt(ProgressKeys.STNUM);
        SCORE_CNT = ProgressRecord.IsStageCode(code) ? Store.GetInt(ProgressRecord.CanTallyKey(code)) : 0;
        cans.Text = SCORE_CNT.ToString(CultureInfo.InvariantCulture);
        next.Text = SCORE_CNT >= S_POINT ? "class S already - keep it up"
            : SCORE_CNT >= A_POINT ? $"class S at {S_POINT}"
            : SCORE_CNT >= B_POINT ? $"class A at {A_POINT}"
            : $"class B at {B_POINT}";
    }
}
