using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>Building blocks that several sound-effect families share: struck partials, noise bursts, thumps, formants.</summary>
internal static class Sfx
{
    /// <summary>Every effect ends on silence and peaks at the house level (lower for sounds heard many times in a row).</summary>
    public static float[] Finish(float[] samples, float peak = Synth.Headroom)
    {
        Mixer.FadeOut(samples, 0.006f);
        return Mixer.Normalize(samples, peak);
    }

    /// <summary>Decaying sine partials at ratios of <paramref name="baseHz"/>: how struck metal and wood ring.</summary>
    public static void Partials(Span<float> s, float baseHz, ReadOnlySpan<float> ratios, ReadOnlySpan<float> levels,
        ReadOnlySpan<float> decays, float gain = 1f, float at = 0f)
    {
        int offset = Synth.Samples(at);
        for (int k = 0; k < ratios.Length; k++)
        {
            float w = MathF.Tau * baseHz * ratios[k] * Synth.InverseRate;
            var amp = new ExpDecay(decays[k]);
            float level = levels[k] * gain;
            for (int i = offset; i < s.Length; i++) s[i] += MathF.Sin(w * (i - offset)) * amp.Next() * level;
        }
    }

    /// <summary>A burst of band-passed noise with a 1 ms onset and an exponential tail.</summary>
    public static void NoiseBurst(Span<float> s, float hz, float q, float decay, float gain, float at = 0f, uint seed = 5)
    {
        int offset = Synth.Samples(at);
        var noise = new NoiseSource(seed);
        var band = new StateVariableFilter(hz, q);
        var amp = new ExpDecay(decay);
        int ramp = Synth.Samples(0.001f);
        for (int i = offset; i < s.Length; i++)
        {
            int j = i - offset;
            float onset = j < ramp ? j / (float)ramp : 1f;
            s[i] += band.BandPass(noise.Next()) * amp.Next() * onset * gain;
        }
    }

    /// <summary>A low sine thump gliding from <paramref name="fromHz"/> to <paramref name="toHz"/>: the body of an impact.</summary>
    public static void Thump(Span<float> s, float fromHz, float toHz, float decay, float gain, float at = 0f, float sweep = 0.05f)
    {
        int offset = Synth.Samples(at);
        var glide = new PitchSweep(fromHz, toHz, sweep);
        var osc = new Oscillator(Waveform.Sine);
        var amp = new ExpDecay(decay);
        for (int i = offset; i < s.Length; i++) s[i] += osc.Next(glide.Next()) * amp.Next() * gain;
    }

    /// <summary>Rising then falling level of a swish: <paramref name="x"/> is 0..1 through the sound, the peak at <paramref name="peakAt"/>.</summary>
    public static float Hump(float x, float peakAt)
    {
        if (x <= 0f || x >= 1f) return 0f;
        if (x < peakAt)
        {
            float a = x / peakAt;
            return a * a;
        }
        float r = (1f - x) / (1f - peakAt);
        return r * MathF.Sqrt(r);
    }

    /// <summary>Geometric path from <paramref name="from"/> through <paramref name="peak"/> (at <paramref name="peakAt"/>) to <paramref name="to"/>.</summary>
    public static float Glide(float x, float peakAt, float from, float peak, float to) =>
        x < peakAt
            ? from * MathF.Pow(peak / from, x / peakAt)
            : peak * MathF.Pow(to / peak, Math.Min(1f, (x - peakAt) / (1f - peakAt)));
}
