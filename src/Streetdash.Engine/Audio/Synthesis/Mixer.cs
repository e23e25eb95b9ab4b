using System.Runtime.CompilerServices;

namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>Buffer arithmetic for putting clips together: layering, looping, fades and normalising.</summary>
public static class Mixer
{
    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from <paramref name="offset"/>; what overhangs the end is dropped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(Span<float> target, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        if (offset < 0)
        {
            if (-offset >= source.Length) return;
            source = source[-offset..];
            offset = 0;
        }
        int n = Math.Min(source.Length, target.Length - offset);
        for (int i = 0; i < n; i++) target[offset + i] += source[i] * gain;
    }

    /// <summary>Adds like <see cref="Add"/>, but what overhangs the end comes back in at the start: the tail of a loop's last notes rings into its first bar.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddWrapped(Span<float> target, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        int length = target.Length;
        if (length == 0) return;
        int start = ((offset % length) + length) % length;
        while (source.Length > 0)
        {
            int n = Math.Min(source.Length, length - start);
            for (int i = 0; i < n; i++) target[start + i] += source[i] * gain;
            source = source[n..];
            start = 0;
        }
    }

    /// <summary>The largest absolute sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = Math.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Root-mean-square level.</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0f;
        double sum = 0;
        foreach (float s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Scales the buffer so its peak is <paramref name="peak"/>; a silent buffer stays silent.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Normalize(float[] samples, float peak = Synth.Headroom)
    {
        float p = Peak(samples);
        if (p <= 0f) return samples;
        float g = peak / p;
        for (int i = 0; i < samples.Length; i++) samples[i] *= g;
        return samples;
    }

    /// <summary>Fades the first <paramref name="seconds"/> in from silence.</summary>
    public static void FadeIn(Span<float> samples, float seconds)
    {
        int n = Math.Min(samples.Length, Synth.Samples(seconds));
        for (int i = 0; i < n; i++) samples[i] *= i / (float)n;
    }

    /// <summary>Fades the last <paramref name="seconds"/> out to silence, so a clip never ends on a click.</summary>
    public static void FadeOut(Span<float> samples, float seconds)
    {
        int n = Math.Min(samples.Length, Synth.Samples(seconds));
        int start = samples.Length - n;
        for (int i = 0; i < n; i++) samples[start + i] *= 1f - (i + 1) / (float)n;
    }
}
