/*
 * Reads the stored stage code once at start and never checks the can tally; CommBtnBack does that
 * before offering its companion button.
 */
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Screens;

/// <summary>The companion scene's label: announces which world's companion joined after a class S challenge.</summary>
public sealed class GOT_MSG : Behaviour
{
    public UIText TEXT_GOT;
    public int ST_NUM;

    public override void Start()
    {
        TEXT_GOT = GetComponent<UIText>()!;
        ST_NUM = Store.GetInt(ProgressKeys.STNUM);
        // A code outside these four, such as 11, matches no case and leaves the label's text as it
        // was.
        switch (ST_NUM)
        {
            case 14: TEXT_GOT.Text = "RED HAS JOINED YOU !"; break;
            case 24: TEXT_GOT.Text = "BLUE HAS JOINED YOU !"; break;
            case 34: TEXT_GOT.Text = "YELLOW HAS JOINED YOU !"; break;
            case 44: TEXT_GOT.Text = "GREEN HAS JOINED YOU !"; break;
        }
    }
}
