using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Screens;

/// <summary>
/// A course or challenge button of a course menu: the first click chooses its stage (and the first course of a
/// challenge) at once, plays the confirm sound and opens the pre-run screen 1 s later.
/// </summary>
public sealed class SubMenuBtn : Behaviour
{
    public GameObject SE_BUTTON_SUCCESS;
    public bool CLICK_CHK;
    public int ENTER_CNT;

    public void OnClick()
    {
        if (CLICK_CHK) return;
        // Written at the press, so the briefing and the stage read the new choice.
        Store.SetInt(ProgressKeys.STNUM, ENTER_CNT);
        Store.SetInt(ProgressKeys.INNUM, 0);
        Send(SE_BUTTON_SUCCESS, nameof(PlaySound.SoundOn));
        Invoke(nameof(LoadEnter), 1f);
        CLICK_CHK = true;
    }

    public void LoadEnter() => LoadScene(SceneNames.Pre);
}
