using System.Globalization;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Screens;

/// <summary>A menu label showing one stage's best can count (0 until it has one).</summary>
public sealed class MENU_HISCORE_SCR : Behaviour
{
    public UIText MENUTEXT_SCR;
    public int NUM_HISCORE_SCR;
    public int STAGENUM;

    public override void Start()
    {
        MENUTEXT_SCR = GetComponent<UIText>()!;
        if (ProgressRecord.IsStageCode(STAGENUM)) NUM_HISCORE_SCR = Store.GetInt(ProgressRecord.BestKey(STAGENUM));
        MENUTEXT_SCR.Text = NUM_HISCORE_SCR.ToString(CultureInfo.InvariantCulture);
    }
}
