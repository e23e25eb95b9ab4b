using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Run;

/// <summary>
/// The stamina bar that governs the roll: a roll empties it (yellow), it waits 15 s of game time, refills step by
/// step, turns green and gives the runner its roll back.
/// </summary>
public sealed class Gui_StaminaBar : Behaviour
{
    public const float INTERVALTIME = 15;

    public UISlider _slider;
    public float _hp;
    public UIImage Fill;
    public int STAMINA_MAX;
    public AudioSource SE_STMINAFAIL;
    public AudioSource SE_ROLL;
    public bool FILL_CHECK;
    public float FILLSPEED;
    public GameObject PLAYER_STAMINA;
    public float TIMERTRANS = 15;
    public int STAMINA_CNT;

    public override void Start()
    {
        var players = GameObject.GetComponents<AudioSource>();
        SE_STMINAFAIL = players[0];
        SE_ROLL = players[1];
        _slider = Engine.Scene.Find(ObjectNames.Slider)!.GetComponent<UISlider>()!;
        _hp = 1;
        STAMINA_CNT = 1;
    }

    public override void Update()
    {
        if (STAMINA_CNT == 0)
        {
            TIMERTRANS -= DeltaTime;
            if (TIMERTRANS <= 0)
            {
                FILL_CHECK = true;
                TIMERTRANS = INTERVALTIME;
                STAMINA_CNT = 1;
            }
        }
        if (FILL_CHECK)
        {
            // A fixed step per frame: the refill takes a number of frames, not a time.
            if (_hp < 1)
            {
                _hp += FILLSPEED;
                _slider.Value = _hp;
            }
            if (_hp >= 1)
            {
                FILL_CHECK = false;
                Fill.Color = Color.Green;
                Send(PLAYER_STAMINA, nameof(PlayerMove.StaminaPlus));
            }
        }
    }

    /// <summary>The assist of unlimited rolls is on for this run.</summary>
    public bool UNLIMITED;

    public void StaminaRoll()
    {
        // With the assist of unlimited rolls the bar stays full: only the roll's sound plays.
        if (UNLIMITED)
        {
            SE_ROLL.PlayOneShot(SE_ROLL.Clip);
            return;
        }
        Fill.Color = Color.Yellow;
        _hp = 0;
        _slider.Value = 0;
        SE_ROLL.PlayOneShot(SE_ROLL.Clip);
        STAMINA_CNT = 0;
    }

    public void StaminaFail() => SE_STMINAFAIL.PlayOneShot(SE_STMINAFAIL.Clip);

    /// <summary>Fills the bar at once; a wait in progress stops where it is.</summary>
    public void CheckPointCheckOn()
    {
        _hp = 1.01f;
        _slider.Value = 1.01f;
        Fill.Color = Color.Green;
        STAMINA_CNT = 1;
        Send(PLAYER_STAMINA, nameof(PlayerMove.StaminaPlus));
    }

    public void StaminaInitDummy() { }
}
