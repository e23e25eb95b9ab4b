namespace Streetdash.Engine;

/// <summary>
/// The overlaps the contact pass keeps, each threaded onto a chain per side, so a collider's overlaps are found
/// without walking all of them: the pass looks only at those of what moved, however many rest side by side
/// elsewhere on the course. Links live in one array reused through a free list: adding and removing allocate
/// nothing once it is sized.
/// </summary>
internal sealed class ContactPairs
{
    private struct Link
    {
        public Collider A, B;
        public int NextOfA, NextOfB;
    }

    private Link[] links = new Link[64];
    private int used;
    private int free = -1;

    /// <summary>Overlaps kept now.</summary>
    public int Count { get; private set; }

    /// <summary>Makes room for <paramref name="count"/> overlaps at once.</summary>
    public void EnsureCapacity(int count)
    {
        if (count > links.Length) Array.Resize(ref links, count);
    }

    /// <summary>Keeps an overlap of two colliders; the number it is known by until removed.</summary>
    public int Add(Collider a, Collider b)
    {
        int i;
        if (free >= 0)
        {
            i = free;
            free = links[i].NextOfA;
        }
        else
        {
            if (used == links.Length) Array.Resize(ref links, links.Length * 2);
            i = used++;
        }
        links[i] = new Link { A = a, B = b, NextOfA = a.FirstPair, NextOfB = b.FirstPair };
        a.FirstPair = i;
        b.FirstPair = i;
        Count++;
        return i;
    }

    /// <summary>The first overlap of a collider, or -1.</summary>
    public static int First(Collider c) => c.FirstPair;

    /// <summary>The overlap after <paramref name="i"/> on <paramref name="c"/>'s chain, or -1.</summary>
    public int Next(int i, Collider c) => ReferenceEquals(links[i].A, c) ? links[i].NextOfA : links[i].NextOfB;

    public Collider A(int i) => links[i].A;

    public Collider B(int i) => links[i].B;

    /// <summary>The other side of overlap <paramref name="i"/> from <paramref name="c"/>.</summary>
    public Collider Other(int i, Collider c) => ReferenceEquals(links[i].A, c) ? links[i].B : links[i].A;

    /// <summary>Forgets an overlap; its number may be given again.</summary>
    public void Remove(int i)
    {
        ref var link = ref links[i];
        Unthread(link.A, i);
        Unthread(link.B, i);
        link = new Link { NextOfA = free };
        free = i;
        Count--;
    }

    /// <summary>Forgets every overlap (a scene's colliders are gone).</summary>
    public void Clear()
    {
        Array.Clear(links, 0, used);
        used = 0;
        free = -1;
        Count = 0;
    }

    // A collider's chain holds the few overlaps it is part of: walking it to the link is short.
    private void Unthread(Collider c, int i)
    {
        int next = Next(i, c);
        if (c.FirstPair == i)
        {
            c.FirstPair = next;
            return;
        }
        for (int k = c.FirstPair; k >= 0;)
        {
            ref var link = ref links[k];
            if (ReferenceEquals(link.A, c))
            {
                if (link.NextOfA == i) { link.NextOfA = next; return; }
                k = link.NextOfA;
            }
            else
            {
                if (link.NextOfB == i) { link.NextOfB = next; return; }
                k = link.NextOfB;
            }
        }
    }
}
