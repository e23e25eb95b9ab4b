using Streetdash.Engine;
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>Rolling hits: three impacts for street objects, one for a pedestrian or car, and the runner's shout after a hit.</summary>
internal static class HitSounds
{
    public static void Register(ResourceRegistry registry)
    {
        registry.Register(new AudioClip(SoundPaths.HitObj1, WoodKnock));
        registry.Register(new AudioClip(SoundPaths.HitObj2, BinRattle));
        registry.Register(new AudioClip(SoundPaths.HitObj3, BoxCrunch));
        registry.Register(new AudioClip(SoundPaths.HitCarHuman, BodyThud));
        registry.Register(new AudioClip(SoundPaths.Voice, Shout));
    }

    /// <summary>A hollow "thock", like a crate or a plastic barrier knocked over.</summary>
    private static float[] WoodKnock()
    {
        var s = Synth.Buffer(0.3f);
        Sfx.Partials(s, 220f, [1f, 2.77f, 5.36f], [1f, 0.6f, 0.3f], [0.06f, 0.03f, 0.018f]);
        Sfx.NoiseBurst(s, 2200f, 0.9f, 0.006f, 1.5f, seed: 51);
        Sfx.Thump(s, 140f, 90f, 0.04f, 0.6f);
        return Sfx.Finish(s);
    }

    /// <summary>A metal bin struck and bouncing once: a tinny ring with a second, smaller hit.</summary>
    private static float[] BinRattle()
    {
        var s = Synth.Buffer(0.5f);
        Span<float> ratios = [1f, 1.62f, 2.39f, 3.51f, 4.7f];
        Span<float> levels = [0.8f, 0.7f, 0.5f, 0.35f, 0.25f];
        Span<float> decays = [0.12f, 0.09f, 0.07f, 0.05f, 0.04f];
        Sfx.Partials(s, 420f, ratios, levels, decays);
        Sfx.Partials(s, 455f, ratios, levels, decays, gain: 0.45f, at: 0.075f);
        Sfx.NoiseBurst(s, 4000f, 0.7f, 0.012f, 1.6f, seed: 53);
        Sfx.NoiseBurst(s, 4000f, 0.7f, 0.01f, 0.7f, at: 0.075f, seed: 54);
        return Sfx.Finish(s);
    }

    /// <summary>A cardboard box crushed: a soft thud and a grainy crunch.</summary>
    private static float[] BoxCrunch()
    {
        var s = Synth.Buffer(0.4f);
        Sfx.Thump(s, 120f, 80f, 0.06f, 1f);
        var noise = new NoiseSource(55);
        var grain = new NoiseSource(56);
        var tone = new StateVariableFilter(1600f, 0.8f);
        var amp = new ExpDecay(0.08f);
        float crackle = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            // Random bursts every millisecond or so give the crunch its texture.
            if (i % 40 == 0) crackle = 0.3f + 0.7f * MathF.Abs(grain.Next());
            s[i] += tone.LowPass(noise.Next()) * crackle * amp.Next() * Math.Min(1f, i / 44f) * 1.4f;
        }
        return Sfx.Finish(s);
    }

    /// <summary>A heavy body blow with a dull sheet-metal dent behind it.</summary>
    private static float[] BodyThud()
    {
        var s = Synth.Buffer(0.5f);
        Sfx.Thump(s, 110f, 62f, 0.1f, 1.3f, sweep: 0.06f);
        Sfx.NoiseBurst(s, 1100f, 0.7f, 0.05f, 1.6f, seed: 57);
        Sfx.Partials(s, 180f, [1f, 2.53f, 4.56f], [0.4f, 0.3f, 0.2f], [0.15f, 0.1f, 0.06f]);
        for (int i = 0; i < s.Length; i++) s[i] = Saturation.Soft(s[i], 1.4f);
        return Sfx.Finish(s);
    }

    /// <summary>
    /// The runner's short "hah!": a buzzing glottal pulse shaped by three vowel formants that glide from an open "a"
    /// toward "o", its pitch rising then falling like a shout, with a breath of "h" at the start.
    /// </summary>
    private static float[] Shout()
    {
        var s = Synth.Buffer(0.42f);
        var glottis = new Oscillator(Waveform.Saw);
        var breath = new NoiseSource(59);
        var jitter = new NoiseSource(60);
        var f1 = new StateVariableFilter(750f, 7f);
        var f2 = new StateVariableFilter(1250f, 9f);
        var f3 = new StateVariableFilter(2600f, 12f);
        var smooth = new OnePole(30f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float x = t / 0.42f;
            if ((i & 15) == 0)
            {
                f1.Set(750f - 150f * x, 7f);
                f2.Set(1250f - 300f * x, 9f);
                f3.Set(2600f - 200f * x, 12f);
            }
            float pitch = Sfx.Glide(x, 0.25f, 190f, 245f, 150f) * (1f + 0.02f * smooth.LowPass(jitter.Next()));
            float voiced = Sfx.Hump(x, 0.18f);
            float aspiration = t < 0.06f ? 1f - t / 0.06f : 0f;
            float source = glottis.Next(pitch) * voiced + breath.Next() * (0.15f * voiced + 0.6f * aspiration);
            s[i] = f1.BandPass(source) + 0.7f * f2.BandPass(source) + 0.35f * f3.BandPass(source);
        }
        return Sfx.Finish(s);
    }
}
