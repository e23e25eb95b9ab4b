/*
 * Renders the stage music to samples in three sections of eight bars: an intro, a verse and a
 * bridge. Render first goes through the chord table for the bass, the stabs and the intro's
 * arpeggio, then places the two melody tables, and finally gives each section its own drum
 * patterns. The section borders at bars 8 and 16 and the closing fill at bar 23 are literals
 * repeated across these steps, so they have to be changed together. The sequencer mixes the parts
 * in the last call.
 */
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>
/// The main stage theme: a driving E minor rock-electro piece at 157 BPM, 24 bars (36.7 s). An arpeggio intro,
/// a square-lead melody, then a bridge that climbs to a B7 and falls back into the top of the loop.
/// </summary>
internal static class Bgm157
{
    /// <summary>
    /// One chord per bar and one row per section of eight; the row lengths matter because the
    /// melodies and drums change at bars 8 and 16.
    /// </summary>
    private static readonly string[] Chords =
    [
        "Em", "C", "G", "D", "Em", "C", "G", "D",
        "Em", "C", "G", "D", "Em", "C", "G", "D",
        "Am", "C", "D", "Em", "Am", "C", "D", "B7",
    ];

    /// <summary>
    /// The second voice lies twelve semitones below the first, adding an octave under the riff's
    /// notes.
    /// </summary>
    private static readonly Instrument Bass = new()
    {
        Wave = Waveform.Saw,
        Wave2 = Waveform.Square,
        Level2 = 0.5f,
        Interval2 = -12f,
        Envelope = new Adsr(0.002f, 0.1f, 0.6f, 0.03f),
        Filter = FilterMode.LowPass,
        Cutoff = 400f,
        Resonance = 1.2f,
        FilterEnv = 1800f,
        FilterDecay = 0.08f,
        Drive = 0.5f,
        Gain = 0.32f,
    };

    private static readonly Instrument Lead = new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.35f,
        Wave2 = Waveform.Saw,
        Level2 = 0.5f,
        Interval2 = 0.1f,
        Envelope = new Adsr(0.005f, 0.1f, 0.8f, 0.08f),
        Filter = FilterMode.LowPass,
        Cutoff = 3500f,
        FilterEnv = 2000f,
        FilterDecay = 0.1f,
        Vibrato = 0.2f,
        VibratoRate = 6f,
        VibratoDelay = 0.2f,
        EchoSend = 0.3f,
        Gain = 0.3f,
    };

    private static readonly Instrument Arp = new()
    {
        Wave = Waveform.Saw,
        Envelope = new Adsr(0.002f, 0.12f, 0f, 0.05f),
        Filter = FilterMode.LowPass,
        Cutoff = 1200f,
        FilterEnv = 3500f,
        FilterDecay = 0.05f,
        EchoSend = 0.35f,
        Gain = 0.22f,
    };

    private static readonly Instrument Stab = new()
    {
        Wave = Waveform.Saw,
        Level2 = 1f,
        Interval2 = 0.12f,
        Envelope = new Adsr(0.005f, 0.15f, 0.3f, 0.1f),
        Filter = FilterMode.LowPass,
        Cutoff = 2000f,
        FilterEnv = 1500f,
        Gain = 0.1f,
    };

    private static readonly DrumKit Kit = new() { KickDecay = 0.14f, KickLevel = 0.8f, SnareDecay = 0.07f, OpenHatDecay = 0.12f };

    /// <summary>
    /// A crash made from the open hat: its decay of 0.6 against 0.12 in Kit lets it ring on. It
    /// needs a kit of its own because the decay belongs to the kit, not to the single hit.
    /// </summary>
    private static readonly DrumKit Crash = new() { HatHz = 4500f, OpenHatDecay = 0.6f, OpenHatLevel = 0.3f };

    private static readonly string[] MelodyVerse =
    [
        "E5 - - . B4 - E5 - G5 - - . F#5 - E5 -",
        "G5 - - - - - E5 - C5 - - . D5 - E5 -",
        "D5 - - . B4 - D5 - G5 - - . A5 - B5 -",
        "A5 - - - - - F#5 - D5 - - - . . . .",
        "E5 - - . B4 - E5 - G5 - - . A5 - B5 -",
        "C6 - - - B5 - G5 - E5 - - . G5 - A5 -",
        "B5 - - . A5 - G5 - D5 - - . G5 - F#5 -",
        "F#5 - - - - - - - . . . . . . . .",
    ];

    /// <summary>
    /// The last line spells out the notes of B7 (D#, F#, A, B), whose pull towards E minor leads
    /// back to the first bar.
    /// </summary>
    private static readonly string[] MelodyBridge =
    [
        "A5 - - - C6 - - - B5 - A5 - E5 - - -",
        "G5 - - - - - E5 - G5 - A5 - G5 - E5 -",
        "F#5 - - - D5 - F#5 - A5 - - - B5 - A5 -",
        "G5 - - - - - - - E5 - - - . . . .",
        "A5 - - - C6 - - - B5 - A5 - E5 - - -",
        "G5 - - - - - E5 - G5 - A5 - B5 - C6 -",
        "D6 - - - C6 - B5 - A5 - - - F#5 - - -",
        "D#5 - - - F#5 - - - A5 - - - B5 - - -",
    ];

    public static float[] Render()
    {
        var seq = new Sequencer(157f, Chords.Length) { EchoSteps = 3f, EchoFeedback = 0.3f, EchoLevel = 0.45f };
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            int step = bar * seq.StepsPerBar;
            string chord = Chords[bar];
            seq.Riff(Bass, step, "r-r-o-r-r-r-o-r-", Chord.Root(chord, 2));
            // Mostly triads; B7 in the last bar has a fourth note, which the stabs play because
            // they take the whole chord.
            var notes = Chord.Parse(chord, 4);
            if (bar < 8)
                seq.Arpeggio(Arp, step, [notes[0], notes[1], notes[2], notes[0] + 12, notes[2], notes[1]], 16, 1f);
            // These steps lie halfway between the beats at 0, 4, 8 and 12. The stabs stay at 0.6
            // under the arpeggio and rise to full strength at bar 8, when the lead enters.
            foreach (int s in (ReadOnlySpan<int>)[2, 6, 10, 14]) seq.Chord(Stab, step + s, notes, 1f, bar < 8 ? 0.6f : 1f);
        }
        // Both tables need at least eight lines: a shorter one would throw, and lines beyond the
        // eighth would not be played.
        for (int k = 0; k < 8; k++)
        {
            seq.Line(Lead, (8 + k) * seq.StepsPerBar, MelodyVerse[k]);
            // The last bridge line, k = 7, starts at bar 16 + 7 = 23, under the drum fill.
            seq.Line(Lead, (16 + k) * seq.StepsPerBar, MelodyBridge[k]);
        }

        // End bars are exclusive, so this pattern and the next meet at bar 8 without overlapping.
        seq.Drums(Kit, DrumKind.Kick, "X...x...X...x...", 0, 8);
        seq.Drums(Kit, DrumKind.Kick, "X...x...X.x.x...", 8, 23);
        seq.Drums(Kit, DrumKind.Snare, "....X.......X...", 0, 23);
        seq.Drums(Kit, DrumKind.ClosedHat, "x.x.x.x.x.x.x.x.", 0, 8);
        seq.Drums(Kit, DrumKind.ClosedHat, "x.o.x.o.x.o.x.o.", 8, 16);
        seq.Drums(Kit, DrumKind.OpenHat, "..x...x...x...x.", 8, 16);
        // The hats stop before bar 23, leaving the fill to kick and snare.
        seq.Drums(Kit, DrumKind.ClosedHat, "xoxoxoxoxoxoxoxo", 16, 23);
        // The last bar fills into the top of the loop.
        seq.Drums(Kit, DrumKind.Kick, "X...X...X.X.X.X.", 23, 24);
        // From step 8 on the snare strikes on every step, crowding towards the crash at bar 0 when
        // the piece repeats.
        seq.Drums(Kit, DrumKind.Snare, "....x...xoxoXxXX", 23, 24);
        // Marks the start of each section: steps 0, 128 and 256.
        foreach (int bar in (ReadOnlySpan<int>)[0, 8, 16]) seq.Hit(Crash, DrumKind.OpenHat, bar * seq.StepsPerBar);
        return seq.Render();
    }
}
