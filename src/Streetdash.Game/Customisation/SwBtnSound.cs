using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Customisation;

/// <summary>
/// The drift sound button: each press moves to the next of the seven drift clips or "OFF", previews it and has the
/// label show and store it. Presses within 0.5 s of an accepted one are ignored.
/// </summary>
public sealed class SwBtnSound : Behaviour
{
    public const int Off = 7;

    private static readonly string[] Choices =
    {
        nameof(SW_SOUNDNUM.MOVESOUND_NUM_0), nameof(SW_SOUNDNUM.MOVESOUND_NUM_1),
        nameof(SW_SOUNDNUM.MOVESOUND_NUM_2), nameof(SW_SOUNDNUM.MOVESOUND_NUM_3),
        nameof(SW_SOUNDNUM.MOVESOUND_NUM_4), nameof(SW_SOUNDNUM.MOVESOUND_NUM_5),
        nameof(SW_SOUNDNUM.MOVESOUND_NUM_6), nameof(SW_SOUNDNUM.MOVESOUND_NUM_7),
    };

    public GameObject SE_00;
    public GameObject SE_01;
    public GameObject SE_02;
    public GameObject SE_03;
    public GameObject SE_04;
    public GameObject SE_05;
    public GameObject SE_06;
    public bool check = true;
    public int SOUNDNUM;
    public GameObject SENUMOBJ;

    public override void Start() => SOUNDNUM = Store.GetInt(ProgressKeys.MOVESOUND);

    public void Retry()
    {
        if (!check) return;
        SOUNDNUM = SOUNDNUM + 1 > Off ? 0 : SOUNDNUM + 1;
        // A stored number below 0 climbs back to 0 silently, one press at a time.
        if (SOUNDNUM >= 0 && SOUNDNUM <= Off)
        {
            Send(SENUMOBJ, Choices[SOUNDNUM]);
            if (SOUNDNUM < Off) Send(Preview(SOUNDNUM), nameof(PlaySound.SoundOn));
        }
        check = false;
        Invoke(nameof(checkOff), 0.5f);
    }

    public void checkOff() => check = true;

    private GameObject Preview(int number) => number switch
    {
        0 => SE_00,
        1 => SE_01,
        2 => SE_02,
        3 => SE_03,
        4 => SE_04,
        5 => SE_05,
        _ => SE_06,
    };
}
