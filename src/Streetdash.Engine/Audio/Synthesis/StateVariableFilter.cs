using System.Runtime.CompilerServices;

namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>
/// A resonant 12 dB-per-octave state-variable filter (trapezoidal form), stable while its cutoff is swept: set the
/// cutoff as often as needed, every sample or every few dozen for a cheaper sweep.
/// </summary>
public struct StateVariableFilter
{
    private float k, a1, a2, a3;
    private float ic1, ic2;

    public StateVariableFilter(float cutoffHz, float q = 0.707f) : this() => Set(cutoffHz, q);

    /// <param name="cutoffHz">Corner (or centre) frequency.</param>
    /// <param name="q">Resonance: 0.707 is flat, higher values ring at the cutoff.</param>
    public void Set(float cutoffHz, float q = 0.707f)
    {
        float fc = Math.Clamp(cutoffHz, 5f, Synth.SampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * fc * Synth.InverseRate);
        k = 1f / Math.Max(0.05f, q);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float LowPass(float x)
    {
        Step(x, out _, out float low);
        return low;
    }

    public float BandPass(float x)
    {
        Step(x, out float band, out _);
        return band;
    }

    public float HighPass(float x)
    {
        Step(x, out float band, out float low);
        return x - k * band - low;
    }

    /// <summary>Filters a block in place through the output <paramref name="mode"/> (state kept in registers, so much faster than sample by sample).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> block, FilterMode mode)
    {
        float c1 = ic1, c2 = ic2;
        float b1 = a1, b2 = a2, b3 = a3, damp = k;
        for (int i = 0; i < block.Length; i++)
        {
            float x = block[i];
            float v3 = x - c2;
            float band = b1 * c1 + b2 * v3;
            float low = c2 + b2 * c1 + b3 * v3;
            c1 = 2f * band - c1;
            c2 = 2f * low - c2;
            block[i] = mode switch
            {
                FilterMode.LowPass => low,
                FilterMode.BandPass => band,
                FilterMode.HighPass => x - damp * band - low,
                _ => x,
            };
        }
        ic1 = c1;
        ic2 = c2;
    }

    private void Step(float x, out float band, out float low)
    {
        float v3 = x - ic2;
        band = a1 * ic1 + a2 * v3;
        low = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * band - ic1;
        ic2 = 2f * low - ic2;
    }
}
