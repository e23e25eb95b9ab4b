/*
 * Shows the stored drift sound number when the screen starts, then follows the sound button, which
 * sends one of the MOVESOUND_NUM operations by name. Each passes its number to Choose, which
 * writes the label found by Start and the store.
 */
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Customisation;

/// <summary>The label beside the drift sound button: shows the chosen number ("OFF" for 7) and stores it.</summary>
public sealed class SW_SOUNDNUM : Behaviour
{
    private static readonly string[] Shown = { "0", "1", "2", "3", "4", "5", "6", "OFF" };

    public UIText SWSOUNDNUMTEXT;
    public int MOVESOUNDNUM;

    public override void Start()
    {
        SWSOUNDNUMTEXT = GetComponent<UIText>()!;
        MOVESOUNDNUM = Store.GetInt(ProgressKeys.MOVESOUND);
        // Formatted rather than looked up in Shown, so a stored -1 appears as "-1" instead of
        // indexing outside the array.
        SWSOUNDNUMTEXT.Text = MOVESOUNDNUM == SwBtnSound.Off ? "OFF" : MOVESOUNDNUM.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void MOVESOUND_NUM_0() => Choose(0);

    public void MOVESOUND_NUM_1() => Choose(1);

    public void MOVESOUND_NUM_2() => Choose(2);

    public void MOVESOUND_NUM_3() => Choose(3);

    public void MOVESOUND_NUM_4() => Choose(4);

    public void MOVESOUND_NUM_5() => Choose(5);

    public void MOVESOUND_NUM_6() => Choose(6);

    public void MOVESOUND_NUM_7() => Choose(7);

    private void Choose(int number)
    {
        SWSOUNDNUMTEXT.Text = Shown[number];
        Store.SetInt(ProgressKeys.MOVESOUND, number);
    }
}
