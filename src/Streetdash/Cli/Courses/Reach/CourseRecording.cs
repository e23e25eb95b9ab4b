using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Cli;

/// <summary>
/// One seed of a course played by the real engine with the runner's contact box lifted away from everything but
/// the switches: every switch trips when a runner would trip it (their volumes span the street and the runner's
/// pace down the course never changes), so the hazards move as they would for any runner that does not touch them.
/// Kept per frame from the start of control: the game time, the runner's z and the boxes of the hazards near the
/// runner's line; kept once: the hazards' timings, the cans, the goal lines and the runner's own numbers.
/// </summary>
public sealed class CourseRecording
{
    /// <summary>How far beyond the goal line the recording runs (the goal's slow motion still lets hazards kill).</summary>
    private const float PastGoal = 60;

    /// <summary>The longest course recorded, in game seconds.</summary>
    private const double TimeLimit = 150;

    /// <summary>How far along the course from a warning's beacon a hazard may stand and be the one it warns of.</summary>
    private const float WarnedWithin = 15;

    /// <summary>The lifted box: this far to the runner's right and up, inside the switch volumes' far corner.</summary>
    private static readonly Vector3 ProbeOffset = new(11.5f, 9.4f, 0);

    private readonly List<TrackedBox> near = new();
    private readonly List<int> frameStart = new();

    private CourseRecording(int seed) => Seed = seed;

    public int Seed { get; }
    public float FrameTime => 1 / 60f;

    /// <summary>Game time (engine clock) at the end of the frame in which control began.</summary>
    public double StartClock { get; private set; }

    public Vector3 StartPosition { get; private set; }
    public float StartFallSpeed { get; private set; }

    /// <summary>The runner's contact box: offset of its centre from the runner's position and its size.</summary>
    public Vector3 BodyCenter { get; private set; }
    public Vector3 BodySize { get; private set; }

    public float Speed { get; private set; }
    public float Slide { get; private set; }
    public float DriftFactor { get; private set; }
    public float JumpPower { get; private set; }
    public float Gravity { get; private set; }

    /// <summary>Game seconds from a roll until the gauge gives the roll back (its wait and its refill frames).</summary>
    public double RefillTime { get; private set; }

    /// <summary>Where the pre-goal and goal lines' volumes begin along z.</summary>
    public float PreGoalZ { get; private set; } = float.PositiveInfinity;
    public float GoalZ { get; private set; } = float.PositiveInfinity;

    /// <summary>How far down the course the player sees (the fog's end).</summary>
    public float Sight { get; private set; }

    public List<HazardTrack> Hazards { get; } = new();
    public List<CanSpot> Cans { get; } = new();
    public List<SwitchTrack> Switches { get; } = new();

    /// <summary>Deadly objects or cans the lifted box touched: the recording is then not the untouched course.</summary>
    public IReadOnlyList<string> Touched { get; private set; } = Array.Empty<string>();

    /// <summary>Frames recorded from the start of control.</summary>
    public int Frames => frameStart.Count - 1;

    public double[] Time { get; private set; } = Array.Empty<double>();
    public float[] Z { get; private set; } = Array.Empty<float>();

    /// <summary>The hazard boxes near the runner's line in frame <paramref name="frame"/>.</summary>
    public ReadOnlySpan<TrackedBox> Near(int frame) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(near)[frameStart[frame]..frameStart[frame + 1]];

    /// <summary>The recorded frame nearest to game time <paramref name="t"/> (seconds from the start of control).</summary>
    public int FrameAt(double t) => Math.Clamp((int)Math.Round(t / FrameTime), 0, Frames - 1);

    /// <summary>
    /// Plays seed <paramref name="seed"/> on the engine that <paramref name="stage"/> makes (the stage scene loaded
    /// on the course, no frame stepped yet), or returns null when the scene holds no runner or no goal line.
    /// </summary>
    public static CourseRecording? Record(Func<int, GameEngine> stage, int seed)
    {
        var engine = stage(seed);
        float dt = 1 / 60f;
        engine.Step(dt);
        var runner = engine.Scene.FindWithTag(Tags.Player);
        var move = runner?.GetComponent<PlayerMove>();
        if (runner == null || move == null) return null;
        var r = new CourseRecording(seed);
        var body = runner.GetComponents<Collider>().First(c => c.IsTrigger);
        r.BodyCenter = body.Center;
        r.BodySize = body.Size;
        r.Speed = move.DEF_SPEED;
        r.Slide = move.SLIDE_SPEED;
        r.DriftFactor = move.CLOCK_SPEED;
        r.JumpPower = move.JUMP_POWER;
        r.Gravity = move.GRAVITY;
        r.Sight = engine.Scene.Environment.FogEnd;
        var gauges = new List<Gui_StaminaBar>();
        engine.Scene.FindAll(gauges);
        var gauge = gauges.FirstOrDefault();
        r.RefillTime = gauge == null ? double.PositiveInfinity
            : gauge.TIMERTRANS + (Math.Ceiling(1 / Math.Max(gauge.FILLSPEED, 1e-4f)) + 2) * dt;
        move.nodead = true;
        body.Center += ProbeOffset;
        body.Size = new Vector3(0.2f, 0.2f, body.Size.Z);
        var witness = runner.Add<ProbeWitness>();

        var colliders = new List<Collider>();
        engine.Scene.FindAll(colliders);
        var hazards = new List<Collider>();
        foreach (var c in colliders)
        {
            if (!c.IsTrigger || c.GameObject == runner) continue;
            var tag = c.GameObject.Tag;
            if (tag is Tags.Obj or Tags.Human or Tags.Car)
            {
                r.Hazards.Add(new HazardTrack(hazards.Count, c.GameObject.Name, tag, KindOf(c.GameObject), c.WorldBounds, FliesOff(c.GameObject)));
                hazards.Add(c);
            }
            else if (tag == Tags.SodaR) r.Cans.Add(new CanSpot(r.Cans.Count, c.GameObject.Name, c.WorldBounds));
            foreach (var line in c.GameObject.GetComponents<GoalCollidor>())
            {
                if (line.pre) r.PreGoalZ = Math.Min(r.PreGoalZ, c.WorldBounds.Min.Z);
                else if (line.goal) r.GoalZ = Math.Min(r.GoalZ, c.WorldBounds.Min.Z);
            }
        }
        if (float.IsPositiveInfinity(r.GoalZ)) return null;
        foreach (var c in colliders)
            if (c.IsTrigger && c.GameObject != runner && c.GameObject.Components.OfType<Behaviour>().FirstOrDefault(IsStageObject) is { } sw)
                r.Switches.Add(new SwitchTrack(c.GameObject.Name, sw.GetType().Name, c.WorldBounds, ReachOf(sw, hazards, r.Hazards)));
        if (float.IsPositiveInfinity(r.PreGoalZ)) r.PreGoalZ = r.GoalZ;

        var warnings = new List<Game.StageObjects.HazardWarning>();
        engine.Scene.FindAll(warnings);
        var warnedAt = new double[warnings.Count];
        Array.Fill(warnedAt, double.NaN);

        // Until control begins the runner stands still; hazards tripped at the start line move all the same.
        var last = new Aabb[hazards.Count];
        for (int i = 0; i < hazards.Count; i++) last[i] = r.Hazards[i].Start;
        int guard = 0;
        while (!move.CONTROLLABLE_INTER_CHK && guard++ < 600)
        {
            engine.Step(dt);
            for (int i = 0; i < hazards.Count; i++)
                if (hazards[i].IsLive) Watch(r.Hazards[i], hazards[i].WorldBounds, 0);
            for (int w = 0; w < warnings.Count; w++)
                if (double.IsNaN(warnedAt[w]) && warnings[w].WARN_CHECK) warnedAt[w] = 0;
        }
        r.StartClock = engine.Time.GameTimeElapsed;
        r.StartPosition = runner.Position;
        r.StartFallSpeed = move.V3_MOVE.Y;

        var times = new List<double>(4096);
        var zs = new List<float>(4096);
        float reach = r.BodySize.Z / 2;
        float z = runner.Position.Z, zBefore = z;
        times.Add(0);
        zs.Add(z);
        r.frameStart.Add(0);
        r.frameStart.Add(0);
        float end = r.GoalZ + PastGoal;
        while (z < end && times[^1] < TimeLimit)
        {
            engine.Step(dt);
            if (engine.Scene.Name != SceneNames.Stage) break;
            double t = engine.Time.GameTimeElapsed - r.StartClock;
            zBefore = z;
            z = runner.Position.Z;
            float lo = zBefore - reach - 2, hi = z + reach + 2;
            for (int i = 0; i < hazards.Count; i++)
            {
                var c = hazards[i];
                if (!c.IsLive) continue;
                var box = c.WorldBounds;
                var swept = box.Union(last[i]);
                last[i] = box;
                var h = r.Hazards[i];
                Watch(h, box, t);
                if (double.IsNaN(h.FirstSight) && box.Min.Z - z <= r.Sight) h.FirstSight = t;
                if (swept.Max.Z < lo || swept.Min.Z > hi) continue;
                r.near.Add(new TrackedBox(i, swept));
                if (double.IsNaN(h.Meet) && box.Max.Z >= z - reach && box.Min.Z <= z + reach
                    && box.Max.X >= -PlayerMove.EDGE_X - r.BodySize.X / 2 && box.Min.X <= PlayerMove.EDGE_X + r.BodySize.X / 2
                    && box.Min.Y < r.BodySize.Y && box.Max.Y > 0)
                {
                    h.Meet = t;
                    h.MeetBox = box;
                }
            }
            for (int w = 0; w < warnings.Count; w++)
                if (double.IsNaN(warnedAt[w]) && warnings[w].WARN_CHECK) warnedAt[w] = t;
            times.Add(t);
            zs.Add(z);
            r.frameStart.Add(r.near.Count);
        }
        for (int w = 0; w < warnings.Count; w++)
        {
            if (double.IsNaN(warnedAt[w])) continue;
            foreach (var lamp in warnings[w].LAMPS)
                foreach (var h in r.Hazards)
                {
                    // A beacon warns of what waits on its side of the road, level with it.
                    var c = h.Start.Center;
                    if (Math.Abs(lamp.Position.Z - c.Z) <= WarnedWithin && Math.Sign(lamp.Position.X) == Math.Sign(c.X) && !(h.Warning <= warnedAt[w]))
                        h.Warning = warnedAt[w];
                }
        }
        r.Time = times.ToArray();
        r.Z = zs.ToArray();
        r.Touched = witness.Touched;
        return r;
    }

    private static void Watch(HazardTrack h, in Aabb box, double t)
    {
        if (double.IsNaN(h.FirstMove) && Vector3.DistanceSquared(box.Center, h.Start.Center) > 0.05f * 0.05f) h.FirstMove = t;
    }

    private static bool IsStageObject(Behaviour b) => b.GetType().Namespace == "Streetdash.Game.StageObjects"
        && (b.GetType().Name.StartsWith("Switch", StringComparison.Ordinal) || b.GetType().Name == "TrackMove");

    /// <summary>Where the hazards a switch sets going stood: those under it and under the objects it wakes or arms.</summary>
    private static List<Vector3> ReachOf(Behaviour sw, List<Collider> hazards, List<HazardTrack> tracks)
    {
        var targets = new HashSet<GameObject> { sw.GameObject };
        foreach (var field in sw.GetType().GetFields())
            if (field.GetValue(sw) is GameObject go) targets.Add(go);
        var reach = new List<Vector3>();
        for (int i = 0; i < hazards.Count; i++)
            for (var o = hazards[i].GameObject; o != null; o = o.Parent)
                if (targets.Contains(o)) { reach.Add(tracks[i].Start.Center); break; }
        return reach;
    }

    /// <summary>Whether a body on the object throws it off when the runner strikes it.</summary>
    private static bool FliesOff(GameObject go)
    {
        foreach (var c in go.Components)
        {
            switch (c)
            {
                case Game.StageObjects.BodyEnemy e when e.human || e.car || e.pole || e.obj || e.straight || e.appear:
                case Game.StageObjects.BodyThrower or Game.StageObjects.BodyCago or Game.StageObjects.BodyHotel
                    or Game.StageObjects.BodyGravity or Game.StageObjects.BodyTrash:
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The stage-object class that moves an object: the switch above it (or its own, for a body that moves by
    /// itself: a cart, a load, a vending machine), else "static" (a body that only flies off when struck).
    /// </summary>
    private static string KindOf(GameObject go)
    {
        for (var o = go; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is Behaviour b && IsStageObject(b)) return b.GetType().Name;
        foreach (var c in go.Components)
            if (c is Behaviour b && b.GetType().Namespace == "Streetdash.Game.StageObjects" && b.GetType().Name != "BodyEnemy") return b.GetType().Name;
        return "static";
    }
}
