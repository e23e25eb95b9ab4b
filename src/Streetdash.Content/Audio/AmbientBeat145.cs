/*
 * Renders a looping piece of music to samples in code, with no recorded audio. Render creates a
 * Sequencer whose length follows from the chord table, lays pad, bell and sub under each chord,
 * then adds the tune and the drums. The sequencer's own Render comes last, once the parts are in
 * place. Melody and drum positions are literal bar numbers, so adding or removing a chord means
 * adjusting those as well.
 */
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>
/// An ambient beat at 145 BPM felt in half time, 20 bars (33.1 s): slow pads through Dm9-Bbmaj7-Fmaj7-C, echoing
/// bell arpeggios, a soft sub, a sparse high tune, and a gentle half-time kit that drops out at the top.
/// </summary>
internal static class AmbientBeat145
{
    // Two bars per chord; the last four bars lift through Gm7 and A back to Dm9.
    private static readonly string[] Chords =
        ["Dm9", "Bbmaj7", "Fmaj7", "C", "Dm9", "Bbmaj7", "Fmaj7", "C", "Gm7", "A"];

    /// <summary>
    /// The second voice is as loud as the first and sits a small fraction of a semitone above it,
    /// so the two beat slowly against each other.
    /// </summary>
    private static readonly Instrument Pad = new()
    {
        Wave = Waveform.Saw,
        Level2 = 1f,
        Interval2 = 0.15f,
        Envelope = new Adsr(0.6f, 1f, 0.8f, 1.2f),
        Filter = FilterMode.LowPass,
        Cutoff = 900f,
        Resonance = 0.9f,
        EchoSend = 0.3f,
        Gain = 0.06f,
    };

    /// <summary>
    /// Sustain is 0, so a note fades away through its decay even while it is held.
    /// </summary>
    private static readonly Instrument Bell = new()
    {
        Wave = Waveform.Sine,
        Wave2 = Waveform.Triangle,
        Level2 = 0.2f,
        Interval2 = 12f,
        Envelope = new Adsr(0.002f, 0.8f, 0f, 0.5f),
        EchoSend = 0.6f,
        Gain = 0.13f,
    };

    private static readonly Instrument Sub = new()
    {
        Wave = Waveform.Sine,
        Envelope = new Adsr(0.02f, 0.5f, 0.8f, 0.3f),
        Gain = 0.22f,
    };

    private static readonly Instrument Air = new()
    {
        Wave = Waveform.Sine,
        Wave2 = Waveform.Triangle,
        Level2 = 0.15f,
        Envelope = new Adsr(0.08f, 0.4f, 0.7f, 0.6f),
        Vibrato = 0.12f,
        VibratoRate = 4.5f,
        VibratoDelay = 0.4f,
        EchoSend = 0.5f,
        Gain = 0.2f,
    };

    private static readonly DrumKit Kit = new()
    {
        KickStartHz = 110f,
        KickEndHz = 42f,
        KickDecay = 0.18f,
        KickClick = 0.05f,
        KickDrive = 0.2f,
        KickLevel = 0.6f,
        SnareDecay = 0.1f,
        SnareNoiseHz = 1800f,
        SnareSnap = 0.05f,
        SnareLevel = 0.5f,
        HatDecay = 0.012f,
        HatLevel = 0.13f,
        EchoSend = 0.25f,
    };

    /// <summary>
    /// Each string fills one bar with sixteen tokens, one per step; the second is a note, eleven
    /// dashes and four dots, 1 + 11 + 4 = 16.
    /// </summary>
    private static readonly string[] Melody =
    [
        "A5 - - - - - - - G5 - - - F5 - - -",
        "E5 - - - - - - - - - - - . . . .",
        "D5 - - - - - - - F5 - - - A5 - - -",
        "C6 - - - - - - - A5 - - - - - - -",
        "G5 - - - - - - - A5 - - - C6 - - -",
        "E5 - - - - - - - - - - - . . . .",
        "D5 - - - - - - - E5 - - - G5 - - -",
        "E5 - - - - - - - - - - - . . . .",
    ];

    public static float[] Render()
    {
        var seq = new Sequencer(145f, Chords.Length * 2)
        {
            EchoSteps = 3f,
            EchoFeedback = 0.5f,
            EchoLevel = 0.6f,
            EchoDamping = 2500f,
        };
        for (int k = 0; k < Chords.Length; k++)
        {
            // A chord lasts two bars of sixteen steps: Gm7 at k = 8 starts at 8 * 2 * 16 = 256,
            // the top of bar 16.
            int step = k * 2 * seq.StepsPerBar;
            string chord = Chords[k];
            var notes = Chord.Parse(chord, 4);
            seq.Chord(Pad, step, notes, 30f);
            var up = Chord.Parse(chord, 5);
            // The index ^1 reaches the top note of a larger chord; with just three notes it is
            // up[2] again, which then sounds three times in a row.
            seq.Arpeggio(Bell, step, [up[0], up[1], up[2], up[^1], up[2], up[1]], 32, 2f, 0.8f, 0.5f);
            // The space parts the riff into two bars of sixteen characters, matching the chord's
            // two bars.
            seq.Riff(Sub, step, "r-----------.... r-------r-----..", Chord.Root(chord, 2));
        }
        // The eight lines fill bars 8 to 15, the second pass through Dm9 to C, and leave Gm7 and A
        // without a tune.
        for (int k = 0; k < Melody.Length; k++) seq.Line(Air, (8 + k) * seq.StepsPerBar, Melody[k]);

        // The end bar is exclusive, so 20 is the length of the piece and must follow Chords.Length
        // * 2.
        seq.Drums(Kit, DrumKind.Kick, "X.........X.....", 2, 20);
        // One snare a bar, on step 8, gives the half-time feel.
        seq.Drums(Kit, DrumKind.Snare, "........X.......", 2, 20);
        seq.Drums(Kit, DrumKind.ClosedHat, "x.xox.xox.xox.xo", 4, 20);
        return seq.Render();
    }
}
