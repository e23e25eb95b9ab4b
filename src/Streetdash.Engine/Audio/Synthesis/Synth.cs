namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>Sample-rate helpers shared by the synthesis building blocks.</summary>
public static class Synth
{
    public const int SampleRate = AudioClip.SampleRate;

    public const float InverseRate = 1f / SampleRate;

    /// <summary>Peak level that finished clips are normalised to, leaving headroom under full scale.</summary>
    public const float Headroom = 0.9f;

    /// <summary>Number of samples in <paramref name="seconds"/>.</summary>
    public static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    /// <summary>A silent buffer <paramref name="seconds"/> long.</summary>
    public static float[] Buffer(float seconds) => new float[Samples(seconds)];

    /// <summary>Time in seconds of sample <paramref name="index"/>.</summary>
    public static float Time(int index) => index * InverseRate;
}
