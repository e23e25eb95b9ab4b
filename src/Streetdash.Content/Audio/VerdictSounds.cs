/*
 * Synthesizes the one-shot sounds of the goal screen and course buttons and registers each under
 * its path. They are built in two ways. Melodic ones are written as notes for a Sequencer,
 * rendered, and closed by Tail, which only fades them. The others fill a sample buffer, through
 * their own loop or the Sfx building blocks, and end in Sfx.Finish, which fades briefly and then
 * normalizes the peak. Gains within a buffer sound are therefore relative to each other, not final
 * levels.
 */
using Streetdash.Engine;
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>What the goal screen and the course buttons sound like: fanfares for the good verdicts, comic letdowns for the rest.</summary>
internal static class VerdictSounds
{
    /// <summary>
    /// The letdowns are tied to their paths by index, so the order here must match
    /// ScreenSounds.Letdowns: reordering that list alone would make "SE/letdown_buzzer" play
    /// another sound.
    /// </summary>
    public static void Register(ResourceRegistry registry)
    {
        registry.Register(new AudioClip(ScreenSounds.Confirm, Confirm));
        registry.Register(new AudioClip(ScreenSounds.ClassS, ClassS));
        registry.Register(new AudioClip(ScreenSounds.ClassA, ClassA));
        registry.Register(new AudioClip(ScreenSounds.Letdowns[0], Trombone));
        registry.Register(new AudioClip(ScreenSounds.Letdowns[1], Buzzer));
        registry.Register(new AudioClip(ScreenSounds.Letdowns[2], SlideWhistle));
        registry.Register(new AudioClip(ScreenSounds.Letdowns[3], Tuba));
        registry.Register(new AudioClip(ScreenSounds.Letdowns[4], Deflate));
        registry.Register(new AudioClip(ScreenSounds.Letdowns[5], Rimshot));
        registry.Register(new AudioClip(ScreenSounds.ShopChime, ShopChime));
    }

    /// <summary>
    /// The second wave is only 0.08 off the first, so a single line sounds like several players.
    /// The filter starts bright and closes over the note, which gives the brassy attack.
    /// </summary>
    private static readonly Instrument Brass = new()
    {
        Wave = Waveform.Saw,
        Level2 = 0.8f,
        Interval2 = 0.08f,
        Envelope = new Adsr(0.015f, 0.2f, 0.75f, 0.2f),
        Filter = FilterMode.LowPass,
        Cutoff = 1300f,
        FilterEnv = 3200f,
        FilterDecay = 0.15f,
        Vibrato = 0.2f,
        VibratoDelay = 0.25f,
        EchoSend = 0.25f,
        Gain = 0.5f,
    };

    /// <summary>
    /// Sustain is zero, so a note rings out over its 0.9 s decay even while it is held.
    /// </summary>
    private static readonly Instrument Bell = new()
    {
        Wave = Waveform.Sine,
        Wave2 = Waveform.Sine,
        Level2 = 0.35f,
        Interval2 = 19f,
        Envelope = new Adsr(0.002f, 0.9f, 0f, 0.5f),
        EchoSend = 0.4f,
        Gain = 0.35f,
    };

    private static readonly Instrument Pluck = new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.3f,
        Envelope = new Adsr(0.002f, 0.09f, 0.1f, 0.08f),
        Filter = FilterMode.LowPass,
        Cutoff = 3500f,
        FilterEnv = 4000f,
        FilterDecay = 0.05f,
        EchoSend = 0.3f,
        Gain = 0.45f,
    };

    /// <summary>
    /// Vibrato starts after 0.35 s, longer than the 0.3 s steps of the short notes in Trombone, so
    /// the wobble belongs mainly to the long last note.
    /// </summary>
    private static readonly Instrument TromboneVoice = new()
    {
        Wave = Waveform.Saw,
        Level2 = 0.6f,
        Interval2 = -0.12f,
        Envelope = new Adsr(0.04f, 0.2f, 0.8f, 0.15f),
        Filter = FilterMode.LowPass,
        Cutoff = 700f,
        FilterEnv = 900f,
        FilterDecay = 0.2f,
        Vibrato = 0.35f,
        VibratoRate = 6f,
        VibratoDelay = 0.35f,
        Gain = 0.6f,
    };

    private static readonly Instrument TubaVoice = new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.4f,
        Level2 = 0.5f,
        Wave2 = Waveform.Sine,
        Interval2 = -12f,
        Envelope = new Adsr(0.03f, 0.15f, 0.7f, 0.12f),
        Filter = FilterMode.LowPass,
        Cutoff = 420f,
        FilterEnv = 500f,
        PitchDrop = -1.5f,
        PitchDropTime = 0.05f,
        Gain = 0.7f,
    };

    /// <summary>
    /// The open hat's long 0.6 s decay lets it serve as the cymbal in ClassS.
    /// </summary>
    private static readonly DrumKit Kit = new() { SnareDecay = 0.1f, OpenHatDecay = 0.6f, OpenHatLevel = 0.45f };

    /// <summary>A short, bright "ding-ding" up a fifth.</summary>
    private static float[] Confirm()
    {
        var seq = new Sequencer(200f, bars: 1, stepsPerBeat: 4, beatsPerBar: 4) { EchoSteps = 1.5f, EchoLevel = 0.3f };
        seq.Line(Pluck, 0, "E6 - B6 - - . . . . . . . . . . .");
        // Doubles the second plucked note, which also starts on step 2, with a softer bell that
        // rings on after the pluck has died.
        seq.Note(Bell, 2, Note.Midi("B6"), 4, 0.6f);
        return Tail(seq.Render(), 0.3f);
    }

    /// <summary>Class S: a rising brass call, a held major-ninth chord with bell sparkles and a cymbal, 2.4 s.</summary>
    private static float[] ClassS()
    {
        // Six beats of four steps at 150 BPM give 24 steps of 0.1 s. The call lands on step 8 (0.8
        // s), where top note, chord, arpeggio, kick and cymbal meet; the held parts stop at step
        // 20, so the 0.4 s fade covers exactly the last four steps.
        var seq = new Sequencer(150f, bars: 1, stepsPerBeat: 4, beatsPerBar: 6) { EchoSteps = 1.5f, EchoFeedback = 0.3f, EchoLevel = 0.35f };
        seq.Line(Brass, 0, "C5 E5 G5 C6 - - G5 C6 E6 - - - - - - - - - - - . . . .");
        // Starts at step 6 with 18 tokens, so it ends together with the 24-token line above and
        // holds G5 beneath that line's E6.
        seq.Line(Brass, 6, "E5 G5 G5 - - - - - - - - - - - . . . .", 0.6f);
        seq.Chord(Brass, 8, Chord.Parse("Cadd9", 4), 12, 0.5f);
        seq.Arpeggio(Bell, 8, [.. Chord.Parse("Cmaj7", 6)], 12, 1f, 0.6f);
        seq.Hit(Kit, DrumKind.Kick, 0);
        seq.Hit(Kit, DrumKind.Snare, 6, 0.8f);
        seq.Hit(Kit, DrumKind.Kick, 8);
        seq.Hit(Kit, DrumKind.OpenHat, 8);
        return Tail(seq.Render(), 0.4f);
    }

    /// <summary>Class A: a cheerful pluck run that lands on a bell chord, 1.5 s.</summary>
    private static float[] ClassA()
    {
        // The sequence is 24 steps of 0.094 s, 2.25 s in all. The top note, the bell chord and the
        // clap share step 5, about 0.47 s in.
        var seq = new Sequencer(160f, bars: 1, stepsPerBeat: 4, beatsPerBar: 6) { EchoSteps = 3f, EchoLevel = 0.35f };
        seq.Line(Pluck, 0, "G5 A5 B5 D6 - G6 - - - - . . . . . . . . . . . . . .");
        seq.Chord(Bell, 5, Chord.Parse("G", 5), 8, 0.7f);
        seq.Hit(Kit, DrumKind.Clap, 5, 0.6f);
        return Tail(seq.Render(), 0.3f);
    }

    /// <summary>"Wah, wah, wah, waaah": the sad trombone, the last note wobbling down.</summary>
    private static float[] Trombone()
    {
        // Two steps per beat at 100 BPM make a step 0.3 s; the last note starts at 1.8 s and is
        // held for four steps.
        var seq = new Sequencer(100f, bars: 1, stepsPerBeat: 2, beatsPerBar: 6) { EchoLevel = 0f };
        seq.Line(TromboneVoice, 0, "G3 . F#3 . F3 . E3 - - - . .");
        return Tail(seq.Render(), 0.3f);
    }

    /// <summary>A quiz-show wrong-answer buzzer: two harsh square blasts.</summary>
    private static float[] Buzzer()
    {
        var s = Synth.Buffer(1f);
        // The first blast ends at 0.28 s and the second runs from 0.36 s to 0.86 s, inside the 1 s
        // buffer.
        Blast(s, 0f, 0.28f);
        Blast(s, 0.36f, 0.5f);
        return Sfx.Finish(s);
    }

    /// <summary>
    /// Adds one blast to the buffer, cut short if it would pass the end. The 110 Hz and 116 Hz
    /// tones are close enough to beat about six times a second, which makes the sound harsh.
    /// </summary>
    private static void Blast(Span<float> s, float at, float seconds)
    {
        int offset = Synth.Samples(at);
        int n = Math.Min(s.Length - offset, Synth.Samples(seconds));
        var a = new Oscillator(Waveform.Square, 0.5f);
        var b = new Oscillator(Waveform.Saw, 0.5f, 3);
        var tone = new StateVariableFilter(1400f, 1.2f);
        var env = new Adsr(0.004f, 0.05f, 0.85f, 0.05f);
        // The note is released 0.05 s before the end, the length of the envelope's release, so the
        // level reaches zero as the loop stops: a 0.28 s blast lets go at 0.23 s. A blast must
        // therefore last longer than 0.05 s.
        for (int i = 0; i < n; i++)
            s[offset + i] += tone.LowPass(a.Next(110f) + 0.7f * b.Next(116f)) * env.At(Synth.Time(i), seconds - 0.05f);
    }

    /// <summary>A slide whistle falling an octave and a half.</summary>
    private static float[] SlideWhistle()
    {
        var s = Synth.Buffer(1.1f);
        var osc = new Oscillator(Waveform.Sine);
        var breath = new NoiseSource(81);
        var air = new StateVariableFilter(2000f, 3f);
        for (int i = 0; i < s.Length; i++)
        {
            float x = i / (float)s.Length;
            // Falls by equal ratios rather than equal steps, which the ear hears as an even slide:
            // 1800 Hz at the start, about 1034 Hz halfway, 594 Hz at the end, with a 1 % wobble
            // six times a second.
            float hz = 1800f * MathF.Pow(0.33f, x) * (1f + 0.01f * MathF.Sin(MathF.Tau * 6f * Synth.Time(i)));
            // Retunes the breath noise to the whistle's pitch, every 16 samples to save work;
            // index 0 qualifies, so the filter is set before its first use.
            if ((i & 15) == 0) air.Set(hz, 3f);
            // Rises over the first thirtieth of the sound and sinks only to 0.4, so it is the fade
            // in Sfx.Finish that brings the end to silence.
            float env = Math.Min(1f, x * 30f) * (1f - x * 0.6f);
            s[i] = (osc.Next(hz) + 0.15f * air.BandPass(breath.Next())) * env;
        }
        return Sfx.Finish(s);
    }

    /// <summary>"Bwomp... bwomp": two low tuba notes, the second a step lower.</summary>
    private static float[] Tuba()
    {
        // Eight steps of a third of a second each; the second note enters on step 3, at 1 s.
        var seq = new Sequencer(90f, bars: 1, stepsPerBeat: 2, beatsPerBar: 4) { EchoLevel = 0f };
        seq.Line(TubaVoice, 0, "C3 - . Bb2 - . . .");
        return Tail(seq.Render(), 0.3f);
    }

    /// <summary>A balloon letting go: a wobbling, falling squeal that runs out of air.</summary>
    private static float[] Deflate()
    {
        var s = Synth.Buffer(1.2f);
        var osc = new Oscillator(Waveform.Saw);
        var noise = new NoiseSource(83);
        var tone = new StateVariableFilter(1500f, 2f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            // The 1.2 must equal the buffer length above. If x passed 1, the squared fade below
            // would grow again instead of staying at silence.
            float x = t / 1.2f;
            float hz = (700f - 450f * x) * (1f + 0.08f * MathF.Sin(MathF.Tau * 17f * t));
            // Keeps the band at twice the falling pitch, so the squeal's bright colour moves down
            // with it.
            if ((i & 15) == 0) tone.Set(hz * 2f, 2f);
            float env = Math.Min(1f, t / 0.02f) * (1f - x) * (1f - x);
            s[i] = tone.BandPass(osc.Next(hz) + 0.4f * noise.Next()) * env;
        }
        return Sfx.Finish(s);
    }

    /// <summary>"Ba-dum-tss": two tom hits and a splashing cymbal.</summary>
    private static float[] Rimshot()
    {
        var s = Synth.Buffer(1.2f);
        Sfx.Thump(s, 220f, 160f, 0.12f, 1f);
        Sfx.Thump(s, 160f, 110f, 0.15f, 1f, at: 0.16f);
        // Shares its start time with the second tom to give it a sharp attack. Each burst has its
        // own seed, so the overlapping noises differ.
        Sfx.NoiseBurst(s, 2500f, 0.9f, 0.04f, 0.5f, at: 0.16f, seed: 85);
        // The cymbal is two layers starting together: a high one that lingers and a lower one that
        // dies sooner.
        Sfx.NoiseBurst(s, 8000f, 0.5f, 0.35f, 0.9f, at: 0.36f, seed: 86);
        Sfx.NoiseBurst(s, 4500f, 1.5f, 0.2f, 0.4f, at: 0.36f, seed: 87);
        return Sfx.Finish(s);
    }

    /// <summary>A shop door's two-tone chime, "ding-dong".</summary>
    private static float[] ShopChime()
    {
        var s = Synth.Buffer(1.8f);
        // The ratios are not whole numbers, which gives a metallic ring, and higher partials fade
        // faster. The three lists are read by one index, so levels and decays need an entry for
        // each ratio.
        Sfx.Partials(s, Note.Hz(Note.Midi("E6")), [1f, 2.76f, 5.4f], [1f, 0.35f, 0.15f], [0.6f, 0.25f, 0.1f], gain: 0.8f);
        Sfx.Partials(s, Note.Hz(Note.Midi("C6")), [1f, 2.76f, 5.4f], [1f, 0.35f, 0.15f], [0.7f, 0.3f, 0.12f], gain: 0.8f, at: 0.35f);
        return Sfx.Finish(s);
    }

    /// <summary>
    /// Fades the last part of a rendered sequence in place and returns the same array, so that
    /// ringing notes and echoes do not stop abruptly. The level is otherwise left as rendered.
    /// </summary>
    private static float[] Tail(float[] s, float fade)
    {
        Mixer.FadeOut(s, fade);
        return s;
    }
}
