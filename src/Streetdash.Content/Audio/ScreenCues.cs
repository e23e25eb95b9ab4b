using Streetdash.Engine;
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>Short cues of the briefing and the intermission: a record scratch, sprinting feet and a dash.</summary>
internal static class ScreenCues
{
    public static void Register(ResourceRegistry registry)
    {
        registry.Register(new AudioClip(ScreenSounds.DiskOff, DiskOff));
        registry.Register(new AudioClip(ScreenSounds.RunOff, RunOff));
        registry.Register(new AudioClip(ScreenSounds.Dash, Dash));
    }

    /// <summary>A DJ's record scratch: the disc is dragged back and forth twice, then spins down.</summary>
    private static float[] DiskOff()
    {
        var s = Synth.Buffer(0.9f);
        var noise = new NoiseSource(101);
        var hum = new Oscillator(Waveform.Saw);
        var band = new StateVariableFilter(1000f, 2f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            // Speed of the groove under the needle: two quick back-and-forth strokes, then a slowing spin.
            float speed = t < 0.4f ? MathF.Abs(MathF.Sin(MathF.Tau * 2.5f * t)) * 1.6f : 1.2f * MathF.Exp(-(t - 0.4f) * 6f);
            if ((i & 15) == 0) band.Set(300f + 2600f * speed, 2f);
            float level = Math.Min(1f, speed * 1.5f);
            s[i] = (band.BandPass(noise.Next()) * 0.8f + 0.25f * hum.Next(90f + 260f * speed)) * level;
        }
        return Sfx.Finish(s);
    }

    /// <summary>Four quick, light footfalls speeding up into a whoosh.</summary>
    private static float[] RunOff()
    {
        var s = Synth.Buffer(0.9f);
        float[] steps = [0f, 0.15f, 0.27f, 0.36f];
        for (int k = 0; k < steps.Length; k++)
        {
            Sfx.Thump(s, 130f, 80f, 0.03f, 0.8f, at: steps[k]);
            Sfx.NoiseBurst(s, 1800f, 0.8f, 0.015f, 0.6f, at: steps[k], seed: (uint)(103 + k));
        }
        Whoosh(s, 0.3f, 0.55f, 0.6f, 105);
        return Sfx.Finish(s);
    }

    /// <summary>A springy take-off: a rising chirp inside a rushing whoosh.</summary>
    private static float[] Dash()
    {
        var s = Synth.Buffer(0.7f);
        Whoosh(s, 0f, 0.65f, 1f, 107);
        var chirp = new PitchSweep(300f, 1200f, 0.25f);
        var osc = new Oscillator(Waveform.Triangle);
        int n = Synth.Samples(0.3f);
        for (int i = 0; i < n; i++) s[i] += osc.Next(chirp.Next()) * Sfx.Hump(i / (float)n, 0.2f) * 0.35f;
        return Sfx.Finish(s);
    }

    private static void Whoosh(Span<float> s, float at, float seconds, float gain, uint seed)
    {
        int offset = Synth.Samples(at);
        int n = Math.Min(s.Length - offset, Synth.Samples(seconds));
        var noise = new NoiseSource(seed);
        var band = new StateVariableFilter(500f, 1.2f);
        for (int i = 0; i < n; i++)
        {
            float x = i / (float)n;
            if ((i & 15) == 0) band.Set(Sfx.Glide(x, 0.35f, 500f, 3500f, 900f), 1.2f);
            s[offset + i] += band.BandPass(noise.Next()) * Sfx.Hump(x, 0.35f) * gain;
        }
    }
}
