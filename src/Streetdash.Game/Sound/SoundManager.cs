using Streetdash.Engine;

namespace Streetdash.Game.Sound;

/// <summary>The stage scene's four run sounds (music, jump, drift, game over) behind direct calls for the runner.</summary>
public sealed class SoundManager : Behaviour
{
    public GameObject seBgm;
    public GameObject seJump;
    public GameObject seDrift;
    public GameObject seOver;
    public PlaySoundSelecter scrBgm;
    public PlaySound scrJump;
    public PlaySoundSelecter scrDrift;
    public PlaySoundSelecter scrOver;

    // Bound at wake, before any start step, so the runner finds the players ready when it starts.
    public override void Awake() => OnSoundPlayer();

    public void OnSoundPlayer()
    {
        scrBgm = seBgm.GetComponent<PlaySoundSelecter>()!;
        scrJump = seJump.GetComponent<PlaySound>()!;
        scrDrift = seDrift.GetComponent<PlaySoundSelecter>()!;
        scrOver = seOver.GetComponent<PlaySoundSelecter>()!;
    }

    public void OnSoundBgm() => scrBgm.SoundOn();

    public void OnSoundJump() => scrJump.SoundOn();

    // The can and obstacle sounds come from the cans' and obstacles' own audio players, so these four do nothing;
    // they stay because the manager answers the whole set of run-sound operations, used or not.
    public void OnSoundCanNormal() { }

    public void OnSoundObj_C() { }

    public void OnSoundDrift() => scrDrift.SoundOn();

    public void OnSoundOver() => scrOver.SoundOn();

    /// <summary>Nothing resumes the music: the stage is always left after death or the goal.</summary>
    public void PauseSoundBgm() => scrBgm.SoundPause();

    public void OffSoundBgm() => scrBgm.SoundOff();

    public void OffSoundJump() => scrJump.SoundOff();

    // Empty for the same reason as OnSoundCanNormal: the objects' own players make those sounds.
    public void OffSoundObj_B() { }

    public void OffSoundObj_C() { }

    public void OffSoundDrift() => scrDrift.SoundOff();

    public void OffSoundOver() => scrOver.SoundOff();
}
