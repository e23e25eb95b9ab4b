using System.Numerics;
using System.Runtime.InteropServices;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;
using Streetdash.Game.StageObjects;

namespace Streetdash.Cli;

/// <summary>
/// A player that drives the runner with the two virtual sticks only. It looks down the course at the deadly objects
/// and cans (predicting movers from how they moved last frame, and hanging loads where they will come down), tries
/// the path toward each lane as the runner would steer it, picks the best, drifts toward it, and rolls or jumps
/// when a hit cannot be steered around. The seed varies how far it looks and how boldly it goes for cans.
/// </summary>
public sealed class CourseBot
{
    private readonly struct Thing
    {
        public Thing(Collider collider, bool deadly, BodyHotel? load, SwitchVirt? swerve)
        {
            Collider = collider;
            Deadly = deadly;
            Load = load;
            Swerve = swerve;
        }

        public Collider Collider { get; }
        public bool Deadly { get; }
        /// <summary>A load hanging over the road: the bot keeps out from under it as a player would.</summary>
        public BodyHotel? Load { get; }
        /// <summary>The switch of a car that will swerve: the bot keeps off the side it swerves to, as a player learns to.</summary>
        public SwitchVirt? Swerve { get; }
    }

    private readonly struct Seen
    {
        public Seen(Aabb bounds, Vector3 velocity, float stopsIn)
        {
            Bounds = bounds;
            Velocity = velocity;
            StopsIn = stopsIn;
        }

        public Aabb Bounds { get; }
        public Vector3 Velocity { get; }

        /// <summary>When it is braking, the seconds until it stands still; infinity when it keeps going.</summary>
        public float StopsIn { get; }

        /// <summary>How far it has moved after <paramref name="t"/> s, braking evenly to a stop when it brakes.</summary>
        public Vector3 Moved(float t)
        {
            if (float.IsPositiveInfinity(StopsIn)) return Velocity * t;
            float u = Math.Min(t, StopsIn);
            return Velocity * (u - u * u / (2 * StopsIn));
        }
    }

    /// <summary>How far off the chosen lane the bot still slides instead of drifting (the steering below).</summary>
    private const float DriftBeyond = 1.2f;

    /// <summary>Time step of the path test: 5 units of running.</summary>
    private const float PathStep = 0.05f;

    /// <summary>How long a drift carries the runner sideways once started, in game seconds.</summary>
    private const float DriftTime = 2 * PlayerMove.DRIFT_TIME;

    /// <summary>Slowing down by more than this (units per second squared along its motion) counts as braking.</summary>
    private const float BrakingThreshold = 20;

    /// <summary>How far to the side a swerving car may get before it passes the runner.</summary>
    private const float SwerveReach = 8;

    /// <summary>When no straight path is clear: how soon the bot may turn for a second lane, and which lanes.</summary>
    private static readonly float[] TurnTimes = { 0.2f, 0.4f, 0.6f };
    private static readonly float[] Turns = { -6, -3, 0, 3, 6 };

    private readonly GameEngine engine;
    private readonly List<Thing> things = new();
    private readonly List<Seen> hazards = new();
    private readonly List<Seen> cans = new();
    private readonly Dictionary<Collider, Vector3> lastCenter = new();
    private readonly Dictionary<Collider, Vector3> lastVelocity = new();
    private readonly float lookAhead;
    private readonly float margin;
    private readonly float canWeight;
    private PlayerMove? runner;
    private Gui_GetSoda? counter;
    // The runner's speed down the course and sideways while drifting and sliding, per second, and the top and the
    // half depth of its contact volume: read off the runner when the run starts.
    private float speed, drift, slide, top, reach;
    private bool surveyed;
    private float driftLeft;
    private int driftSide;
    private bool wasDrifting;

    public CourseBot(GameEngine engine, int seed)
    {
        this.engine = engine;
        var r = new Random(seed * 7919 + 17);
        lookAhead = 45 + (float)r.NextDouble() * 30;
        margin = 0.8f + (float)r.NextDouble() * 0.5f;
        canWeight = 0.5f + (float)r.NextDouble() * 1.5f;
    }

    /// <summary>Sets the sticks for the coming frame.</summary>
    public void Act()
    {
        var input = engine.Input;
        runner ??= engine.Scene.FindWithTag(Tags.Player)?.GetComponent<PlayerMove>();
        if (runner == null || !runner.CONTROLLABLE_INTER_CHK) { input.LeftStick = input.RightStick = Vector2.Zero; return; }
        // The course is in place once the run has started.
        if (!surveyed) { Survey(); surveyed = true; }

        var p = runner.GameObject.Position;
        float dt = Math.Max(engine.Time.FrameTime, 1e-4f);
        TrackDrift(dt);
        Gather(p, dt);
        Remember();
        float horizon = lookAhead + 60;
        float best = p.X, bestScore = float.MaxValue, bestDanger = 0;
        for (float x = -7.5f; x <= 7.51f; x += 0.5f)
        {
            float danger = PathDanger(p, x, 0, x, horizon);
            // A can is only worth it on a path that does not run into anything.
            float score = Math.Abs(x - p.X) * 0.05f + danger * 40 - (danger > 0 ? 0 : Cans(p, x) * canWeight);
            if (score < bestScore) { bestScore = score; best = x; bestDanger = danger; }
        }
        if (bestDanger > 0)
        {
            // No straight line is clear: try heading for one lane first and turning for another a moment later,
            // as a player threads a gap between two obstacles on opposite sides.
            foreach (float turnAt in TurnTimes)
                for (float x = -7.5f; x <= 7.51f; x += 0.5f)
                    foreach (float then in Turns)
                    {
                        float danger = PathDanger(p, x, turnAt, then, horizon);
                        float score = Math.Abs(x - p.X) * 0.05f + danger * 40;
                        if (score < bestScore) { bestScore = score; best = x; }
                    }
        }

        if (runner.JUMP_CNT == 0 && LowObstacleAhead(p) && PathDanger(p, best, 0, best, 30) > 0 && JumpLandsClear(p))
        {
            // A low barrier across the lane that steering cannot clear: take off early enough to clear it.
            input.LeftStick = new Vector2(0, 1);
            input.RightStick = new Vector2(0, 1);
            return;
        }
        if (runner.JUMP_CNT == 0 && Danger(p, p.X, 14) > 0 && PathDanger(p, best, 0, best, 14) > 0)
        {
            // Too close to steer around: roll through it, or jump when no roll is stored.
            if (runner.STAMINA_CNT > 0) { input.LeftStick = new Vector2(0, 1); input.RightStick = new Vector2(0, -1); }
            else { input.LeftStick = new Vector2(0, 1); input.RightStick = new Vector2(0, 1); }
            return;
        }

        float dx = best - p.X;
        if (dx > DriftBeyond) { input.LeftStick = new Vector2(1, 0); input.RightStick = new Vector2(1, 0); }
        else if (dx < -DriftBeyond) { input.LeftStick = new Vector2(-1, 0); input.RightStick = new Vector2(-1, 0); }
        else { input.LeftStick = new Vector2(dx >= 0 ? 1 : -1, 0); input.RightStick = Vector2.Zero; }
    }

    private void Survey()
    {
        var r = runner!;
        speed = r.DEF_SPEED;
        drift = r.SLIDE_SPEED * r.CLOCK_SPEED * r.DEF_SPEED;
        slide = r.SLIDE_SPEED * r.DEF_SPEED;
        var body = r.GameObject.GetComponents<Collider>().First(c => c.IsTrigger).WorldBounds;
        top = body.Max.Y - r.GameObject.Position.Y;
        reach = body.Size.Z / 2;
        var counters = new List<Gui_GetSoda>();
        engine.Scene.FindAll(counters);
        counter = counters.FirstOrDefault();
        var all = new List<Collider>();
        engine.Scene.FindAll(all);
        foreach (var c in all)
        {
            if (!c.IsTrigger) continue;
            var tag = c.GameObject.Tag;
            if (IsDeadly(tag))
                things.Add(new Thing(c, true, c.GameObject.GetComponent<BodyHotel>(), c.GameObject.Parent?.GetComponent<SwitchVirt>()));
            else if (tag == "SodaR") things.Add(new Thing(c, false, null, null));
        }
    }

    /// <summary>Whether an object of this tag kills the runner it touches.</summary>
    internal static bool IsDeadly(string tag) => tag is Tags.Obj or Tags.Human or Tags.Car;

    /// <summary>Deadly objects and cans near the runner with the velocity each moved at last frame.</summary>
    private void Gather(Vector3 p, float dt)
    {
        hazards.Clear();
        cans.Clear();
        float range = Math.Max(lookAhead + 60, PlayerMove.JUMP_TIME * speed + 10);
        foreach (var t in things)
        {
            var go = t.Collider.GameObject;
            if (go.IsDestroyed || !t.Collider.IsLive) continue;
            var b = t.Collider.WorldBounds;
            if (b.Max.Z < p.Z - 1 || b.Min.Z > p.Z + range) continue;
            var velocity = Vector3.Zero;
            float stopsIn = float.PositiveInfinity;
            if (t.Deadly && lastCenter.TryGetValue(t.Collider, out var last))
            {
                velocity = (b.Center - last) / dt;
                // A mover that slows down (a car lurching out and braking) is expected to stop, not to cross the road.
                float braking = lastVelocity.TryGetValue(t.Collider, out var before) ? -Vector3.Dot((velocity - before) / dt, velocity) : 0;
                if (braking > BrakingThreshold) stopsIn = velocity.LengthSquared() / braking;
                lastVelocity[t.Collider] = velocity;
            }
            if (t.Load is { CHECK_ONTRI: false } load)
            {
                // Where the load ends up once released: a crane sets it down on the road, a hoist lowers it to its limit.
                float bottom = load.crane ? Loads.CraneClearance : load.MOVE_LIMIT;
                b = b.Translated(new Vector3(0, bottom - b.Min.Y, 0));
                velocity.Y = 0;
            }
            if (t.Swerve is { CHECK: 0 } swerve)
            {
                // Either way it swerves, it sweeps that side of its lane.
                float sweep = SwerveReach * Math.Sign(swerve.X_L + swerve.X_R);
                b = sweep < 0 ? new Aabb(b.Min + new Vector3(sweep, 0, 0), b.Max) : new Aabb(b.Min, b.Max + new Vector3(sweep, 0, 0));
            }
            (t.Deadly ? hazards : cans).Add(new Seen(b, velocity, stopsIn));
        }
    }

    /// <summary>How much longer the runner's current drift carries it, and to which side (-1 left, 1 right).</summary>
    private void TrackDrift(float dt)
    {
        bool drifting = runner!.DRIFTMODE_CHECK == 1;
        if (drifting && !wasDrifting) { driftLeft = DriftTime; driftSide = runner.DRIFT_LR_CHECK == 1 ? -1 : 1; }
        else driftLeft = drifting ? Math.Max(0, driftLeft - dt) : 0;
        wasDrifting = drifting;
    }

    /// <summary>Where a seen object will be when the runner reaches it, moving on as it moved last frame.</summary>
    private Aabb AtArrival(in Seen s, Vector3 p) => s.Bounds.Translated(s.Moved(Math.Max(0, (s.Bounds.Min.Z - p.Z) / speed)));

    /// <summary>
    /// Steers a runner from its place toward <paramref name="first"/>, and from <paramref name="turnAt"/> s on toward
    /// <paramref name="then"/>, as <see cref="Act"/> would (a drift once started runs its course; far off a new one
    /// starts, near the runner slides) for <paramref name="horizon"/> units and returns how soon it would hit
    /// something, nearer counting more; 0 when the path is clear.
    /// </summary>
    private float PathDanger(Vector3 p, float first, float turnAt, float then, float horizon)
    {
        float x = p.X, driftFor = driftLeft;
        int side = driftSide;
        bool locked = runner!.JUMP_CNT != 0;
        for (float t = PathStep; t * speed <= horizon; t += PathStep)
        {
            float dx = (t <= turnAt ? first : then) - x;
            if (!locked && driftFor <= 0 && Math.Abs(dx) > DriftBeyond) { driftFor = DriftTime; side = Math.Sign(dx); }
            // A jump or roll runs straight ahead.
            if (!locked) x += driftFor > 0 ? side * drift * PathStep : Math.Sign(dx) * Math.Min(Math.Abs(dx), slide * PathStep);
            driftFor -= PathStep;
            x = Math.Clamp(x, -PlayerMove.EDGE_X, PlayerMove.EDGE_X);
            float z = p.Z + speed * t;
            foreach (ref readonly var s in CollectionsMarshal.AsSpan(hazards))
            {
                // The runner's trigger reaches ahead and behind; the step swept the 5 units before z.
                var v = s.Moved(t);
                if (z + reach < s.Bounds.Min.Z + v.Z || z - speed * PathStep - reach > s.Bounds.Max.Z + v.Z) continue;
                if (x + margin < s.Bounds.Min.X + v.X || x - margin > s.Bounds.Max.X + v.X) continue;
                if (s.Bounds.Min.Y + v.Y > top || s.Bounds.Max.Y + v.Y < 0) continue;
                return 1f / (speed * t + 5);
            }
        }
        return 0;
    }

    private float Danger(Vector3 p, float x, float range)
    {
        float total = 0;
        foreach (var s in hazards)
        {
            var b = AtArrival(s, p);
            if (b.Max.Z < p.Z - 1 || b.Min.Z > p.Z + range) continue;
            if (b.Min.Y > top || b.Max.Y < 0) continue;
            if (x + margin < b.Min.X || x - margin > b.Max.X) continue;
            total += 1f / (Math.Max(0, b.Min.Z - p.Z) + 5);
        }
        return total;
    }

    private bool LowObstacleAhead(Vector3 p)
    {
        foreach (var s in hazards)
        {
            var b = AtArrival(s, p);
            if (b.Max.Y > 1.6f || b.Min.Z < p.Z + 14 || b.Min.Z > p.Z + 24) continue;
            if (p.X + margin >= b.Min.X && p.X - margin <= b.Max.X) return true;
        }
        return false;
    }

    /// <summary>A jump runs straight ahead for its whole lockout: nothing standing in this lane over that stretch beyond the obstacle.</summary>
    private bool JumpLandsClear(Vector3 p)
    {
        foreach (var s in hazards)
        {
            var b = AtArrival(s, p);
            if (b.Min.Y > top || b.Min.Z < p.Z + 40 || b.Min.Z > p.Z + PlayerMove.JUMP_TIME * speed) continue;
            if (p.X + margin >= b.Min.X && p.X - margin <= b.Max.X) return false;
        }
        return true;
    }

    private float Cans(Vector3 p, float x)
    {
        float total = 0;
        foreach (var s in cans)
        {
            var c = s.Bounds.Center;
            float dz = c.Z - p.Z;
            if (dz < 3 || dz > 45) continue;
            if (Math.Abs(c.X - x) < 1.0f) total += 1f / (dz + 10);
        }
        return total;
    }

    private void Remember()
    {
        foreach (var t in things)
            if (t.Deadly && t.Collider.IsLive) lastCenter[t.Collider] = t.Collider.WorldBounds.Center;
    }

    /// <summary>Cans counted so far in the run.</summary>
    public int Taken => counter?.GETSODA_CNT ?? 0;

    /// <summary>The runner, once the stage has started.</summary>
    public PlayerMove? Runner => runner;
}
