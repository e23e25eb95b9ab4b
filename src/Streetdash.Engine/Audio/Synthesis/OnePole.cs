namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>A gentle 6 dB-per-octave filter: low pass, or high pass as what the low pass leaves out.</summary>
public struct OnePole
{
    private float a;
    private float z;

    public OnePole(float cutoffHz) => SetCutoff(cutoffHz);

    public void SetCutoff(float cutoffHz) =>
        a = MathF.Exp(-MathF.Tau * Math.Clamp(cutoffHz, 1f, Synth.SampleRate * 0.49f) * Synth.InverseRate);

    public float LowPass(float x)
    {
        z = x + (z - x) * a;
        return z;
    }

    public float HighPass(float x) => x - LowPass(x);
}
