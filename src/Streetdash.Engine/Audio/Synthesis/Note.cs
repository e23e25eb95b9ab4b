namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>Pitches: MIDI note numbers (60 is middle C, 69 the A at 440 Hz), note names and frequency ratios.</summary>
public static class Note
{
    /// <summary>Frequency of a MIDI note; fractional numbers bend between semitones.</summary>
    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Frequency ratio of an interval in semitones.</summary>
    public static float Ratio(float semitones) => MathF.Pow(2f, semitones / 12f);

    /// <summary>MIDI number of a note name such as "C4", "F#3" or "Bb5" (sharps '#', flats 'b').</summary>
    public static int Midi(string name)
    {
        int i = 0;
        int pc = PitchClass(name, ref i);
        if (i >= name.Length || !int.TryParse(name.AsSpan(i), out int octave))
            throw new FormatException($"note '{name}' needs an octave, like C4");
        return (octave + 1) * 12 + pc;
    }

    /// <summary>Semitones above C of the letter at <paramref name="i"/> and its accidentals, moving <paramref name="i"/> past them.</summary>
    internal static int PitchClass(string text, ref int i)
    {
        if (i >= text.Length) throw new FormatException($"'{text}' is not a note");
        int pc = char.ToUpperInvariant(text[i]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"'{text}' is not a note"),
        };
        i++;
        while (i < text.Length && (text[i] == '#' || text[i] == 'b'))
        {
            pc += text[i] == '#' ? 1 : -1;
            i++;
        }
        return pc;
    }
}
