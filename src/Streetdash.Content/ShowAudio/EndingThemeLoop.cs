/*
 * Renders the ending's music from note tables: Render walks the bars, giving each a held pad
 * chord, a bass riff on the chord's root and a line of bell melody, then lays drums over the whole
 * length and mixes it all down. Chords and Tune are read with the same bar index.
 */
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.ShowAudio;

/// <summary>The ending's theme: a warm, proud 92 BPM loop in F over eight bars (about 21 s).</summary>
internal static class EndingThemeLoop
{
    private static readonly Instrument Pad = new()
    {
        Wave = Waveform.Saw,
        Level2 = 1f,
        Interval2 = -0.08f,
        Envelope = new Adsr(0.25f, 0.5f, 0.7f, 0.6f),
        Filter = FilterMode.LowPass,
        Cutoff = 1400f,
        Gain = 0.13f,
    };

    /// <summary>
    /// The one instrument here that sets an echo send, so the melody stands out from the drier
    /// parts.
    /// </summary>
    private static readonly Instrument Bell = new()
    {
        Wave = Waveform.Sine,
        Wave2 = Waveform.Triangle,
        Level2 = 0.35f,
        Interval2 = 12f,
        Envelope = new Adsr(0.003f, 0.6f, 0.15f, 0.4f),
        EchoSend = 0.4f,
        Gain = 0.3f,
    };

    private static readonly Instrument Bass = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Adsr(0.01f, 0.3f, 0.7f, 0.2f),
        Gain = 0.5f,
    };

    private static readonly DrumKit Kit = new() { KickDecay = 0.2f, SnareDecay = 0.12f, HatLevel = 0.12f };

    /// <summary>
    /// One chord a bar; the count sets the loop's length: 8 bars of 4 beats at 92 BPM last 32 * 60
    /// / 92, about 20.9 s.
    /// </summary>
    private static readonly string[] Chords = ["F", "C", "Dm", "Bb", "F", "C", "Bb", "C"];

    /// <summary>
    /// One row a bar, 16 entries each. A row missing for a chord would throw in Render; an extra
    /// row would go unplayed.
    /// </summary>
    private static readonly string[] Tune =
    [
        "A5 - - - C6 - A5 - G5 - - - F5 - - -",
        "G5 - - - E5 - - - C5 - - - . . . .",
        "F5 - - - A5 - D6 - C6 - - - A5 - - -",
        "Bb5 - - - A5 - G5 - F5 - - - D5 - - -",
        "A5 - - - C6 - F6 - E6 - - - C6 - - -",
        "G5 - - - C6 - E6 - G6 - - - E6 - - -",
        "F6 - - - D6 - Bb5 - A5 - - - G5 - - -",
        "E5 - - - G5 - - - C6 - - - . . . .",
    ];

    public static float[] Render()
    {
        var seq = new Sequencer(92f, Chords.Length) { EchoSteps = 3f, EchoFeedback = 0.35f, EchoLevel = 0.35f };
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            int step = bar * seq.StepsPerBar;
            seq.Chord(Pad, step, Chord.Parse(Chords[bar], 4), seq.StepsPerBar);
            seq.Riff(Bass, step, "r---.-r-f---.-r-", Chord.Root(Chords[bar], 2));
            seq.Line(Bell, step, Tune[bar]);
        }
        // The 8 is written out in the three drum calls and does not follow Chords.Length, so
        // change them together. Kicks fall on steps 0 and 8, snares on 4 and 12.
        seq.Drums(Kit, DrumKind.Kick, "X.......X.......", 0, 8);
        seq.Drums(Kit, DrumKind.Snare, "....X.......X...", 0, 8);
        seq.Drums(Kit, DrumKind.ClosedHat, "x.x.x.x.x.x.x.x.", 0, 8);
        return seq.Render();
    }
}
