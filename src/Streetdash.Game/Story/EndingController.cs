using Streetdash.Engine;

namespace Streetdash.Game.Story;

/// <summary>
/// The ending: adds up the four challenge bests, awards the license rank, and plays the 35 s sequence of results,
/// total, thanks and rank before returning to the title.
/// </summary>
public sealed class EndingController : Behaviour
{
    public int NUM_HISCORE_TOTAL;
    public GameObject msg1;
    public GameObject msg2;
    public GameObject msg_val_1;
    public GameObject msg_val_2;
    public GameObject msg_val_3;
    public GameObject msg_val_4;
    public GameObject msg_total;
    public GameObject msg_thank;
    public GameObject msg_not;
    public GameObject msg_gold;
    public GameObject msg_silver;
    public GameObject msg_bronze;
    public GameObject next;
    public GameObject se_keyboard;
    public GameObject se_cheer1;
    public GameObject se_cheer2;
    public GameObject se_cheer3;
    public GameObject se_coin;
    public GameObject se_phone;
    public GameObject se_not;
    public GameObject se_katana;
    public GameObject red;
    public GameObject blue;
    public GameObject yel;
    public GameObject green;
    public GameObject white;
    public string mode = "";

    /// <summary>The license rank of a total of the four challenge bests.</summary>
    public static string RankOf(int total) => total <= 99 ? "not" : total <= 109 ? "bronze" : total <= 119 ? "silver" : "gold";

    public override void Start()
    {
        NUM_HISCORE_TOTAL = Store.GetInt("HIST_14") + Store.GetInt("HIST_24") + Store.GetInt("HIST_34") + Store.GetInt("HIST_44");
        mode = RankOf(NUM_HISCORE_TOTAL);
        Invoke("Msg1On", 7);
        Invoke("Msg2On", 9);
        Invoke("MsgV1On", 11);
        Invoke("MsgV2On", 12);
        Invoke("MsgV3On", 13);
        Invoke("MsgV4On", 14);
        Invoke("MsgTotalOn", 15);
        Invoke("MsgThankOn", 18);
        Invoke("MsgLicenseOn", 23);
        Invoke("NextOn", 35);
    }

    public void Msg1On()
    {
        msg1.SetActive(true);
        Send(se_keyboard, "SoundOn");
    }

    public void Msg2On()
    {
        msg1.SetActive(false);
        msg2.SetActive(true);
        Send(se_keyboard, "SoundOn");
    }

    public void MsgV1On() => Result(msg_val_1, red);

    public void MsgV2On() => Result(msg_val_2, blue);

    public void MsgV3On() => Result(msg_val_3, yel);

    public void MsgV4On() => Result(msg_val_4, green);

    public void MsgTotalOn()
    {
        msg_total.SetActive(true);
        Send(se_coin, "SoundOn");
        msg_val_1.SetActive(false);
        msg_val_2.SetActive(false);
        msg_val_3.SetActive(false);
        msg_val_4.SetActive(false);
    }

    /// <summary>Thanks and a cheer for a license; without one, the runner hangs its head.</summary>
    public void MsgThankOn()
    {
        msg1.SetActive(false);
        msg2.SetActive(false);
        msg_total.SetActive(false);
        switch (mode)
        {
            case "not":
                Send(white, "lose");
                Send(se_not, "SoundOn");
                break;
            case "bronze":
                msg_thank.SetActive(true);
                Send(se_cheer3, "SoundOn");
                break;
            case "silver":
                msg_thank.SetActive(true);
                Send(se_cheer2, "SoundOn");
                break;
            case "gold":
                msg_thank.SetActive(true);
                Send(se_cheer1, "SoundOn");
                break;
        }
    }

    public void MsgLicenseOn()
    {
        Send(se_katana, "SoundOn");
        switch (mode)
        {
            case "not": msg_not.SetActive(true); break;
            case "bronze": msg_bronze.SetActive(true); break;
            case "silver": msg_silver.SetActive(true); break;
            case "gold":
                msg_gold.SetActive(true);
                // A gold license gets the whole crew's show.
                Send(red, "enbu");
                Send(blue, "enbu");
                Send(yel, "enbu");
                Send(green, "enbu");
                Send(white, "Shoryu");
                break;
        }
    }

    public void NextOn() => Send(next, "nextScene");

    private void Result(GameObject panel, GameObject companion)
    {
        panel.SetActive(true);
        Send(se_phone, "SoundOn");
        Send(companion, "Shoryu");
    }
}
