/*
 * Most checks here measure a filter from outside: Gain feeds a sine through it and compares
 * levels, and the tests bound that ratio well below, at or above the cutoff. The rest compare
 * samples directly, for block processing, saturation and echo. Filters keep state between samples,
 * so each measurement gets a new instance.
 */
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Engine.Tests.Audio;

public class FilterTests
{
    /// <summary>RMS of a sine after the filter, relative to before, skipping the first 0.1 s of settling.</summary>
    private static float Gain(float hz, Func<float, float> filter)
    {
        var s = Signal.Wave(Waveform.Sine, hz, 0.5f);
        for (int i = 0; i < s.Length; i++) s[i] = filter(s[i]);
        // A full-scale sine has an RMS of √0.5, about 0.707, so an unchanged tone gives 1.
        return Mixer.Rms(s.AsSpan(Synth.Samples(0.1f))) / MathF.Sqrt(0.5f);
    }

    /// <summary>
    /// Low and high pass are probed a decade from the 1 kHz cutoff, where a second-order slope
    /// leaves about 0.01. The band pass is probed only three octaves up, where about 0.126 remains,
    /// hence its looser limit.
    /// </summary>
    [Theory]
    [InlineData(FilterMode.LowPass, 100f, 0.9f, 1.1f)]
    [InlineData(FilterMode.LowPass, 10000f, 0f, 0.03f)]
    [InlineData(FilterMode.HighPass, 10000f, 0.9f, 1.1f)]
    [InlineData(FilterMode.HighPass, 100f, 0f, 0.03f)]
    [InlineData(FilterMode.BandPass, 1000f, 0.9f, 1.1f)]
    [InlineData(FilterMode.BandPass, 8000f, 0f, 0.15f)]
    public void State_variable_filter_passes_and_attenuates_by_mode(FilterMode mode, float hz, float min, float max)
    {
        var f = new StateVariableFilter(1000f, 1f);
        float g = Gain(hz, x => mode switch
        {
            FilterMode.LowPass => f.LowPass(x),
            FilterMode.HighPass => f.HighPass(x),
            _ => f.BandPass(x),
        });
        Assert.InRange(g, min, max);
    }

    [Fact]
    public void Resonance_lifts_the_cutoff_frequency()
    {
        var flat = new StateVariableFilter(1000f, 0.707f);
        var peaky = new StateVariableFilter(1000f, 5f);
        Assert.True(Gain(1000f, x => peaky.LowPass(x)) > 3f * Gain(1000f, x => flat.LowPass(x)));
    }

    [Fact]
    public void Block_processing_matches_sample_by_sample()
    {
        var s = Signal.Wave(Waveform.Saw, 330f, 0.05f);
        var one = new StateVariableFilter(1500f, 2f);
        var block = new StateVariableFilter(1500f, 2f);
        // ToArray runs the filter now; left lazy, the query would read s after Process has
        // overwritten it.
        var expected = s.Select(x => one.LowPass(x)).ToArray();
        block.Process(s, FilterMode.LowPass);
        for (int i = 0; i < s.Length; i++) Assert.Equal(expected[i], s[i], 1e-5f);
    }

    /// <summary>
    /// A first-order slope leaves about 0.1 a decade past the cutoff, so the limit is 0.15 rather
    /// than 0.03.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, 0.9f, 1.05f)]
    [InlineData(false, 10000f, 0f, 0.15f)]
    [InlineData(true, 10000f, 0.9f, 1.05f)]
    [InlineData(true, 100f, 0f, 0.15f)]
    public void One_pole_filter_passes_and_attenuates(bool highPass, float hz, float min, float max)
    {
        var f = new OnePole(1000f);
        Assert.InRange(Gain(hz, x => highPass ? f.HighPass(x) : f.LowPass(x)), min, max);
    }

    [Fact]
    public void Soft_saturation_bounds_loud_input_and_leaves_quiet_input_almost_unchanged()
    {
        Assert.Equal(0.05f, Saturation.Soft(0.05f), 1e-3f);
        // The bounds end at exactly 1 and -1: loud input may reach full scale but not pass it.
        Assert.InRange(Saturation.Soft(10f), 0.99f, 1f);
        Assert.InRange(Saturation.Soft(-2f, 3f), -1f, -0.99f);
    }

    [Fact]
    public void Echo_repeats_after_its_delay_with_falling_level()
    {
        var echo = new Echo(0.1f, 0.5f, 20000f);
        var out1 = new float[Synth.Samples(0.35f)];
        // A single impulse goes in, so whatever comes out later is the echo alone.
        for (int i = 0; i < out1.Length; i++) out1[i] = echo.Process(i == 0 ? 1f : 0f);
        int d = Synth.Samples(0.1f);
        Assert.Equal(1f, out1[d], 1e-3f);
        // Feedback of 0.5 caps the second repeat at half; the lower bound leaves room for loss in
        // the echo's damping.
        Assert.InRange(out1[2 * d], 0.3f, 0.5f);
        Assert.Equal(0f, out1[d / 2]);
    }
}
