using Streetdash.Engine;

namespace Streetdash.Game.Sound;

/// <summary>Fronts the first audio player of its object: "SoundOn" plays its clip from the start.</summary>
public sealed class PlaySound : Behaviour
{
    public AudioSource sound;

    public override void Awake() => sound = GetComponent<AudioSource>()!;

    /// <summary>Plays from the start; a sound still playing restarts instead of doubling up.</summary>
    public void SoundOn() => sound.Play();

    public void SoundOff() => sound.Stop();
}
