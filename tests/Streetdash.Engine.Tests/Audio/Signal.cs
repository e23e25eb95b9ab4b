using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Engine.Tests.Audio;

/// <summary>Measurements on synthesized buffers.</summary>
internal static class Signal
{
    /// <summary>Upward zero crossings per second: the frequency of a periodic wave, the brightness of noise.</summary>
    public static float CrossingRate(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n * Synth.SampleRate / (float)s.Length;
    }

    /// <summary>Amplitude of the component at <paramref name="hz"/> (a single-bin Fourier transform).</summary>
    public static float Magnitude(ReadOnlySpan<float> s, float hz)
    {
        double re = 0, im = 0, w = 2 * Math.PI * hz / Synth.SampleRate;
        for (int i = 0; i < s.Length; i++)
        {
            re += s[i] * Math.Cos(w * i);
            im -= s[i] * Math.Sin(w * i);
        }
        return (float)(2 * Math.Sqrt(re * re + im * im) / s.Length);
    }

    public static float[] Wave(Waveform wave, float hz, float seconds, float pulseWidth = 0.5f)
    {
        var osc = new Oscillator(wave, pulseWidth);
        var s = Synth.Buffer(seconds);
        for (int i = 0; i < s.Length; i++) s[i] = osc.Next(hz);
        return s;
    }
}
