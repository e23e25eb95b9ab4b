using System.Numerics;

namespace Streetdash.Desktop;

/// <summary>
/// The lines from the camera to the feet and the head of what it follows, and whether a mesh's box stands across
/// either: what does is drawn see-through so the runner stays in sight.
/// </summary>
internal readonly struct SightLine
{
    /// <summary>How far beside a line a mesh still counts as in the way, in world units: the runner's girth and a
    /// little more, so a car crossing just behind it fades before it covers the feet.</summary>
    private const float Margin = 0.8f;

    /// <summary>The share of the line nearest the subject that is left alone: what touches the runner stays solid.</summary>
    private const float SubjectEnd = 0.92f;

    private readonly Vector3 from;
    private readonly Vector3 feet;
    private readonly Vector3 head;

    public SightLine(Vector3 from, Vector3 feet, Vector3 head)
    {
        this.from = from;
        this.feet = feet;
        this.head = head;
    }

    /// <summary>
    /// Whether the unit mesh (extents ±0.5) scaled by <paramref name="scale"/>, turned by <paramref name="rotation"/>
    /// and centred at <paramref name="centre"/> crosses a line, its box grown by the margin: a slab test in the
    /// mesh's own space, so a long thin cable counts only where it truly is.
    /// </summary>
    public bool Crosses(Vector3 centre, Quaternion rotation, Vector3 scale)
    {
        var inverse = Quaternion.Conjugate(rotation);
        var a = Vector3.Transform(from - centre, inverse);
        var half = Vector3.Abs(scale) * 0.5f + new Vector3(Margin);
        return Crosses(a, Vector3.Transform(feet - centre, inverse), half) || Crosses(a, Vector3.Transform(head - centre, inverse), half);
    }

    private static bool Crosses(Vector3 a, Vector3 b, Vector3 half)
    {
        var d = b - a;
        float enter = 0f, leave = SubjectEnd;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = a[axis], step = d[axis], h = half[axis];
            if (MathF.Abs(step) < 1e-6f)
            {
                if (origin < -h || origin > h) return false;
                continue;
            }
            float t1 = (-h - origin) / step, t2 = (h - origin) / step;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            leave = MathF.Min(leave, t2);
            if (enter > leave) return false;
        }
        return true;
    }
}
