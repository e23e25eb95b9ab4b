using Streetdash.Engine;
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>The seven drift swishes the player picks from on the customisation screen, each a different gesture through air.</summary>
internal static class DriftSounds
{
    public static void Register(ResourceRegistry registry)
    {
        registry.Register(new AudioClip(SoundPaths.DriftHighspeedMovement, HighspeedMovement));
        registry.Register(new AudioClip(SoundPaths.DriftSetup, Setup));
        registry.Register(new AudioClip(SoundPaths.DriftJump, Jump));
        registry.Register(new AudioClip(SoundPaths.DriftWhipGesture, WhipGesture));
        registry.Register(new AudioClip(SoundPaths.DriftKnifeThrow, KnifeThrow));
        registry.Register(new AudioClip(SoundPaths.DriftSwordGesture1, SwordGesture1));
        registry.Register(new AudioClip(SoundPaths.DriftSwordGesture2, SwordGesture2));
    }

    /// <summary>Something rushing past: a wide swish with air turbulence and a falling doppler whine.</summary>
    private static float[] HighspeedMovement()
    {
        var s = Swish(0.5f, 0.45f, 700f, 4500f, 900f, 1.4f, seed: 3, tremoloHz: 40f, tremoloDepth: 0.3f);
        var whine = new Oscillator(Waveform.Saw);
        var tone = new OnePole(1500f);
        for (int i = 0; i < s.Length; i++)
        {
            float x = i / (float)s.Length;
            s[i] += tone.LowPass(whine.Next(Sfx.Glide(x, 0.45f, 560f, 480f, 290f))) * Sfx.Hump(x, 0.45f) * 0.18f;
        }
        return Sfx.Finish(s);
    }

    /// <summary>A brisk rising swish that snaps into place with a small tick.</summary>
    private static float[] Setup()
    {
        var s = Swish(0.3f, 0.75f, 500f, 3200f, 2000f, 1.8f, seed: 5);
        Sfx.Partials(s, 2400f, [1f, 2.7f], [1f, 0.5f], [0.012f, 0.006f], gain: 0.5f, at: 0.235f);
        return Sfx.Finish(s);
    }

    /// <summary>A springy upward whoosh: airy noise over a rising chirp.</summary>
    private static float[] Jump()
    {
        var s = Swish(0.35f, 0.3f, 900f, 5000f, 2500f, 1.2f, seed: 7);
        var chirp = new PitchSweep(260f, 820f, 0.2f);
        var osc = new Oscillator(Waveform.Sine);
        for (int i = 0; i < s.Length; i++)
            s[i] += osc.Next(chirp.Next()) * Sfx.Hump(i / (float)s.Length, 0.25f) * 0.35f;
        return Sfx.Finish(s);
    }

    /// <summary>The lash swings through the air and cracks at its tip.</summary>
    private static float[] WhipGesture()
    {
        var s = Swish(0.32f, 0.5f, 500f, 6500f, 2500f, 1.6f, seed: 9);
        Sfx.NoiseBurst(s, 5000f, 0.5f, 0.006f, 2.5f, at: 0.16f, seed: 10);
        Sfx.NoiseBurst(s, 1800f, 3f, 0.015f, 1f, at: 0.16f, seed: 11);
        return Sfx.Finish(s);
    }

    /// <summary>A thin, whistling swish that flutters like a spinning blade.</summary>
    private static float[] KnifeThrow() =>
        Sfx.Finish(Swish(0.4f, 0.35f, 2800f, 7500f, 4200f, 4.5f, seed: 13, tremoloHz: 26f, tremoloDepth: 0.7f));

    /// <summary>A blade cuts the air and rings: swish and a bright metallic shimmer.</summary>
    private static float[] SwordGesture1()
    {
        var s = Swish(0.5f, 0.28f, 900f, 3800f, 1300f, 2f, seed: 15);
        Sfx.Partials(s, 2350f, [1f, 1.58f, 2.22f, 2.94f], [0.5f, 0.4f, 0.3f, 0.2f], [0.16f, 0.12f, 0.09f, 0.07f],
            gain: 0.25f, at: 0.06f);
        return Sfx.Finish(s);
    }

    /// <summary>A heavy two-part swing: a low swoosh answered by a quicker, higher one.</summary>
    private static float[] SwordGesture2()
    {
        var s = Swish(0.45f, 0.3f, 350f, 1900f, 600f, 1.2f, seed: 17);
        Mixer.Add(s, Swish(0.27f, 0.35f, 500f, 2600f, 900f, 1.4f, seed: 18), Synth.Samples(0.18f), 0.8f);
        return Sfx.Finish(s);
    }

    /// <summary>Band-passed noise whose centre glides from, to a peak and away while the level swells and fades.</summary>
    private static float[] Swish(float seconds, float peakAt, float fromHz, float peakHz, float toHz, float q, uint seed,
        float tremoloHz = 0f, float tremoloDepth = 0f)
    {
        var s = Synth.Buffer(seconds);
        var noise = new NoiseSource(seed);
        var band = new StateVariableFilter(fromHz, q);
        var body = new StateVariableFilter(fromHz * 0.6f);
        for (int i = 0; i < s.Length; i++)
        {
            float x = i / (float)s.Length;
            if ((i & 15) == 0)
            {
                float f = Sfx.Glide(x, peakAt, fromHz, peakHz, toHz);
                band.Set(f, q);
                body.Set(f * 0.6f);
            }
            float n = noise.Next();
            float v = band.BandPass(n) + 0.35f * body.LowPass(n);
            float tremolo = 1f - tremoloDepth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * tremoloHz * Synth.Time(i)));
            s[i] = v * Sfx.Hump(x, peakAt) * tremolo;
        }
        return s;
    }
}
