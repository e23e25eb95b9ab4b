using Streetdash.Engine;
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>Screen sounds: the title's "start" flourish, the button click and the chime of a move's prompt.</summary>
internal static class UiSounds
{
    public static void Register(ResourceRegistry registry)
    {
        registry.Register(new AudioClip(SoundPaths.Title, Title));
        registry.Register(new AudioClip(SoundPaths.Click, Click));
        registry.Register(new AudioClip(SoundPaths.Prompt, Prompt));
    }

    private static readonly Instrument Pluck = new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.25f,
        Envelope = new Adsr(0.002f, 0.12f, 0.2f, 0.08f),
        Filter = FilterMode.LowPass,
        Cutoff = 2500f,
        FilterEnv = 5000f,
        FilterDecay = 0.06f,
        EchoSend = 0.3f,
        Gain = 0.5f,
    };

    private static readonly Instrument Bell = new()
    {
        Wave = Waveform.Sine,
        Wave2 = Waveform.Triangle,
        Level2 = 0.3f,
        Interval2 = 12f,
        Envelope = new Adsr(0.003f, 0.5f, 0f, 0.3f),
        EchoSend = 0.4f,
        Gain = 0.35f,
    };

    /// <summary>A bright rising run up a C major chord that lands on a ringing chime, over a whoosh.</summary>
    private static float[] Title()
    {
        // 32nd-note steps at 160 BPM: 24 steps make 1.125 s.
        var seq = new Sequencer(160f, bars: 1, stepsPerBeat: 8, beatsPerBar: 3)
        {
            EchoSteps = 3f,
            EchoFeedback = 0.25f,
            EchoLevel = 0.3f,
        };
        seq.Line(Pluck, 0, "C5 E5 G5 C6 E6 G6 C7 - - - - -");
        seq.Chord(Bell, 6, [.. Chord.Parse("C", 6), Note.Midi("C7")], 8);
        var s = seq.Render();
        var noise = new NoiseSource(71);
        var band = new StateVariableFilter(1000f, 1.2f);
        int n = Synth.Samples(0.3f);
        for (int i = 0; i < n; i++)
        {
            float x = i / (float)n;
            if ((i & 15) == 0) band.Set(Sfx.Glide(x, 0.9f, 800f, 7000f, 6000f), 1.2f);
            s[i] += band.BandPass(noise.Next()) * Sfx.Hump(x, 0.9f) * 0.25f;
        }
        Mixer.FadeOut(s, 0.15f);
        return Mixer.Normalize(s);
    }

    /// <summary>Two soft bell notes a fourth apart, rising: something to learn, heard over the music without alarm.</summary>
    private static float[] Prompt()
    {
        // Eighth-note steps at 200 BPM: the pair within 0.15 s, then 0.45 s of ring and echo.
        var seq = new Sequencer(200f, bars: 1, stepsPerBeat: 2, beatsPerBar: 4)
        {
            EchoSteps = 1f,
            EchoFeedback = 0.2f,
            EchoLevel = 0.25f,
        };
        seq.Line(Bell, 0, "E6 A6 - - - - - -");
        var s = seq.Render();
        Mixer.FadeOut(s, 0.2f);
        return Mixer.Normalize(s);
    }

    /// <summary>A short soft tick, pleasant when tapped again and again.</summary>
    private static float[] Click()
    {
        var s = Synth.Buffer(0.05f);
        Sfx.Partials(s, 1800f, [1f, 2.4f], [1f, 0.3f], [0.008f, 0.004f]);
        Sfx.NoiseBurst(s, 5000f, 0.8f, 0.002f, 1f, seed: 73);
        return Sfx.Finish(s, 0.7f);
    }
}
