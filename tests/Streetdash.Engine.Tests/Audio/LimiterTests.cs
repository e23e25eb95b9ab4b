/*
 * Limiter.ApplyLooped changes the buffer in place and treats it as a loop whose end runs into its
 * start. The tests feed it a quiet tone and constant levels with a short burst, then read the
 * applied gain from the samples.
 */
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Engine.Tests.Audio;

public class LimiterTests
{
    private static float[] Tone(float amplitude, float seconds = 1f)
    {
        var s = Signal.Wave(Waveform.Sine, 220f, seconds);
        for (int i = 0; i < s.Length; i++) s[i] *= amplitude;
        return s;
    }

    [Fact]
    public void A_loop_within_the_ceiling_is_left_as_it_is()
    {
        var s = Tone(0.5f);
        // A copy is needed because the limiter writes into s itself.
        var before = (float[])s.Clone();
        Limiter.ApplyLooped(s, 0.9f);
        Assert.Equal(before, s);
    }

    /// <summary>A steady level: what the limiter does to it reads straight off the samples.</summary>
    private static float[] Level(float level, float seconds = 1f)
    {
        var s = Synth.Buffer(seconds);
        Array.Fill(s, level);
        return s;
    }

    [Fact]
    public void A_burst_is_held_under_the_ceiling_and_the_level_recovers_after_it()
    {
        var s = Level(0.3f);
        int burst = Synth.Samples(0.5f);
        // The burst reaches 0.3 × 8 = 2.4, so the gain must drop to 0.375 to meet the 0.9 ceiling.
        for (int i = burst; i < burst + Synth.Samples(0.01f); i++) s[i] *= 8f;
        Limiter.ApplyLooped(s, 0.9f);
        Assert.InRange(Mixer.Peak(s), 0.85f, 0.9f + 1e-5f);
        // Gain comes down ahead of the burst (look-ahead) and is back near unity a few release times later.
        Assert.True(Mixer.Peak(s.AsSpan(burst - Synth.Samples(0.002f), Synth.Samples(0.002f))) < 0.3f);
        Assert.InRange(s[Synth.Samples(0.9f)], 0.29f, 0.3f);
    }

    [Fact]
    public void A_peak_at_the_start_of_the_loop_lowers_the_gain_at_its_end_too()
    {
        var s = Level(0.3f);
        for (int i = 0; i < Synth.Samples(0.005f); i++) s[i] *= 8f;
        Limiter.ApplyLooped(s, 0.9f);
        Assert.True(Mixer.Peak(s) <= 0.9f + 1e-5f);
        // The end plays just before the start when looped, so look-ahead must already have pulled
        // 0.3 down there.
        Assert.True(s[^1] < 0.25f, $"the end of the loop did not see the peak at its start ({s[^1]:0.000})");
    }
}
