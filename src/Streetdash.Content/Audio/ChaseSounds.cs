using Streetdash.Engine;
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.Audio;

/// <summary>The game-over chase: a police siren, a hazard alarm and the armed pursuer's hammer blow.</summary>
internal static class ChaseSounds
{
    public static void Register(ResourceRegistry registry)
    {
        registry.Register(new AudioClip(ScreenSounds.Police, Police));
        registry.Register(new AudioClip(ScreenSounds.Hazard, Hazard));
        registry.Register(new AudioClip(ScreenSounds.Hammer, Hammer));
    }

    /// <summary>
    /// A siren wailing up and down three times as the squad car closes in and passes: it swells, then its pitch drops
    /// a little as it goes by.
    /// </summary>
    private static float[] Police()
    {
        var s = Synth.Buffer(3.6f);
        var horn = new Oscillator(Waveform.Square, 0.45f);
        var body = new Oscillator(Waveform.Saw, 0.5f, 5);
        var tone = new StateVariableFilter(2200f, 1.1f);
        var room = new Echo(0.09f, 0.35f, 3000f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float x = t / 3.6f;
            // One wail every 1.2 s: a quick rise and a slower fall.
            float phase = t % 1.2f / 1.2f;
            float sweep = phase < 0.35f ? phase / 0.35f : 1f - (phase - 0.35f) / 0.65f;
            float doppler = x < 0.6f ? 1f : 1f - 0.06f * Math.Min(1f, (x - 0.6f) / 0.1f);
            float hz = (620f + 640f * sweep * sweep * (3 - 2 * sweep)) * doppler;
            float level = x < 0.6f ? 0.35f + 0.65f * x / 0.6f : 1f - 0.7f * (x - 0.6f) / 0.4f;
            float v = tone.LowPass(horn.Next(hz) + 0.5f * body.Next(hz * 1.005f)) * level;
            s[i] = v + 0.4f * room.Process(v);
        }
        Mixer.FadeIn(s, 0.05f);
        return Sfx.Finish(s);
    }

    /// <summary>A hazard alarm: a harsh two-tone klaxon pulsing four times, high beeps over a low buzz.</summary>
    private static float[] Hazard()
    {
        var s = Synth.Buffer(2.6f);
        var high = new Oscillator(Waveform.Square, 0.5f);
        var low = new Oscillator(Waveform.Saw, 0.5f, 7);
        var tone = new StateVariableFilter(2600f, 1.4f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Synth.Time(i);
            float pulse = t % 0.6f;
            float on = pulse < 0.42f ? Math.Min(1f, pulse / 0.01f) * Math.Min(1f, (0.42f - pulse) / 0.02f) : 0f;
            float hz = pulse < 0.21f ? 880f : 740f;
            s[i] = tone.LowPass(high.Next(hz) * 0.7f + low.Next(hz / 4f) * 0.6f) * on;
        }
        return Sfx.Finish(s);
    }

    /// <summary>The sledgehammer: a whoosh through the air, then a heavy clang on the road with a rattle.</summary>
    private static float[] Hammer()
    {
        var s = Synth.Buffer(1.4f);
        var noise = new NoiseSource(91);
        var swish = new StateVariableFilter(600f, 1.5f);
        int whoosh = Synth.Samples(0.25f);
        for (int i = 0; i < whoosh; i++)
        {
            float x = i / (float)whoosh;
            if ((i & 15) == 0) swish.Set(Sfx.Glide(x, 0.85f, 400f, 2600f, 1800f), 1.5f);
            s[i] = swish.BandPass(noise.Next()) * Sfx.Hump(x, 0.85f) * 0.6f;
        }
        Sfx.Partials(s, 190f, [1f, 1.47f, 2.09f, 2.94f, 4.1f, 5.6f], [1f, 0.8f, 0.6f, 0.45f, 0.3f, 0.2f],
            [0.5f, 0.35f, 0.25f, 0.15f, 0.1f, 0.07f], gain: 0.7f, at: 0.25f);
        Sfx.Thump(s, 140f, 50f, 0.12f, 1.6f, at: 0.25f, sweep: 0.08f);
        Sfx.NoiseBurst(s, 3500f, 0.7f, 0.03f, 1.8f, at: 0.25f, seed: 92);
        Sfx.NoiseBurst(s, 2800f, 1f, 0.02f, 0.6f, at: 0.42f, seed: 93);
        for (int i = 0; i < s.Length; i++) s[i] = Saturation.Soft(s[i], 1.5f);
        return Sfx.Finish(s);
    }
}
