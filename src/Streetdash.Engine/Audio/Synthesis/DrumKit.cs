using System.Runtime.CompilerServices;

namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>
/// Drum voices made from oscillators and noise: a swept-sine kick, a tone-plus-noise snare, metallic hats and a
/// triple-burst clap. Each voice is synthesized once per kit, normalised to a unit peak and then reused for every hit.
/// With <see cref="Chip"/> the noise is held at a low rate and the kick is a triangle, the sound of old game consoles.
/// </summary>
public sealed class DrumKit
{
    private readonly float[]?[] samples = new float[]?[5];

    public bool Chip { get; init; }

    /// <summary>Rate in Hz at which chip noise picks a new value.</summary>
    public float ChipNoiseRate { get; init; } = 11000f;

    public float KickStartHz { get; init; } = 160f;

    public float KickEndHz { get; init; } = 48f;

    public float KickSweep { get; init; } = 0.06f;

    /// <summary>Time constant of the kick's body in seconds.</summary>
    public float KickDecay { get; init; } = 0.16f;

    public float KickClick { get; init; } = 0.25f;

    public float KickDrive { get; init; } = 0.6f;

    public float SnareToneHz { get; init; } = 185f;

    public float SnareTone { get; init; } = 0.5f;

    public float SnareNoiseHz { get; init; } = 3200f;

    public float SnareDecay { get; init; } = 0.08f;

    /// <summary>Share of full-range noise in the snare: its crisp snap (the rest is band-passed at <see cref="SnareNoiseHz"/>).</summary>
    public float SnareSnap { get; init; } = 0.3f;

    /// <summary>Lowest frequency of the hats; higher is thinner.</summary>
    public float HatHz { get; init; } = 7000f;

    public float HatDecay { get; init; } = 0.018f;

    public float OpenHatDecay { get; init; } = 0.14f;

    public float ClapHz { get; init; } = 1300f;

    public float ClapDecay { get; init; } = 0.07f;

    public float KickLevel { get; init; } = 1f;

    public float SnareLevel { get; init; } = 0.7f;

    public float HatLevel { get; init; } = 0.25f;

    public float OpenHatLevel { get; init; } = 0.22f;

    public float ClapLevel { get; init; } = 0.6f;

    /// <summary>Share of the drums sent to the sequencer's echo.</summary>
    public float EchoSend { get; init; }

    /// <summary>Mix level of a voice.</summary>
    public float Level(DrumKind kind) => kind switch
    {
        DrumKind.Kick => KickLevel,
        DrumKind.Snare => SnareLevel,
        DrumKind.ClosedHat => HatLevel,
        DrumKind.OpenHat => OpenHatLevel,
        _ => ClapLevel,
    };

    /// <summary>One hit of the voice at unit peak, made on first use.</summary>
    public float[] Sample(DrumKind kind) => samples[(int)kind] ??= Finish(kind switch
    {
        DrumKind.Kick => Kick(),
        DrumKind.Snare => Snare(),
        DrumKind.ClosedHat => Hat(HatDecay),
        DrumKind.OpenHat => Hat(OpenHatDecay),
        _ => Clap(),
    });

    private static float[] Finish(float[] s)
    {
        // A 1 ms onset ramp and a short fade keep every hit free of clicks at its edges.
        Mixer.FadeIn(s, 0.001f);
        Mixer.FadeOut(s, Math.Max(0.008f, 0.1f * s.Length * Synth.InverseRate));
        return Mixer.Normalize(s, 1f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float[] Kick()
    {
        var s = Synth.Buffer(Math.Min(1f, KickDecay * 6f + 0.05f));
        var sweep = new PitchSweep(KickStartHz, KickEndHz, KickSweep);
        var body = new Oscillator(Chip ? Waveform.Triangle : Waveform.Sine, phase: Chip ? 0.75f : 0f);
        var amp = new ExpDecay(KickDecay);
        var noise = new NoiseSource(11);
        var clickTone = new OnePole(3500f);
        var clickAmp = new ExpDecay(0.004f);
        float drive = 1f + KickDrive;
        for (int i = 0; i < s.Length; i++)
        {
            float x = body.Next(sweep.Next()) * amp.Next();
            x += clickTone.LowPass(noise.Next()) * clickAmp.Next() * KickClick * 3f;
            s[i] = Saturation.Soft(x, drive);
        }
        return s;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float[] Snare()
    {
        var s = Synth.Buffer(Math.Min(1f, SnareDecay * 6f + 0.05f));
        var tone = new Oscillator(Waveform.Triangle);
        var sweep = new PitchSweep(SnareToneHz * 1.4f, SnareToneHz, 0.02f);
        var toneAmp = new ExpDecay(0.045f);
        var noise = new Oscillator(Waveform.Noise, seed: 23);
        float noiseRate = Chip ? ChipNoiseRate * 0.7f : Synth.SampleRate;
        var band = new StateVariableFilter(SnareNoiseHz, 0.6f);
        var low = new OnePole(180f);
        var noiseAmp = new ExpDecay(SnareDecay);
        for (int i = 0; i < s.Length; i++)
        {
            float n = noise.Next(noiseRate);
            n = band.BandPass(n) * (1f - SnareSnap) + (n - low.LowPass(n)) * SnareSnap;
            s[i] = tone.Next(sweep.Next()) * toneAmp.Next() * SnareTone + n * noiseAmp.Next();
        }
        return s;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float[] Hat(float decay)
    {
        // Six time constants take even a long crash down to -52 dB before the fade.
        var s = Synth.Buffer(Math.Min(4f, decay * 6f + 0.02f));
        // Six detuned squares at inharmonic ratios ring like cymbal metal; noise adds the sizzle.
        Span<float> ratios = [1f, 1.483f, 1.800f, 2.546f, 2.630f, 3.897f];
        var bank = new Oscillator[6];
        for (int k = 0; k < bank.Length; k++) bank[k] = new Oscillator(Waveform.Square, seed: (uint)k + 1);
        float baseHz = HatHz / 20f;
        var noise = new Oscillator(Waveform.Noise, seed: 41);
        float noiseRate = Chip ? ChipNoiseRate * 2f : Synth.SampleRate;
        var high1 = new StateVariableFilter(HatHz, 0.8f);
        var high2 = new StateVariableFilter(HatHz * 0.8f, 0.6f);
        var amp = new ExpDecay(decay);
        float metal = Chip ? 0f : 0.5f;
        for (int i = 0; i < s.Length; i++)
        {
            float x = noise.Next(noiseRate) * (1f - metal);
            if (metal > 0f)
            {
                float m = 0f;
                for (int k = 0; k < bank.Length; k++) m += bank[k].Next(baseHz * ratios[k]);
                x += m * metal / 3f;
            }
            s[i] = high2.HighPass(high1.HighPass(x)) * amp.Next();
        }
        return s;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float[] Clap()
    {
        var s = Synth.Buffer(Math.Min(1f, ClapDecay * 6f + 0.06f));
        var noise = new Oscillator(Waveform.Noise, seed: 57);
        float noiseRate = Chip ? ChipNoiseRate : Synth.SampleRate;
        var band = new StateVariableFilter(ClapHz, 1.3f);
        var high = new OnePole(400f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            // Three hands a few milliseconds apart, then the room.
            float env = 0f;
            for (int k = 0; k < 3; k++)
            {
                float tk = t - k * 0.011f;
                if (tk >= 0f && tk < 0.011f) env = Math.Max(env, ExpDecay.At(tk, 0.004f) * (1f - 0.12f * k));
            }
            float tail = t - 0.03f;
            if (tail >= 0f) env = Math.Max(env, 0.85f * ExpDecay.At(tail, ClapDecay));
            s[i] = high.HighPass(band.BandPass(noise.Next(noiseRate))) * env;
        }
        return s;
    }
}
