using System.Runtime.CompilerServices;

namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>
/// One oscillator. Saw and pulse edges are smoothed with a polynomial band-limited step, which removes most of the
/// aliasing that makes naive waves sound harsh at high pitches; the triangle's soft corners need no correction.
/// </summary>
public struct Oscillator
{
    private float phase;
    private float held;
    private float pulseWidth;
    private NoiseSource noise;

    public Oscillator(Waveform wave, float pulseWidth = 0.5f, uint seed = 1, float phase = 0f)
    {
        Wave = wave;
        this.pulseWidth = Math.Clamp(pulseWidth, 0.01f, 0.99f);
        noise = new NoiseSource(seed);
        this.phase = phase - MathF.Floor(phase);
        held = noise.Next();
    }

    public Waveform Wave { get; set; }

    /// <summary>Duty cycle of the pulse wave, 0.01..0.99 (0.5 square, 0.25 and 0.125 the thinner chip tones).</summary>
    public float PulseWidth
    {
        readonly get => pulseWidth;
        set => pulseWidth = Math.Clamp(value, 0.01f, 0.99f);
    }

    /// <summary>The next sample at <paramref name="hz"/>, in -1..1.</summary>
    public float Next(float hz)
    {
        float dt = hz * Synth.InverseRate;
        float t = phase;
        phase += dt;
        bool wrapped = phase >= 1f;
        if (wrapped)
        {
            phase -= 1f;
            // Only noise clocked above the sample rate steps more than a whole cycle.
            if (phase >= 1f) phase -= MathF.Floor(phase);
        }
        switch (Wave)
        {
            case Waveform.Sine:
                return Sine(t);
            case Waveform.Saw:
                return 2f * t - 1f - Blep(t, dt);
            case Waveform.Square:
            {
                float pw = pulseWidth;
                float v = t < pw ? 1f : -1f;
                float fall = t + 1f - pw;
                if (fall >= 1f) fall -= 1f;
                return v + Blep(t, dt) - Blep(fall, dt);
            }
            case Waveform.Triangle:
                return 4f * MathF.Abs(t - 0.5f) - 1f;
            default:
                if (wrapped) held = noise.Next();
                return held;
        }
    }

    /// <summary>
    /// Adds the next <paramref name="block"/>.Length samples at <paramref name="hz"/>, times <paramref name="gain"/>:
    /// the fast path for instruments, with the shape chosen once per block instead of once per sample.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Span<float> block, float hz, float gain)
    {
        float dt = hz * Synth.InverseRate;
        if (Wave == Waveform.Noise || dt <= 0f || dt >= 0.5f)
        {
            for (int i = 0; i < block.Length; i++) block[i] += Next(hz) * gain;
            return;
        }
        float p = phase;
        switch (Wave)
        {
            case Waveform.Sine:
                for (int i = 0; i < block.Length; i++)
                {
                    block[i] += Sine(p) * gain;
                    p += dt;
                    if (p >= 1f) p -= 1f;
                }
                break;
            case Waveform.Saw:
                for (int i = 0; i < block.Length; i++)
                {
                    block[i] += (2f * p - 1f - Blep(p, dt)) * gain;
                    p += dt;
                    if (p >= 1f) p -= 1f;
                }
                break;
            case Waveform.Square:
                float pw = pulseWidth;
                for (int i = 0; i < block.Length; i++)
                {
                    float fall = p + 1f - pw;
                    if (fall >= 1f) fall -= 1f;
                    block[i] += ((p < pw ? 1f : -1f) + Blep(p, dt) - Blep(fall, dt)) * gain;
                    p += dt;
                    if (p >= 1f) p -= 1f;
                }
                break;
            default:
                for (int i = 0; i < block.Length; i++)
                {
                    block[i] += (4f * MathF.Abs(p - 0.5f) - 1f) * gain;
                    p += dt;
                    if (p >= 1f) p -= 1f;
                }
                break;
        }
        phase = p;
    }

    /// <summary>sin(2πt) for a phase in 0..1 by a polynomial on the quarter wave, without branches; error below 1e-5.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float Sine(float t)
    {
        // sin(2πt) = -sin(2πu) with u = t - 1/2, and sin(2πu) is symmetric about u = ±1/4.
        float u = t - 0.5f;
        float a = MathF.Abs(u);
        float y = MathF.Tau * MathF.Min(a, 0.5f - a);
        float y2 = y * y;
        float v = y * (1f + y2 * (-1f / 6f + y2 * (1f / 120f + y2 * (-1f / 5040f + y2 * (1f / 362880f)))));
        return u < 0f ? v : -v;
    }

    /// <summary>Correction of a unit step at phase 0, spread over one sample on either side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Blep(float t, float dt)
    {
        if (dt <= 0f || dt >= 1f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
