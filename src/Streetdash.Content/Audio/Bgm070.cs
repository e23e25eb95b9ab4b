/*
 * Renders a short looping groove to samples, one chord to a bar. Render walks the chord table to
 * place keys, sub bass and, in the opening bars, bells, then lays the flute tune over the rest and
 * the drums under the whole. The sequencer turns these parts into samples in the final call. The
 * chord table sets the length, while the tune's start and the drums' end are literals that have to
 * agree with it.
 */
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>
/// A laid-back lo-fi groove at 70 BPM, 10 bars (34.3 s): swung hats, soft electric-piano chords on a
/// Dmaj7-Bm7-Em7-A7 loop, a round sub bass and a lazy flute-like tune, turning round on Gmaj7-A7.
/// </summary>
internal static class Bgm070
{
    /// <summary>
    /// The number of entries is the number of bars: at 70 BPM a bar lasts 4 * 60 / 70 = 3.43 s, so
    /// ten make 34.3 s.
    /// </summary>
    private static readonly string[] Chords = ["Dmaj7", "Bm7", "Em7", "A7", "Dmaj7", "Bm7", "Em7", "A7", "Gmaj7", "A7"];

    private static readonly Instrument Keys = new()
    {
        Wave = Waveform.Sine,
        Wave2 = Waveform.Triangle,
        Level2 = 0.25f,
        Interval2 = 12f,
        Envelope = new Adsr(0.006f, 1.2f, 0.25f, 0.4f),
        Vibrato = 0.05f,
        VibratoRate = 4f,
        Gain = 0.16f,
    };

    private static readonly Instrument Sub = new()
    {
        Wave = Waveform.Sine,
        Wave2 = Waveform.Triangle,
        Level2 = 0.3f,
        Envelope = new Adsr(0.01f, 0.3f, 0.7f, 0.1f),
        Filter = FilterMode.LowPass,
        Cutoff = 300f,
        Gain = 0.35f,
    };

    private static readonly Instrument Flute = new()
    {
        Wave = Waveform.Triangle,
        Wave2 = Waveform.Sine,
        Level2 = 0.5f,
        Interval2 = 12f,
        Envelope = new Adsr(0.04f, 0.2f, 0.7f, 0.3f),
        Filter = FilterMode.LowPass,
        Cutoff = 2400f,
        Vibrato = 0.15f,
        VibratoRate = 5f,
        VibratoDelay = 0.3f,
        EchoSend = 0.45f,
        Gain = 0.28f,
    };

    private static readonly Instrument Bell = new()
    {
        Wave = Waveform.Sine,
        Envelope = new Adsr(0.002f, 0.6f, 0f, 0.3f),
        EchoSend = 0.5f,
        Gain = 0.1f,
    };

    private static readonly DrumKit Kit = new()
    {
        KickStartHz = 120f,
        KickEndHz = 45f,
        KickDecay = 0.2f,
        KickClick = 0.1f,
        KickLevel = 0.8f,
        SnareToneHz = 170f,
        SnareDecay = 0.12f,
        SnareNoiseHz = 2500f,
        HatDecay = 0.015f,
        HatLevel = 0.16f,
    };

    /// <summary>
    /// Six bars of sixteen tokens each; the two leading dots delay the tune's entry to the third
    /// step of its first bar.
    /// </summary>
    private static readonly string[] Melody =
    [
        ". . A5 - F#5 - - - E5 - F#5 - A5 - - -",
        "D5 - - - - - . . B4 - D5 - F#5 - E5 -",
        "G5 - - - - - F#5 - E5 - - - D5 - B4 -",
        "C#5 - - - E5 - - - A5 - - - G5 - - -",
        "F#5 - - - - - D5 - B4 - - - A4 - B4 -",
        "C#5 - - - - - - - E5 - - - . . . .",
    ];

    public static float[] Render()
    {
        var seq = new Sequencer(70f, Chords.Length)
        {
            Swing = 0.3f,
            EchoSteps = 3f,
            EchoFeedback = 0.4f,
            EchoLevel = 0.5f,
            EchoDamping = 2500f,
        };
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            int step = bar * seq.StepsPerBar;
            string chord = Chords[bar];
            // The bells read notes[3] in bars 0 to 3, so each of the first four chords needs at
            // least four notes; a plain triad there would index past the end.
            var notes = Chord.Parse(chord, 3);
            seq.Chord(Keys, step, notes, 7f);
            // The second, softer strike starts at step 10 and lasts 5 steps, ending at step 15, so
            // it is over before the next bar's chord.
            seq.Chord(Keys, step + 10, notes, 5f, 0.6f);
            seq.Riff(Sub, step, "r-----.f--r---.f", Chord.Root(chord, 2));
            if (bar < 4)
                seq.Arpeggio(Bell, step + 2, [notes[1] + 12, notes[2] + 12, notes[3] + 12], 12, 4f);
        }
        // The tune starts at bar 4, just where the bells stop, and its six lines end with bar 9,
        // the last: 4 + 6 = 10.
        for (int k = 0; k < Melody.Length; k++) seq.Line(Flute, (4 + k) * seq.StepsPerBar, Melody[k]);

        // The kick falls on steps 0, 7 and 10, where the sub riff also strikes a note; move one
        // pattern and the other should move with it.
        seq.Drums(Kit, DrumKind.Kick, "X......x..X.....", 0, 10);
        // Steps 4 and 12 are the second and fourth beats of the bar.
        seq.Drums(Kit, DrumKind.Snare, "....X.......X...", 0, 10);
        seq.Drums(Kit, DrumKind.ClosedHat, "x.x.x.x.x.xox.x.", 0, 10);
        return seq.Render();
    }
}
