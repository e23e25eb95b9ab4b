using System.Numerics;
using Streetdash.Cli;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Replays;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Replays;

/// <summary>
/// The game headless with its run keeper, stepped frame by frame from the stage scene: what each frame did (the
/// runner's place, the ghost's place), the loads and sounds with times from the start, and the record at the end.
/// </summary>
public sealed class RunRig
{
    public const int Fps = 60;

    public RunRig(IKeyValueStore? store = null, string? saveFolder = null, int seed = 3)
    {
        Store = store ?? new MemoryKeyValueStore();
        Engine = GameFactory.Create(Store, seed, true, Log.Add, keepRuns: true, saveFolder: saveFolder, strictContent: true);
        Keeper = RunKeeper.Of(Engine)!;
        Host = new HeadlessHost(Engine, Fps);
    }

    public GameEngine Engine { get; }
    public HeadlessHost Host { get; }
    public RunKeeper Keeper { get; }
    public IKeyValueStore Store { get; }
    public List<string> Log { get; } = new();
    public List<Vector3?> Runner { get; } = new();
    public List<Vector3?> Ghost { get; } = new();
    private double start;

    /// <summary>Loads the stage for a stage code (or, with a replay begun, the replayed run's).</summary>
    public RunRig Stage(int code = 11)
    {
        if (!Keeper.Replaying)
        {
            Store.SetInt(ProgressKeys.STNUM, code);
            Store.SetInt(ProgressKeys.INNUM, 0);
        }
        start = Engine.Time.RealTimeSinceStartup;
        Assert.True(Host.Load(RunKeeper.StageScene), Host.Error);
        return this;
    }

    /// <summary>Steps frames, each after <paramref name="act"/> wrote its input, noting the runner and the ghost.</summary>
    public RunRig Frames(int frames, Action<int>? act = null)
    {
        for (int i = 0; i < frames && Host.Error == null; i++)
        {
            act?.Invoke(Runner.Count);
            Host.StepFrame();
            Runner.Add(Engine.Scene.FindWithTag("Player")?.Position);
            var ghost = Engine.Scene.Find(GhostRunner.ObjectName);
            Ghost.Add(ghost is { ActiveInHierarchy: true } && ghost.GetComponent<GhostRunner>() is { Shown: true } ? ghost.Position : null);
        }
        return this;
    }

    /// <summary>Steps frames until the run has ended and <paramref name="after"/> frames more (at most <paramref name="maxSeconds"/>).</summary>
    public RunRig UntilEnd(Action<int>? act = null, int after = 120, int maxSeconds = 150)
    {
        for (int i = 0; i < maxSeconds * Fps && Keeper.Recording && Host.Error == null; i++) Frames(1, act);
        return Frames(after, act);
    }

    public List<(double, string)> Loads => Engine.Scenes.LoadLog.Select(l => (Math.Round(l.Time - start, 6), l.Scene)).ToList();

    public List<(double, string)> Sounds => Engine.Audio.PlayLog.Select(s => (Math.Round(s.Time - start, 6), s.Clip)).ToList();

    public IReadOnlyDictionary<string, int> Record => Engine.Store.Snapshot();

    /// <summary>Input of a scripted run: steer, drift, jump, roll at set frames.</summary>
    public static Action<int> Script(GameEngine engine) => frame =>
    {
        var input = engine.Input;
        input.LeftStick = frame switch
        {
            < 150 => Vector2.Zero,
            < 180 => new(-1, 0),
            < 240 => new(0.45f, 0),
            < 300 => new(0.7f, 0.9f),
            < 330 => new(-0.8f, -0.6f),
            < 420 => new(0.2f, 0),
            _ => new(-0.6f, 0),
        };
        input.RightStick = frame switch
        {
            >= 240 and < 250 => new(1, 0),
            >= 300 and < 310 => new(0, 0.9f),
            >= 330 and < 340 => new(0, 0.8f),
            _ => Vector2.Zero,
        };
        input.SetKey(Key.Space, frame % 97 == 5);
    };
}
