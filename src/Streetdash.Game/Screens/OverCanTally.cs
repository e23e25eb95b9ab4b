using System.Globalization;
using Streetdash.Engine;

namespace Streetdash.Game.Screens;

/// <summary>Shows on the game-over screen the cans of the run that just died beside the new total of cans.</summary>
public sealed class OverCanTally : Behaviour
{
    public OVER_TOTAL_SCORE score;
    public UIText cans;
    public UIText total;

    // The total is added up when the scene wakes, so both numbers are known by the first start.
    public override void Start()
    {
        cans.Text = score.SCORE_CNT.ToString(CultureInfo.InvariantCulture);
        total.Text = score.TOTAL_CANS.ToString(CultureInfo.InvariantCulture);
    }
}
