using Streetdash.Engine;

namespace Streetdash.Game.Screens;

/// <summary>Starts a screen's music or ambience, looping on its object's first audio player; leaving the screen stops it.</summary>
public sealed class ScreenMusic : Behaviour
{
    public AudioSource sound;

    public override void Start()
    {
        sound = GetComponent<AudioSource>()!;
        sound.Loop = true;
        sound.Play();
    }
}
