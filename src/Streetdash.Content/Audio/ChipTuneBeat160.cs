/*
 * Builds one stage track as an array of samples, in three sections of eight bars. Render first
 * lays arpeggio and bass under all the bars from Chords, then puts MelodyA over bars 8 to 15 and
 * MelodyB over bars 16 to 23, leaving the first eight without a lead. Drums are added by bar
 * range, and seq.Render comes last because it turns what has been scheduled into sound.
 */
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>
/// A fast, heroic chip tune at 160 BPM in D minor, 24 bars (36 s): Dm-Bb-C-A with racing 32nd arpeggios, an
/// octave-jumping triangle bass, sixteenth noise hats, and two melodies, the second answered by a harmony.
/// </summary>
internal static class ChipTuneBeat160
{
    /// <summary>
    /// Each row is one eight-bar section, and the melody rows are written against it: MelodyA row 0
    /// falls on the Dm of bar 8, MelodyB row 0 on the Gm of bar 16. Moving a chord means checking
    /// the melody row of the same bar.
    /// </summary>
    private static readonly string[] Chords =
    [
        "Dm", "Bb", "C", "A", "Dm", "Bb", "C", "A",
        "Dm", "Bb", "C", "A", "Dm", "Bb", "C", "A",
        "Gm", "Bb", "C", "A", "Gm", "Bb", "C", "A",
    ];

    private static readonly Instrument Lead = new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.5f,
        PwmDepth = 0.15f,
        PwmRate = 2f,
        Envelope = new Adsr(0.002f, 0.06f, 0.75f, 0.04f),
        Vibrato = 0.2f,
        VibratoRate = 7f,
        VibratoDelay = 0.1f,
        EchoSend = 0.2f,
        Gain = 0.2f,
    };

    private static readonly Instrument Harmony = new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.25f,
        Envelope = new Adsr(0.002f, 0.06f, 0.6f, 0.04f),
        Gain = 0.1f,
    };

    private static readonly Instrument Arp = new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.25f,
        Envelope = new Adsr(0.001f, 0.04f, 0.4f, 0.02f),
        Gain = 0.08f,
    };

    private static readonly Instrument Bass = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Adsr(0.002f, 0.08f, 0.8f, 0.03f),
        Gain = 0.35f,
    };

    /// <summary>
    /// A sixteenth step at this tempo lasts 60 / 160 / 4 = 0.094 s, so a hat decay of 0.015 s keeps
    /// the unbroken sixteenths apart.
    /// </summary>
    private static readonly DrumKit Kit = new()
    {
        Chip = true,
        ChipNoiseRate = 9000f,
        KickStartHz = 250f,
        KickEndHz = 60f,
        KickDecay = 0.08f,
        KickClick = 0f,
        SnareDecay = 0.06f,
        HatDecay = 0.015f,
        HatLevel = 0.17f,
    };

    private static readonly string[] MelodyA =
    [
        "D5 - - - A4 - D5 - F5 - - - E5 - D5 -",
        "F5 - - - - - D5 - Bb4 - - - D5 - F5 -",
        "G5 - - - E5 - C5 - E5 - G5 - C6 - Bb5 -",
        "A5 - - - - - - - C#5 - E5 - A5 - - -",
        "D6 - - - A5 - F5 - D5 - - - F5 - A5 -",
        "Bb5 - - - F5 - D5 - F5 - Bb5 - D6 - C6 -",
        "C6 - - - G5 - E5 - G5 - C6 - E6 - D6 -",
        "C#6 - - - - - A5 - E5 - - - C#5 - - -",
    ];

    private static readonly string[] MelodyB =
    [
        "G5 - Bb5 - D6 - - - C6 - Bb5 - A5 - G5 -",
        "F5 - - - D5 - F5 - Bb5 - - - A5 - Bb5 -",
        "C6 - - - - - G5 - E5 - G5 - C6 - D6 -",
        "E6 - - - C#6 - - - A5 - - - . . . .",
        "Bb5 - D6 - G6 - - - F6 - D6 - Bb5 - G5 -",
        "A5 - - - F5 - - - D6 - - - C6 - Bb5 -",
        "C6 - E6 - G6 - - - E6 - C6 - G5 - E5 -",
        "E6 - - - - - - - A5 - C#6 - E6 - C#6 -",
    ];

    public static float[] Render()
    {
        var seq = new Sequencer(160f, Chords.Length) { EchoSteps = 3f, EchoFeedback = 0.2f, EchoLevel = 0.3f };
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            int step = bar * seq.StepsPerBar;
            string chord = Chords[bar];
            var notes = Chord.Parse(chord, 5);
            seq.Arpeggio(Arp, step, [notes[0], notes[2], notes[1] + 12, notes[2]], 16, 0.5f, 0.9f, 0.9f);
            seq.Riff(Bass, step, "r-o-r-o-r-o-r-o-", Chord.Root(chord, 2));
            // Chord stabs join only in the last section, an octave below the arpeggio's chord and
            // three steps long, on the same instrument as the second voice of MelodyB.
            if (bar >= 16) seq.Chord(Harmony, step, Chord.Parse(chord, 4), 3f);
        }
        // The count of 8 must match the rows in both melody tables; a ninth row would go unplayed.
        for (int k = 0; k < 8; k++)
        {
            seq.Line(Lead, (8 + k) * seq.StepsPerBar, MelodyA[k]);
            seq.Line(Lead, (16 + k) * seq.StepsPerBar, MelodyB[k]);
            // The same row again, quieter and shifted by a fixed -5, so the harmony keeps the
            // lead's rhythm and moves in parallel: G5 is paired with D5.
            seq.Line(Harmony, (16 + k) * seq.StepsPerBar, MelodyB[k], 0.8f, -5);
        }

        // Kick and snare stop before bar 23, where the two fill patterns below replace them
        // instead of doubling them; the hats run through to the end.
        seq.Drums(Kit, DrumKind.Kick, "X.......X.X.....", 0, 23);
        seq.Drums(Kit, DrumKind.Snare, "....X.......X...", 0, 23);
        seq.Drums(Kit, DrumKind.ClosedHat, "xoxoxoxoxoxoxoxo", 0, 24);
        seq.Drums(Kit, DrumKind.Kick, "X...X...X.X.X.X.", 23, 24);
        seq.Drums(Kit, DrumKind.Snare, "....X...XoXoXXXX", 23, 24);
        return seq.Render();
    }
}
