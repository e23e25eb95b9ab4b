using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Debug;

// The class keeps its all-lower-case name: the debug scene binds to it.
#pragma warning disable CS8981

/// <summary>
/// The button of the debug values screen: overwrites every best count and the total with the screen's presets,
/// 0.5 s after the press, once per visit.
/// </summary>
public sealed class dbg : Behaviour
{
    public GameObject seButton;
    public bool check = true;
    public int val_hi_14;
    public int val_hi_24;
    public int val_hi_34;
    public int val_hi_44;
    public int v11;
    public int v12;
    public int v13;
    public int v21;
    public int v22;
    public int v23;
    public int v31;
    public int v32;
    public int v33;
    public int v41;
    public int v42;
    public int v43;
    public int val_total;

    public void OnClick()
    {
        if (!check) return;
        Store.SetInt(ProgressRecord.INNUM, 0);
        Send(seButton, "SoundOn");
        Invoke("RoadRetry", 0.5f);
        check = false;
    }

    public void RoadRetry()
    {
        Store.SetInt("HIST_14", val_hi_14);
        Store.SetInt("HIST_24", val_hi_24);
        Store.SetInt("HIST_34", val_hi_34);
        Store.SetInt("HIST_44", val_hi_44);
        Store.SetInt(ProgressRecord.TOTALCANS, val_total);
        Store.SetInt("HIST_11", v11);
        Store.SetInt("HIST_12", v12);
        Store.SetInt("HIST_13", v13);
        Store.SetInt("HIST_21", v21);
        Store.SetInt("HIST_22", v22);
        Store.SetInt("HIST_23", v23);
        Store.SetInt("HIST_31", v31);
        Store.SetInt("HIST_32", v32);
        Store.SetInt("HIST_33", v33);
        Store.SetInt("HIST_41", v41);
        Store.SetInt("HIST_42", v42);
        Store.SetInt("HIST_43", v43);
    }

    public void checkOff() => check = false;
}
