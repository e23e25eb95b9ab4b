using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;
using Streetdash.Game.Showpieces;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Customisation;

/// <summary>
/// One colour button of the customisation screen: stores the colour choice, has the model change and strike its
/// pose, and locks every colour button for 2 s.
/// </summary>
public sealed class SwBtnColor : Behaviour
{
    public bool white;
    public bool red;
    public bool blue;
    public bool yellow;
    public bool green;
    public GameObject BT_W;
    public GameObject BT_R;
    public GameObject BT_B;
    public GameObject BT_Y;
    public GameObject BT_G;
    public GameObject SW_ME_0;
    public GameObject SW_ME_1;
    public GameObject SW_ANIM;
    public GameObject seButton;
    public bool check = true;
    public float RIVEVE_TIME = 2;
    public int HI_14;
    public int HI_24;
    public int HI_34;
    public int HI_44;

    public override void Start()
    {
        HI_14 = Store.GetInt(ProgressRecord.BestKey(14));
        HI_24 = Store.GetInt(ProgressRecord.BestKey(24));
        HI_34 = Store.GetInt(ProgressRecord.BestKey(34));
        HI_44 = Store.GetInt(ProgressRecord.BestKey(44));
    }

    public void Retry()
    {
        if (!check) return;
        Send(seButton, nameof(PlaySound.SoundOn));
        if (white) Choose(0);
        if (red) Choose(1);
        if (blue) Choose(2);
        if (yellow) Choose(3);
        if (green) Choose(4);
        Send(SW_ME_0, nameof(SwMtr.changeMTR));
        Send(SW_ME_1, nameof(SwMtr.changeMTR));
        Send(SW_ANIM, nameof(SwAnim.Syoryu));
        check = false;
        // Only buttons that the unlock check left standing are told to lock.
        Send(BT_W, nameof(checkOff));
        if (HI_14 >= SwController.UnlockCans) Send(BT_R, nameof(checkOff));
        if (HI_24 >= SwController.UnlockCans) Send(BT_B, nameof(checkOff));
        if (HI_34 >= SwController.UnlockCans) Send(BT_Y, nameof(checkOff));
        if (HI_44 >= SwController.UnlockCans) Send(BT_G, nameof(checkOff));
    }

    public void checkOff()
    {
        check = false;
        Invoke(nameof(checkRiveve), RIVEVE_TIME);
    }

    public void checkRiveve() => check = true;

    /// <summary>Writes all five colour keys, one-hot, in their fixed order.</summary>
    private void Choose(int colour)
    {
        var keys = ProgressKeys.ColourKeys;
        for (int i = 0; i < keys.Length; i++) Store.SetInt(keys[i], i == colour ? 1 : 0);
    }
}
