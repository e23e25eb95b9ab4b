using System.Numerics;
using System.Runtime.CompilerServices;

namespace Streetdash.Engine;

/// <summary>
/// Colliders of the scene filed in a grid along the course (z), trigger contacts, and the swept tests of character
/// movers and physics bodies. Only colliders that moved are re-filed and tested, so the cost of a frame follows what
/// moves and what is near it, not the length of the course.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Length along z of one grid cell, in world units.</summary>
    public const float CellSize = 16f;

    // A collider longer than this many cells (the road, long kerbs) is kept in one list tested against everything.
    private const int LargeCellSpan = 24;
    private const float Skin = 0.01f;

    private readonly GameEngine engine;
    // Cells from cellOrigin on; every cell of the covered range has its list, made when the range grows, so a
    // collider moving into an empty stretch of the course never allocates.
    private List<Collider>[] cells = Array.Empty<List<Collider>>();
    private int cellOrigin;
    private readonly List<Collider> large = new(16);
    private readonly List<Collider> movedColliders = new(64);
    private List<GameObject> processing = new(128);
    private readonly HashSet<long> pairKeys = new(256);
    private readonly List<(Collider A, Collider B)> pairs = new(256);
    private readonly List<(Collider A, Collider B)> begun = new(32);
    private readonly List<Collider> candidates = new(64);
    private readonly List<Collider> scratch = new(8);
    private int pass;

    internal PhysicsWorld(GameEngine engine) => this.engine = engine;

    /// <summary>Acceleration of physics bodies that use gravity, in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -30f, 0);

    /// <summary>Overlapping collider pairs at the moment.</summary>
    public int PairCount => pairs.Count;

    internal void Add(Collider c)
    {
        // Filed on its first contact pass: builders place objects after adding components.
    }

    internal void EnabledChanged(Collider c)
    {
        c.GameObject.ContactDirty = true;
        c.GameObject.MarkMoved();
    }

    // ---- grid ----

    private static int CellOf(float z) => (int)MathF.Floor(z / CellSize);

    private void File(Collider c)
    {
        var b = c.WorldBounds;
        c.Bounds = b;
        int lo = CellOf(b.Min.Z), hi = CellOf(b.Max.Z);
        bool isLarge = hi - lo > LargeCellSpan;
        if (isLarge)
        {
            if (!c.InLargeList) { Unfile(c); large.Add(c); c.InLargeList = true; }
            return;
        }
        if (c.InLargeList) { large.Remove(c); c.InLargeList = false; }
        if (lo == c.CellMin && hi == c.CellMax) return;
        Unfile(c);
        Cover(lo, hi);
        for (int z = lo; z <= hi; z++) cells[z - cellOrigin].Add(c);
        c.CellMin = lo;
        c.CellMax = hi;
    }

    private void Unfile(Collider c)
    {
        if (c.InLargeList) { large.Remove(c); c.InLargeList = false; }
        if (c.CellMin > c.CellMax) return;
        for (int z = c.CellMin; z <= c.CellMax; z++) cells[z - cellOrigin].Remove(c);
        c.CellMin = int.MaxValue;
        c.CellMax = int.MinValue;
    }

    /// <summary>Makes sure cells <paramref name="lo"/> to <paramref name="hi"/> exist, growing the range with room to spare.</summary>
    private void Cover(int lo, int hi)
    {
        if (cells.Length > 0 && lo >= cellOrigin && hi < cellOrigin + cells.Length) return;
        int oldLo = cellOrigin, oldHi = cellOrigin + cells.Length - 1;
        int newLo = cells.Length == 0 ? lo - 64 : Math.Min(lo - 64, oldLo);
        int newHi = cells.Length == 0 ? hi + 64 : Math.Max(hi + 64, oldHi);
        var grown = new List<Collider>[newHi - newLo + 1];
        for (int z = newLo; z <= newHi; z++)
            grown[z - newLo] = cells.Length > 0 && z >= oldLo && z <= oldHi ? cells[z - oldLo] : new List<Collider>(4);
        cells = grown;
        cellOrigin = newLo;
    }

    /// <summary>Colliders filed near a z range (each may appear more than once), plus the large ones.</summary>
    private void Gather(float minZ, float maxZ, List<Collider> into)
    {
        into.Clear();
        int lo = Math.Max(CellOf(minZ), cellOrigin), hi = Math.Min(CellOf(maxZ), cellOrigin + cells.Length - 1);
        for (int z = lo; z <= hi; z++) into.AddRange(cells[z - cellOrigin]);
        into.AddRange(large);
    }

    // ---- contacts ----

    private static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>Finds overlaps that began this frame and reports each once to every behaviour of both objects.</summary>
    // Compiled optimised from its first call, never as first-tier code. When first-tier code of this method is
    // replaced in the middle of its loop (on-stack replacement), the replacement stores a 12-byte Vector3 local with
    // a 16-byte move and zeroes half of the next local, a pointer, and the pass crashes. Code that is optimised from
    // the start never takes that path; the build's runtime setting keeps every method with a loop off it too.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void DetectContacts()
    {
        var scene = engine.Scene;
        pass++;
        // Take the objects that moved; anything that moves during delivery joins the next pass.
        (processing, scene.MovedList) = (scene.MovedList, processing);
        movedColliders.Clear();
        for (int i = 0; i < processing.Count; i++)
        {
            var go = processing[i];
            go.MovedQueued = false;
            if (go.IsDestroyed) continue;
            bool appeared = go.ContactDirty;
            go.ContactDirty = false;
            var comps = go.Components;
            for (int k = 0; k < comps.Count; k++)
            {
                if (comps[k] is not Collider c) continue;
                var before = c.Bounds;
                bool wasFiled = c.Filed;
                File(c);
                c.Filed = true;
                c.CheckedPass = pass;
                // Overlaps are decided on bounds: a collider whose bounds stayed put cannot begin one itself
                // (anything that moved into it is tested from its own side).
                if (c.IsLive && (appeared || !wasFiled || c.Bounds != before)) movedColliders.Add(c);
            }
        }
        processing.Clear();

        // Overlaps that ended: only a pair with a side that moved, or was switched off or hidden, can have ended.
        for (int i = pairs.Count - 1; i >= 0; i--)
        {
            var (a, b) = pairs[i];
            if (a.CheckedPass != pass && b.CheckedPass != pass) continue;
            if (a.IsLive && b.IsLive && a.Bounds.Overlaps(b.Bounds)) continue;
            pairKeys.Remove(Key(a, b));
            pairs.RemoveAt(i);
        }

        // Overlaps that began.
        begun.Clear();
        for (int i = 0; i < movedColliders.Count; i++)
        {
            var c = movedColliders[i];
            var cb = c.Bounds;
            Gather(cb.Min.Z, cb.Max.Z, candidates);
            for (int k = 0; k < candidates.Count; k++)
            {
                var d = candidates[k];
                if (d == c || d.GameObject == c.GameObject) continue;
                if (!c.IsTrigger && !d.IsTrigger) continue;
                if (!d.IsLive || !cb.Overlaps(d.Bounds)) continue;
                if (!pairKeys.Add(Key(c, d))) continue;
                pairs.Add((c, d));
                begun.Add((c, d));
            }
        }

        for (int i = 0; i < begun.Count; i++)
        {
            var (a, b) = begun[i];
            Deliver(a.GameObject, b.GameObject);
            Deliver(b.GameObject, a.GameObject);
        }
    }

    private static void Deliver(GameObject to, GameObject other)
    {
        if (to.IsDestroyed) return;
        var comps = to.Components;
        int n = comps.Count;
        for (int i = 0; i < n && i < comps.Count; i++)
            if (comps[i] is Behaviour b && b.Woken) b.OnTriggerEnter(other);
    }

    // ---- swept movement ----

    /// <summary>
    /// Moves a box by a displacement against the solid colliders, one axis at a time (y, then x, then z), so no
    /// displacement, however large, passes through a solid. Returns the displacement allowed.
    /// </summary>
    public Vector3 Sweep(Aabb box, Vector3 move, GameObject self, out bool hitBelow, out bool hitSide)
    {
        hitBelow = false;
        hitSide = false;
        var swept = box.Union(box.Translated(move));
        Gather(swept.Min.Z - 1, swept.Max.Z + 1, candidates);
        scratch.Clear();
        for (int i = 0; i < candidates.Count; i++)
        {
            var s = candidates[i];
            if (s.IsTrigger || !s.IsLive || IsSelf(s.GameObject, self) || scratch.Contains(s)) continue;
            scratch.Add(s);
        }

        for (int axis = 0; axis < 3; axis++)
        {
            int a = axis == 0 ? 1 : axis == 1 ? 0 : 2;
            float d = Get(move, a);
            if (d == 0) continue;
            for (int i = 0; i < scratch.Count; i++)
            {
                var b = scratch[i].WorldBounds;
                if (!OverlapOthers(box, b, a)) continue;
                if (d < 0 && Get(b.Max, a) <= Get(box.Min, a) + Skin)
                {
                    float limit = Get(b.Max, a) - Get(box.Min, a);
                    if (limit > d) { d = limit; if (a == 1) hitBelow = true; else hitSide = true; }
                }
                else if (d > 0 && Get(b.Min, a) >= Get(box.Max, a) - Skin)
                {
                    float limit = Get(b.Min, a) - Get(box.Max, a);
                    if (limit < d) { d = limit; if (a != 1) hitSide = true; }
                }
            }
            move = Set(move, a, d);
            box = box.Translated(Set(Vector3.Zero, a, d));
        }
        return move;
    }

    private static bool IsSelf(GameObject candidate, GameObject self)
    {
        for (var p = candidate; p != null; p = p.Parent)
            if (p == self) return true;
        return false;
    }

    private static bool OverlapOthers(in Aabb m, in Aabb b, int axis) => axis switch
    {
        0 => m.Min.Y < b.Max.Y && m.Max.Y > b.Min.Y && m.Min.Z < b.Max.Z && m.Max.Z > b.Min.Z,
        1 => m.Min.X < b.Max.X && m.Max.X > b.Min.X && m.Min.Z < b.Max.Z && m.Max.Z > b.Min.Z,
        _ => m.Min.X < b.Max.X && m.Max.X > b.Min.X && m.Min.Y < b.Max.Y && m.Max.Y > b.Min.Y,
    };

    private static float Get(Vector3 v, int a) => a == 0 ? v.X : a == 1 ? v.Y : v.Z;

    private static Vector3 Set(Vector3 v, int a, float value)
    {
        if (a == 0) v.X = value;
        else if (a == 1) v.Y = value;
        else v.Z = value;
        return v;
    }

    // ---- bodies ----

    internal void StepBodies(float dt)
    {
        if (dt <= 0) return;
        var bodies = engine.Registry.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.Enabled && body.GameObject.ActiveInHierarchy && !body.GameObject.IsDestroyed) body.Step(this, dt);
        }
    }

    internal void RemoveDestroyed()
    {
        for (int i = pairs.Count - 1; i >= 0; i--)
        {
            var (a, b) = pairs[i];
            if (!a.GameObject.IsDestroyed && !b.GameObject.IsDestroyed) continue;
            pairKeys.Remove(Key(a, b));
            pairs.RemoveAt(i);
        }
        foreach (var list in cells) list.RemoveAll(static c => c.GameObject.IsDestroyed);
        large.RemoveAll(static c => c.GameObject.IsDestroyed);
    }

    internal void Clear()
    {
        cells = Array.Empty<List<Collider>>();
        cellOrigin = 0;
        large.Clear();
        pairs.Clear();
        pairKeys.Clear();
        processing.Clear();
    }
}
