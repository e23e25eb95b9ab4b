namespace Streetdash.Engine;

/// <summary>An audio player on a scene object: a clip, play from the start, overlapping one-shots, stop, pause, loop, volume.</summary>
public sealed class AudioSource : Component
{
    internal Voice Main;
    /// <summary>One-shots that may sound at once on one audio player.</summary>
    public const int MaxOneShots = 8;

    internal readonly List<Voice> OneShots = new(MaxOneShots);

    internal struct Voice
    {
        public AudioClip? Clip;
        public int Position;
        public bool Playing;
        public bool Loop;
        public float Volume;
    }

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>0..1.</summary>
    public float Volume { get; set; } = 1f;

    public bool IsPaused { get; private set; }

    /// <summary>Sounds while the game is paused (the pause overlay's own clicks); every other player holds still.</summary>
    public bool PlaysWhilePaused { get; set; }

    /// <summary>True while the clip or a one-shot is sounding (or paused mid-way).</summary>
    public bool IsPlaying => Main.Playing || OneShots.Count > 0;

    /// <summary>Plays the clip from the start.</summary>
    public void Play()
    {
        IsPaused = false;
        if (Clip == null) { Main.Playing = false; return; }
        Main = new Voice { Clip = Clip, Position = 0, Playing = true, Loop = Loop, Volume = 1f };
        Engine.Audio.Played(this, Clip);
    }

    /// <summary>Plays a clip once, over whatever is already playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        // Overlaps are bounded: the oldest one-shot gives way, so a source never piles up voices (the headless host
        // never mixes, and a burst of pick-ups would otherwise only grow).
        if (OneShots.Count == MaxOneShots) OneShots.RemoveAt(0);
        OneShots.Add(new Voice { Clip = clip, Position = 0, Playing = true, Loop = false, Volume = volumeScale });
        Engine.Audio.Played(this, clip);
    }

    public void Stop()
    {
        Main.Playing = false;
        OneShots.Clear();
        IsPaused = false;
    }

    /// <summary>Holds playback where it is until the next <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public void Pause() => IsPaused = true;
}
