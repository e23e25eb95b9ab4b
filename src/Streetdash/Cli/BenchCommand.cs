/*
 * Times a fixed list of engine workloads and writes one result line for each. Send, Frame and Load
 * run on synthetic scenes built through the Engine helper; Stage and Doubled run the game's own
 * stage scene, prepared by RunningStage. Apart from Load, which keeps its own stopwatch, they hand
 * Measure a small action and a repeat count, and get back averages per call. Each workload builds
 * its own engine and warms it up first, so first-time costs stay out of the figures.
 */
using System.Diagnostics;
using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Cli;

/// <summary>
/// `streetdash bench`: measures the engine's hot paths on one core and prints time and bytes allocated:
/// a send, a frame of 2,000 behaviours and colliders along 6,000 units, and a scene load of 2,000 objects.
/// </summary>
public static class BenchCommand
{
    public static int Run(string[] args, TextWriter output)
    {
        // args[0] is the command's own name, so a second element is already one too many; it is
        // refused before anything is measured.
        if (args.Length > 1) throw new UsageException($"bench: unknown option '{args[1]}'");
        Send(output);
        Frame(output);
        Load(output);
        foreach (var (code, _) in CourseSurvey.Courses) Stage(output, code);
        Doubled(output, 11);
        Doubled(output, 42);
        RunBench.Run(output);
        return 0;
    }

    /// <summary>
    /// Send reaches ping by its name as a string, so renaming the method means changing both calls
    /// in Send too.
    /// </summary>
    private sealed class Target : Behaviour
    {
        public int Count;
        public void ping() => Count++;
    }

    /// <summary>A stage object: most wait for the runner, a few drive along the course.</summary>
    private sealed class Traffic : Behaviour
    {
        /// <summary>
        /// BuildCourse sets this on every tenth object, which makes 200 of the 1,999 move.
        /// </summary>
        public bool Moving;
        public int Hits;
        public override void Update()
        {
            // Movers cross the street and back, as switched traffic does.
            if (Moving) GameObject.Position += new Vector3(MathF.Sin(Engine.Time.FrameCount * 0.02f) * 12 * DeltaTime, 0, 0);
        }
        public override void OnTriggerEnter(GameObject other) => Hits++;
    }

    private sealed class Runner : Behaviour
    {
        private CharacterMover mover = null!;
        private float vy;
        public override void Start() => mover = GetComponent<CharacterMover>()!;
        public override void Update()
        {
            vy -= 16 * DeltaTime;
            // At 1/60 s a step this advances about 1.67 units, so a lap of 6,000 units takes about
            // 3,600 frames, fewer than the 4,000 warm-up steps in Frame.
            mover.Move(new Vector3(MathF.Sin(Engine.Time.FrameCount * 0.01f) * 5, vy, 100) * DeltaTime);
            // Without the reset the falling speed would keep growing while the runner stands on
            // the road.
            if (mover.IsGrounded) vy = 0;
            if (GameObject.Position.Z > 6000) GameObject.Position = new Vector3(0, 0, 0);
        }
    }

    private static void Send(TextWriter output)
    {
        // The build callback assigns this while Engine loads the scene, before the first send.
        GameObject go = null!;
        var engine = Engine(s => { go = s.Create("target"); go.Add(new Target()); });
        const int n = 2_000_000;
        for (int i = 0; i < 10_000; i++) engine.Send(go, "ping");
        var (ns, bytes) = Measure(n, () => engine.Send(go, "ping"));
        output.WriteLine($"send to one behaviour: {ns:0.0} ns, {bytes:0.##} bytes allocated per send");
    }

    private static void Frame(TextWriter output)
    {
        var engine = Engine(BuildCourse);
        // Warm up over a whole lap of the course so every grid cell exists before measuring.
        for (int i = 0; i < 4000; i++) engine.Step(1 / 60f);
        var (ns, bytes) = Measure(3000, () => engine.Step(1 / 60f));
        output.WriteLine($"frame of 2,000 behaviours and 2,000 colliders over 6,000 units: {ns / 1e6:0.000} ms, {bytes:0.##} bytes allocated per frame");
    }

    private static void Load(TextWriter output)
    {
        var engine = Engine(BuildCourse);
        engine.Scenes.Register("again", BuildCourse);
        // The first load under this name happens before the stopwatch starts, so the average
        // covers only repeat loads that replace an identical scene.
        engine.LoadSceneNow("again");
        var sw = Stopwatch.StartNew();
        const int loads = 10;
        for (int i = 0; i < loads; i++) engine.LoadSceneNow("again");
        output.WriteLine($"scene load of 2,000 objects: {sw.Elapsed.TotalMilliseconds / loads:0.00} ms");
    }

    /// <summary>
    /// The stage scene on a course, running: the runner is made immortal so it covers the whole street, optionally
    /// with a copy of the course placed after it, and 300 frames in.
    /// </summary>
    private static GameEngine RunningStage(int code, bool withCopy = false)
    {
        var store = new MemoryKeyValueStore();
        // The course is chosen through the stored stage number, so it must be set before the stage
        // scene loads.
        store.SetInt("STNUM", code);
        var engine = GameFactory.Create(store, 1, true, _ => { });
        engine.LoadSceneNow("04_STAGE");
        engine.Step(1 / 60f);
        if (withCopy)
        {
            var path = CourseSurvey.Courses.Single(c => c.Code == code).Path;
            engine.Instantiate(engine.Resources.LoadTemplate(path)!, new Vector3(0, 0, 6500), Quaternion.Identity);
        }
        engine.Send(engine.Scene.FindWithTag("Player"), "TestNoDeath");
        engine.Input.LeftStick = new Vector2(-1, 0);
        for (int i = 0; i < 300; i++) engine.Step(1 / 60f);
        return engine;
    }

    private static void Stage(TextWriter output, int code)
    {
        var engine = RunningStage(code);
        var runner = engine.Scene.FindWithTag("Player");
        int frames = 0;
        var (ns, bytes) = Measure(2400, () =>
        {
            // A run can leave the stage before 2,400 calls are up; the calls left over then do
            // nothing and are not counted as frames.
            if (engine.Scene.Name == "04_STAGE") { engine.Step(1 / 60f); frames++; }
        });
        // Measure divided by 2,400 calls, so this turns the average into one per stepped frame:
        // with 1,200 frames stepped, the figure doubles. Max avoids dividing by zero when none
        // were.
        ns *= 2400.0 / Math.Max(1, frames);
        bytes *= 2400.0 / Math.Max(1, frames);
        output.WriteLine($"frame of the stage scene on course {code}: {ns / 1e6:0.000} ms, {bytes:0.##} bytes allocated per frame ({frames} frames, runner at z {runner?.Position.Z:0})");
    }

    /// <summary>The same course, then the course followed by a copy of itself: a frame must cost the same.</summary>
    private static void Doubled(TextWriter output, int code)
    {
        double Run(bool twice)
        {
            var engine = RunningStage(code, twice);
            var (ns, _) = Measure(1800, () => { if (engine.Scene.Name == "04_STAGE") engine.Step(1 / 60f); });
            return ns;
        }
        // Each Run builds a fresh engine, and the lower of two results is kept because outside
        // disturbance only adds time.
        double once = Math.Min(Run(false), Run(false));
        double twice = Math.Min(Run(true), Run(true));
        output.WriteLine($"course {code} once: {once / 1e6:0.000} ms per frame; with a copy making it twice as long: {twice / 1e6:0.000} ms per frame");
    }

    private static void BuildCourse(Scene s)
    {
        var road = s.Create("road");
        road.Position = new Vector3(0, -0.5f, 3000);
        road.Add(new Collider { Size = new Vector3(20, 1, 6200) });
        for (int i = 0; i < 1999; i++)
        {
            var go = s.Create("obj" + i);
            // Seven lanes from x -8 to 7, one object every 3 units; the last stands at z 5,994,
            // just before the runner wraps at 6,000.
            go.Position = new Vector3((i % 7) * 2.5f - 8, 0.5f, i * 3f);
            go.Tag = i % 3 == 0 ? "SodaR" : "Obj";
            go.Add(new Collider { IsTrigger = true, Size = new Vector3(1.5f, 1.5f, 1.5f) });
            go.Add(new Traffic { Moving = i % 10 == 0 });
        }
        var runner = s.Create("runner");
        runner.Tag = "Player";
        runner.Add(new CharacterMover());
        runner.Add(new Collider { IsTrigger = true, Center = new Vector3(0, 1, 0), Size = new Vector3(1, 2, 1) });
        runner.Add(new Runner());
    }

    private static GameEngine Engine(Action<Scene> build)
    {
        // The fixed seed gives every synthetic scene the same random sequence from one bench to
        // the next.
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        engine.Scenes.Register("bench", build);
        engine.LoadSceneNow("bench");
        return engine;
    }

    internal static (double NanosPerOp, double BytesPerOp) Measure(int n, Action op)
    {
        // Collecting first keeps garbage left by setup from setting off a collection inside the
        // timed loop.
        GC.Collect();
        var sw = new Stopwatch();
        // Read after the Stopwatch is created, so that object is not counted. The counter covers
        // this thread only: anything the action allocates on other threads is missed.
        long before = GC.GetAllocatedBytesForCurrentThread();
        sw.Start();
        for (int i = 0; i < n; i++) op();
        sw.Stop();
        long after = GC.GetAllocatedBytesForCurrentThread();
        // Milliseconds times 1e6 are nanoseconds: 30 ms over 2,000,000 calls gives 15 ns. The loop
        // and the delegate call are included.
        return (sw.Elapsed.TotalMilliseconds * 1e6 / n, (after - before) / (double)n);
    }
}
