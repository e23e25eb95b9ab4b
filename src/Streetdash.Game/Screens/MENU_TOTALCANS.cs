using System.Globalization;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Screens;

/// <summary>A menu label showing the total of cans of every finished run.</summary>
public sealed class MENU_TOTALCANS : Behaviour
{
    public UIText CLEARSCORE;
    public int TOTAL_CANS;

    public override void Start()
    {
        CLEARSCORE = GetComponent<UIText>()!;
        CLEARSCORE.Text = "";
        TOTAL_CANS = Store.GetInt(ProgressKeys.TOTALCANS);
        CLEARSCORE.Text = TOTAL_CANS.ToString(CultureInfo.InvariantCulture);
    }
}
