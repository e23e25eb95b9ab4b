using System.Runtime.CompilerServices;

namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>
/// A synth voice design: one or two oscillators, an amplitude envelope, a resonant filter with its own decaying
/// sweep, pitch drop, vibrato, pulse-width motion and drive. Render plays a note or a chord of it.
/// </summary>
public sealed class Instrument
{
    /// <summary>Pitch, filter, envelope and modulation are updated once per block of this many samples (0.7 ms).</summary>
    private const int ControlBlock = 32;

    /// <summary>Most notes one <see cref="Render(Span{float}, ReadOnlySpan{float}, float, float, uint)"/> call can sound together.</summary>
    public const int MaxVoices = 8;

    public Waveform Wave { get; init; } = Waveform.Saw;

    public float PulseWidth { get; init; } = 0.5f;

    /// <summary>Depth (0..0.45) and rate in Hz of the pulse-width motion that makes pulse waves shimmer.</summary>
    public float PwmDepth { get; init; }

    public float PwmRate { get; init; } = 3f;

    public Waveform Wave2 { get; init; } = Waveform.Saw;

    /// <summary>Level of the second oscillator; 0 leaves it out.</summary>
    public float Level2 { get; init; }

    /// <summary>Interval of the second oscillator in semitones: 0.1 detunes for thickness, -12 adds a sub octave.</summary>
    public float Interval2 { get; init; }

    public Adsr Envelope { get; init; } = new(0.005f, 0.1f, 0.7f, 0.1f);

    public FilterMode Filter { get; init; }

    public float Cutoff { get; init; } = 2000f;

    public float Resonance { get; init; } = 0.707f;

    /// <summary>Extra cutoff in Hz at the start of each note, falling away over <see cref="FilterDecay"/>: the "pluck".</summary>
    public float FilterEnv { get; init; }

    public float FilterDecay { get; init; } = 0.15f;

    /// <summary>Semitones above the note that each note starts at, gliding down over <see cref="PitchDropTime"/> (negative rises).</summary>
    public float PitchDrop { get; init; }

    public float PitchDropTime { get; init; } = 0.02f;

    /// <summary>Vibrato depth in semitones, its rate in Hz, and how long it takes to fade in.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 5.5f;

    public float VibratoDelay { get; init; } = 0.15f;

    /// <summary>Soft saturation; 0 is clean.</summary>
    public float Drive { get; init; }

    public float Gain { get; init; } = 1f;

    /// <summary>Share of the voice sent to the sequencer's echo.</summary>
    public float EchoSend { get; init; }

    /// <summary>Samples a note held <paramref name="gate"/> seconds takes to die away.</summary>
    public int Length(float gate) => Synth.Samples(Envelope.Length(gate)) + 1;

    /// <summary>Adds one note at <paramref name="hz"/>, held <paramref name="gate"/> seconds, into <paramref name="target"/>; returns the samples it covers.</summary>
    public int Render(Span<float> target, float hz, float gate, float velocity = 1f, uint seed = 1) =>
        Render(target, [hz], gate, velocity, seed);

    /// <summary>
    /// Adds the notes at <paramref name="pitches"/> (up to <see cref="MaxVoices"/>) sounding together: their
    /// oscillators are summed before one shared filter and envelope, so a chord costs little more than a note.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Render(Span<float> target, ReadOnlySpan<float> pitches, float gate, float velocity = 1f, uint seed = 1)
    {
        if (pitches.Length > MaxVoices) throw new ArgumentException($"at most {MaxVoices} notes at once", nameof(pitches));
        int n = Math.Min(target.Length, Length(gate));
        int voices = pitches.Length;
        Span<Oscillator> osc1 = stackalloc Oscillator[voices];
        Span<Oscillator> osc2 = stackalloc Oscillator[voices];
        Span<float> f1 = stackalloc float[voices];
        Span<float> f2 = stackalloc float[voices];
        for (int v = 0; v < voices; v++)
        {
            uint s = seed + (uint)v * 104729u;
            osc1[v] = new Oscillator(Wave, PulseWidth, s);
            osc2[v] = new Oscillator(Wave2, PulseWidth, s * 7919u + 13u, 0.25f);
        }
        Span<float> block = stackalloc float[ControlBlock];
        var filter = new StateVariableFilter();
        float ratio2 = Note.Ratio(Interval2);
        // Settings in locals: the sample loop then reads registers, not the object.
        var mode = Filter;
        float level2 = Level2;
        float drive = Drive;
        float driveNorm = drive > 0f ? Saturation.Soft(1f + drive) : 1f;
        float gain = Gain * velocity;
        for (int b = 0; b < n; b += ControlBlock)
        {
            float t = Synth.Time(b);
            float semis = 0f;
            if (PitchDrop != 0f) semis += PitchDrop * ExpDecay.At(t, PitchDropTime);
            if (Vibrato != 0f)
                semis += Vibrato * Math.Min(1f, t / Math.Max(1e-3f, VibratoDelay)) * MathF.Sin(MathF.Tau * VibratoRate * t);
            float bend = semis == 0f ? 1f : Note.Ratio(semis);
            for (int v = 0; v < voices; v++)
            {
                f1[v] = pitches[v] * bend;
                f2[v] = f1[v] * ratio2;
            }
            if (PwmDepth != 0f)
            {
                float pw = PulseWidth + PwmDepth * MathF.Sin(MathF.Tau * PwmRate * t);
                for (int v = 0; v < voices; v++)
                {
                    osc1[v].PulseWidth = pw;
                    osc2[v].PulseWidth = pw;
                }
            }
            if (mode != FilterMode.None)
                filter.Set(Cutoff + FilterEnv * ExpDecay.At(t, FilterDecay), Resonance);
            int end = Math.Min(n, b + ControlBlock);
            // The envelope too is worked out per block and drawn as a straight line across it.
            float env = Envelope.At(t, gate) * gain;
            float envStep = (Envelope.At(Synth.Time(end), gate) * gain - env) / (end - b);
            var mix = block[..(end - b)];
            mix.Clear();
            for (int v = 0; v < voices; v++)
            {
                osc1[v].Add(mix, f1[v], 1f);
                if (level2 != 0f) osc2[v].Add(mix, f2[v], level2);
            }
            if (mode != FilterMode.None) filter.Process(mix, mode);
            var dest = target[b..end];
            if (drive > 0f)
            {
                float pre = 1f + drive;
                float post = 1f / driveNorm;
                for (int i = 0; i < dest.Length; i++)
                {
                    dest[i] += Saturation.Soft(mix[i] * pre) * post * env;
                    env += envStep;
                }
            }
            else
            {
                for (int i = 0; i < dest.Length; i++)
                {
                    dest[i] += mix[i] * env;
                    env += envStep;
                }
            }
        }
        return n;
    }
}
