using System.Runtime.CompilerServices;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// The renderers that are not merged into static batches, filed by the 32-unit cell of z their object stands in.
/// A frame walks the cells in view (a cell of margin on each side), re-filing what it finds has moved; a few of the
/// rest are checked every frame in turn, so something that moves while out of view is re-filed within a bounded
/// number of frames and a frame's cost does not grow with the course.
/// </summary>
internal sealed class MovingGrid
{
    public const float CellLength = 32f;

    /// <summary>Renderers outside the view checked a frame: the whole list in turn, at a fixed cost.</summary>
    private const int SweepPerFrame = 64;

    private sealed class Entry
    {
        public required MeshRenderer Renderer { get; init; }
        public int Cell;
        public int Slot;
        public int Index;
    }

    private readonly Dictionary<int, List<Entry>> cells = new();
    private readonly List<Entry> all = new(1024);
    private readonly List<Entry> moved = new(64);
    private readonly Stack<List<Entry>> spareCells = new();
    private int sweep;

    public int Count => all.Count;

    /// <summary>The largest cull distance of any renderer filed (0 when all keep to the fog).</summary>
    public float FarthestCull { get; private set; }

    /// <summary>How far the farthest corner of any filed mesh may lie from its object.</summary>
    public float LargestReach { get; private set; }

    public void Add(MeshRenderer r, float meshRadius)
    {
        FarthestCull = MathF.Max(FarthestCull, r.CullDistance);
        var s = r.Scale;
        LargestReach = MathF.Max(LargestReach, r.Offset.Length() + meshRadius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z))));
        var e = new Entry { Renderer = r, Index = all.Count };
        all.Add(e);
        File(e, CellOf(r));
    }

    /// <summary>
    /// Adds the renderers of the cells from <paramref name="first"/> to <paramref name="last"/> to
    /// <paramref name="into"/>; destroyed ones leave the grid and <paramref name="known"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Collect(int first, int last, List<MeshRenderer> into, HashSet<MeshRenderer> known)
    {
        Sweep(known);
        for (int c = first; c <= last; c++)
        {
            if (!cells.TryGetValue(c, out var list)) continue;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var e = list[i];
                var r = e.Renderer;
                if (r.GameObject.IsDestroyed)
                {
                    Remove(e, known);
                    continue;
                }
                into.Add(r);
                if (CellOf(r) != e.Cell) moved.Add(e);
            }
        }
        // Re-filed after the walk, so nothing is met twice in one frame.
        for (int i = 0; i < moved.Count; i++) Refile(moved[i]);
        moved.Clear();
    }

    private void Sweep(HashSet<MeshRenderer> known)
    {
        for (int k = 0; k < SweepPerFrame && all.Count > 0; k++)
        {
            if (sweep >= all.Count) sweep = 0;
            var e = all[sweep++];
            if (e.Renderer.GameObject.IsDestroyed) Remove(e, known);
            else if (CellOf(e.Renderer) != e.Cell) Refile(e);
        }
    }

    private static int CellOf(MeshRenderer r) => ViewRange.Cell(r.GameObject.Position.Z, CellLength);

    private void Refile(Entry e)
    {
        Unfile(e);
        File(e, CellOf(e.Renderer));
    }

    private void File(Entry e, int cell)
    {
        if (!cells.TryGetValue(cell, out var list))
        {
            list = spareCells.Count > 0 ? spareCells.Pop() : new List<Entry>(16);
            cells.Add(cell, list);
        }
        e.Cell = cell;
        e.Slot = list.Count;
        list.Add(e);
    }

    private void Unfile(Entry e)
    {
        var list = cells[e.Cell];
        var last = list[^1];
        list[e.Slot] = last;
        last.Slot = e.Slot;
        list.RemoveAt(list.Count - 1);
        if (list.Count > 0) return;
        cells.Remove(e.Cell);
        spareCells.Push(list);
    }

    private void Remove(Entry e, HashSet<MeshRenderer> known)
    {
        Unfile(e);
        var last = all[^1];
        all[e.Index] = last;
        last.Index = e.Index;
        all.RemoveAt(all.Count - 1);
        known.Remove(e.Renderer);
    }

    public void Clear()
    {
        cells.Clear();
        all.Clear();
        moved.Clear();
        sweep = 0;
        FarthestCull = 0;
        LargestReach = 0;
    }
}
