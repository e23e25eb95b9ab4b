/*
 * Fills the progress store with preset scores from a debug button. OnClick resets the challenge
 * index at once, asks for the click sound and schedules RoadRetry, which writes the presets half a
 * second later. The check flag starts true and the first press clears it, so further presses
 * return early.
 */
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;
using Streetdash.Game.Sound;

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
    /// <summary>
    /// The digits in a preset's name are the stage code whose best count it replaces.
    /// </summary>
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
        Store.SetInt(ProgressKeys.INNUM, 0);
        Send(seButton, nameof(PlaySound.SoundOn));
        Invoke(nameof(RoadRetry), 0.5f);
        check = false;
    }

    public void RoadRetry()
    {
        // Values are written without comparing, so a preset of 0 replaces a stored best of 45.
        // These four bests also decide the colour unlocks in SwController: 30 keeps a world's
        // button, 29 removes it.
        Store.SetInt(ProgressRecord.BestKey(14), val_hi_14);
        Store.SetInt(ProgressRecord.BestKey(24), val_hi_24);
        Store.SetInt(ProgressRecord.BestKey(34), val_hi_34);
        Store.SetInt(ProgressRecord.BestKey(44), val_hi_44);
        Store.SetInt(ProgressKeys.TOTALCANS, val_total);
        Store.SetInt(ProgressRecord.BestKey(11), v11);
        Store.SetInt(ProgressRecord.BestKey(12), v12);
        Store.SetInt(ProgressRecord.BestKey(13), v13);
        Store.SetInt(ProgressRecord.BestKey(21), v21);
        Store.SetInt(ProgressRecord.BestKey(22), v22);
        Store.SetInt(ProgressRecord.BestKey(23), v23);
        Store.SetInt(ProgressRecord.BestKey(31), v31);
        Store.SetInt(ProgressRecord.BestKey(32), v32);
        Store.SetInt(ProgressRecord.BestKey(33), v33);
        Store.SetInt(ProgressRecord.BestKey(41), v41);
        Store.SetInt(ProgressRecord.BestKey(42), v42);
        Store.SetInt(ProgressRecord.BestKey(43), v43);
    }

    public void checkOff() => check = false;
}
