namespace Streetdash.Engine;

/// <summary>An audio player on a scene object: a clip, play from the start, overlapping one-shots, stop, pause, loop, volume.</summary>
public sealed class AudioSource : Component
{
    internal Voice Main;
    internal readonly List<Voice> OneShots = new(2);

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
        OneShots.Add(new Voice { Clip = clip, Position = 0, Playing = true, Loop = false, Volume = volumeScale });
        Engine.Audio.Played(this, clip);
    }

    public void Stop()
    {
        Main.Playing = false;
        OneShots.Clear();
        IsPaused = false;
    }

    /// <summary>Holds playback where it is; <see cref="UnPause"/> or <see cref="Play"/> goes on.</summary>
    public void Pause() => IsPaused = true;

    public void UnPause() => IsPaused = false;
}
