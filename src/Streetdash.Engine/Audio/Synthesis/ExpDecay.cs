namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>An exponential fade from 1, stepped once per sample (one multiply instead of an exponential).</summary>
public struct ExpDecay
{
    private readonly float factor;

    /// <param name="timeConstant">Seconds to fall to 37 % (about 8.7 dB); the sound is near silent after seven of them.</param>
    public ExpDecay(float timeConstant)
    {
        factor = MathF.Exp(-Synth.InverseRate / Math.Max(1e-5f, timeConstant));
        Value = 1f;
    }

    public float Value { get; private set; }

    /// <summary>The current level, then one sample of decay.</summary>
    public float Next()
    {
        float v = Value;
        Value = v * factor;
        return v;
    }

    /// <summary>The level at <paramref name="t"/> seconds.</summary>
    public static float At(float t, float timeConstant) => MathF.Exp(-t / timeConstant);
}
