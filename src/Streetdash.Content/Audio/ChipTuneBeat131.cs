/*
 * Builds one stage track as an array of samples by scheduling notes on a Sequencer. Render sizes
 * the sequencer from Chords, walks the bars to lay an arpeggio and a bass riff from each chord
 * name, then places the Melody rows and drum patterns by bar number. The closing seq.Render call
 * turns the schedule into sound, so every part has to be added before it.
 */
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>
/// A chip tune at 131 BPM in A minor, 20 bars (36.6 s): thin pulse arpeggios on Am-F-C-G, a bouncing triangle
/// bass, held-noise drums and a pulse-wave melody, ending on E to lead back into the top.
/// </summary>
internal static class ChipTuneBeat131
{
    /// <summary>
    /// One chord per bar, so the table's length sets the length of the track. Melody has four rows
    /// fewer because it enters at bar 4: its first row sits on the second Am and its last on the
    /// closing E.
    /// </summary>
    private static readonly string[] Chords =
    [
        "Am", "F", "C", "G", "Am", "F", "C", "G",
        "Am", "F", "C", "G", "Am", "F", "C", "G",
        "F", "G", "Am", "E",
    ];

    /// <summary>
    /// At 131 BPM a sixteenth step lasts 60 / 131 / 4 = 0.115 s, so the vibrato delay leaves
    /// roughly the first half of a two-step note straight.
    /// </summary>
    private static readonly Instrument Lead = new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.25f,
        Envelope = new Adsr(0.002f, 0.05f, 0.7f, 0.05f),
        Vibrato = 0.25f,
        VibratoRate = 6f,
        VibratoDelay = 0.12f,
        EchoSend = 0.15f,
        Gain = 0.22f,
    };

    private static readonly Instrument Arp = new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.125f,
        Envelope = new Adsr(0.001f, 0.05f, 0.5f, 0.02f),
        Gain = 0.1f,
    };

    private static readonly Instrument Bass = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Adsr(0.002f, 0.1f, 0.8f, 0.03f),
        Gain = 0.32f,
    };

    private static readonly DrumKit Kit = new()
    {
        Chip = true,
        KickStartHz = 220f,
        KickEndHz = 55f,
        KickDecay = 0.1f,
        KickClick = 0f,
        KickLevel = 0.8f,
        SnareDecay = 0.07f,
        HatDecay = 0.02f,
        HatLevel = 0.2f,
    };

    private static readonly string[] Melody =
    [
        "A5 - - - E5 - A5 - C6 - B5 - A5 - G5 -",
        "A5 - - - F5 - - - . . C5 - F5 - A5 -",
        "G5 - - - E5 - G5 - C6 - - - B5 - C6 -",
        "D6 - - - B5 - G5 - D5 - - - . . . .",
        "E6 - - - C6 - A5 - E6 - D6 - C6 - B5 -",
        "C6 - - - A5 - F5 - A5 - C6 - F6 - E6 -",
        "E6 - - - C6 - G5 - C6 - - - D6 - E6 -",
        "D6 - B5 - G5 - B5 - D6 - - - . . . .",
        "A5 - - - E5 - A5 - C6 - B5 - A5 - G5 -",
        "A5 - - - F5 - - - . . C5 - F5 - A5 -",
        "G5 - - - E5 - G5 - C6 - - - B5 - C6 -",
        "B5 - - - G5 - D5 - G5 - A5 - B5 - . .",
        "A5 - C6 - F6 - - - E6 - C6 - A5 - - -",
        "B5 - D6 - G6 - - - F6 - D6 - B5 - - -",
        "C6 - - - E6 - - - A6 - - - E6 - C6 -",
        "B5 - - - G#5 - - - E5 - - - G#5 - B5 -",
    ];

    public static float[] Render()
    {
        var seq = new Sequencer(131f, Chords.Length) { EchoSteps = 3f, EchoFeedback = 0.25f, EchoLevel = 0.35f };
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            int step = bar * seq.StepsPerBar;
            string chord = Chords[bar];
            // The arpeggio reads indexes 0 to 2, so a chord name must parse to at least three
            // notes.
            var notes = Chord.Parse(chord, 5);
            // Console-style chords: the notes cycle in 32nds instead of sounding together.
            seq.Arpeggio(Arp, step, [notes[0], notes[1], notes[2], notes[1]], 16, 0.5f, 0.9f, 0.9f);
            seq.Riff(Bass, step, "r-o-r-o-r-o-f-o-", Chord.Root(chord, 2));
        }
        for (int k = 0; k < Melody.Length; k++) seq.Line(Lead, (4 + k) * seq.StepsPerBar, Melody[k]);

        seq.Drums(Kit, DrumKind.Kick, "X.....x.X.......", 0, 20);
        // The end bar is exclusive: this backbeat covers bars 2 to 18 and the fill below takes bar
        // 19 alone. These bar numbers don't follow Chords.Length.
        seq.Drums(Kit, DrumKind.Snare, "....X.......X...", 2, 19);
        seq.Drums(Kit, DrumKind.Snare, "....X.......X.xx", 19, 20);
        seq.Drums(Kit, DrumKind.ClosedHat, "x.x.x.x.x.x.x.x.", 0, 20);
        return seq.Render();
    }
}
