using Streetdash.Engine;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Settings;

/// <summary>
/// A volume button: one step of 10 % up or down for the master, music or effects volume, applied at once. The
/// master and effects buttons play a sample effect so the player hears the new level.
/// </summary>
public sealed class VolumeBtn : Behaviour
{
    /// <summary>Which volume: 0 master, 1 music, 2 effects.</summary>
    public int CHANNEL;

    /// <summary>+1 louder, -1 quieter.</summary>
    public int DIRECTION = 1;

    public GameObject seSample;

    public override bool RunsWhilePaused => true;

    public void OnClick()
    {
        var settings = Engine.Settings;
        int step = DIRECTION * PlayerSettings.VolumeStep;
        switch (CHANNEL)
        {
            case 0: settings.MasterVolume += step; break;
            case 1: settings.MusicVolume += step; break;
            case 2: settings.EffectsVolume += step; break;
        }
        if (CHANNEL != 1) Send(seSample, nameof(PlaySound.SoundOn));
    }
}
