using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Screens;

/// <summary>
/// A common button of the screens around a run: retry, companion, course menu, title or world menu, 0.5 s after the
/// first click. The companion button removes itself unless the challenge just played reached class S.
/// </summary>
public sealed class CommBtnBack : Behaviour
{
    public bool over;
    public bool me_goal;
    public bool to_got;
    public GameObject seClick;
    public bool check;
    public bool to_title;
    public bool to_menu;
    public int ST_NUM;
    public int SCORE_CNT;
    public int S_POINT = 30;

    public override void Start()
    {
        ST_NUM = Store.GetInt(ProgressKeys.STNUM);
        if (to_got) ToGotCheck();
    }

    public void ToGotCheck()
    {
        if (ProgressRecord.IsChallengeCode(ST_NUM))
        {
            SCORE_CNT = Store.GetInt(ProgressRecord.CanTallyKey(ST_NUM));
            if (SCORE_CNT < S_POINT) Destroy(GameObject);
        }
        else
        {
            Destroy(GameObject);
        }
    }

    public void OnClick()
    {
        if (check) return;
        Send(seClick, nameof(PlaySound.SoundOn));
        Invoke(nameof(ToScene), 0.5f);
        check = true;
    }

    public void ToScene()
    {
        if (over)
        {
            // A challenge always starts again from its first course with no cans.
            if (ProgressRecord.IsChallengeCode(ST_NUM)) Store.SetInt(ProgressKeys.INNUM, 0);
            LoadScene(SceneNames.Stage);
        }
        else if (to_got) LoadScene(SceneNames.Got);
        else if (me_goal) ToCourseMenu();
        else if (to_title) LoadScene(SceneNames.Title);
        else if (to_menu) LoadScene(SceneNames.Menu);
    }

    // The world of the stage just played picks its menu, challenges included.
    private void ToCourseMenu()
    {
        if (SceneNames.CourseMenuOf(ST_NUM) is { } menu) LoadScene(menu);
    }
}
