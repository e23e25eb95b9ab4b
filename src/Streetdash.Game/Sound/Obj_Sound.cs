using Streetdash.Engine;

namespace Streetdash.Game.Sound;

/// <summary>
/// Voices the runner's rolling hits: object hits cycle through three impact sounds from a random first one, and
/// every hit is followed by a voice line 0.4 s of game time later.
/// </summary>
public sealed class Obj_Sound : Behaviour
{
    public AudioSource SE_OBJ_A;
    public AudioSource SE_OBJ_B;
    public AudioSource SE_OBJ_C;
    public AudioSource? SE_OBJ;
    public AudioSource SE_VOICE;
    public int RND;
    public int SENUM;

    public override void Start()
    {
        var players = GameObject.GetComponents<AudioSource>();
        RND = RandomRange(3);
        SE_OBJ_A = players[RND % 3];
        SE_OBJ_B = players[(RND + 1) % 3];
        SE_OBJ_C = players[(RND + 2) % 3];
        SE_VOICE = players[3];
    }

    public void DO_SE_HIT_OBJ()
    {
        Invoke(nameof(SE_DO_HUMANVOICE), 0.4f);
        switch (SENUM)
        {
            case 0:
                SE_OBJ_A.PlayOneShot(SE_OBJ_A.Clip);
                SENUM = 1;
                break;
            case 1:
                SE_OBJ_B.PlayOneShot(SE_OBJ_B.Clip);
                SENUM = 2;
                break;
            case 2:
                SE_OBJ_C.PlayOneShot(SE_OBJ_C.Clip);
                SENUM = 0;
                break;
        }
    }

    public void DO_SE_HIT_CAR_HUMAN() => Invoke(nameof(SE_DO_HUMANVOICE), 0.4f);

    public void SE_DO_HUMANVOICE() => SE_VOICE.PlayOneShot(SE_VOICE.Clip);
}
