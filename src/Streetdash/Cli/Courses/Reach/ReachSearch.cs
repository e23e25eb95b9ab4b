namespace Streetdash.Cli;

/// <summary>
/// Searches the gestures a player can make on one seed of a course, every tenth of a second of game time, for the
/// ways that survive to the goal: a steer to the other side, a drift either way (its 0.6 s run through), a jump or
/// a roll (its lockout run through), each of the last three with or without a steer to the other side while it
/// lasts. Every state is a real sequence of gestures played through the runner's own movement step; states that
/// end a tenth of a second on the same side, within <see cref="ReachSettings.Bin"/> across the road and with the
/// same roll stored count as one, the one with fewer gestures (or, searching for cans, more cans) kept.
/// </summary>
public sealed class ReachSearch
{
    private const int TicksPerStep = 30;

    private struct Node
    {
        public RunnerState S;
        public int Link, Slot, Inputs, Cans, LastCan, StruckA, StruckB;
        public double LastCanClock, GoalClock;
    }

    private readonly record struct Link(int Parent, int Frame, ReachMove Move, int ThenFrame, ReachMove Then, int CansFrom, int CansCount);

    private readonly record struct Edge(int From, int To, int CansFrom, int CansCount);

    private readonly FreeSpace space;
    private readonly CourseRecording rec;
    private readonly ReachSettings settings;
    private readonly bool drift, jump, roll, forCans;
    private readonly List<Link> links = new();
    private readonly List<Edge> edges = new();
    private readonly List<int> edgeCans = new();
    private readonly List<int> touched = new();
    private readonly float reach;
    private int slots;

    public ReachSearch(FreeSpace space, ReachSettings settings, bool drift = true, bool jump = true, bool roll = true, bool forCans = false)
    {
        this.space = space;
        rec = space.Recording;
        this.settings = settings;
        this.drift = drift;
        this.jump = jump;
        this.roll = roll;
        this.forCans = forCans;
        reach = rec.BodySize.Z / 2;
    }

    /// <summary>The best way to the goal (fewest gestures, or most cans), or null when none survives.</summary>
    public ReachRoute? Best { get; private set; }

    /// <summary>The furthest z any surviving state reached: where every way ends when none reaches the goal.</summary>
    public float Furthest { get; private set; }

    private readonly List<(float Z, float X)> slotPlaces = new();

    /// <summary>Every state the search reached, where it stood, and whether it lies on a way to the goal.</summary>
    public List<(float Z, float X, bool OnAWay)> Corridor { get; } = new();

    /// <summary>Cans (by their index in the recording) that lie on some way to the goal.</summary>
    public SortedSet<int> CansReachable { get; } = new();

    public ReachSearch Run()
    {
        int steps = space.Frames * 5 / TicksPerStep + 2;
        buckets = new Bucket?[steps + 64];
        keyCount = ((int)(20 / settings.Bin) + 2) * 8;
        var start = new Node { S = RunnerState.Begin(rec), Link = -1, Slot = slots++, LastCan = -1, StruckA = -1, StruckB = -1, LastCanClock = double.NegativeInfinity, GoalClock = double.NaN };
        BucketAt(0).Put(Key(start), start);
        slotPlaces.Add((start.S.Z, start.S.X));
        for (int b = 0; b < buckets.Length; b++)
        {
            var bucket = buckets[b];
            if (bucket == null) continue;
            buckets[b] = null;
            bucket.Keys.Sort();
            foreach (int key in bucket.Keys)
            {
                var node = bucket.Nodes[key];
                // A state with no roll stored is worth nothing beside one with a roll and no more gestures: its
                // ways are that one's ways (filed first, so the walk back from the goal sees that one's ways first).
                if (!node.S.Stamina && bucket.Used[key | StaminaBit] && bucket.Nodes[key | StaminaBit].Inputs <= node.Inputs)
                {
                    edges.Add(new Edge(node.Slot, bucket.Nodes[key | StaminaBit].Slot, 0, 0));
                    continue;
                }
                foreach (var move in Choices(node))
                {
                    var child = node;
                    int cansFrom = edgeCans.Count;
                    bool macro = move is not (ReachMove.None or ReachMove.SteerLeft or ReachMove.SteerRight);
                    if (Advance(ref child, b, move, macro, out bool goal) == Outcome.Dead)
                    {
                        edgeCans.RemoveRange(cansFrom, edgeCans.Count - cansFrom);
                        continue;
                    }
                    if (!macro || goal) { Keep(node, child, move, ReachMove.None, goal, cansFrom, edgeCans.Count - cansFrom); continue; }
                    // The drift, jump or roll has run out: on to the next tenth on the side it left, or on the
                    // other side after a steer while it lasted (the motion so far is the same either way).
                    var midCans = edgeCans.GetRange(cansFrom, edgeCans.Count - cansFrom);
                    edgeCans.RemoveRange(cansFrom, midCans.Count);
                    for (int flip = 0; flip < 2; flip++)
                    {
                        var tail = child;
                        var then = ReachMove.None;
                        if (flip == 1)
                        {
                            tail.S.Side ^= 1;
                            then = tail.S.Side == 1 ? ReachMove.SteerLeft : ReachMove.SteerRight;
                        }
                        edgeCans.AddRange(midCans);
                        int tailFrom = edgeCans.Count - midCans.Count;
                        if (Tail(ref tail, out bool tailGoal) == Outcome.Dead) { edgeCans.RemoveRange(tailFrom, edgeCans.Count - tailFrom); continue; }
                        Keep(node, tail, move, then, tailGoal, tailFrom, edgeCans.Count - tailFrom);
                    }
                }
            }
            pool.Push(bucket.Clear());
        }
        if (best != null) Best = RouteOf(best.Value, bestLink);
        MarkCans();
        return this;
    }

    private enum Outcome { Dead, Alive }

    private Bucket?[] buckets = Array.Empty<Bucket?>();
    private readonly Stack<Bucket> pool = new();
    private int keyCount;

    /// <summary>The states of one tenth of a second, by key.</summary>
    private sealed class Bucket
    {
        public Bucket(int keys)
        {
            Nodes = new Node[keys];
            Used = new bool[keys];
        }

        public Node[] Nodes { get; }
        public bool[] Used { get; }
        public List<int> Keys { get; } = new();

        public void Put(int key, in Node n)
        {
            if (!Used[key]) { Used[key] = true; Keys.Add(key); }
            Nodes[key] = n;
        }

        public Bucket Clear()
        {
            foreach (int k in Keys) Used[k] = false;
            Keys.Clear();
            return this;
        }
    }

    private Bucket BucketAt(int at) => buckets[at] ??= pool.Count > 0 ? pool.Pop() : new Bucket(keyCount);
    private Node? best;
    private int bestLink = -1;

    /// <summary>Files a state reached from <paramref name="parent"/> in its tenth, or as a way to the goal.</summary>
    private void Keep(in Node parent, Node child, ReachMove move, ReachMove then, bool goal, int cansFrom, int cansCount)
    {
        int link = links.Count;
        links.Add(new Link(parent.Link, parent.S.Frames + 1, move, then == ReachMove.None ? 0 : parent.S.Frames + 2, then, cansFrom, cansCount));
        child.Link = link;
        child.Inputs += (move == ReachMove.None ? 0 : 1) + (then == ReachMove.None ? 0 : 1);
        if (goal)
        {
            edges.Add(new Edge(parent.Slot, -1, cansFrom, cansCount));
            if (best == null || Better(child, best.Value)) { best = child; bestLink = link; }
            return;
        }
        int at = child.S.Ticks / TicksPerStep;
        if (at >= buckets.Length) return;
        Furthest = Math.Max(Furthest, child.S.Z);
        var into = BucketAt(at);
        int k = Key(child);
        if (into.Used[k])
        {
            child.Slot = into.Nodes[k].Slot;
            if (Better(child, into.Nodes[k])) into.Nodes[k] = child;
        }
        else
        {
            child.Slot = slots++;
            into.Put(k, child);
            slotPlaces.Add((child.S.Z, child.S.X));
        }
        edges.Add(new Edge(parent.Slot, child.Slot, cansFrom, cansCount));
    }

    private IEnumerable<ReachMove> Choices(Node n)
    {
        yield return ReachMove.None;
        if (n.S.PreGoal) yield break;
        yield return n.S.Side == 0 ? ReachMove.SteerLeft : ReachMove.SteerRight;
        if (drift)
        {
            yield return ReachMove.DriftLeft;
            yield return ReachMove.DriftRight;
        }
        if (jump) yield return ReachMove.Jump;
        if (roll && n.S.Stamina) yield return ReachMove.Roll;
    }

    /// <summary>
    /// Plays <paramref name="move"/> from the node's frame and no gesture after: to the next tenth of a second, or
    /// (<paramref name="untilFree"/>) until a drift, jump or roll has run out. Past the pre-goal line the rest plays
    /// out to the goal at once.
    /// </summary>
    private Outcome Advance(ref Node n, int bucket, ReachMove move, bool untilFree, out bool goal)
    {
        goal = false;
        if (move is ReachMove.DriftLeft or ReachMove.DriftRight && !n.S.PreGoal && n.S.Free && n.S.Drifting == 0 && n.S.Scale == 1)
        {
            var key = (n.S.Clock, move);
            if (!drifts.TryGetValue(key, out var template)) drifts[key] = template = DriftTemplate.Play(n.S, move, rec, space.Frames, reach);
            if (!template.PastPreGoal) return Drift(ref n, template, move == ReachMove.DriftLeft);
        }
        if (move is ReachMove.Jump or ReachMove.Roll && !n.S.PreGoal)
        {
            var key = (n.S.Clock, move);
            if (!locks.TryGetValue(key, out var template)) locks[key] = template = LockTemplate.Play(n.S, move, rec, space.Frames, reach);
            if (!template.PastPreGoal) return Lockout(ref n, template, move == ReachMove.Roll);
        }
        int target = (bucket + 1) * TicksPerStep;
        bool toGoal = n.S.PreGoal;
        for (int i = 0; ; i++)
        {
            var step = Step(ref n, i == 0 ? move : ReachMove.None, out goal);
            if (step != Step_.On) return step == Step_.Dead ? Outcome.Dead : Outcome.Alive;
            if (toGoal) continue;
            bool free = n.S.Free && n.S.Drifting == 0;
            if (untilFree ? free : n.S.Ticks >= target) return Outcome.Alive;
        }
    }

    // By the exact clock, not the tenth: the frame in which a delayed call comes due turns on the clock's last bits,
    // and a way that rolled earlier reaches the same tenth on a clock summed from other frame times.
    private readonly Dictionary<(double, ReachMove), LockTemplate> locks = new();
    private readonly Dictionary<(double, ReachMove), DriftTemplate> drifts = new();

    /// <summary>A drift from the node, frame by frame as the runner's step moves it, checked where it goes.</summary>
    private Outcome Drift(ref Node n, DriftTemplate t, bool left)
    {
        float x = n.S.X, dz = n.S.Z - t.Start.Z, z0 = n.S.Z;
        float speed = rec.Speed, drift = (left ? -rec.Slide : rec.Slide) * rec.DriftFactor, slide = left ? -rec.Slide : rec.Slide;
        for (int i = 0; i < t.Frames.Length; i++)
        {
            float mx = t.Drifting[i] ? drift : slide;
            if (x < -Game.Run.PlayerMove.EDGE_X) mx = 0.2f;
            if (x > Game.Run.PlayerMove.EDGE_X) mx = -0.2f;
            float x0 = x;
            x += mx * speed * t.FrameTimes[i];
            int f = t.Frames[i];
            if (space.GroundBlocked(f, x) && (n.StruckA < 0 || space.HazardAt(f, x, 0, n.StruckA, n.StruckB) >= 0)) return Outcome.Dead;
            float z = t.Zs[i] + dz;
            if (space.CanNear(f)) TouchCans(ref n, x0, x, 0, z0, z, n.S.Clock + (z - n.S.Z) / speed);
            z0 = z;
        }
        var end = t.End;
        end.X = x;
        end.Side = (byte)(left ? 1 : 0);
        end.Clock = n.S.Clock + (t.End.Clock - t.Start.Clock);
        end.Z = n.S.Z + (t.End.Z - t.Start.Z);
        end.Frames = n.S.Frames + (t.End.Frames - t.Start.Frames);
        end.Stamina = n.S.Stamina;
        end.StaminaDue = n.S.StaminaDue;
        if (!end.Stamina && end.StaminaDue <= end.Clock) { end.Stamina = true; end.StaminaDue = double.NaN; }
        n.S = end;
        return Outcome.Alive;
    }

    /// <summary>A jump or roll from the node, moved as its template moved, checked where the node stands.</summary>
    private Outcome Lockout(ref Node n, LockTemplate t, bool rolling)
    {
        float x = n.S.X, dz = n.S.Z - t.Start.Z;
        float z0 = n.S.Z;
        if (!rolling && n.StruckA < 0 && JumpDead(t, x)) return Outcome.Dead;
        // The take-off frame still slides: the move is worked out before the jump or roll locks it.
        float mx = n.S.Side == 0 ? rec.Slide : -rec.Slide;
        if (x < -Game.Run.PlayerMove.EDGE_X) mx = 0.2f;
        if (x > Game.Run.PlayerMove.EDGE_X) mx = -0.2f;
        float before = x;
        x += mx * rec.Speed * (rec.FrameTime * t.Start.Scale);
        // A clean jump past no cans needs no look at its frames.
        t.NearCans ??= t.Frames.Any(space.CanNear);
        if (rolling || n.StruckA >= 0 || t.NearCans == true)
        {
            for (int i = 0; i < t.Frames.Length; i++)
            {
                int f = t.Frames[i];
                float y = t.Heights[i], z = t.Zs[i] + dz;
                if (rolling)
                {
                    Strike(ref n, f, x, y);
                }
                else if (n.StruckA >= 0 && space.HasBlockers(f))
                {
                    bool dead = y < 0.01f ? space.GroundBlocked(f, x) && space.HazardAt(f, x, y, n.StruckA, n.StruckB) >= 0
                        : space.HazardAt(f, x, y, n.StruckA, n.StruckB) >= 0;
                    if (dead) return Outcome.Dead;
                }
                if (space.CanNear(f)) TouchCans(ref n, i == 0 ? before : x, x, y, z0, z, n.S.Clock + (z - n.S.Z) / rec.Speed);
                z0 = z;
            }
        }
        var end = t.End;
        end.X = x;
        end.Side = n.S.Side;
        end.Clock = n.S.Clock + (t.End.Clock - t.Start.Clock);
        end.Z = n.S.Z + (t.End.Z - t.Start.Z);
        end.Frames = n.S.Frames + (t.End.Frames - t.Start.Frames);
        if (!rolling)
        {
            end.Stamina = n.S.Stamina;
            end.StaminaDue = n.S.StaminaDue;
            if (!end.Stamina && end.StaminaDue <= end.Clock) { end.Stamina = true; end.StaminaDue = double.NaN; }
        }
        else end.StaminaDue = n.S.Clock + (t.End.StaminaDue - t.Start.Clock);
        n.S = end;
        return Outcome.Alive;
    }

    private readonly Dictionary<(double, int), bool> jumpDead = new();

    /// <summary>More than one frame's slide, or push back from the edge, at 60 frames a second.</summary>
    private const float SlideMargin = 0.34f;

    /// <summary>
    /// Whether a jump of the template kills a runner standing anywhere in the mask place of <paramref name="x"/>:
    /// one answer for every runner that jumps from there at that moment.
    /// </summary>
    private bool JumpDead(LockTemplate t, float x)
    {
        int cell = (int)MathF.Floor((x - FreeSpace.MaskFrom) / FreeSpace.Cell);
        var key = (t.Start.Clock, cell);
        if (jumpDead.TryGetValue(key, out bool dead)) return dead;
        // The place is widened by the take-off frame's slide either way.
        float x0 = FreeSpace.MaskFrom + cell * FreeSpace.Cell - SlideMargin, x1 = x0 + FreeSpace.Cell + 2 * SlideMargin;
        for (int i = 0; i < t.Frames.Length && !dead; i++)
            if (space.HasBlockers(t.Frames[i])) dead = space.BlockedAcross(t.Frames[i], x0, x1, t.Heights[i]);
        jumpDead[key] = dead;
        return dead;
    }

    private void TouchCans(ref Node n, float x0, float x1, float y, float z0, float z1, double clock)
    {
        touched.Clear();
        space.CansTouched(x0, x1, y, z0, z1, touched);
        foreach (int can in touched)
        {
            if (can == n.LastCan) continue;
            edgeCans.Add(can);
            // A can within 0.1 s of a counted one vanishes uncounted.
            if (clock - n.LastCanClock >= 0.1f) { n.Cans++; n.LastCanClock = clock; }
            n.LastCan = can;
        }
    }

    /// <summary>No gesture until the next tenth of a second.</summary>
    private Outcome Tail(ref Node n, out bool goal)
    {
        goal = false;
        int target = (n.S.Ticks + TicksPerStep - 1) / TicksPerStep * TicksPerStep;
        bool toGoal = n.S.PreGoal;
        while (toGoal || n.S.Ticks < target)
        {
            var step = Step(ref n, ReachMove.None, out goal);
            if (step != Step_.On) return step == Step_.Dead ? Outcome.Dead : Outcome.Alive;
        }
        return Outcome.Alive;
    }

    private enum Step_ { On, Dead, Goal }

    /// <summary>One frame: the runner's step, then death, the cans touched, the goal lines.</summary>
    private Step_ Step(ref Node n, ReachMove move, out bool goal)
    {
        goal = false;
        float z0 = n.S.Z, x0 = n.S.X;
        n.S.Frame(rec, move);
        int f = (n.S.Ticks + 2) / 5;
        if (f >= space.Frames)
        {
            goal = !double.IsNaN(n.GoalClock);
            return goal ? Step_.Goal : Step_.Dead;
        }
        if (n.S.Rolling)
        {
            Strike(ref n, f, n.S.X, n.S.Y);
        }
        else if (Dead(n, f)) return Step_.Dead;
        if (space.CanNear(f)) TouchCans(ref n, x0, n.S.X, n.S.Y, z0, n.S.Z, n.S.Clock);
        if (!n.S.PreGoal && n.S.Z + reach >= rec.PreGoalZ) n.S.PreGoal = true;
        if (double.IsNaN(n.GoalClock) && n.S.Z + reach >= rec.GoalZ) n.GoalClock = n.S.Clock;
        // A deadly contact within 0.2 s of the goal line still ends the run in a game over.
        if (!double.IsNaN(n.GoalClock) && n.S.Clock - n.GoalClock >= 0.2) { goal = true; return Step_.Goal; }
        return Step_.On;
    }

    /// <summary>
    /// Rolling through a hazard strikes it: one that flies off when struck no longer counts; one that does not (a
    /// tagged object with no body to throw it) still kills once the roll is over.
    /// </summary>
    private void Strike(ref Node n, int f, float x, float y)
    {
        foreach (ref readonly var b in space.Blockers(f))
        {
            if (b.Hazard == n.StruckA || b.Hazard == n.StruckB || !rec.Hazards[b.Hazard].FliesOff) continue;
            if (x > b.MinX && x < b.MaxX && y + space.Top > b.MinY && y + space.Bottom < b.MaxY) { n.StruckB = n.StruckA; n.StruckA = b.Hazard; }
        }
    }

    private bool Dead(in Node n, int f)
    {
        if (n.S.Y < 0.01f)
        {
            if (!space.GroundBlocked(f, n.S.X)) return false;
            if (n.StruckA < 0) return true;
        }
        return space.HazardAt(f, n.S.X, n.S.Y, n.StruckA, n.StruckB) >= 0;
    }

    /// <summary>The key's bit of a stored roll: the highest, so states without one come first in a tenth.</summary>
    private int StaminaBit => keyCount / 2;

    private int Key(in Node n)
    {
        int bins = keyCount / 8;
        int x = Math.Clamp((int)MathF.Round((n.S.X + 10) / settings.Bin), 0, bins - 1);
        return (n.S.Stamina ? StaminaBit : 0) + ((n.S.PreGoal ? bins : 0) + x) * 2 + n.S.Side;
    }

    private bool Better(in Node a, in Node b)
    {
        if (forCans && a.Cans != b.Cans) return a.Cans > b.Cans;
        if (a.Inputs != b.Inputs) return a.Inputs < b.Inputs;
        double ra = a.S.Stamina ? 0 : a.S.StaminaDue, rb = b.S.Stamina ? 0 : b.S.StaminaDue;
        if (ra != rb) return ra < rb;
        return a.Cans > b.Cans;
    }

    private ReachRoute RouteOf(Node end, int link)
    {
        var inputs = new List<(int, ReachMove)>();
        var cans = new List<int>();
        for (int l = link; l >= 0; l = links[l].Parent)
        {
            var k = links[l];
            if (k.Then != ReachMove.None) inputs.Add((k.ThenFrame, k.Then));
            if (k.Move != ReachMove.None) inputs.Add((k.Frame, k.Move));
            for (int c = k.CansCount - 1; c >= 0; c--) cans.Add(edgeCans[k.CansFrom + c]);
        }
        inputs.Reverse();
        cans.Reverse();
        return new ReachRoute(inputs, end.Cans, end.S.Clock - rec.StartClock) { Touched = cans };
    }

    /// <summary>Walks the ways back from the goal: a can is reachable when a step that touched it leads on to the goal.</summary>
    private void MarkCans()
    {
        var alive = new bool[slots];
        for (int i = edges.Count - 1; i >= 0; i--)
        {
            var e = edges[i];
            if (e.To >= 0 && !alive[e.To]) continue;
            alive[e.From] = true;
            for (int c = 0; c < e.CansCount; c++) CansReachable.Add(edgeCans[e.CansFrom + c]);
        }
        for (int i = 0; i < slotPlaces.Count; i++) Corridor.Add((slotPlaces[i].Z, slotPlaces[i].X, alive[i]));
    }
}
