namespace Streetdash.Engine;

/// <summary>A procedural clip: fills a pose for a time in seconds since the clip began.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop, Action<Pose, float> evaluate)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Evaluate = evaluate;
    }

    public string Name { get; }

    /// <summary>Length of one cycle in seconds.</summary>
    public float Length { get; }

    /// <summary>A looping clip wraps; another holds its last pose.</summary>
    public bool Loop { get; }

    public Action<Pose, float> Evaluate { get; }

    /// <summary>Time within the clip after <paramref name="elapsed"/> seconds of play.</summary>
    public float Wrap(float elapsed) => Length <= 0 ? 0 : Loop ? elapsed % Length : Math.Min(elapsed, Length);
}
