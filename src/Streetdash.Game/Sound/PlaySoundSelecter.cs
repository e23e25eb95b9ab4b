using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Sound;

/// <summary>
/// A sound player that picks its own clip when it wakes: the chosen drift sound, a random game-over hit, or a random
/// looping music track at a tenth of full volume.
/// </summary>
public sealed class PlaySoundSelecter : Behaviour
{
    /// <summary>Drift clips by drift sound number 0 to 6; 7 is "no drift sound".</summary>
    public static readonly string[] DriftClips =
    {
        "_SEDRIFT/00_highspeed-movement1",
        "_SEDRIFT/01_setup1",
        "_SEDRIFT/02_jump_2",
        "_SEDRIFT/03_whip-gesture1",
        "_SEDRIFT/04_knife-throw1",
        "_SEDRIFT/05_sword-gesture1",
        "_SEDRIFT/06_sword-gesture2",
    };

    /// <summary>Game-over hits by a draw of 0 to 3.</summary>
    public static readonly string[] OverClips =
    {
        "_SEOVER/HITP03_metal-hit_oggver",
        "_SEOVER/HITP04_Metal_Clang_over",
        "_SEOVER/HITP05_strike1",
        "_SEOVER/HITP06_boyoyon1",
    };

    /// <summary>Music by a draw of 0 to 7: the first track fills three of the eight draws.</summary>
    public static readonly string[] BgmClips =
    {
        "BGM157",
        "BGM070",
        "131_chip_tune_beat2",
        "140_pop_beat",
        "145_ambient_beat4",
        "160_chip_tune_beat",
        "BGM157",
        "BGM157",
    };

    public bool drift;
    public bool over;
    public bool bgm;
    public AudioClip? SE_DRIFT;
    public AudioClip? SE_OVER;
    public AudioClip? BGMCLIP;
    public List<AudioSource> audioSources;
    public AudioSource sound;
    public int DRIFTSOUNDNUMBER;

    public override void Awake()
    {
        DRIFTSOUNDNUMBER = Store.GetInt(ProgressKeys.MOVESOUND);
        audioSources = GameObject.GetComponents<AudioSource>();
        sound = audioSources[0];
        var resources = Engine.Resources;
        if (drift)
        {
            SE_DRIFT = DRIFTSOUNDNUMBER >= 0 && DRIFTSOUNDNUMBER < DriftClips.Length ? resources.LoadClip(DriftClips[DRIFTSOUNDNUMBER]) : null;
            sound.Clip = SE_DRIFT;
        }
        if (over)
        {
            SE_OVER = resources.LoadClip(OverClips[RandomRange(OverClips.Length)]);
            sound.Clip = SE_OVER;
        }
        if (bgm)
        {
            sound.Loop = true;
            sound.Volume = 0.1f;
            BGMCLIP = resources.LoadClip(BgmClips[RandomRange(BgmClips.Length)]);
            sound.Clip = BGMCLIP;
        }
    }

    public void SoundOn() => sound.Play();

    public void SoundOff() => sound.Stop();

    public void SoundPause() => sound.Pause();
}
