using System.Runtime.CompilerServices;

namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>
/// A look-ahead peak limiter for finished loops: the gain eases down just before a peak that would pass the ceiling
/// and recovers after it, so a mix can be made louder without clipping. It works round the loop, so the gain at the
/// seam matches on both sides.
/// </summary>
public static class Limiter
{
    /// <summary>
    /// Keeps every sample of the loop within ±<paramref name="ceiling"/>. The gain starts to fall
    /// <paramref name="lookaheadSeconds"/> before a peak and climbs back with the time constant
    /// <paramref name="releaseSeconds"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ApplyLooped(float[] samples, float ceiling, float lookaheadSeconds = 0.003f, float releaseSeconds = 0.08f)
    {
        int n = samples.Length;
        if (n == 0 || ceiling <= 0f) return;
        int look = Math.Clamp(Synth.Samples(lookaheadSeconds), 1, Math.Max(1, (n - 1) / 2));

        // The gain each sample needs on its own, then the lowest need within `look` on either side.
        var need = new float[n];
        bool any = false;
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Abs(samples[i]);
            need[i] = a > ceiling ? ceiling / a : 1f;
            any |= a > ceiling;
        }
        if (!any) return;
        var held = SlidingMinimum(need, look);

        // Release: the gain climbs back toward 1 but never above what is held. Twice round the loop, so the start
        // sees the state the end leaves.
        float k = 1f - MathF.Exp(-1f / (releaseSeconds * Synth.SampleRate));
        float g = 1f;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < n; i++)
            {
                g = MathF.Min(held[i], g + (1f - g) * k);
                if (pass == 1) need[i] = g;
            }

        // Smooth the dips by averaging over the same window: every gain averaged at a sample was held at or below
        // what that sample needs, so the average is too and the ceiling holds.
        int width = 2 * look + 1;
        double sum = 0;
        for (int j = -look; j <= look; j++) sum += need[Wrap(j, n)];
        for (int i = 0; i < n; i++)
        {
            samples[i] *= (float)(sum / width);
            sum += need[Wrap(i + look + 1, n)] - need[Wrap(i - look, n)];
        }
    }

    /// <summary>Minimum over [i - r, i + r] round the loop, in linear time (running minima over blocks of the window's width).</summary>
    private static float[] SlidingMinimum(float[] values, int r)
    {
        int n = values.Length;
        int w = 2 * r + 1;
        int m = n + w;
        // The loop laid out from sample -r, long enough that every window is one contiguous run.
        var ext = new float[m];
        for (int j = 0; j < m; j++) ext[j] = values[Wrap(j - r, n)];
        var prefix = new float[m];
        var suffix = new float[m];
        for (int j = 0; j < m; j++) prefix[j] = j % w == 0 ? ext[j] : MathF.Min(prefix[j - 1], ext[j]);
        for (int j = m - 1; j >= 0; j--) suffix[j] = j == m - 1 || (j + 1) % w == 0 ? ext[j] : MathF.Min(suffix[j + 1], ext[j]);
        var result = new float[n];
        for (int i = 0; i < n; i++) result[i] = MathF.Min(suffix[i], prefix[i + w - 1]);
        return result;
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;
}
