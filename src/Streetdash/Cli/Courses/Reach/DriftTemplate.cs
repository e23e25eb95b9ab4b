namespace Streetdash.Cli;

/// <summary>
/// A drift played once from a given moment until it has run out: which frames carry the drift's speed and how long
/// each frame is. A runner drifting from that moment moves by the same steps wherever it stands, except that beyond
/// x 8 the push back replaces them, which <see cref="ReachSearch"/> works out for the runner's own x.
/// </summary>
public sealed class DriftTemplate
{
    private DriftTemplate(RunnerState start, RunnerState end, int[] frames, float[] steps, float[] zs, bool[] drifting, bool pastPreGoal)
    {
        Start = start;
        End = end;
        Frames = frames;
        FrameTimes = steps;
        Zs = zs;
        Drifting = drifting;
        PastPreGoal = pastPreGoal;
    }

    public RunnerState Start { get; }
    public RunnerState End { get; }
    public int[] Frames { get; }
    public float[] FrameTimes { get; }
    public float[] Zs { get; }

    /// <summary>Whether the frame moved at the drift's speed (the last frames of a drift slide toward the side).</summary>
    public bool[] Drifting { get; }

    public bool PastPreGoal { get; }

    public static DriftTemplate Play(RunnerState from, ReachMove move, CourseRecording r, int recordedFrames, float reach)
    {
        var s = from;
        s.X = 0;
        var start = s;
        var frames = new List<int>(48);
        var steps = new List<float>(48);
        var zs = new List<float>(48);
        var drifting = new List<bool>(48);
        bool past = false;
        for (int i = 0; i < 200; i++)
        {
            steps.Add(r.FrameTime * s.Scale);
            // The drift ends in a frame's delayed calls, after that frame moved at the drift's speed.
            bool was = s.Drifting == 1;
            s.Frame(r, i == 0 ? move : ReachMove.None);
            int f = (s.Ticks + 2) / 5;
            frames.Add(f);
            zs.Add(s.Z);
            drifting.Add(was || i == 0);
            if (f >= recordedFrames || s.Z + reach >= r.PreGoalZ) past = true;
            if (s.Drifting == 0 && s.Free) break;
        }
        return new DriftTemplate(start, s, frames.ToArray(), steps.ToArray(), zs.ToArray(), drifting.ToArray(), past);
    }
}
