using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Screens;

/// <summary>The briefing's area label: names the place of the chosen stage ("AREA : canal").</summary>
public sealed class PRE_MGS_AREA : Behaviour
{
    public UIText LONG_Text;
    public int ST_NUM;

    public override void Start()
    {
        ST_NUM = Store.GetInt(ProgressKeys.STNUM);
        LONG_Text = GetComponent<UIText>()!;
        LONG_Text.Text = "";
        Invoke(nameof(MISSION_1_LONG_MSG), 0);
    }

    public void MISSION_1_LONG_MSG() => LONG_Text.Text = AreaText(ST_NUM);

    /// <summary>The area line of a stage code; empty for a code outside the sixteen.</summary>
    public static string AreaText(int stageCode) => stageCode switch
    {
        11 => "AREA : residential area",
        12 => "AREA : PARK",
        13 => "AREA : apartment building",
        14 => "AREA : challenge 1",
        21 => "AREA : main street 1",
        22 => "AREA : main street 2",
        23 => "AREA : canal",
        24 => "AREA : challenge 2",
        31 => "AREA : construction site",
        32 => "AREA : Warehouse district",
        33 => "AREA : Secret Laboratory",
        34 => "AREA : challenge 3",
        41 => "AREA : house construction",
        42 => "AREA : building construction",
        43 => "AREA : desert area",
        44 => "AREA : challenge 4",
        _ => "",
    };
}
