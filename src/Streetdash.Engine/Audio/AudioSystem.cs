namespace Streetdash.Engine;

/// <summary>
/// Keeps the log of every play (for the headless report) and mixes the playing audio players into a mono buffer
/// for the host's audio device.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameEngine engine;

    internal AudioSystem(GameEngine engine) => this.engine = engine;

    /// <summary>Every play: real seconds since launch and clip name.</summary>
    public List<(double Time, string Clip)> PlayLog { get; } = new(64);

    /// <summary>Overall volume of the mix, 0..1.</summary>
    public float MasterVolume { get; set; } = 0.8f;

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
        var sources = engine.Registry.AudioSources;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.IsPaused || s.GameObject.IsDestroyed) continue;
            float vol = s.Volume * MasterVolume;
            if (s.Main.Playing) MixVoice(ref s.Main, output, vol);
            for (int k = s.OneShots.Count - 1; k >= 0; k--)
            {
                var v = s.OneShots[k];
                MixVoice(ref v, output, vol * v.Volume);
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
