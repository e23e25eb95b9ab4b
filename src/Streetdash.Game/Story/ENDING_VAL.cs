/*
 * Fills its own text component at Start with a challenge best read from the store, or with the sum
 * of four.
 */
using System.Globalization;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Story;

/// <summary>A number on the ending's panels: one world's challenge best (1 to 4) or their total (5).</summary>
public sealed class ENDING_VAL : Behaviour
{
    public UIText ENDTEXT_SCR;
    public int NUM_HISCORE_SCR;
    public int END_STAGENUM;

    public override void Start()
    {
        ENDTEXT_SCR = GetComponent<UIText>()!;
        // Case 5 repeats the sum that EndingController ranks, so a changed key must change in
        // both, or the total shown and the rank disagree. Other numbers show 0.
        NUM_HISCORE_SCR = END_STAGENUM switch
        {
            1 => Store.GetInt(ProgressRecord.BestKey(14)),
            2 => Store.GetInt(ProgressRecord.BestKey(24)),
            3 => Store.GetInt(ProgressRecord.BestKey(34)),
            4 => Store.GetInt(ProgressRecord.BestKey(44)),
            5 => Store.GetInt(ProgressRecord.BestKey(14)) + Store.GetInt(ProgressRecord.BestKey(24))
                + Store.GetInt(ProgressRecord.BestKey(34)) + Store.GetInt(ProgressRecord.BestKey(44)),
            _ => 0,
        };
        ENDTEXT_SCR.Text = NUM_HISCORE_SCR.ToString(CultureInfo.InvariantCulture);
    }
}
