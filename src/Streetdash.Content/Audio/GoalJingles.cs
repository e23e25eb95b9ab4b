using Streetdash.Engine;
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>
/// The goal-line fanfares. Both fit inside the 2.5 s of real time between the goal line and the next scene, so
/// neither is cut off.
/// </summary>
internal static class GoalJingles
{
    public static void Register(ResourceRegistry registry)
    {
        registry.Register(new AudioClip(SoundPaths.Goal, Goal));
        registry.Register(new AudioClip(SoundPaths.GoalChallenge, GoalChallenge));
    }

    private static readonly Instrument Brass = new()
    {
        Wave = Waveform.Saw,
        Level2 = 0.8f,
        Interval2 = 0.08f,
        Envelope = new Adsr(0.012f, 0.2f, 0.7f, 0.15f),
        Filter = FilterMode.LowPass,
        Cutoff = 1200f,
        FilterEnv = 3000f,
        FilterDecay = 0.12f,
        Vibrato = 0.15f,
        VibratoDelay = 0.3f,
        EchoSend = 0.2f,
        Gain = 0.5f,
    };

    private static readonly Instrument Pad = new()
    {
        Wave = Waveform.Saw,
        Level2 = 1f,
        Interval2 = -0.1f,
        Envelope = new Adsr(0.03f, 0.3f, 0.6f, 0.25f),
        Filter = FilterMode.LowPass,
        Cutoff = 1800f,
        FilterEnv = 1500f,
        FilterDecay = 0.3f,
        Gain = 0.18f,
    };

    private static readonly Instrument Bass = new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.4f,
        Envelope = new Adsr(0.005f, 0.2f, 0.6f, 0.12f),
        Filter = FilterMode.LowPass,
        Cutoff = 500f,
        FilterEnv = 700f,
        Gain = 0.5f,
    };

    private static readonly Instrument Sparkle = new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.25f,
        Envelope = new Adsr(0.002f, 0.08f, 0f, 0.06f),
        Filter = FilterMode.LowPass,
        Cutoff = 6000f,
        EchoSend = 0.4f,
        Gain = 0.16f,
    };

    private static readonly DrumKit Kit = new()
    {
        KickDecay = 0.2f,
        SnareDecay = 0.1f,
        HatHz = 5000f,
        OpenHatDecay = 0.25f,
        OpenHatLevel = 0.35f,
    };

    /// <summary>"Da-da-da-daaa, da-da-DAAA" in C: a pick-up run into a held top C over a full chord.</summary>
    private static float[] Goal()
    {
        var seq = Jingle();
        seq.Line(Brass, 0, "G4 C5 E5 G5 - - E5 G5 C6 - - - - - - - - -");
        seq.Note(Bass, 0, Note.Midi("G2"), 6);
        seq.Note(Bass, 6, Note.Midi("G2"), 2);
        seq.Note(Bass, 8, Note.Midi("C3"), 10);
        seq.Chord(Pad, 8, Chord.Parse("C", 4), 10);
        seq.Arpeggio(Sparkle, 8, [.. Chord.Parse("C", 6), Note.Midi("C7")], 8, 0.5f);
        seq.Drums(Kit, DrumKind.Kick, "X..x....X...............", 0, 1);
        seq.Drums(Kit, DrumKind.Snare, "......xX................", 0, 1);
        seq.Hit(Kit, DrumKind.OpenHat, 8);
        return Finish(seq);
    }

    /// <summary>A challenge cleared: a snare roll, then a grander fanfare in D with a ninth on top and a crash.</summary>
    private static float[] GoalChallenge()
    {
        var seq = Jingle();
        for (int k = 0; k < 16; k++) seq.Hit(Kit, DrumKind.Snare, k * 0.25f, 0.3f + 0.5f * k / 16f);
        seq.Line(Brass, 4, "D5 F#5 A5 D6 - - - - - - - - - - - -");
        seq.Line(Brass, 4, "A4 D5 F#5 A5 - - - - - - - - - - - -", 0.6f);
        seq.Chord(Pad, 4, Chord.Parse("D", 4), 3);
        seq.Chord(Pad, 7, Chord.Parse("Dadd9", 4), 12);
        seq.Note(Bass, 4, Note.Midi("A2"), 3);
        seq.Note(Bass, 7, Note.Midi("D2"), 12);
        seq.Note(Bass, 7, Note.Midi("D3"), 12, 0.6f);
        seq.Arpeggio(Sparkle, 7, [.. Chord.Parse("Dadd9", 6)], 10, 0.5f);
        seq.Drums(Kit, DrumKind.Kick, "....xxxX....X...........", 0, 1);
        seq.Hit(Kit, DrumKind.OpenHat, 7);
        seq.Hit(Kit, DrumKind.Clap, 7, 0.8f);
        return Finish(seq);
    }

    /// <summary>24 steps of a tenth of a second each: 2.4 s, long enough that no tail wraps round to the start.</summary>
    private static Sequencer Jingle() => new(150f, bars: 1, stepsPerBeat: 4, beatsPerBar: 6)
    {
        EchoSteps = 1.5f,
        EchoFeedback = 0.3f,
        EchoLevel = 0.35f,
    };

    private static float[] Finish(Sequencer seq)
    {
        var s = seq.Render();
        Mixer.FadeOut(s, 0.3f);
        return s;
    }
}
