using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Screens;

/// <summary>
/// A menu label showing a stage's mark from its best can count: "PASS" or "-" for a course, the class letter for a
/// challenge, class S in the world's colour.
/// </summary>
public sealed class MENU_PASS_CLASS : Behaviour
{
    public UIText TEXT_MENU_PASSCLASS;
    public int HISCORE_ST;
    public int CHA_S_POINT = 30;
    public int CHA_A_POINT = 20;
    public int CHA_B_POINT = 10;
    public int A_POINT = 7;
    public int STAGENUM;

    /// <summary>The colours of class S: world 1 red, 2 blue, 3 yellow, 4 green.</summary>
    public static readonly Color[] WorldColours =
    {
        new(1, 0, 0, 1), new(0, 0, 1, 1), new(1, 235 / 255f, 4 / 255f, 1), new(0, 1, 0, 1),
    };

    public override void Start()
    {
        TEXT_MENU_PASSCLASS = GetComponent<UIText>()!;
        if (!ProgressRecord.IsStageCode(STAGENUM)) return;
        HISCORE_ST = Store.GetInt(ProgressRecord.BestKey(STAGENUM));
        if (ProgressRecord.IsChallengeCode(STAGENUM)) CHA_Draw();
        else Pass_Draw();
    }

    public void Pass_Draw() => TEXT_MENU_PASSCLASS.Text = HISCORE_ST < A_POINT ? "-" : "PASS";

    public void CHA_Draw()
    {
        if (HISCORE_ST >= CHA_S_POINT)
        {
            TEXT_MENU_PASSCLASS.Color = WorldColours[STAGENUM / 10 - 1];
            TEXT_MENU_PASSCLASS.Text = "S";
        }
        else if (HISCORE_ST >= CHA_A_POINT) TEXT_MENU_PASSCLASS.Text = "A";
        else if (HISCORE_ST >= CHA_B_POINT) TEXT_MENU_PASSCLASS.Text = "B";
        else TEXT_MENU_PASSCLASS.Text = "C";
    }
}
