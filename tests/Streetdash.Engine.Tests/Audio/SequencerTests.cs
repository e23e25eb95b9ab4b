/*
 * Checks the music sequencer and drum kit by rendering short buffers and measuring them, without
 * comparing stored audio. Tests place notes on a grid of sixteen steps to the bar, call Render,
 * and then inspect time windows of the result for peak, loudness or crossing rate. Rendered music
 * is a loop, so sound that runs past the end is expected at the start of the same buffer.
 */
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Engine.Tests.Audio;

public class SequencerTests
{
    private static readonly Instrument Pluck = new()
    {
        Wave = Waveform.Square,
        Envelope = new Adsr(0.002f, 0.2f, 0.3f, 0.3f),
        EchoSend = 0.5f,
    };

    /// <summary>
    /// Samples are bars × 4 beats × 60 / bpm × 44,100: 4 bars at 120 bpm last 8 s, which is
    /// 352,800. The tolerance of one sample allows for rounding when the tempo does not divide
    /// evenly, as at 157 bpm.
    /// </summary>
    [Theory]
    [InlineData(120f, 4, 352800)]
    [InlineData(157f, 24, 1617936)]
    [InlineData(70f, 10, 1512000)]
    public void A_loop_lasts_its_bars_at_the_tempo(float bpm, int bars, int samples) =>
        Assert.InRange(new Sequencer(bpm, bars).Length, samples - 1, samples + 1);

    [Fact]
    public void Rendered_music_is_normalised_below_full_scale()
    {
        var seq = new Sequencer(140f, 2) { Drive = 0.5f };
        var kit = new DrumKit();
        seq.Drums(kit, DrumKind.Kick, "X...x...X...x...", 0, 2);
        seq.Drums(kit, DrumKind.ClosedHat, "x.x.x.x.x.x.x.x.", 0, 2);
        for (int bar = 0; bar < 2; bar++) seq.Chord(Pluck, bar * 16, Chord.Parse("C", 4), 8);
        var s = seq.Render();
        Assert.Equal(Synth.Headroom, Mixer.Peak(s), 1e-4f);
    }

    [Fact]
    public void Notes_ringing_past_the_end_wrap_into_the_start()
    {
        // Echo is off because Pluck sends half its signal to it, and repeats could sound in the
        // stretch that must be silent.
        var seq = new Sequencer(120f, 1) { EchoLevel = 0f };
        seq.Note(Pluck, 15, 69, 1);
        var s = seq.Render();
        // The note starts in the last step (0.125 s) and releases over 0.3 s, most of it past the end.
        Assert.True(Mixer.Rms(s.AsSpan(0, Synth.Samples(0.1f))) > 0.05f);
        // The span takes a start and a length, so this covers 0.5 s to 1.5 s: after the wrapped
        // release has ended near 0.3 s and before the note begins at 1.875 s.
        Assert.Equal(0f, Mixer.Peak(s.AsSpan(Synth.Samples(0.5f), Synth.Samples(1f))));
    }

    [Fact]
    public void Echo_of_the_last_bar_carries_over_the_loop_seam()
    {
        var seq = new Sequencer(120f, 1) { EchoSteps = 2f, EchoFeedback = 0.5f, EchoLevel = 1f };
        // The envelope decays to zero sustain in about 0.05 s, so the dry note is over before the
        // loop ends at 2 s and what is heard after the seam is echo.
        seq.Note(new Instrument { Wave = Waveform.Sine, Envelope = new Adsr(0.002f, 0.05f, 0f, 0.01f), EchoSend = 1f }, 15, 69, 1);
        var s = seq.Render();
        // Echo every 0.25 s: the repeats of the note at 1.875 s fall at 0.125 s and 0.375 s of the next pass.
        Assert.True(Mixer.Peak(s.AsSpan(Synth.Samples(0.12f), Synth.Samples(0.06f))) > 0.2f);
    }

    [Fact]
    public void Line_holds_notes_over_dashes_and_rests_on_dots()
    {
        var seq = new Sequencer(120f, 1) { EchoLevel = 0f };
        var organ = new Instrument { Wave = Waveform.Sine, Envelope = new Adsr(0.002f, 0f, 1f, 0.005f) };
        // Each note, dash or dot takes one step and the bar line takes none: A4 fills steps 0 to
        // 3, C5 steps 8 and 9, and the rests the other ten of the sixteen.
        seq.Line(organ, 0, "A4 - - - . . . . C5 - | . . . . . .");
        var s = seq.Render();
        float step = seq.StepSeconds;
        // The windows start 0.2 steps (25 ms) inside each stretch, which leaves out the attack and
        // the 5 ms release. A4 is 440 Hz and C5 about 523 Hz.
        Assert.InRange(Signal.CrossingRate(Part(s, 0.2f * step, 3.8f * step)), 430f, 450f);
        Assert.True(Mixer.Peak(Part(s, 4.2f * step, 7.8f * step)) < 1e-3f);
        Assert.InRange(Signal.CrossingRate(Part(s, 8.2f * step, 9.8f * step)), 510f, 535f);
        Assert.True(Mixer.Peak(Part(s, 10.2f * step, 15.9f * step)) < 1e-3f);
    }

    /// <summary>
    /// Ranges are upward zero crossings per second over at most the first 0.05 s. 22,050 is the
    /// ceiling at 44,100 samples a second, since one upward crossing needs two samples.
    /// </summary>
    [Theory]
    [InlineData(DrumKind.Kick, 0f, 400f)]
    [InlineData(DrumKind.Snare, 500f, 9000f)]
    [InlineData(DrumKind.ClosedHat, 9000f, 22050f)]
    [InlineData(DrumKind.OpenHat, 9000f, 22050f)]
    [InlineData(DrumKind.Clap, 500f, 4000f)]
    public void Drum_voices_sit_in_their_own_range(DrumKind kind, float minRate, float maxRate)
    {
        foreach (var kit in new[] { new DrumKit(), new DrumKit { Chip = true } })
        {
            var s = kit.Sample(kind);
            Assert.Equal(1f, Mixer.Peak(s), 1e-4f);
            Assert.InRange(Signal.CrossingRate(s.AsSpan(0, Math.Min(s.Length, Synth.Samples(0.05f)))), minRate, maxRate);
            // A sample that starts or ends away from zero would click when mixed in.
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f);
        }
    }

    /// <summary>
    /// Takes a start and an end in seconds, and turns the end into the length that AsSpan expects.
    /// </summary>
    private static ReadOnlySpan<float> Part(float[] s, float from, float to) =>
        s.AsSpan(Synth.Samples(from), Synth.Samples(to - from));
}
