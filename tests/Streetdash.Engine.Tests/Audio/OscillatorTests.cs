/*
 * Waveforms are judged by measurements on rendered signals: zero crossings, peak, share of time
 * high and strength at one frequency. Block rendering is checked against the sample-by-sample
 * result, and noise and pitch sweeps for repeatability and end points. The last tests cover the
 * note and chord names that supply pitches.
 */
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Engine.Tests.Audio;

public class OscillatorTests
{
    [Theory]
    [InlineData(Waveform.Sine, 220f)]
    [InlineData(Waveform.Sine, 3000f)]
    [InlineData(Waveform.Square, 440f)]
    [InlineData(Waveform.Saw, 440f)]
    [InlineData(Waveform.Saw, 5000f)]
    [InlineData(Waveform.Triangle, 1000f)]
    public void Waves_cross_zero_once_per_cycle_and_stay_in_range(Waveform wave, float hz)
    {
        var s = Signal.Wave(wave, hz, 1f);
        Assert.InRange(Signal.CrossingRate(s), hz - 2f, hz + 2f);
        // Smoothing the edges rounds the peaks of very high saws a little; nothing overshoots.
        Assert.InRange(Mixer.Peak(s), 0.75f, 1.1f);
    }

    [Fact]
    public void Block_rendering_matches_sample_by_sample()
    {
        foreach (var wave in new[] { Waveform.Sine, Waveform.Square, Waveform.Saw, Waveform.Triangle })
        {
            var expected = Signal.Wave(wave, 523.25f, 0.05f, 0.3f);
            var osc = new Oscillator(wave, 0.3f);
            var actual = new float[expected.Length];
            // One oscillator renders every block, so its phase must carry over from call to call
            // or the waves would part at sample 32. Min shortens the last block when the length is
            // no multiple of 32.
            for (int i = 0; i < actual.Length; i += 32) osc.Add(actual.AsSpan(i, Math.Min(32, actual.Length - i)), 523.25f, 1f);
            for (int i = 0; i < actual.Length; i++) Assert.Equal(expected[i], actual[i], 1e-4f);
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    [InlineData(0.125f)]
    public void Pulse_width_sets_the_share_of_the_cycle_spent_high(float width)
    {
        var s = Signal.Wave(Waveform.Square, 100f, 1f, width);
        float high = s.Count(x => x > 0f) / (float)s.Length;
        Assert.InRange(high, width - 0.01f, width + 0.01f);
    }

    /// <summary>
    /// Both waves contain odd harmonics, so the 15th is present in each.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void Band_limited_edges_cut_the_aliases_of_a_high_note(Waveform wave)
    {
        // The 15th harmonic of 3 kHz (45 kHz) folds back to 900 Hz, where a naive wave has a loud false tone.
        var clean = Signal.Wave(wave, 3000f, 1f);
        var naive = new float[clean.Length];
        for (int i = 0; i < naive.Length; i++)
        {
            // Phase within the cycle, 0 to 1; the waves built from it jump in a single sample,
            // which is what causes the aliases.
            float t = i * 3000f / Synth.SampleRate % 1f;
            naive[i] = wave == Waveform.Saw ? 2f * t - 1f : t < 0.5f ? 1f : -1f;
        }
        Assert.True(Signal.Magnitude(clean, 900f) < 0.25f * Signal.Magnitude(naive, 900f));
    }

    [Fact]
    public void Noise_is_seeded_and_clocked_by_its_frequency()
    {
        var a = Signal.Wave(Waveform.Noise, Synth.SampleRate, 0.2f);
        var b = Signal.Wave(Waveform.Noise, Synth.SampleRate, 0.2f);
        Assert.Equal(a, b);
        // At the sample rate the noise can change on every sample; at 2000 Hz it changes far less
        // often, so it crosses zero much more rarely.
        var slow = Signal.Wave(Waveform.Noise, 2000f, 0.2f);
        Assert.True(Signal.CrossingRate(slow) < Signal.CrossingRate(a) / 5f);
    }

    [Fact]
    public void Pitch_sweep_glides_between_its_end_points()
    {
        var sweep = new PitchSweep(100f, 400f, 0.5f);
        Assert.Equal(100f, sweep.Next(), 1e-3f);
        float last = 0f;
        // Runs 0.1 s past the end of the sweep: the pitch must stay at 400 rather than glide on.
        for (int i = 0; i < Synth.Samples(0.6f); i++) last = sweep.Next();
        Assert.Equal(400f, last, 0.5f);
    }

    [Theory]
    [InlineData("A4", 69, 440f)]
    [InlineData("C4", 60, 261.63f)]
    [InlineData("F#3", 54, 185f)]
    [InlineData("Bb5", 82, 932.33f)]
    public void Note_names_map_to_midi_numbers_and_frequencies(string name, int midi, float hz)
    {
        Assert.Equal(midi, Note.Midi(name));
        // Takes the expected number, not the parsed one, so a naming error cannot hide a tuning
        // error. C4 is 440 × 2^(-9/12), about 261.63 Hz.
        Assert.Equal(hz, Note.Hz(midi), 0.05f);
    }

    /// <summary>
    /// The 3 is the root's octave, so A is 57. Am7 adds 3, 7 and 10 semitones to that; the ninth in
    /// Dm9 lies 14 above its root, past the octave.
    /// </summary>
    [Theory]
    [InlineData("Am7", new[] { 57, 60, 64, 67 })]
    [InlineData("F#", new[] { 54, 58, 61 })]
    [InlineData("Bbmaj7", new[] { 58, 62, 65, 69 })]
    [InlineData("Dm9", new[] { 50, 53, 57, 60, 64 })]
    public void Chord_symbols_spell_their_notes(string symbol, int[] notes) =>
        Assert.Equal(notes, Chord.Parse(symbol, 3));
}
