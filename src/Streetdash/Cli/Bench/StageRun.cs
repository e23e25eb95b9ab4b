using System.Diagnostics;
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Cli;

/// <summary>
/// One whole run of the stage on a course, steered by the course bot, with the time and the bytes allocated of
/// every frame. The runner can be made immortal so the run always reaches the goal, and the course can be doubled
/// (a copy of it placed after the goal, where nothing of it is near the runner) to see what distant objects cost.
/// </summary>
public sealed class StageRun
{
    /// <summary>Where a copy of the course starts, beyond its own goal line, when the course is doubled.</summary>
    public const float CopyGap = 400;

    private readonly CourseBot? bot;

    private StageRun(GameEngine engine, CourseBot? bot)
    {
        Engine = engine;
        this.bot = bot;
    }

    /// <summary>The engine, with the stage loaded and its first frame stepped.</summary>
    public GameEngine Engine { get; }

    /// <summary>
    /// Loads the stage on a course and steps its first frame (the course is built and started there). Unsteered,
    /// the sticks stay at rest and the runner goes straight ahead. Without a record of its own the run starts on
    /// a fresh one.
    /// </summary>
    public static StageRun Start(int code, int seed, bool immortal, bool doubled, bool steered = true, IKeyValueStore? record = null)
    {
        var engine = GameFactory.ForCourse(code, seed, record);
        engine.LoadSceneNow(SceneNames.Stage);
        engine.Step(1 / 60f);
        if (doubled)
        {
            var path = LoaderStage.TemplatePath(code, 0)!;
            var survey = CourseSurvey.Take(code, path)!;
            engine.Instantiate(engine.Resources.LoadTemplate(path)!, new Vector3(0, 0, survey.Length + CopyGap), Quaternion.Identity);
            // The copy's objects start in the next frame, as the course's own did in the first: not part of the run.
            engine.Step(1 / 60f);
        }
        if (immortal) engine.Send(engine.Scene.FindWithTag(Tags.Player), nameof(PlayerMove.TestNoDeath));
        return new StageRun(engine, steered ? new CourseBot(engine, seed) : null);
    }

    /// <summary>
    /// Steps the run until the stage asks for the next scene (the goal screen or game over) or
    /// <paramref name="seconds"/> have passed, timing each frame without the bot's own thinking. The frame that
    /// asks for the next scene ends the run and is not counted: it is the next scene's load.
    /// </summary>
    public StageRunResult Play(double seconds = 90)
    {
        var frameTicks = new List<long>((int)(seconds * 60) + 1);
        var allocating = new List<(int Frame, long Bytes)>();
        var sticks = new List<(Vector2 Left, Vector2 Right)>(frameTicks.Capacity);
        long allocated = 0;
        // Collections that began inside a frame: the bot's own garbage is collected outside them.
        var collections = new int[3];
        string? next = null;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            bot?.Act();
            sticks.Add((Engine.Input.LeftStick, Engine.Input.RightStick));
            int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Engine.BeginFrame(1 / 60f);
            next = Engine.Scenes.Requested;
            if (next != null) break;
            Engine.EndFrame();
            long ticks = Stopwatch.GetTimestamp() - start;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            collections[0] += GC.CollectionCount(0) - g0;
            collections[1] += GC.CollectionCount(1) - g1;
            collections[2] += GC.CollectionCount(2) - g2;

            frameTicks.Add(ticks);
            allocated += bytes;
            if (bytes > 0) allocating.Add((frame, bytes));
        }
        var ms = frameTicks.Select(t => t * 1000.0 / Stopwatch.Frequency).ToArray();
        bool goal = next is SceneNames.Goal or SceneNames.Inter;
        float z = Engine.Scene.FindWithTag(Tags.Player)?.Position.Z ?? 0;
        return new StageRunResult(ms, allocated, allocating, goal, z, collections, sticks);
    }
}
