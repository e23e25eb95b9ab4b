using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Replays;

/// <summary>
/// The "Replay" button of the goal and game-over screens: plays the run just finished again, 0.5 s after the click
/// like the other buttons. Escape in the replay leaves it for the course menu of the stage's world. Without a run to
/// replay (the screen was opened on its own) the button removes itself.
/// </summary>
public sealed class ReplayBtn : Behaviour
{
    public GameObject seClick;
    public bool check;
    public int ST_NUM;

    public override void Start()
    {
        ST_NUM = Store.GetInt(ProgressRecord.STNUM);
        var keeper = RunKeeper.Of(Engine);
        if (keeper?.Last == null || keeper.Last.StageCode != ST_NUM) Destroy(GameObject);
    }

    public void OnClick()
    {
        if (check) return;
        Send(seClick, "SoundOn");
        Invoke("ToReplay", 0.5f);
        check = true;
    }

    public void ToReplay()
    {
        if (RunKeeper.Of(Engine)?.ReplayLast(CourseMenuOf(ST_NUM)) != true) check = false;
    }

    /// <summary>The course menu of a stage code's world (the tens digit), the world menu for anything else.</summary>
    public static string CourseMenuOf(int stageCode) => (stageCode / 10) switch
    {
        1 => "12_MENU_ST1",
        2 => "13_MENU_ST2",
        3 => "14_MENU_ST3",
        4 => "15_MENU_ST4",
        _ => "02_MENU",
    };
}
