using Streetdash.Engine;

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
        Send(seClick, "SoundOn");
        Invoke("ToScene", 0.8f);
        check = true;
    }

    /// <summary>The debug flag wins over every other, then the worlds in order, then the other screens.</summary>
    public void ToScene()
    {
        if (dbg) LoadScene("00_Value");
        else if (st1) LoadScene("12_MENU_ST1");
        else if (st2) LoadScene("13_MENU_ST2");
        else if (st3) LoadScene("14_MENU_ST3");
        else if (st4) LoadScene("15_MENU_ST4");
        else if (ending) LoadScene("17_ENDING");
        else if (intro) LoadScene("16_INTRO");
        else if (swit) LoadScene("08_SWITCH");
        else if (manual) LoadScene("09_MANUAL");
    }
}
