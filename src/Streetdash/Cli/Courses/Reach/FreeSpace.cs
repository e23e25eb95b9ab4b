using Streetdash.Engine;

namespace Streetdash.Cli;

/// <summary>
/// Where the runner may be, frame by frame, on one seed of a course: the hazards across its line (the seed's own,
/// and every other seed's draw of a hazard until a reaction time after the hazard shows on this seed), grown by the
/// clearance, as blockers and as a mask of blocked places across the road for a runner on the ground.
/// </summary>
public sealed class FreeSpace
{
    /// <summary>Width of the mask's places across the road, and where the mask begins.</summary>
    public const float Cell = 0.05f;
    public const float MaskFrom = -9.6f;

    private const int Words = 6;
    private const int Cells = Words * 64;

    private readonly ulong[] ground;
    private readonly Blocker[] blockers;
    private readonly int[] start;
    private readonly CanSpot[] cans;

    public FreeSpace(CourseRecording own, IReadOnlyList<CourseRecording> all, ReachSettings settings)
    {
        Recording = own;
        Frames = all.Min(r => r.Frames);
        ground = new ulong[Frames * Words];
        start = new int[Frames + 1];
        var list = new List<Blocker>(Frames * 2);
        float c = settings.Clearance;
        float halfWidth = own.BodySize.X / 2, reach = own.BodySize.Z / 2;
        float bottom = own.BodyCenter.Y - own.BodySize.Y / 2, top = own.BodyCenter.Y + own.BodySize.Y / 2;
        Bottom = bottom;
        Top = top;
        for (int f = 0; f < Frames; f++)
        {
            start[f] = list.Count;
            if (f > 0)
            {
                float lo = own.Z[f - 1] - reach - c, hi = own.Z[f] + reach + c;
                double t = own.Time[f];
                foreach (var r in all)
                {
                    foreach (var b in r.Near(f))
                    {
                        if (r != own && !(t < own.Hazards[b.Hazard].Reveal + settings.Reaction)) continue;
                        var box = b.Box;
                        if (box.Max.Z < lo || box.Min.Z > hi) continue;
                        var blocker = new Blocker(box.Min.X - halfWidth - c, box.Max.X + halfWidth + c, box.Min.Y - c, box.Max.Y + c, b.Hazard);
                        list.Add(blocker);
                        if (blocker.MinY < top && blocker.MaxY > bottom) Mark(f, blocker);
                    }
                }
            }
        }
        start[Frames] = list.Count;
        blockers = list.ToArray();
        cans = own.Cans.OrderBy(k => k.Box.Min.Z).ToArray();
        canNear = new bool[Frames + 1];
        foreach (var can in cans)
            for (int f = 1; f < Frames; f++)
                if (can.Box.Max.Z >= own.Z[f - 1] - reach - 2 && can.Box.Min.Z <= own.Z[f] + reach + 2) canNear[f] = true;
    }

    private readonly bool[] canNear;

    /// <summary>Whether a can lies near the runner's line in the frame (or the frames beside it).</summary>
    public bool CanNear(int frame) => canNear[frame] || (frame > 0 && canNear[frame - 1]) || canNear[Math.Min(frame + 1, Frames)];

    public CourseRecording Recording { get; }
    public int Frames { get; }

    /// <summary>The runner's box bottom and top above its position.</summary>
    public float Bottom { get; }
    public float Top { get; }

    public bool HasBlockers(int frame) => start[frame + 1] > start[frame];

    public ReadOnlySpan<Blocker> Blockers(int frame) => blockers.AsSpan(start[frame], start[frame + 1] - start[frame]);

    /// <summary>Whether a runner on the ground at <paramref name="x"/> in frame <paramref name="frame"/> touches a hazard.</summary>
    public bool GroundBlocked(int frame, float x)
    {
        int cell = (int)MathF.Floor((x - MaskFrom) / Cell);
        if ((uint)cell >= Cells) return true;
        return (ground[frame * Words + (cell >> 6)] & (1UL << (cell & 63))) != 0;
    }

    /// <summary>The first hazard a runner at (<paramref name="x"/>, <paramref name="y"/>) touches in the frame, or -1.</summary>
    public int HazardAt(int frame, float x, float y, int skipA = -1, int skipB = -1)
    {
        foreach (ref readonly var b in Blockers(frame))
        {
            if (b.Hazard == skipA || b.Hazard == skipB) continue;
            if (x > b.MinX && x < b.MaxX && y + Top > b.MinY && y + Bottom < b.MaxY) return b.Hazard;
        }
        return -1;
    }

    /// <summary>Whether any runner whose centre lies between <paramref name="x0"/> and <paramref name="x1"/> at height <paramref name="y"/> touches a hazard.</summary>
    public bool BlockedAcross(int frame, float x0, float x1, float y)
    {
        foreach (ref readonly var b in Blockers(frame))
            if (x1 > b.MinX && x0 < b.MaxX && y + Top > b.MinY && y + Bottom < b.MaxY) return true;
        return false;
    }

    /// <summary>
    /// The cans a runner at height <paramref name="y"/> touches moving from (x0, z0) to (x1, z1) in one frame: the
    /// runner's box swept along that straight line, as the engine sweeps it, not the box around both ends.
    /// </summary>
    public void CansTouched(float x0, float x1, float y, float z0, float z1, List<int> found)
    {
        var r = Recording;
        float half = r.BodySize.X / 2, reach = r.BodySize.Z / 2;
        float lo = Math.Min(z0, z1) - reach, hi = Math.Max(z0, z1) + reach;
        int from = 0, to = cans.Length;
        while (from < to)
        {
            int mid = (from + to) / 2;
            if (cans[mid].Box.Min.Z < lo - 10) from = mid + 1; else to = mid;
        }
        for (int i = from; i < cans.Length && cans[i].Box.Min.Z <= hi; i++)
        {
            var b = cans[i].Box;
            if (y + Top <= b.Min.Y || y + Bottom >= b.Max.Y) continue;
            // The runner's centre crosses the can's box grown by the runner's half size: a segment against a box.
            if (SegmentCrosses(x0, z0, x1, z1, b.Min.X - half, b.Max.X + half, b.Min.Z - reach, b.Max.Z + reach)) found.Add(cans[i].Index);
        }
    }

    private static bool SegmentCrosses(float x0, float z0, float x1, float z1, float minX, float maxX, float minZ, float maxZ)
    {
        float t0 = 0, t1 = 1;
        return Clip(x1 - x0, x0, minX, maxX, ref t0, ref t1) && Clip(z1 - z0, z0, minZ, maxZ, ref t0, ref t1);
    }

    /// <summary>Narrows [t0, t1] to where p + t·d lies strictly inside (min, max); false when nothing is left.</summary>
    private static bool Clip(float d, float p, float min, float max, ref float t0, ref float t1)
    {
        if (d == 0) return p > min && p < max;
        float a = (min - p) / d, b = (max - p) / d;
        if (a > b) (a, b) = (b, a);
        t0 = Math.Max(t0, a);
        t1 = Math.Min(t1, b);
        return t0 < t1;
    }

    private void Mark(int frame, in Blocker b)
    {
        // A place is blocked when any centre inside it would be.
        int from = (int)MathF.Floor((b.MinX - MaskFrom) / Cell), to = (int)MathF.Floor((b.MaxX - MaskFrom) / Cell);
        from = Math.Max(from, 0);
        to = Math.Min(to, Cells - 1);
        for (int cell = from; cell <= to; cell++) ground[frame * Words + (cell >> 6)] |= 1UL << (cell & 63);
    }
}
