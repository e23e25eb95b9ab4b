/*
 * These tests pin envelope levels and lengths to hand-worked numbers, then check that a whole
 * Instrument note built on the same envelope fades out within the length it reports.
 */
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Engine.Tests.Audio;

public class EnvelopeTests
{
    private static readonly Adsr Env = new(0.01f, 0.1f, 0.5f, 0.2f);

    /// <summary>
    /// The note is held for 0.5 s, so release runs from 0.5 to 0.7. Halfway through it the level is
    /// 0.125, not the 0.25 of a straight line: the fall is curved.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.005f, 0.5f)]
    [InlineData(0.01f, 1f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.6f, 0.125f)]
    [InlineData(0.7f, 0f)]
    [InlineData(5f, 0f)]
    public void Adsr_rises_decays_to_sustain_and_releases_to_silence(float t, float level) =>
        Assert.Equal(level, Env.At(t, 0.5f), 1e-3f);

    [Fact]
    public void Adsr_length_covers_the_release_and_a_note_without_sustain_ends_with_its_decay()
    {
        Assert.Equal(0.7f, Env.Length(0.5f), 1e-5f);
        var pluck = new Adsr(0.01f, 0.2f, 0f, 0.5f);
        // With sustain at 0 the sound is over after 0.01 + 0.2 s, however long the note is held.
        Assert.Equal(0.21f, pluck.Length(2f), 1e-5f);
        Assert.Equal(0f, pluck.At(0.21f, 2f), 1e-6f);
    }

    [Fact]
    public void Exponential_decay_falls_to_a_thousandth_in_seven_time_constants()
    {
        var d = new ExpDecay(0.05f);
        float v = 1f;
        for (int i = 0; i < Synth.Samples(0.35f); i++) v = d.Next();
        // e^-7 is about 0.00091.
        Assert.InRange(v, 0.0008f, 0.0011f);
    }

    [Fact]
    public void An_instrument_note_dies_away_within_its_length()
    {
        var inst = new Instrument { Wave = Waveform.Saw, Envelope = Env, Filter = FilterMode.LowPass, Vibrato = 0.3f };
        // Longer than the 0.7 s envelope, so the untouched samples after the note can be checked
        // too.
        var s = new float[Synth.Samples(1f)];
        int n = inst.Render(s, 440f, 0.5f);
        Assert.Equal(inst.Length(0.5f), n);
        Assert.True(Mixer.Rms(s.AsSpan(0, Synth.Samples(0.4f))) > 0.1f);
        Assert.True(Mixer.Peak(s.AsSpan(n - 50, 50)) < 1e-3f);
        Assert.Equal(0f, Mixer.Peak(s.AsSpan(n)));
    }
}
