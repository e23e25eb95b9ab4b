using System.Numerics;
using Streetdash.Content.Courses;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests;

/// <summary>
/// The real stage scene headless at 60 frames per second. Without <c>course</c> the loader places nothing and a long
/// flat floor stands in for the road, so props can be set in the runner's way one by one.
/// </summary>
public sealed class StageFixture
{
    public const float Frame = 1f / 60f;

    public StageFixture(bool course = false, string script = "", int seed = 1, int framesPerSecond = 60, params (string Key, int Value)[] record)
    {
        Game = new GameFixture(SceneNames.Stage, script, seed, framesPerSecond: framesPerSecond, record: record);
        var scene = Engine.Scene;
        Runner = scene.Find(StageObjectNames.Runner)!;
        Move = Runner.GetComponent<PlayerMove>()!;
        Bar = scene.Find("GUI_STAMINA")!.GetComponent<Gui_StaminaBar>()!;
        Counter = scene.Find(StageObjectNames.CanCounter)!.GetComponent<Gui_GetSoda>()!;
        Props = new CourseBuilder(scene, "test props");
        if (course) return;
        var loader = scene.Find("LoaderStage")!.GetComponent<LoaderStage>()!;
        loader.test = true;
        loader.testnum = 0;
        var floor = scene.Create("test floor");
        floor.Add(new Collider { Size = new(60, 2, 40000), Center = new(0, -1, 0) });
    }

    public GameFixture Game { get; }
    public GameEngine Engine => Game.Engine;
    public GameObject Runner { get; }
    public PlayerMove Move { get; }
    public Gui_StaminaBar Bar { get; }
    public Gui_GetSoda Counter { get; }

    /// <summary>Places course props (cans, cars, pedestrians ...) into the scene.</summary>
    public CourseBuilder Props { get; }

    public Vector3 Position => Runner.Position;

    public double GameTime => Engine.Time.GameTimeElapsed;

    public List<string> Sounds => Game.Sounds.ToList();

    public List<string> Loads => Game.Loads.ToList();

    public void Sticks(float lx, float ly, float rx, float ry)
    {
        Engine.Input.LeftStick = new Vector2(lx, ly);
        Engine.Input.RightStick = new Vector2(rx, ry);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Game.Host.StepFrame();
    }

    public void StepSeconds(double realSeconds) => Step((int)Math.Round(realSeconds / Frame));

    /// <summary>Steps until <paramref name="gameSeconds"/> of game time have passed (slow motion takes more frames).</summary>
    public void StepGame(double gameSeconds)
    {
        double end = GameTime + gameSeconds - 1e-6;
        while (GameTime < end) Step();
    }

    /// <summary>Steps until the condition holds; fails the test after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 20000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        Assert.Fail("the condition never came true");
    }

    /// <summary>Steps past the frozen opening until the runner takes input.</summary>
    public void UntilRunning() => StepUntil(() => Move.CONTROLLABLE_INTER_CHK);

    /// <summary>Game time from now until the condition holds.</summary>
    public double GameTimeUntil(Func<bool> condition)
    {
        double start = GameTime;
        StepUntil(condition);
        return GameTime - start;
    }
}
