/*
 * Runs the ending from a fixed timetable. Start reads the four challenge bests, turns their sum
 * into a rank name in mode, and queues the steps by method name. The steps switch message objects
 * on and off and send method names to other objects: SoundOn to the sound objects, moves to the
 * EndingAnim figures. MsgThankOn and MsgLicenseOn both branch on mode, so it has to be set before
 * they run. The last step hands over to ENDING_NEXT, which loads the title.
 */
using Streetdash.Engine;
using Streetdash.Game.Run;
using Streetdash.Game.Sound;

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
    /// <summary>
    /// Holds one of the four names RankOf returns. Both switches on it have no default case, so
    /// while it is empty, or if a name is changed in just one place, they show no rank or thanks.
    /// </summary>
    public string mode = "";

    /// <summary>The license rank of a total of the four challenge bests.</summary>
    public static string RankOf(int total) => total <= 99 ? "not" : total <= 109 ? "bronze" : total <= 119 ? "silver" : "gold";

    public override void Start()
    {
        NUM_HISCORE_TOTAL = Store.GetInt(ProgressRecord.BestKey(14)) + Store.GetInt(ProgressRecord.BestKey(24))
            + Store.GetInt(ProgressRecord.BestKey(34)) + Store.GetInt(ProgressRecord.BestKey(44));
        // The limits are inclusive: 99 gives "not", 100 to 109 "bronze", 110 to 119 "silver", and
        // 120 or more "gold".
        mode = RankOf(NUM_HISCORE_TOTAL);
        // Delays all count from Start and are not chained, so moving one step leaves the others
        // where they are. Keep their order: MsgTotalOn at 15 hides the panels shown at 11 to 14,
        // and a panel shown after it would stay on.
        Invoke(nameof(Msg1On), 7);
        Invoke(nameof(Msg2On), 9);
        Invoke(nameof(MsgV1On), 11);
        Invoke(nameof(MsgV2On), 12);
        Invoke(nameof(MsgV3On), 13);
        Invoke(nameof(MsgV4On), 14);
        Invoke(nameof(MsgTotalOn), 15);
        Invoke(nameof(MsgThankOn), 18);
        Invoke(nameof(MsgLicenseOn), 23);
        Invoke(nameof(NextOn), 35);
    }

    public void Msg1On()
    {
        msg1.SetActive(true);
        Send(se_keyboard, nameof(PlaySound.SoundOn));
    }

    public void Msg2On()
    {
        msg1.SetActive(false);
        msg2.SetActive(true);
        Send(se_keyboard, nameof(PlaySound.SoundOn));
    }

    public void MsgV1On() => Result(msg_val_1, red);

    public void MsgV2On() => Result(msg_val_2, blue);

    public void MsgV3On() => Result(msg_val_3, yel);

    public void MsgV4On() => Result(msg_val_4, green);

    public void MsgTotalOn()
    {
        msg_total.SetActive(true);
        Send(se_coin, nameof(PlaySound.SoundOn));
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
                // OffActive clears just the short moves, so the "lose" flag stays set for the rest
                // of the scene.
                Send(white, nameof(EndingAnim.lose));
                Send(se_not, nameof(PlaySound.SoundOn));
                break;
            case "bronze":
                msg_thank.SetActive(true);
                Send(se_cheer3, nameof(PlaySound.SoundOn));
                break;
            case "silver":
                msg_thank.SetActive(true);
                Send(se_cheer2, nameof(PlaySound.SoundOn));
                break;
            case "gold":
                msg_thank.SetActive(true);
                Send(se_cheer1, nameof(PlaySound.SoundOn));
                break;
        }
    }

    public void MsgLicenseOn()
    {
        Send(se_katana, nameof(PlaySound.SoundOn));
        switch (mode)
        {
            case "not": msg_not.SetActive(true); break;
            case "bronze": msg_bronze.SetActive(true); break;
            case "silver": msg_silver.SetActive(true); break;
            case "gold":
                msg_gold.SetActive(true);
                // A gold license gets the whole crew's show.
                Send(red, nameof(EndingAnim.enbu));
                // Each enbu sets its flag and queues OffActive 0.3 s later, so the figures need no
                // further call to end the move.
                Send(blue, nameof(EndingAnim.enbu));
                Send(yel, nameof(EndingAnim.enbu));
                Send(green, nameof(EndingAnim.enbu));
                Send(white, nameof(EndingAnim.Shoryu));
                break;
        }
    }

    /// <summary>
    /// Comes 12 s after the rank appears. If nextScene has already run on that object, its
    /// clickCheck turns this call into a no-op.
    /// </summary>
    public void NextOn() => Send(next, nameof(ENDING_NEXT.nextScene));

    /// <summary>
    /// Shared step of the four world results: shows the panel, rings the phone and has the paired
    /// companion do its move. The pairs are 1 red, 2 blue, 3 yel and 4 green.
    /// </summary>
    private void Result(GameObject panel, GameObject companion)
    {
        panel.SetActive(true);
        Send(se_phone, nameof(PlaySound.SoundOn));
        Send(companion, nameof(EndingAnim.Shoryu));
    }
}
