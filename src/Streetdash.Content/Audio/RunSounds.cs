using Streetdash.Engine;
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>What the runner's own moves sound like: jump, can pick-up, roll and the denied trick.</summary>
internal static class RunSounds
{
    public static void Register(ResourceRegistry registry)
    {
        registry.Register(new AudioClip(SoundPaths.Jump, Jump));
        registry.Register(new AudioClip(SoundPaths.Pickup, Pickup));
        registry.Register(new AudioClip(SoundPaths.Roll, Roll));
        registry.Register(new AudioClip(SoundPaths.StaminaFail, StaminaFail));
        registry.Register(new AudioClip(SoundPaths.HazardWarning, HazardWarning));
    }

    /// <summary>
    /// Two quick high-low beeps, twice, like a reversing lorry's alarm: it cuts through the music and says "look out"
    /// without sounding like a hit.
    /// </summary>
    private static float[] HazardWarning()
    {
        var s = Synth.Buffer(0.56f);
        var osc = new Oscillator(Waveform.Square, 0.5f);
        var tone = new StateVariableFilter(2500f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            int beep = (int)(t / 0.14f);
            float inBeep = t - beep * 0.14f;
            // Each beep sounds for 0.11 s of its 0.14, with 5 ms edges so it does not click.
            float gate = inBeep < 0.11f ? MathF.Min(1f, MathF.Min(inBeep, 0.11f - inBeep) / 0.005f) : 0f;
            s[i] = tone.LowPass(osc.Next(beep % 2 == 0 ? 1318.5f : 987.8f)) * gate * 0.8f;
        }
        return Sfx.Finish(s);
    }

    /// <summary>A quick rising chirp with a breath of air.</summary>
    private static float[] Jump()
    {
        var s = Synth.Buffer(0.22f);
        var sweep = new PitchSweep(330f, 990f, 0.12f);
        var osc = new Oscillator(Waveform.Square, 0.25f);
        var tone = new StateVariableFilter(3000f);
        var env = new Adsr(0.002f, 0.1f, 0.3f, 0.1f);
        var noise = new NoiseSource(41);
        var air = new StateVariableFilter(4000f, 0.8f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float e = env.At(t, 0.12f);
            s[i] = tone.LowPass(osc.Next(sweep.Next())) * e + air.BandPass(noise.Next()) * e * 0.3f;
        }
        return Sfx.Finish(s);
    }

    /// <summary>
    /// The coin-like two-note blip of a can. It is short and peaks lower than the other effects, because a row of
    /// cans plays it up to ten times a second and the copies overlap.
    /// </summary>
    private static float[] Pickup()
    {
        var s = Synth.Buffer(0.26f);
        var osc = new Oscillator(Waveform.Square, 0.5f);
        var sparkle = new Oscillator(Waveform.Sine);
        var tone = new OnePole(6000f);
        float first = Note.Hz(Note.Midi("B5"));
        float second = Note.Hz(Note.Midi("E6"));
        int step = Synth.Samples(0.055f);
        var tail = new ExpDecay(0.06f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float hz = i < step ? first : second;
            float env = i < step ? 1f : tail.Next();
            env *= Math.Min(1f, t / 0.002f);
            s[i] = (tone.LowPass(osc.Next(hz)) * 0.8f + sparkle.Next(hz * 2f) * 0.2f) * env;
        }
        return Sfx.Finish(s, 0.7f);
    }

    /// <summary>A tumble: three quick whooshes over a low rumble, fading as the roll ends.</summary>
    private static float[] Roll()
    {
        var s = Synth.Buffer(0.6f);
        var noise = new NoiseSource(43);
        var swish = new StateVariableFilter(1500f, 1.2f);
        var rumble = new StateVariableFilter(220f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float x = t / 0.6f;
            float turn = MathF.Abs(MathF.Sin(MathF.PI * 5f * t));
            if ((i & 15) == 0) swish.Set(900f + 1400f * turn, 1.2f);
            float n = noise.Next();
            float fade = Math.Min(1f, t / 0.02f) * (1f - x) * (1f - x);
            s[i] = (swish.BandPass(n) * turn * turn + rumble.LowPass(n) * 0.8f) * fade;
        }
        return Sfx.Finish(s);
    }

    /// <summary>A dull "denied" buzz: two low, slightly sour pulses, muffled.</summary>
    private static float[] StaminaFail()
    {
        var s = Synth.Buffer(0.36f);
        Buzz(s, 0f, 104f);
        Buzz(s, 0.18f, 98f);
        return Sfx.Finish(s);
    }

    private static void Buzz(Span<float> s, float at, float hz)
    {
        int offset = Synth.Samples(at);
        int n = Math.Min(s.Length - offset, Synth.Samples(0.15f));
        var a = new Oscillator(Waveform.Square, 0.5f);
        var b = new Oscillator(Waveform.Square, 0.4f, 2);
        var tone = new StateVariableFilter(700f, 0.9f);
        var env = new Adsr(0.004f, 0.03f, 0.8f, 0.03f);
        for (int i = 0; i < n; i++)
        {
            float x = a.Next(hz) + b.Next(hz * 1.06f);
            s[offset + i] += tone.LowPass(x) * env.At(Synth.Time(i), 0.11f) * 0.5f;
        }
    }
}
