/*
 * Synthesises the skit's effects in code. Register ties each path in ShowSounds to a method that
 * makes a buffer of fixed length, adds layers of thumps, noise, partials or oscillators into it,
 * and passes it through Sfx.Finish as the last step. Layers are summed, so they may overlap freely
 * in time. The noise seeds are constants, which keeps the renders repeatable.
 */
using Streetdash.Content.Audio;
using Streetdash.Engine;
using Streetdash.Engine.Audio.Synthesis;

namespace Streetdash.Content.ShowAudio;

/// <summary>The menu skit's sounds: the dash, the throw, the "hadou" blast and the crashes of the struck obstacle.</summary>
internal static class SkitSounds
{
    public static void Register(ResourceRegistry registry)
    {
        // The methods are passed as delegates, not called here.
        registry.Register(new AudioClip(ShowSounds.SkitRun, Run));
        registry.Register(new AudioClip(ShowSounds.SkitThrow, Throw));
        registry.Register(new AudioClip(ShowSounds.SkitHadou, Hadou));
        registry.Register(new AudioClip(ShowSounds.CrashBottle, Bottle));
        registry.Register(new AudioClip(ShowSounds.CrashIron, Iron));
        registry.Register(new AudioClip(ShowSounds.CrashDrum, Drum));
        registry.Register(new AudioClip(ShowSounds.CrashFail, Fail));
    }

    /// <summary>Quick footfalls gathering into a rush of air.</summary>
    private static float[] Run()
    {
        var s = Synth.Buffer(1.1f);
        for (int k = 0; k < 6; k++)
        {
            // The squared term shortens each gap by 0.012 s, so the steps speed up: 0, 0.134,
            // 0.256, 0.366, 0.464, 0.55.
            float at = k * 0.14f - k * k * 0.006f;
            Sfx.Thump(s, 140f, 80f, 0.03f, 0.7f, at: at);
            Sfx.NoiseBurst(s, 2000f, 0.8f, 0.012f, 0.5f, at: at, seed: (uint)(211 + k));
        }
        // Starts at 0.35 s, under the last three footfalls, and ends at 1.05 s, just inside the
        // 1.1 s buffer.
        Swish(s, 0.35f, 0.7f, 600f, 3000f, 800f, 0.7f, 219);
        return Sfx.Finish(s, 0.8f);
    }

    /// <summary>An arm whipping through the air.</summary>
    private static float[] Throw()
    {
        var s = Synth.Buffer(0.35f);
        Swish(s, 0f, 0.35f, 500f, 4500f, 1500f, 1f, 223);
        return Sfx.Finish(s, 0.8f);
    }

    /// <summary>Energy gathering in a rising hum, released in a bright burst that rings away.</summary>
    private static float[] Hadou()
    {
        var s = Synth.Buffer(1.2f);
        var hum = new Oscillator(Waveform.Saw);
        var tone = new OnePole(1800f);
        // The charge lasts 0.35 s, the same figure as the "at" of the three burst layers below;
        // change all four together or a gap or overlap appears.
        int charge = Synth.Samples(0.35f);
        for (int i = 0; i < charge; i++)
        {
            float x = i / (float)charge;
            // x drives both pitch and loudness: silent at 120 Hz to begin with, 245 Hz at a
            // quarter level halfway, and close to 620 Hz at half level when the burst takes over.
            s[i] += tone.LowPass(hum.Next(120f + 500f * x * x)) * x * 0.5f;
        }
        Sfx.Thump(s, 220f, 60f, 0.18f, 1f, at: 0.35f, sweep: 0.2f);
        Sfx.NoiseBurst(s, 1200f, 0.6f, 0.25f, 0.9f, at: 0.35f, seed: 227);
        Sfx.Partials(s, 660f, [1f, 1.5f, 2.01f], [0.5f, 0.3f, 0.2f], [0.35f, 0.25f, 0.15f], gain: 0.6f, at: 0.35f);
        return Sfx.Finish(s);
    }

    /// <summary>Glass shattering: a knock, then bright tinkling shards.</summary>
    private static float[] Bottle()
    {
        var s = Synth.Buffer(0.9f);
        Sfx.Thump(s, 300f, 120f, 0.04f, 0.6f);
        Sfx.NoiseBurst(s, 6500f, 1.5f, 0.12f, 1f, seed: 229);
        // Start times in seconds, with widening gaps as the shards settle. Each shard is 530 Hz
        // higher and 0.04 quieter than the one before, from 2800 Hz at 0.35 to 5450 Hz at 0.15; a
        // tenth entry would take the gain below zero.
        float[] shards = [0.02f, 0.06f, 0.11f, 0.17f, 0.24f, 0.33f];
        for (int k = 0; k < shards.Length; k++)
            Sfx.Partials(s, 2800f + k * 530f, [1f, 2.7f], [1f, 0.4f], [0.06f, 0.03f], gain: 0.35f - k * 0.04f, at: shards[k]);
        return Sfx.Finish(s);
    }

    /// <summary>A heavy steel clang that rings out.</summary>
    private static float[] Iron()
    {
        var s = Synth.Buffer(1.2f);
        Sfx.Thump(s, 180f, 70f, 0.08f, 0.9f);
        Sfx.NoiseBurst(s, 3000f, 0.9f, 0.02f, 0.8f, seed: 233);
        // The ratios are not whole multiples of 410 Hz, which makes the ring metallic rather than
        // a musical note. The arrays run in parallel, one entry for each partial.
        Sfx.Partials(s, 410f, [1f, 2.76f, 5.4f, 8.93f], [1f, 0.6f, 0.35f, 0.2f], [0.5f, 0.3f, 0.18f, 0.1f], gain: 0.7f);
        return Sfx.Finish(s);
    }

    /// <summary>An oil drum struck hard: a deep boom with a hollow ring.</summary>
    private static float[] Drum()
    {
        var s = Synth.Buffer(1f);
        Sfx.Thump(s, 110f, 45f, 0.25f, 1f, sweep: 0.12f);
        Sfx.Partials(s, 190f, [1f, 1.59f, 2.14f], [0.6f, 0.4f, 0.25f], [0.35f, 0.2f, 0.12f], gain: 0.5f);
        Sfx.NoiseBurst(s, 900f, 0.7f, 0.04f, 0.5f, seed: 239);
        return Sfx.Finish(s);
    }

    /// <summary>A limp tap and a sagging "boing": the strike did nothing.</summary>
    private static float[] Fail()
    {
        var s = Synth.Buffer(0.8f);
        Sfx.Thump(s, 200f, 150f, 0.04f, 0.6f);
        var sag = new PitchSweep(420f, 160f, 0.55f);
        var osc = new Oscillator(Waveform.Triangle);
        // The "boing" waits 0.08 s so that the tap is heard first; t counts from there, so wobble
        // and decay both begin at zero.
        int start = Synth.Samples(0.08f);
        for (int i = start; i < s.Length; i++)
        {
            float t = Synth.Time(i - start);
            // The sine bends the sagging pitch by up to 4 per cent either way, about 9.5 times a
            // second.
            s[i] += osc.Next(sag.Next() * (1 + 0.04f * MathF.Sin(t * 60f))) * ExpDecay.At(t, 0.25f) * 0.6f;
        }
        return Sfx.Finish(s, 0.8f);
    }

    /// <summary>
    /// Adds a rush of filtered noise to s, whose pitch and loudness are both shaped around a point
    /// 40 per cent of the way through.
    /// </summary>
    private static void Swish(Span<float> s, float at, float seconds, float fromHz, float peakHz, float toHz, float gain, uint seed)
    {
        int offset = Synth.Samples(at);
        // Cuts the swish off at the end of the buffer. If it would start beyond the end, n is
        // negative and the loop does not run, so x never divides by zero.
        int n = Math.Min(s.Length - offset, Synth.Samples(seconds));
        var noise = new NoiseSource(seed);
        var band = new StateVariableFilter(fromHz, 1.3f);
        for (int i = 0; i < n; i++)
        {
            float x = i / (float)n;
            // Retunes the filter on every 16th sample, including the first, which saves work while
            // the glide still sounds smooth.
            if ((i & 15) == 0) band.Set(Sfx.Glide(x, 0.4f, fromHz, peakHz, toHz), 1.3f);
            s[offset + i] += band.BandPass(noise.Next()) * Sfx.Hump(x, 0.4f) * gain;
        }
    }
}
