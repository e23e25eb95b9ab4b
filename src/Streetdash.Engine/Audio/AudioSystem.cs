namespace Streetdash.Engine;

/// <summary>
/// Keeps the log of every play (for the headless report) and mixes the playing audio players into a mono buffer
/// for the host's audio device, under the player's volumes: looping players (music, ambience) at master times music,
/// every other sound at master times effects. While the game is paused only players that play while paused sound.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameEngine engine;

    internal AudioSystem(GameEngine engine) => this.engine = engine;

    /// <summary>Plays the log keeps unless a host asks for more: many runs' worth (a run plays about a hundred).</summary>
    public const int DefaultPlayLogLimit = 4096;

    /// <summary>
    /// A generous ceiling of plays per second of a whole session: runs to the goal play about one a second, cans,
    /// hits and jingles together.
    /// </summary>
    public const int MostPlaysPerSecond = 8;

    // Made at its full size, so no frame grows it; plays past the limit are counted, not kept.
    private List<(double Time, string Clip)> playLog = new(DefaultPlayLogLimit);

    /// <summary>Every play, up to <see cref="PlayLogLimit"/>: real seconds since launch and clip name.</summary>
    public IReadOnlyList<(double Time, string Clip)> PlayLog => playLog;

    /// <summary>How many plays the log keeps; later plays are only counted in <see cref="PlaysNotLogged"/>.</summary>
    public int PlayLogLimit { get; private set; } = DefaultPlayLogLimit;

    /// <summary>Plays made after the log was full.</summary>
    public int PlaysNotLogged { get; private set; }

    /// <summary>
    /// Keeps room for every play of a session of <paramref name="seconds"/> (at <see cref="MostPlaysPerSecond"/>),
    /// made now, before any frame; never less than the default.
    /// </summary>
    public void KeepPlaysFor(double seconds)
    {
        int limit = (int)Math.Min(int.MaxValue / 2, Math.Max(DefaultPlayLogLimit, Math.Ceiling(seconds * MostPlaysPerSecond)));
        if (limit <= PlayLogLimit) return;
        PlayLogLimit = limit;
        var grown = new List<(double Time, string Clip)>(limit);
        grown.AddRange(playLog);
        playLog = grown;
    }

    /// <summary>Level of the mix with every volume setting at 100 %, leaving headroom for piled-up sounds.</summary>
    public const float MixLevel = 0.8f;

    internal void Played(AudioSource source, AudioClip clip)
    {
        if (playLog.Count < PlayLogLimit)
        {
            playLog.Add((engine.Time.RealTimeSinceStartup, clip.Name));
            return;
        }
        if (PlaysNotLogged++ == 0) engine.Log($"the log of plays is full ({PlayLogLimit} plays); later plays are not kept in it");
    }

    internal void StopAll()
    {
        foreach (var s in engine.Registry.AudioSources) s.Stop();
    }

    /// <summary>Adds the next <paramref name="output"/>.Length samples of every playing source into the buffer.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        // A looping player is music or ambience and follows the music volume; everything else is an effect.
        var settings = engine.Settings;
        float master = MixLevel * settings.MasterVolume / 100f;
        float music = master * settings.MusicVolume / 100f;
        float effects = master * settings.EffectsVolume / 100f;
        var sources = engine.Registry.AudioSources;
        bool paused = engine.Paused;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.IsPaused || s.GameObject.IsDestroyed || (paused && !s.PlaysWhilePaused)) continue;
            if (s.Main.Playing) MixVoice(ref s.Main, output, s.Volume * (s.Main.Loop ? music : effects));
            for (int k = s.OneShots.Count - 1; k >= 0; k--)
            {
                var v = s.OneShots[k];
                MixVoice(ref v, output, s.Volume * effects * v.Volume);
                if (v.Playing) s.OneShots[k] = v;
                else s.OneShots.RemoveAt(k);
            }
        }
        for (int i = 0; i < output.Length; i++)
        {
            float x = output[i];
            // Soft clip so a pile of sounds saturates instead of wrapping.
            output[i] = x > 1 || x < -1 ? MathF.Tanh(x) : x;
        }
    }

    private static void MixVoice(ref AudioSource.Voice voice, Span<float> output, float volume)
    {
        var data = voice.Clip!.Samples;
        if (data.Length == 0) { voice.Playing = false; return; }
        volume *= voice.Clip.Gain;
        int pos = voice.Position;
        for (int i = 0; i < output.Length; i++)
        {
            if (pos >= data.Length)
            {
                if (!voice.Loop) { voice.Playing = false; break; }
                pos = 0;
            }
            output[i] += data[pos++] * volume;
        }
        voice.Position = pos;
    }
}
