using System.Numerics;

namespace Streetdash.Cli;

/// <summary>
/// What a measured stage run did: the time of each frame in order, the bytes its frames allocated and which frames
/// did, whether it reached the goal and where the runner ended, and the collections that began inside its frames
/// (generations 0, 1 and 2), and the sticks of every frame (with the same seed they replay the run).
/// </summary>
public sealed record StageRunResult(
    double[] FrameMilliseconds,
    long AllocatedBytes,
    IReadOnlyList<(int Frame, long Bytes)> AllocatingFrames,
    bool Goal,
    float EndZ,
    IReadOnlyList<int> Collections,
    IReadOnlyList<(Vector2 Left, Vector2 Right)> Sticks)
{
    public int Frames => FrameMilliseconds.Length;

    /// <summary>The frame time below which the given share (0..1) of the frames fall (nearest rank).</summary>
    public double Percentile(double share)
    {
        if (FrameMilliseconds.Length == 0) return 0;
        var sorted = (double[])FrameMilliseconds.Clone();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public double Max => FrameMilliseconds.Length == 0 ? 0 : FrameMilliseconds.Max();
}
