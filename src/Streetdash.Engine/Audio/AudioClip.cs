namespace Streetdash.Engine;

/// <summary>
/// A mono sound at <see cref="SampleRate"/>. Its samples are made on first use (clips are synthesized by code), so a
/// headless run that never mixes never pays for them; a host may make them ahead on another thread.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> samples;

    public AudioClip(string name, Func<float[]> make)
    {
        Name = name;
        samples = new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public AudioClip(string name, float[] samples) : this(name, () => samples) { }

    /// <summary>
    /// How many times louder than its samples the clip plays. Samples stay within full scale; a clip mastered for a
    /// quiet player (the stage music plays at volume 0.1) carries its make-up gain here.
    /// </summary>
    public float Gain { get; init; } = 1f;

    /// <summary>The resource path or name the clip is known by.</summary>
    public string Name { get; }

    /// <summary>The samples in -1..1, made on first access (thread-safe).</summary>
    public float[] Samples => samples.Value;

    /// <summary>Length in seconds.</summary>
    public float Duration => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
