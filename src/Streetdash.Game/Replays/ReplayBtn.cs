using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;
using Streetdash.Game.Sound;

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
        ST_NUM = Store.GetInt(ProgressKeys.STNUM);
        var keeper = RunKeeper.Of(Engine);
        if (keeper?.Last == null || keeper.Last.Header.StageCode != ST_NUM) Destroy(GameObject);
    }

    public void OnClick()
    {
        if (check) return;
        Send(seClick, nameof(PlaySound.SoundOn));
        Invoke(nameof(ToReplay), 0.5f);
        check = true;
    }

    public void ToReplay()
    {
        // Escape leaves for the world's course menu, or the world menu for a stage of no world.
        string leaveTo = SceneNames.CourseMenuOf(ST_NUM) ?? SceneNames.Menu;
        if (RunKeeper.Of(Engine)?.ReplayLast(leaveTo) != true) check = false;
    }
}
