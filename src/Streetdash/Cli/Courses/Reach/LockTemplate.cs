namespace Streetdash.Cli;

/// <summary>
/// A jump's or a roll's lockout played once from a given moment: while it lasts the runner goes straight ahead, so
/// every runner that starts it at that moment moves the same way wherever it stands across the road. Kept: the
/// state before and after, and for each recorded frame it passes through, the height (the lowest, for slow frames) and the z reached.
/// </summary>
public sealed class LockTemplate
{
    private LockTemplate(RunnerState start, RunnerState end, int[] frames, float[] heights, float[] zs, bool pastPreGoal)
    {
        Start = start;
        End = end;
        Frames = frames;
        Heights = heights;
        Zs = zs;
        PastPreGoal = pastPreGoal;
    }

    public RunnerState Start { get; }
    public RunnerState End { get; }
    public int[] Frames { get; }
    public float[] Heights { get; }
    public float[] Zs { get; }

    /// <summary>Whether a can lies near the runner's line in any of its frames; worked out by the search on first use.</summary>
    public bool? NearCans { get; set; }

    /// <summary>Whether the lockout reaches the pre-goal line (or the end of the recording): such moments are played frame by frame.</summary>
    public bool PastPreGoal { get; }

    public static LockTemplate Play(RunnerState from, ReachMove move, CourseRecording r, int recordedFrames, float reach)
    {
        var s = from;
        s.X = 0;
        s.Side = 0;
        var start = s;
        var frames = new List<int>(256);
        var heights = new List<float>(256);
        var zs = new List<float>(256);
        bool past = false;
        for (int i = 0; i < 2000; i++)
        {
            s.Frame(r, i == 0 ? move : ReachMove.None);
            int f = (int)Math.Round(s.Ticks / 5.0);
            // Slow frames that fall in one recorded frame are kept as one, at the last of them.
            if (frames.Count > 0 && frames[^1] == f)
            {
                heights[^1] = Math.Min(heights[^1], s.Y);
                zs[^1] = s.Z;
            }
            else
            {
                frames.Add(f);
                heights.Add(s.Y);
                zs.Add(s.Z);
            }
            if (f >= recordedFrames || s.Z + reach >= r.PreGoalZ) past = true;
            if (s.Free) break;
        }
        return new LockTemplate(start, s, frames.ToArray(), heights.ToArray(), zs.ToArray(), past);
    }
}
