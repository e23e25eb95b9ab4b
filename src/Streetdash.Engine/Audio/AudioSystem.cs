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

    /// <summary>Every play: real seconds since launch and clip name.</summary>
    // Room for many runs' worth of plays (a run plays a few hundred), so a run's frames do not grow it.
    public List<(double Time, string Clip)> PlayLog { get; } = new(4096);

    /// <summary>Level of the mix with every volume setting at 100 %, leaving headroom for piled-up sounds.</summary>
    public const float MixLevel = 0.8f;

    internal void Played(AudioSource source, AudioClip clip) =>
        PlayLog.Add((engine.Time.RealTimeSinceStartup, clip.Name));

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
