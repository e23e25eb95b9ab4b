using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Cli;

/// <summary>
/// A player that drives the runner with the two virtual sticks only. It looks down the course at the deadly objects
/// and cans (predicting movers from how they moved last frame), picks the best lane, drifts toward it, and rolls or
/// jumps when a hit cannot be steered around. The seed varies how far it looks and how boldly it goes for cans.
/// </summary>
public sealed class CourseBot
{
    private readonly struct Thing
    {
        public Thing(Collider collider, bool deadly) { Collider = collider; Deadly = deadly; }
        public Collider Collider { get; }
        public bool Deadly { get; }
    }

    private readonly GameEngine engine;
    private readonly List<Thing> things = new();
    private readonly List<(Aabb Bounds, bool Deadly)> near = new();
    private readonly Dictionary<Collider, Vector3> lastCenter = new();
    private readonly float lookAhead;
    private readonly float margin;
    private readonly float canWeight;
    private PlayerMove? runner;
    private Gui_GetSoda? counter;
    private bool surveyed;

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
        runner ??= engine.Scene.FindWithTag("Player")?.GetComponent<PlayerMove>();
        if (runner == null || !runner.CONTROLLABLE_INTER_CHK) { input.LeftStick = input.RightStick = Vector2.Zero; return; }
        // The course is in place once the run has started.
        if (!surveyed) { Survey(); surveyed = true; }

        var p = runner.GameObject.Position;
        float dt = Math.Max(engine.Time.FrameTime, 1e-4f);
        Gather(p, dt);
        Remember();
        float best = p.X, bestScore = float.MaxValue;
        for (float x = -7.5f; x <= 7.51f; x += 0.5f)
        {
            float score = Math.Abs(x - p.X) * 0.05f + Danger(p, x, lookAhead) * 10 - Cans(p, x) * canWeight;
            if (score < bestScore) { bestScore = score; best = x; }
        }

        if (runner.JUMP_CNT == 0 && LowObstacleAhead(p))
        {
            // A low barrier across the lane: take off early enough to clear it.
            input.LeftStick = new Vector2(0, 1);
            input.RightStick = new Vector2(0, 1);
            return;
        }
        float here = Danger(p, p.X, 14);
        if (here > 0 && runner.JUMP_CNT == 0)
        {
            // Too close to steer around: roll through it, or jump when no roll is stored.
            if (runner.STAMINA_CNT > 0) { input.LeftStick = new Vector2(0, 1); input.RightStick = new Vector2(0, -1); }
            else { input.LeftStick = new Vector2(0, 1); input.RightStick = new Vector2(0, 1); }
            return;
        }

        float dx = best - p.X;
        if (dx > 1.2f) { input.LeftStick = new Vector2(1, 0); input.RightStick = new Vector2(1, 0); }
        else if (dx < -1.2f) { input.LeftStick = new Vector2(-1, 0); input.RightStick = new Vector2(-1, 0); }
        else { input.LeftStick = new Vector2(dx >= 0 ? 1 : -1, 0); input.RightStick = Vector2.Zero; }
    }

    private void Survey()
    {
        var counters = new List<Gui_GetSoda>();
        engine.Scene.FindAll(counters);
        counter = counters.FirstOrDefault();
        var all = new List<Collider>();
        engine.Scene.FindAll(all);
        foreach (var c in all)
        {
            if (!c.IsTrigger) continue;
            var tag = c.GameObject.Tag;
            if (tag is "Obj" or "Human" or "Car") things.Add(new Thing(c, true));
            else if (tag == "SodaR") things.Add(new Thing(c, false));
        }
    }

    /// <summary>Deadly objects and cans near the runner, movers placed where they will be when it arrives.</summary>
    private void Gather(Vector3 p, float dt)
    {
        near.Clear();
        foreach (var t in things)
        {
            var go = t.Collider.GameObject;
            if (go.IsDestroyed || !t.Collider.IsLive) continue;
            var b = t.Collider.WorldBounds;
            if (b.Max.Z < p.Z - 1 || b.Min.Z > p.Z + lookAhead + 40) continue;
            var shift = Vector3.Zero;
            if (t.Deadly && lastCenter.TryGetValue(t.Collider, out var last))
                shift = (b.Center - last) / dt * Math.Max(0, (b.Min.Z - p.Z) / 100f);
            near.Add((b.Translated(shift), t.Deadly));
        }
    }

    private float Danger(Vector3 p, float x, float range)
    {
        float total = 0;
        foreach (var (b, deadly) in near)
        {
            if (!deadly || b.Max.Z < p.Z - 1 || b.Min.Z > p.Z + range) continue;
            if (b.Min.Y > 3.2f || b.Max.Y < 0) continue;
            if (x + margin < b.Min.X || x - margin > b.Max.X) continue;
            total += 1f / (Math.Max(0, b.Min.Z - p.Z) + 5);
        }
        return total;
    }

    private bool LowObstacleAhead(Vector3 p)
    {
        foreach (var (b, deadly) in near)
        {
            if (!deadly || b.Max.Y > 1.6f || b.Min.Z < p.Z + 14 || b.Min.Z > p.Z + 24) continue;
            if (p.X + margin >= b.Min.X && p.X - margin <= b.Max.X) return true;
        }
        return false;
    }

    private float Cans(Vector3 p, float x)
    {
        float total = 0;
        foreach (var (b, deadly) in near)
        {
            if (deadly) continue;
            var c = b.Center;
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
