using Streetdash.Content.Audio;
using Streetdash.Engine;
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.ShowAudio;

/// <summary>
/// The cues of the intro and the ending: typing, the mail and result pings, the coin of the total, the crowd, the
/// blade-stroke of the rank, and the computer starting up and shutting down.
/// </summary>
internal static class StorySounds
{
    public static void Register(ResourceRegistry registry)
    {
        registry.Register(new AudioClip(ShowSounds.Keyboard, Keyboard));
        registry.Register(new AudioClip(ShowSounds.Phone, Phone));
        registry.Register(new AudioClip(ShowSounds.Coin, Coin));
        registry.Register(new AudioClip(ShowSounds.CheerGold, () => Cheer(2.6f, 1f, 41, 14)));
        registry.Register(new AudioClip(ShowSounds.CheerSilver, () => Cheer(2.0f, 0.8f, 43, 9)));
        registry.Register(new AudioClip(ShowSounds.CheerBronze, () => Cheer(1.5f, 0.65f, 47, 5)));
        registry.Register(new AudioClip(ShowSounds.NoLicense, NoLicense));
        registry.Register(new AudioClip(ShowSounds.Katana, Katana));
        registry.Register(new AudioClip(ShowSounds.SystemChime, SystemChime));
        registry.Register(new AudioClip(ShowSounds.PaperTear, PaperTear));
        registry.Register(new AudioClip(ShowSounds.PcOn, PcOn));
        registry.Register(new AudioClip(ShowSounds.PcOff, PcOff));
    }

    private static readonly Instrument Chime = new()
    {
        Wave = Waveform.Sine,
        Wave2 = Waveform.Sine,
        Level2 = 0.25f,
        Interval2 = 19f,
        Envelope = new Adsr(0.002f, 0.4f, 0f, 0.3f),
        EchoSend = 0.3f,
        Gain = 0.5f,
    };

    private static readonly Instrument Horn = new()
    {
        Wave = Waveform.Saw,
        Level2 = 0.5f,
        Interval2 = 0.1f,
        Envelope = new Adsr(0.03f, 0.2f, 0.8f, 0.2f),
        Filter = FilterMode.LowPass,
        Cutoff = 900f,
        FilterEnv = 500f,
        FilterDecay = 0.2f,
        Vibrato = 0.3f,
        VibratoRate = 4.5f,
        VibratoDelay = 0.1f,
        Gain = 0.5f,
    };

    /// <summary>A burst of keystrokes, each a plastic click with a little thock under it.</summary>
    private static float[] Keyboard()
    {
        var s = Synth.Buffer(0.75f);
        var noise = new NoiseSource(301);
        float at = 0;
        for (int k = 0; k < 9; k++)
        {
            float hz = 2600f + 900f * (noise.Next() * 0.5f + 0.5f);
            Sfx.NoiseBurst(s, hz, 1.5f, 0.008f, 0.8f, at: at, seed: (uint)(303 + k));
            Sfx.Thump(s, 260f, 180f, 0.012f, 0.35f, at: at);
            at += 0.055f + 0.035f * (noise.Next() * 0.5f + 0.5f);
        }
        return Sfx.Finish(s, 0.7f);
    }

    /// <summary>A two-note message ping.</summary>
    private static float[] Phone()
    {
        var seq = new Sequencer(200f, 1, stepsPerBeat: 4, beatsPerBar: 2) { EchoLevel = 0.25f };
        seq.Line(Chime, 0, "E6 - B6 - - - - -");
        return Mixer.Normalize(seq.Render(), 0.75f);
    }

    /// <summary>A bright coin: two quick rising bell strikes.</summary>
    private static float[] Coin()
    {
        var s = Synth.Buffer(0.7f);
        var square = new Oscillator(Waveform.Square, 0.3f);
        int split = Synth.Samples(0.07f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float hz = i < split ? 988f : 1319f;
            s[i] = square.Next(hz) * ExpDecay.At(i < split ? t : t - 0.07f, i < split ? 0.2f : 0.18f) * 0.5f;
        }
        return Sfx.Finish(s, 0.7f);
    }

    /// <summary>A crowd cheering: a swell of voices (formant-filtered noise), clapping and a few whistles.</summary>
    private static float[] Cheer(float seconds, float gain, uint seed, int whistles)
    {
        var s = Synth.Buffer(seconds);
        var noise = new NoiseSource(seed);
        var ah = new StateVariableFilter(750f, 2.2f);
        var ee = new StateVariableFilter(2300f, 3f);
        for (int i = 0; i < s.Length; i++)
        {
            float x = i / (float)s.Length;
            float swell = Sfx.Hump(x, 0.2f);
            float n = noise.Next();
            s[i] += (ah.BandPass(n) * 0.9f + ee.BandPass(n) * 0.45f) * swell * gain;
        }
        var pick = new NoiseSource(seed + 1);
        int claps = (int)(seconds * 22);
        for (int k = 0; k < claps; k++)
        {
            float at = (pick.Next() * 0.5f + 0.5f) * seconds * 0.8f;
            Sfx.NoiseBurst(s, 1400f + 600f * pick.Next(), 1.2f, 0.015f, 0.35f * gain, at: at, seed: seed + 10 + (uint)k);
        }
        for (int k = 0; k < whistles; k++)
        {
            float at = (pick.Next() * 0.5f + 0.5f) * seconds * 0.6f;
            int start = Synth.Samples(at);
            int len = Math.Min(s.Length - start, Synth.Samples(0.35f));
            var osc = new Oscillator(Waveform.Sine);
            float baseHz = 1800f + 500f * pick.Next();
            for (int i = 0; i < len; i++)
            {
                float x = i / (float)len;
                s[start + i] += osc.Next(baseHz * (1 + 0.25f * x)) * Sfx.Hump(x, 0.3f) * 0.12f * gain;
            }
        }
        return Sfx.Finish(s, 0.85f);
    }

    /// <summary>The sad horn: "wah, wah, wah, waaah", sagging on the last note.</summary>
    private static float[] NoLicense()
    {
        var seq = new Sequencer(100f, 2, stepsPerBeat: 2, beatsPerBar: 4) { EchoLevel = 0.1f };
        seq.Line(Horn, 0, "G3 . F#3 . F3 . E3 - - - . . . . . .");
        return Mixer.Normalize(seq.Render(), 0.8f);
    }

    /// <summary>A blade drawn and swung: a steel ring over a fast swish.</summary>
    private static float[] Katana()
    {
        var s = Synth.Buffer(1.1f);
        var noise = new NoiseSource(307);
        var band = new StateVariableFilter(3000f, 1.6f);
        int n = Synth.Samples(0.22f);
        for (int i = 0; i < n; i++)
        {
            float x = i / (float)n;
            if ((i & 15) == 0) band.Set(Sfx.Glide(x, 0.6f, 1500f, 9000f, 4000f), 1.6f);
            s[i] += band.BandPass(noise.Next()) * Sfx.Hump(x, 0.6f) * 1.2f;
        }
        Sfx.Partials(s, 1320f, [1f, 2.41f, 3.93f, 5.6f], [1f, 0.5f, 0.3f, 0.2f], [0.5f, 0.3f, 0.2f, 0.12f], gain: 0.45f, at: 0.12f);
        return Sfx.Finish(s);
    }

    /// <summary>The computer's notice chime: three soft rising notes.</summary>
    private static float[] SystemChime()
    {
        var seq = new Sequencer(150f, 1, stepsPerBeat: 4, beatsPerBar: 3) { EchoLevel = 0.35f };
        seq.Line(Chime, 0, "C6 - G6 - C7 - - - - - - -");
        return Mixer.Normalize(seq.Render(), 0.7f);
    }

    /// <summary>Paper torn open: a crackling rip that speeds up.</summary>
    private static float[] PaperTear()
    {
        var s = Synth.Buffer(0.6f);
        var noise = new NoiseSource(311);
        var high = new StateVariableFilter(2500f, 0.9f);
        var pick = new NoiseSource(313);
        for (int i = 0; i < s.Length; i++)
        {
            float x = i / (float)s.Length;
            // Fibres part in quick irregular crackles, denser toward the end of the rip.
            float crackle = pick.Next() > 0.93f - 0.1f * x ? 1f : 0.15f;
            s[i] = high.BandPass(noise.Next()) * crackle * Sfx.Hump(x, 0.7f);
        }
        return Sfx.Finish(s, 0.75f);
    }

    /// <summary>The computer wakes: a fan spins up under a bright rising chord.</summary>
    private static float[] PcOn()
    {
        var seq = new Sequencer(180f, 1, stepsPerBeat: 4, beatsPerBar: 2) { EchoLevel = 0.3f };
        seq.Line(Chime, 0, "G5 B5 D6 G6 - - - -");
        var s = seq.Render();
        var noise = new NoiseSource(317);
        var fan = new OnePole(600f);
        for (int i = 0; i < s.Length; i++)
            s[i] += fan.LowPass(noise.Next()) * MathUtil.Clamp01(i / (float)s.Length * 3f) * 0.25f;
        return Sfx.Finish(s, 0.7f);
    }

    /// <summary>The computer shuts down: a falling tone that winds down with the fan.</summary>
    private static float[] PcOff()
    {
        var s = Synth.Buffer(0.9f);
        var fall = new PitchSweep(880f, 110f, 0.7f);
        var osc = new Oscillator(Waveform.Triangle);
        var noise = new NoiseSource(319);
        var fan = new OnePole(500f);
        for (int i = 0; i < s.Length; i++)
        {
            float x = i / (float)s.Length;
            s[i] = (osc.Next(fall.Next()) * 0.6f + fan.LowPass(noise.Next()) * 0.3f) * (1 - x) * (1 - x);
        }
        return Sfx.Finish(s, 0.7f);
    }
}
