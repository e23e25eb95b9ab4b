using Streetdash.Engine;
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>The four knock-down sounds of a death, one drawn at random per stage.</summary>
internal static class GameOverHits
{
    public static void Register(ResourceRegistry registry)
    {
        registry.Register(new AudioClip(SoundPaths.OverMetalHit, MetalHit));
        registry.Register(new AudioClip(SoundPaths.OverMetalClang, MetalClang));
        registry.Register(new AudioClip(SoundPaths.OverStrike, Strike));
        registry.Register(new AudioClip(SoundPaths.OverBoyoyon, Boyoyon));
    }

    /// <summary>A bright struck metal bar over a short knock.</summary>
    private static float[] MetalHit()
    {
        var s = Synth.Buffer(1f);
        Sfx.Partials(s, 520f, [1f, 2.32f, 4.25f, 6.63f, 9.38f], [1f, 0.7f, 0.5f, 0.35f, 0.2f],
            [0.35f, 0.25f, 0.15f, 0.1f, 0.06f]);
        Sfx.NoiseBurst(s, 3000f, 0.8f, 0.01f, 2f, seed: 31);
        Sfx.Thump(s, 180f, 110f, 0.05f, 0.8f);
        return Sfx.Finish(s);
    }

    /// <summary>A big, long clang whose close partials beat against each other, with some grit.</summary>
    private static float[] MetalClang()
    {
        var s = Synth.Buffer(1.6f);
        Sfx.Partials(s, 310f, [1f, 1.011f, 2.41f, 2.425f, 4f, 4.39f, 6.1f, 7.94f, 10.06f],
            [1f, 0.8f, 0.7f, 0.6f, 0.5f, 0.45f, 0.35f, 0.25f, 0.15f],
            [0.55f, 0.5f, 0.4f, 0.38f, 0.3f, 0.25f, 0.18f, 0.12f, 0.08f]);
        Sfx.NoiseBurst(s, 2500f, 0.7f, 0.02f, 3f, seed: 33);
        Sfx.Thump(s, 150f, 80f, 0.08f, 1f);
        Mixer.Normalize(s, 1f);
        for (int i = 0; i < s.Length; i++) s[i] = Saturation.Soft(s[i], 1.8f);
        return Sfx.Finish(s);
    }

    /// <summary>A solid punch: low body, sharp crack and a slap.</summary>
    private static float[] Strike()
    {
        var s = Synth.Buffer(0.55f);
        Sfx.Thump(s, 180f, 55f, 0.12f, 1.4f, sweep: 0.07f);
        Sfx.NoiseBurst(s, 4500f, 0.6f, 0.02f, 2.5f, seed: 35);
        Sfx.NoiseBurst(s, 900f, 1.5f, 0.03f, 1.5f, seed: 36);
        for (int i = 0; i < s.Length; i++) s[i] = Saturation.Soft(s[i], 1.5f);
        return Sfx.Finish(s);
    }

    /// <summary>A cartoon spring: a thump and a wobbling, slowly settling boing.</summary>
    private static float[] Boyoyon()
    {
        var s = Synth.Buffer(1f);
        var osc = new Oscillator(Waveform.Triangle);
        var tone = new OnePole(1400f);
        var amp = new ExpDecay(0.35f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float wobble = 0.35f * MathF.Sin(MathF.Tau * 7f * t) * ExpDecay.At(t, 0.45f);
            float hz = 170f * (1f + wobble) * (1f + 0.15f * t);
            s[i] = tone.LowPass(osc.Next(hz)) * amp.Next() * Math.Min(1f, t / 0.004f);
        }
        Sfx.Thump(s, 120f, 60f, 0.05f, 0.7f);
        return Sfx.Finish(s);
    }
}
