using System.Globalization;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Run;

/// <summary>
/// The can counter on the HUD: counts the cans of the run (carrying a challenge's tally from course to course),
/// stores the tally at death and at the goal, and after the goal picks the intermission or the goal screen.
/// </summary>
public sealed class Gui_GetSoda : Behaviour
{
    // The counter's texts, made once as the first counter starts (at a stage's load), so a count shown for the first
    // time allocates nothing in the frame of its pickup. A challenge's three courses hold fewer than 150 cans; a
    // count past the table (a tally edited by hand) is written out as it comes.
    private static readonly string[] CountTexts =
        Enumerable.Range(0, 1000).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    public int GETSODA_CNT;
    public UIText GETSODA_TEXT;
    public AudioSource SE_GETR;
    public int ST_NUM;
    public int INNUM_NUM;

    public override void Start()
    {
        GETSODA_TEXT = GetComponent<UIText>()!;
        SE_GETR = GetComponent<AudioSource>()!;
        ST_NUM = Store.GetInt(ProgressKeys.STNUM);
        INNUM_NUM = Store.GetInt(ProgressKeys.INNUM);
        // Courses 2 and 3 of a challenge go on from the tally the previous course stored at its goal.
        GETSODA_CNT = ProgressRecord.IsChallengeCode(ST_NUM) && INNUM_NUM > 0 ? Store.GetInt(ProgressRecord.CanTallyKey(ST_NUM)) : 0;
        Show();
    }

    public void sodaRedPlus()
    {
        // A tally carried from the record may already be the largest count there is.
        if (GETSODA_CNT < int.MaxValue) GETSODA_CNT++;
        Show();
        SE_GETR.PlayOneShot(SE_GETR.Clip);
    }

    /// <summary>Stores the tally, better or worse than before: keeping the best is the goal screen's job.</summary>
    public void sodaTotalGoal()
    {
        if (ProgressRecord.IsStageCode(ST_NUM)) Store.SetInt(ProgressRecord.CanTallyKey(ST_NUM), GETSODA_CNT);
        NextSceneInterGoal();
    }

    public void NextSceneInterGoal()
    {
        if (!ProgressRecord.IsChallengeCode(ST_NUM)) LoadScene(SceneNames.Goal);
        else if (INNUM_NUM is 0 or 1) LoadScene(SceneNames.Inter);
        else if (INNUM_NUM == 2) LoadScene(SceneNames.Goal);
    }

    /// <summary>Death stores the tally; the runner leaves the scene itself.</summary>
    public void sodaOver()
    {
        if (ProgressRecord.IsStageCode(ST_NUM)) Store.SetInt(ProgressRecord.CanTallyKey(ST_NUM), GETSODA_CNT);
    }

    public void sodaZero()
    {
        GETSODA_CNT = 0;
        Show();
    }

    private void Show() =>
        GETSODA_TEXT.Text = (uint)GETSODA_CNT < (uint)CountTexts.Length ? CountTexts[GETSODA_CNT] : GETSODA_CNT.ToString(CultureInfo.InvariantCulture);
}
