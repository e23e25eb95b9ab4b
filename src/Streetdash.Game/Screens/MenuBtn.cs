using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Screens;

/// <summary>
/// A world-menu button: the first click plays its sound and, 0.8 s later, opens the course menu or screen its flags
/// name. Later clicks during the wait do nothing.
/// </summary>
public sealed class MenuBtn : Behaviour
{
    public GameObject seClick;
    public bool check;
    public bool st1;
    public bool st2;
    public bool st3;
    public bool st4;
    public bool ending;
    public bool intro;
    public bool swit;
    public bool manual;
    public bool dbg;

    public void OnClick()
    {
        if (check) return;
        Send(seClick, nameof(PlaySound.SoundOn));
        Invoke(nameof(ToScene), 0.8f);
        check = true;
    }

    /// <summary>The debug flag wins over every other, then the worlds in order, then the other screens.</summary>
    public void ToScene()
    {
        if (dbg) LoadScene(SceneNames.Value);
        else if (st1) LoadScene(SceneNames.MenuSt1);
        else if (st2) LoadScene(SceneNames.MenuSt2);
        else if (st3) LoadScene(SceneNames.MenuSt3);
        else if (st4) LoadScene(SceneNames.MenuSt4);
        else if (ending) LoadScene(SceneNames.Ending);
        else if (intro) LoadScene(SceneNames.Intro);
        else if (swit) LoadScene(SceneNames.Switch);
        else if (manual) LoadScene(SceneNames.Manual);
    }
}
