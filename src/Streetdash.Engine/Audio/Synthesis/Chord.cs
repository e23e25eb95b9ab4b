namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>Chord symbols to MIDI notes, so progressions read as they are written on a lead sheet ("Am7 Fmaj7 C G").</summary>
public static class Chord
{
    /// <summary>
    /// Notes of a chord symbol with its root in <paramref name="octave"/>: a root ("C", "F#", "Bb") and one of the
    /// qualities "", "m", "7", "m7", "maj7", "sus2", "sus4", "add9", "m9", "dim", "5".
    /// </summary>
    public static int[] Parse(string symbol, int octave)
    {
        int i = 0;
        int root = (octave + 1) * 12 + Note.PitchClass(symbol, ref i);
        int[] intervals = symbol[i..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            "add9" => [0, 4, 7, 14],
            "m9" => [0, 3, 7, 10, 14],
            "dim" => [0, 3, 6],
            "5" => [0, 7],
            _ => throw new FormatException($"unknown chord '{symbol}'"),
        };
        for (int k = 0; k < intervals.Length; k++) intervals[k] += root;
        return intervals;
    }

    /// <summary>MIDI number of the chord's root in <paramref name="octave"/>, for bass lines.</summary>
    public static int Root(string symbol, int octave)
    {
        int i = 0;
        return (octave + 1) * 12 + Note.PitchClass(symbol, ref i);
    }
}
