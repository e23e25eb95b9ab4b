using System.Numerics;
using System.Runtime.CompilerServices;

namespace Streetdash.Engine;

/// <summary>
/// Colliders of the scene filed in a grid along the course (z), trigger contacts, and the swept tests of character
/// movers and physics bodies. Only colliders whose box changed are re-filed and tested, so the cost of a frame follows
/// what moves and what is near it, not the length of the course. Contacts are decided on the boxes as they truly lie
/// (turned with their objects) and along each box's whole motion of the frame, so no frame length lets a contact slip.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Length along z of one grid cell, in world units.</summary>
    public const float CellSize = 16f;

    // A collider longer than this many cells (the road, long kerbs) is kept in one list tested against everything.
    private const int LargeCellSpan = 24;
    private const float Skin = 0.01f;
    // How far beyond a sweep's bounds a solid is still looked at: well past the skin, so leaving out the rest changes
    // no result.
    private const float SweepReach = 0.25f;
    // A box that jumped further than this in one frame was placed there, not moved: it is not swept along the jump.
    private const float PlacementJump = 50f;

    private readonly GameEngine engine;
    // Cells from cellOrigin on; every cell of the covered range has its list, made when the range grows, so a
    // collider moving into an empty stretch of the course never allocates.
    private List<Collider>[] cells = Array.Empty<List<Collider>>();
    // Per cell, how many colliders stood in it when their objects were built (active or not): its list is sized for
    // them and for what moves through it, so a crowded cell never grows its list while the runner runs.
    private int[] placed = Array.Empty<int>();
    private int cellOrigin;
    private int colliderTotal, triggerTotal, largeTotal, widestSpan;
    private readonly List<Collider> large = new(16);
    private readonly List<Collider> movedColliders = new(64);
    private List<GameObject> processing = new(128);
    private readonly HashSet<long> pairKeys = new(256);
    private readonly ContactPairs pairs = new();
    // The colliders looked at in this pass (moved or shown) that are a side of an overlap, and the overlaps that
    // began in it.
    private readonly List<Collider> lookedAt = new(64);
    private readonly List<int> newPairs = new(32);
    private readonly List<(Collider A, Collider B)> begun = new(32);
    private readonly List<long> ended = new(32);
    private readonly List<Collider> candidates = new(64);
    // Numbers each sweep, so a collider gathered from several cells is taken once.
    private int sweepMark;
    private readonly List<OrientedBox> solids = new(8);
    private readonly List<Collider> removed = new(16);
    private int pass;

    // Room a cell keeps beyond what stood in it at load, for what moves through it: traffic, a truck and its load
    // side by side, knocked bodies, the runner.
    private const int MoverRoom = 8;
    // Pairs a trigger may be part of at once (the road, a kerb, a neighbour and what moves through it).
    private const int PairsPerTrigger = 4;

    internal PhysicsWorld(GameEngine engine) => this.engine = engine;

    /// <summary>Acceleration of physics bodies that use gravity, in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -30f, 0);

    internal void EnabledChanged(Collider c) => c.GameObject.MarkAppeared();

    // ---- grid ----

    private static int CellOf(float z) => (int)MathF.Floor(z / CellSize);

    // Filed under the bounds of its sweep, so a box that crossed cells this frame is found from anything it passed.
    private void File(Collider c)
    {
        var b = c.SweptBounds;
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
        var grownPlaced = new int[grown.Length];
        for (int z = newLo; z <= newHi; z++)
        {
            bool old = cells.Length > 0 && z >= oldLo && z <= oldHi;
            grown[z - newLo] = old ? cells[z - oldLo] : new List<Collider>(MoverRoom);
            if (old) grownPlaced[z - newLo] = placed[z - oldLo];
        }
        cells = grown;
        placed = grownPlaced;
        cellOrigin = newLo;
    }

    /// <summary>
    /// Sizes, once a batch of objects is built, everything the contact pass fills for them later in a run: the grid
    /// cells where their colliders stand (awake or not) with room for what moves through, the lists of moved
    /// colliders, candidates, pairs and removals. So the frames where stage objects wake, traffic crowds a cell or
    /// many triggers touch at once allocate nothing.
    /// </summary>
    internal void MakeRoom(List<GameObject> batch)
    {
        int added = 0;
        for (int i = 0; i < batch.Count; i++)
        {
            var comps = batch[i].Components;
            for (int k = 0; k < comps.Count; k++)
            {
                if (comps[k] is not Collider c) continue;
                added++;
                if (c.IsTrigger) triggerTotal++;
                var b = c.WorldBounds;
                int lo = CellOf(b.Min.Z), hi = CellOf(b.Max.Z);
                // The cells under a large collider (the road) exist too: the runner runs the road's whole length.
                Cover(lo, hi);
                if (hi - lo > LargeCellSpan) { largeTotal++; continue; }
                widestSpan = Math.Max(widestSpan, hi - lo + 1);
                for (int z = lo; z <= hi; z++)
                {
                    int n = ++placed[z - cellOrigin];
                    cells[z - cellOrigin].EnsureCapacity(n + MoverRoom);
                }
            }
        }
        if (added == 0) return;
        colliderTotal += added;
        large.EnsureCapacity(largeTotal + MoverRoom);
        removed.EnsureCapacity(colliderTotal);
        movedColliders.EnsureCapacity(colliderTotal);
        processing.EnsureCapacity(colliderTotal);
        int mostPlaced = 0;
        for (int z = 0; z < placed.Length; z++) mostPlaced = Math.Max(mostPlaced, placed[z]);
        // A gather reads the cells a sweep covers (one more each side for a mover's sweep) and the large list.
        candidates.EnsureCapacity(large.Capacity + (widestSpan + 3) * (mostPlaced + MoverRoom));
        solids.EnsureCapacity(candidates.Capacity);
        int pairRoom = PairsPerTrigger * triggerTotal;
        pairs.EnsureCapacity(pairRoom);
        lookedAt.EnsureCapacity(colliderTotal);
        newPairs.EnsureCapacity(pairRoom);
        pairKeys.EnsureCapacity(pairRoom);
        begun.EnsureCapacity(pairRoom);
        ended.EnsureCapacity(pairRoom);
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

    /// <summary>
    /// Finds overlaps that began this frame and reports each once to every behaviour of both objects. A pair that met
    /// anywhere along the frame's motion is reported, even when the two have passed each other by its end.
    /// </summary>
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
        lookedAt.Clear();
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
                if (Refresh(c, appeared)) movedColliders.Add(c);
                if (c.FirstPair >= 0) lookedAt.Add(c);
            }
        }
        processing.Clear();

        // Overlaps that ended: only a pair with a side that moved, or was switched off or hidden, can have ended. Its
        // key stays until the new overlaps are found: a pair that touched as the frame began cannot begin in it.
        // Only the overlaps of what was looked at are walked, not those of objects at rest elsewhere; one whose two
        // sides were both looked at is taken from the side of the lower number.
        ended.Clear();
        for (int i = 0; i < lookedAt.Count; i++)
        {
            var c = lookedAt[i];
            for (int p = ContactPairs.First(c); p >= 0;)
            {
                int next = pairs.Next(p, c);
                var d = pairs.Other(p, c);
                if ((d.CheckedPass != pass || c.Id < d.Id) && !StillTouching(c, d))
                {
                    ended.Add(Key(c, d));
                    pairs.Remove(p);
                }
                p = next;
            }
        }

        // Overlaps that began.
        begun.Clear();
        newPairs.Clear();
        for (int i = 0; i < movedColliders.Count; i++)
        {
            var c = movedColliders[i];
            var cb = c.SweptBounds;
            Gather(cb.Min.Z, cb.Max.Z, candidates);
            for (int k = 0; k < candidates.Count; k++)
            {
                var d = candidates[k];
                if (d == c || d.GameObject == c.GameObject) continue;
                if (!c.IsTrigger && !d.IsTrigger) continue;
                bool dMoved = d.CheckedPass == pass;
                if (!d.IsLive || !cb.Overlaps(dMoved ? d.SweptBounds : d.Bounds)) continue;
                if (pairKeys.Contains(Key(c, d))) continue;
                if (!Met(c, d, dMoved)) continue;
                pairKeys.Add(Key(c, d));
                newPairs.Add(pairs.Add(c, d));
                begun.Add((c, d));
            }
        }
        // A pair that met and parted within the frame is reported, but not kept as touching.
        for (int i = 0; i < newPairs.Count; i++)
        {
            int p = newPairs[i];
            var a = pairs.A(p);
            var b = pairs.B(p);
            if (OrientedBox.Overlaps(a.Box, b.Box)) continue;
            pairKeys.Remove(Key(a, b));
            pairs.Remove(p);
        }
        for (int i = 0; i < ended.Count; i++) pairKeys.Remove(ended[i]);

        for (int i = 0; i < begun.Count; i++)
        {
            var (a, b) = begun[i];
            Deliver(a.GameObject, b.GameObject);
            Deliver(b.GameObject, a.GameObject);
        }
    }

    /// <summary>
    /// Takes a collider's box as it now lies; true when it must be tested for new contacts (its box changed, or it
    /// appeared). A collider that appeared (created, shown, switched on, re-parented, resized) or was placed by a
    /// long jump is not swept from where it was before.
    /// </summary>
    private bool Refresh(Collider c, bool appeared)
    {
        var box = c.WorldBox;
        bool changed = !c.Filed || box != c.Box;
        c.CheckedPass = pass;
        if (!changed)
        {
            c.PreviousBox = box;
            c.SweptBounds = c.Bounds;
            return appeared && c.IsLive;
        }
        bool placed = appeared || !c.Filed || Vector3.DistanceSquared(box.Center, c.Box.Center) > PlacementJump * PlacementJump;
        c.PreviousBox = placed ? box : c.Box;
        c.Box = box;
        c.Bounds = box.Bounds;
        c.SweptBounds = c.Bounds.Union(c.PreviousBox.Bounds);
        File(c);
        c.Filed = true;
        return c.IsLive;
    }

    private static bool StillTouching(Collider a, Collider b) =>
        a.IsLive && b.IsLive && (a.IsTrigger || b.IsTrigger) && OrientedBox.Overlaps(a.Box, b.Box);

    // The two boxes shared volume at some moment of the frame: each went from its previous box to its present one
    // (a collider that did not move this pass stood still).
    private static bool Met(Collider c, Collider d, bool dMoved)
    {
        if (dMoved) return OrientedBox.OverlapsWhileMoving(c.PreviousBox, c.Box, d.PreviousBox, d.Box);
        return OrientedBox.OverlapsWhileMoving(c.PreviousBox, c.Box, d.Box, d.Box);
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
    /// displacement, however large, passes through a solid. A turned solid stops the box where its true shape does.
    /// Returns the displacement allowed.
    /// </summary>
    public Vector3 Sweep(Aabb box, Vector3 move, GameObject self, out bool hitBelow, out bool hitSide) =>
        Sweep(new OrientedBox(box), move, self, out hitBelow, out hitSide);

    /// <summary>The same for a box that may itself be turned (a tumbling body).</summary>
    // Fully optimised from the first call, as the contact pass is: it keeps boxes across calls in a loop.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 Sweep(OrientedBox box, Vector3 move, GameObject self, out bool hitBelow, out bool hitSide)
    {
        hitBelow = false;
        hitSide = false;
        var bounds = box.Bounds;
        var swept = bounds.Union(bounds.Translated(move));
        Gather(swept.Min.Z - 1, swept.Max.Z + 1, candidates);
        solids.Clear();
        // Only a solid within reach of the sweep can stop it. A collider whose object has not moved since the last
        // contact pass lies where that pass found it, so its box is not worked out again.
        var reach = new Aabb(swept.Min - new Vector3(SweepReach), swept.Max + new Vector3(SweepReach));
        int mark = ++sweepMark;
        for (int i = 0; i < candidates.Count; i++)
        {
            var s = candidates[i];
            if (s.IsTrigger || s.SweepMark == mark) continue;
            s.SweepMark = mark;
            if (!s.IsLive || IsSelf(s.GameObject, self)) continue;
            if (s.Filed && !s.GameObject.MovedQueued)
            {
                if (reach.Overlaps(s.Bounds)) solids.Add(s.Box);
                continue;
            }
            var solid = s.WorldBox;
            if (reach.Overlaps(solid.Bounds)) solids.Add(solid);
        }

        for (int axis = 0; axis < 3; axis++)
        {
            int a = axis == 0 ? 1 : axis == 1 ? 0 : 2;
            float d = Get(move, a);
            if (d == 0) continue;
            for (int i = 0; i < solids.Count; i++)
            {
                var solid = solids[i];
                bool stopped = solid.AxisAligned && box.AxisAligned
                    ? AlignedLimit(box.Bounds, solid.Bounds, a, ref d)
                    : TurnedLimit(box, solid, a, ref d);
                if (!stopped) continue;
                if (a != 1) hitSide = true;
                else if (Get(move, 1) < 0) hitBelow = true;
            }
            move = Set(move, a, d);
            box = box.Translated(Set(Vector3.Zero, a, d));
        }
        return move;
    }

    // Shortens the move d along axis a where the box meets a solid lying along the world axes; true when it did.
    private static bool AlignedLimit(in Aabb box, in Aabb b, int a, ref float d)
    {
        if (!OverlapOthers(box, b, a)) return false;
        if (d < 0 && Get(b.Max, a) <= Get(box.Min, a) + Skin)
        {
            float limit = Get(b.Max, a) - Get(box.Min, a);
            if (limit <= d) return false;
            d = limit;
            return true;
        }
        if (d > 0 && Get(b.Min, a) >= Get(box.Max, a) - Skin)
        {
            float limit = Get(b.Min, a) - Get(box.Max, a);
            if (limit >= d) return false;
            d = limit;
            return true;
        }
        return false;
    }

    // The same where either box is turned, by the share of the move at which the two boxes first touch.
    private static bool TurnedLimit(in OrientedBox box, in OrientedBox solid, int a, ref float d)
    {
        float share = OrientedBox.SweepShare(box, Set(Vector3.Zero, a, d), solid, Skin);
        if (share < 0) return false;
        d *= share;
        return true;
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

    /// <summary>Notes a collider whose object is being destroyed; it leaves the grid with the frame's removals.</summary>
    internal void Removed(Collider c) => removed.Add(c);

    // Proportional to what was destroyed: each removed collider leaves the cells it was filed under and its overlaps.
    internal void RemoveDestroyed()
    {
        if (removed.Count == 0) return;
        for (int i = 0; i < removed.Count; i++)
        {
            var c = removed[i];
            Unfile(c);
            for (int p = ContactPairs.First(c); p >= 0; p = ContactPairs.First(c))
            {
                pairKeys.Remove(Key(pairs.A(p), pairs.B(p)));
                pairs.Remove(p);
            }
        }
        removed.Clear();
    }

    internal void Clear()
    {
        cells = Array.Empty<List<Collider>>();
        placed = Array.Empty<int>();
        cellOrigin = 0;
        colliderTotal = triggerTotal = largeTotal = widestSpan = 0;
        large.Clear();
        removed.Clear();
        pairs.Clear();
        pairKeys.Clear();
        processing.Clear();
    }
}
