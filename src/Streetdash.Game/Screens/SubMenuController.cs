/*
 * Start picks one world by ST_MENU_NUMBER, reads the best can counts of its three courses from the
 * store into that world's fields, then calls the matching QuestionDelete method, which hands them
 * to DeleteUnlessPassed. The fields must be filled before that call, since counts left at 0 would
 * remove the button. The other worlds' fields stay at 0.
 */
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Screens;

/// <summary>A course menu's challenge lock: the challenge button goes unless all three courses of the world were passed.</summary>
public sealed class SubMenuController : Behaviour
{
    public GameObject CHALLENGE;
    /// <summary>
    /// World 1 to 4, the tens digit of the stage codes read in Start: 3 reads 31, 32 and 33. With
    /// any other number no case matches, so nothing is read and the challenge button stays.
    /// </summary>
    public int ST_MENU_NUMBER;
    public int FLAG_HISCORE_ST1_1;
    public int FLAG_HISCORE_ST1_2;
    public int FLAG_HISCORE_ST1_3;
    public int FLAG_HISCORE_ST2_1;
    public int FLAG_HISCORE_ST2_2;
    public int FLAG_HISCORE_ST2_3;
    public int FLAG_HISCORE_ST3_1;
    public int FLAG_HISCORE_ST3_2;
    public int FLAG_HISCORE_ST3_3;
    public int FLAG_HISCORE_ST4_1;
    public int FLAG_HISCORE_ST4_2;
    public int FLAG_HISCORE_ST4_3;
    /// <summary>
    /// Cans that pass a course, the same 7 as in MENU_PASS_CLASS and the briefing's target text;
    /// the field of this name in MenuController is a challenge mark of 20.
    /// </summary>
    public int A_CLASS_POINT = 7;

    public override void Start()
    {
        switch (ST_MENU_NUMBER)
        {
            case 1:
                FLAG_HISCORE_ST1_1 = Store.GetInt(ProgressRecord.BestKey(11));
                FLAG_HISCORE_ST1_2 = Store.GetInt(ProgressRecord.BestKey(12));
                FLAG_HISCORE_ST1_3 = Store.GetInt(ProgressRecord.BestKey(13));
                QuestionDelete_1();
                break;
            case 2:
                FLAG_HISCORE_ST2_1 = Store.GetInt(ProgressRecord.BestKey(21));
                FLAG_HISCORE_ST2_2 = Store.GetInt(ProgressRecord.BestKey(22));
                FLAG_HISCORE_ST2_3 = Store.GetInt(ProgressRecord.BestKey(23));
                QuestionDelete_2();
                break;
            case 3:
                FLAG_HISCORE_ST3_1 = Store.GetInt(ProgressRecord.BestKey(31));
                FLAG_HISCORE_ST3_2 = Store.GetInt(ProgressRecord.BestKey(32));
                FLAG_HISCORE_ST3_3 = Store.GetInt(ProgressRecord.BestKey(33));
                QuestionDelete_3();
                break;
            case 4:
                FLAG_HISCORE_ST4_1 = Store.GetInt(ProgressRecord.BestKey(41));
                FLAG_HISCORE_ST4_2 = Store.GetInt(ProgressRecord.BestKey(42));
                FLAG_HISCORE_ST4_3 = Store.GetInt(ProgressRecord.BestKey(43));
                QuestionDelete_4();
                break;
        }
    }

    public void QuestionDelete_1() => DeleteUnlessPassed(FLAG_HISCORE_ST1_1, FLAG_HISCORE_ST1_2, FLAG_HISCORE_ST1_3);

    public void QuestionDelete_2() => DeleteUnlessPassed(FLAG_HISCORE_ST2_1, FLAG_HISCORE_ST2_2, FLAG_HISCORE_ST2_3);

    public void QuestionDelete_3() => DeleteUnlessPassed(FLAG_HISCORE_ST3_1, FLAG_HISCORE_ST3_2, FLAG_HISCORE_ST3_3);

    public void QuestionDelete_4() => DeleteUnlessPassed(FLAG_HISCORE_ST4_1, FLAG_HISCORE_ST4_2, FLAG_HISCORE_ST4_3);

    private void DeleteUnlessPassed(int first, int second, int third)
    {
        // One course below the mark is enough: bests of 7, 12 and 6 destroy the button, while 7, 7
        // and 7 keep it.
        if (first < A_CLASS_POINT || second < A_CLASS_POINT || third < A_CLASS_POINT) Destroy(CHALLENGE);
    }
}
