namespace Streetdash.Engine;

/// <summary>
/// The figures of the scene by whether the camera sees them: those in sight are posed every frame; those out of
/// sight wait in eight groups, one looked at per frame, so each looks again every 8 frames and a frame touches an
/// eighth of the far ones, not all of them.
/// </summary>
internal sealed class AnimatorSight
{
    private const int Groups = 8;
    private const int Seen = -1;

    private readonly List<Animator> seen = new(64);
    private readonly List<Animator>[] away = new List<Animator>[Groups];

    public AnimatorSight()
    {
        for (int i = 0; i < Groups; i++) away[i] = new List<Animator>(16);
    }

    /// <summary>A new figure counts as in sight until its first look.</summary>
    public void Added(Animator a)
    {
        a.InSight = true;
        Put(a, Seen);
    }

    public void Removed(Animator a) => Take(a);

    public void Clear()
    {
        seen.Clear();
        foreach (var group in away) group.Clear();
    }

    /// <summary>The figures in sight; <see cref="Turn"/> changes it while walked, so walk it from the end.</summary>
    public List<Animator> InSight => seen;

    /// <summary>The group of far figures that looks again at <paramref name="frame"/>.</summary>
    public List<Animator> LookingAt(int frame) => away[frame & (Groups - 1)];

    /// <summary>Moves a figure out of sight into the group that looks again 8 frames after <paramref name="frame"/>, or back into sight.</summary>
    public void Turn(Animator a, bool inSight, int frame)
    {
        Take(a);
        a.InSight = inSight;
        Put(a, inSight ? Seen : frame & (Groups - 1));
    }

    private List<Animator> ListOf(int group) => group == Seen ? seen : away[group];

    private void Put(Animator a, int group)
    {
        var list = ListOf(group);
        a.SightGroup = group;
        a.SightIndex = list.Count;
        list.Add(a);
    }

    // The last of its list takes its place.
    private void Take(Animator a)
    {
        var list = ListOf(a.SightGroup);
        int i = a.SightIndex;
        if ((uint)i >= (uint)list.Count || !ReferenceEquals(list[i], a)) return;
        int last = list.Count - 1;
        var moved = list[last];
        list[i] = moved;
        moved.SightIndex = i;
        list.RemoveAt(last);
        a.SightIndex = -1;
    }
}
