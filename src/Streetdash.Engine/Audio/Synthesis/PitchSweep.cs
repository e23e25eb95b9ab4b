namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>An exponential glide between two frequencies (even steps in pitch), then holding the last one.</summary>
public struct PitchSweep
{
    private readonly float ratio;
    private int remaining;
    private float hz;

    public PitchSweep(float fromHz, float toHz, float seconds)
    {
        remaining = Math.Max(1, Synth.Samples(seconds));
        ratio = MathF.Pow(toHz / fromHz, 1f / remaining);
        hz = fromHz;
    }

    /// <summary>The current frequency, then one sample of glide.</summary>
    public float Next()
    {
        float v = hz;
        if (remaining > 0)
        {
            hz *= ratio;
            remaining--;
        }
        return v;
    }
}
