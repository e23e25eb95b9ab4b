/*
 * Builds one stage track as an array of samples from a four-chord loop played five times. Render
 * lays stabs, pluck and bass bar by bar from Chords, then adds the lead: four bars of intro
 * without it, Verse over bars 4 to 11 and Chorus over bars 12 to 19. The drum ranges follow the
 * same sections, thickening at bars 4 and 12, and seq.Render turns the finished schedule into
 * sound.
 */
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>
/// A bright pop beat at 140 BPM in G major, 20 bars (34.3 s): the G-D-Em-C loop on syncopated supersaw stabs and
/// an echoing pluck, claps on two and four, a verse tune and a higher chorus.
/// </summary>
internal static class PopBeat140
{
    /// <summary>
    /// The length sets the number of bars in the track. Verse and Chorus both start on a G bar (4
    /// and 12), so inserting or removing a bar shifts the harmony under them.
    /// </summary>
    private static readonly string[] Chords =
    [
        "G", "D", "Em", "C", "G", "D", "Em", "C", "G", "D",
        "Em", "C", "G", "D", "Em", "C", "G", "D", "Em", "C",
    ];

    /// <summary>
    /// A two-step stab is held for 0.214 s, less than the 0.26 s of attack plus decay, so it's
    /// released before it settles at the sustain level.
    /// </summary>
    private static readonly Instrument Supersaw = new()
    {
        Wave = Waveform.Saw,
        Level2 = 1f,
        Interval2 = 0.12f,
        Envelope = new Adsr(0.01f, 0.25f, 0.5f, 0.15f),
        Filter = FilterMode.LowPass,
        Cutoff = 2500f,
        FilterEnv = 2000f,
        FilterDecay = 0.1f,
        Gain = 0.08f,
    };

    /// <summary>
    /// Sustain is zero, so each note dies away by itself after about 0.15 s, before the next one
    /// arrives two steps (0.214 s) later.
    /// </summary>
    private static readonly Instrument Pluck = new()
    {
        Wave = Waveform.Saw,
        Envelope = new Adsr(0.001f, 0.15f, 0f, 0.08f),
        Filter = FilterMode.LowPass,
        Cutoff = 900f,
        FilterEnv = 4000f,
        FilterDecay = 0.06f,
        EchoSend = 0.4f,
        Gain = 0.16f,
    };

    private static readonly Instrument Bass = new()
    {
        Wave = Waveform.Square,
        Wave2 = Waveform.Sine,
        Level2 = 0.8f,
        Interval2 = -12f,
        Envelope = new Adsr(0.003f, 0.15f, 0.6f, 0.05f),
        Filter = FilterMode.LowPass,
        Cutoff = 600f,
        FilterEnv = 900f,
        FilterDecay = 0.08f,
        Gain = 0.26f,
    };

    /// <summary>
    /// The vibrato delay of 0.25 s outlasts a held two-step note (0.214 s) but not a four-step one
    /// (0.429 s), so only the longer notes waver while held.
    /// </summary>
    private static readonly Instrument Lead = new()
    {
        Wave = Waveform.Saw,
        Wave2 = Waveform.Square,
        Level2 = 0.3f,
        Interval2 = 0.06f,
        Envelope = new Adsr(0.02f, 0.2f, 0.8f, 0.15f),
        Filter = FilterMode.LowPass,
        Cutoff = 2200f,
        Vibrato = 0.25f,
        VibratoDelay = 0.25f,
        EchoSend = 0.25f,
        Gain = 0.26f,
    };

    private static readonly DrumKit Kit = new() { KickDecay = 0.15f, KickLevel = 0.85f, ClapLevel = 0.65f, HatLevel = 0.2f };

    private static readonly string[] Verse =
    [
        ". . B4 - D5 - B4 - D5 - - - E5 - D5 -",
        "A4 - - - - - . . F#4 - A4 - D5 - - -",
        "B4 - - - G4 - B4 - E5 - - - D5 - B4 -",
        "C5 - - - - - - - . . E5 - D5 - C5 -",
        ". . B4 - D5 - B4 - D5 - - - E5 - D5 -",
        "A4 - - - - - . . F#4 - A4 - D5 - - -",
        "B4 - - - G4 - B4 - E5 - - - D5 - B4 -",
        "C5 - - - E5 - G5 - A5 - - - . . . .",
    ];

    private static readonly string[] Chorus =
    [
        "D5 - - - G5 - - - B5 - - - A5 - G5 -",
        "A5 - - - - - F#5 - D5 - - - E5 - F#5 -",
        "G5 - - - - - E5 - B4 - - - E5 - G5 -",
        "A5 - - - G5 - E5 - G5 - - - . . . .",
        "D5 - - - G5 - - - B5 - - - D6 - B5 -",
        "A5 - - - - - F#5 - A5 - - - B5 - A5 -",
        "G5 - - - - - B5 - E6 - - - D6 - B5 -",
        "C6 - - - B5 - A5 - G5 - - - . . . .",
    ];

    public static float[] Render()
    {
        var seq = new Sequencer(140f, Chords.Length) { EchoSteps = 3f, EchoFeedback = 0.35f, EchoLevel = 0.45f };
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            int step = bar * seq.StepsPerBar;
            string chord = Chords[bar];
            // Stabs and pluck share these notes, and the pluck needs at least three of them.
            var notes = Chord.Parse(chord, 4);
            // The 3-3-2 push of pop stabs.
            foreach (int s in (ReadOnlySpan<int>)[0, 3, 6, 10, 13]) seq.Chord(Supersaw, step + s, notes, 2f);
            // Two steps per note gives eight notes a bar, so the four-note figure plays twice.
            seq.Arpeggio(Pluck, step, [notes[0] + 12, notes[2], notes[1] + 12, notes[2] + 12], 16, 2f);
            seq.Riff(Bass, step, "r-.r-.r-o-.r-.f-", Chord.Root(chord, 2));
        }
        // Both tables hold eight rows and are placed in one pass; Chorus row 7 lands on bar 19,
        // the last.
        for (int k = 0; k < 8; k++)
        {
            seq.Line(Lead, (4 + k) * seq.StepsPerBar, Verse[k]);
            seq.Line(Lead, (12 + k) * seq.StepsPerBar, Chorus[k]);
        }

        // The three kick ranges meet at bars 4 and 19 with exclusive ends, so no bar gets two kick
        // patterns.
        seq.Drums(Kit, DrumKind.Kick, "X.....x.X.......", 0, 4);
        seq.Drums(Kit, DrumKind.Kick, "X.....x.X.x.....", 4, 19);
        seq.Drums(Kit, DrumKind.Clap, "....X.......X...", 4, 19);
        seq.Drums(Kit, DrumKind.ClosedHat, "x.x.x.x.x.x.x.x.", 0, 12);
        seq.Drums(Kit, DrumKind.ClosedHat, "xoxoxoxoxoxoxoxo", 12, 19);
        seq.Drums(Kit, DrumKind.OpenHat, "..x...x...x...x.", 12, 19);
        // The last bar builds into the loop with a clap run.
        seq.Drums(Kit, DrumKind.Kick, "X...X...X...X...", 19, 20);
        // The run's last four hits fall where the final Chorus row rests, so the claps carry the
        // turn back to the top.
        seq.Drums(Kit, DrumKind.Clap, "....X...x.x.xxXX", 19, 20);
        seq.Drums(Kit, DrumKind.ClosedHat, "xoxoxoxoxoxoxoxo", 19, 20);
        return seq.Render();
    }
}
