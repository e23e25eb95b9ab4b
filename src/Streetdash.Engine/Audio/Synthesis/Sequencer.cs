using Pitch = Streetdash.Engine.Audio.Synthesis.Note;

namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>
/// Writes a looping piece of music on a step grid: notes, lines, chords, arpeggios and drum patterns at a tempo.
/// Everything that rings past the last step wraps around into the first, and the echo runs as if the piece had
/// already looped, so the finished buffer loops without a seam.
/// </summary>
public sealed class Sequencer
{
    private readonly float[] dry;
    private readonly float[] send;
    private readonly float samplesPerStep;
    private float[] scratch = new float[Synth.SampleRate];
    private uint seed = 1;

    public Sequencer(float bpm, int bars, int stepsPerBeat = 4, int beatsPerBar = 4)
    {
        Bpm = bpm;
        Bars = bars;
        StepsPerBeat = stepsPerBeat;
        BeatsPerBar = beatsPerBar;
        samplesPerStep = Synth.SampleRate * StepSeconds;
        int length = (int)MathF.Round(Steps * samplesPerStep);
        dry = new float[length];
        send = new float[length];
    }

    public float Bpm { get; }

    public int Bars { get; }

    public int StepsPerBeat { get; }

    public int BeatsPerBar { get; }

    public int StepsPerBar => StepsPerBeat * BeatsPerBar;

    public int Steps => Bars * StepsPerBar;

    public float StepSeconds => 60f / (Bpm * StepsPerBeat);

    /// <summary>Length of the loop in samples.</summary>
    public int Length => dry.Length;

    /// <summary>Fraction of a step by which every second step is played late: 0 straight, about 0.3 a lazy shuffle.</summary>
    public float Swing { get; set; }

    /// <summary>Echo time in steps, its feedback and the level of its repeats in the mix.</summary>
    public float EchoSteps { get; set; } = 3f;

    public float EchoFeedback { get; set; } = 0.35f;

    public float EchoLevel { get; set; } = 0.5f;

    public float EchoDamping { get; set; } = 4000f;

    /// <summary>Soft saturation of the whole mix; 0 is clean.</summary>
    public float Drive { get; set; }

    /// <summary>Sample offset of a step; swing delays whole odd steps.</summary>
    public int SampleAt(float step)
    {
        float s = step;
        if (Swing != 0f && step == MathF.Floor(step) && ((int)step & 1) == 1) s += Swing;
        return (int)MathF.Round(s * samplesPerStep);
    }

    /// <summary>Plays MIDI note <paramref name="midi"/> at <paramref name="step"/> for <paramref name="lengthSteps"/> steps.</summary>
    public void Note(Instrument instrument, float step, float midi, float lengthSteps, float velocity = 1f) =>
        Chord(instrument, step, [(int)midi], lengthSteps, velocity, midi - (int)midi);

    /// <summary>
    /// Plays a line written one token per step from <paramref name="startStep"/>: a note name ("E5", "F#4") starts a
    /// note, "-" holds the one before, "." rests and "|" (bar lines, for reading) takes no step.
    /// </summary>
    public void Line(Instrument instrument, float startStep, string line, float velocity = 1f, int transpose = 0)
    {
        var tokens = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        int step = 0;
        int noteStart = -1;
        int midi = 0;
        foreach (var token in tokens)
        {
            if (token == "|") continue;
            if (token == "-")
            {
                step++;
                continue;
            }
            if (noteStart >= 0) Note(instrument, startStep + noteStart, midi + transpose, step - noteStart, velocity);
            noteStart = -1;
            if (token != ".")
            {
                noteStart = step;
                midi = Pitch.Midi(token);
            }
            step++;
        }
        if (noteStart >= 0) Note(instrument, startStep + noteStart, midi + transpose, step - noteStart, velocity);
    }

    /// <summary>
    /// Plays a bass riff on <paramref name="root"/>, one character per step: 'r' the root, 'f' its fifth, 'o' its
    /// octave, 'l' the fifth below, '-' holds, '.' rests; spaces and '|' are for reading.
    /// </summary>
    public void Riff(Instrument instrument, float startStep, string pattern, int root, float velocity = 1f)
    {
        var hits = pattern.Replace(" ", "").Replace("|", "");
        for (int k = 0; k < hits.Length; k++)
        {
            int? interval = hits[k] switch
            {
                'r' => 0,
                'f' => 7,
                'o' => 12,
                'l' => -5,
                _ => null,
            };
            if (interval is not int semis) continue;
            int end = k + 1;
            while (end < hits.Length && hits[end] == '-') end++;
            Note(instrument, startStep + k, root + semis, end - k, velocity);
        }
    }

    /// <summary>Plays all <paramref name="notes"/> together (up to <see cref="Instrument.MaxVoices"/>).</summary>
    public void Chord(Instrument instrument, float step, ReadOnlySpan<int> notes, float lengthSteps, float velocity = 1f) =>
        Chord(instrument, step, notes, lengthSteps, velocity, 0f);

    private void Chord(Instrument instrument, float step, ReadOnlySpan<int> notes, float lengthSteps, float velocity, float bend)
    {
        Span<float> pitches = stackalloc float[notes.Length];
        for (int k = 0; k < notes.Length; k++) pitches[k] = Pitch.Hz(notes[k] + bend);
        int start = SampleAt(step);
        float gate = Math.Max(0.005f, (SampleAt(step + lengthSteps) - start) * Synth.InverseRate);
        int n = instrument.Length(gate);
        bool echo = instrument.EchoSend > 0f;
        if (!echo && start + n <= dry.Length)
        {
            instrument.Render(dry.AsSpan(start, n), pitches, gate, velocity, seed++);
            return;
        }
        // Notes that wrap round the loop or feed the echo are made once and then added where they belong.
        if (scratch.Length < n) scratch = new float[n];
        var span = scratch.AsSpan(0, n);
        span.Clear();
        instrument.Render(span, pitches, gate, velocity, seed++);
        Mixer.AddWrapped(dry, span, start);
        if (echo) Mixer.AddWrapped(send, span, start, instrument.EchoSend);
    }

    /// <summary>Cycles through <paramref name="notes"/> one every <paramref name="rateSteps"/> steps for <paramref name="lengthSteps"/> steps.</summary>
    public void Arpeggio(Instrument instrument, float step, ReadOnlySpan<int> notes, float lengthSteps, float rateSteps,
        float velocity = 1f, float gate = 0.8f)
    {
        int count = (int)MathF.Round(lengthSteps / rateSteps);
        for (int k = 0; k < count; k++)
            Note(instrument, step + k * rateSteps, notes[k % notes.Length], rateSteps * gate, velocity);
    }

    /// <summary>One drum hit.</summary>
    public void Hit(DrumKit kit, DrumKind kind, float step, float velocity = 1f)
    {
        int start = SampleAt(step);
        float gain = velocity * kit.Level(kind);
        var sample = kit.Sample(kind);
        Mixer.AddWrapped(dry, sample, start, gain);
        if (kit.EchoSend > 0f) Mixer.AddWrapped(send, sample, start, gain * kit.EchoSend);
    }

    /// <summary>
    /// Repeats a drum pattern over bars <paramref name="fromBar"/> (inclusive) to <paramref name="toBar"/> (exclusive),
    /// one character per step: 'X' accent, 'x' normal, 'o' ghost, '.' rest; spaces and '|' are for reading.
    /// </summary>
    public void Drums(DrumKit kit, DrumKind kind, string pattern, int fromBar, int toBar)
    {
        var hits = pattern.Replace(" ", "").Replace("|", "");
        if (hits.Length == 0) return;
        int first = fromBar * StepsPerBar;
        int last = Math.Min(Steps, toBar * StepsPerBar);
        for (int step = first; step < last; step++)
        {
            float v = hits[(step - first) % hits.Length] switch
            {
                'X' => 1f,
                'x' => 0.75f,
                'o' => 0.4f,
                _ => 0f,
            };
            if (v > 0f) Hit(kit, kind, step, v);
        }
    }

    /// <summary>Mixes the echo in, saturates and normalises; the sequencer is done after this.</summary>
    public float[] Render()
    {
        var echo = new Echo(EchoSteps * StepSeconds, EchoFeedback, EchoDamping);
        echo.ApplyLooped(send, dry, EchoLevel);
        if (Drive > 0f)
        {
            // Saturate from a known level, so the drive sounds the same however many voices were stacked.
            Mixer.Normalize(dry, 1f);
            for (int i = 0; i < dry.Length; i++) dry[i] = Saturation.Soft(dry[i], 1f + Drive);
        }
        return Mixer.Normalize(dry);
    }
}
