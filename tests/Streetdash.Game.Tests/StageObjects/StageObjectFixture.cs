using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Game.Tests.StageObjects;

/// <summary>
/// A few stage objects in a bare headless engine (not the stage scene, which is <see cref="StageFixture"/>) with a
/// stand-in runner: a trigger box tagged "Player" that the test moves into a switch or body. Frames are 1/60 s of
/// game time.
/// </summary>
public sealed class StageObjectFixture
{
    public const float Frame = 1f / 60f;

    /// <summary>Where the runner waits when it touches nothing.</summary>
    public static readonly Vector3 Far = new(0, 0, -10000);

    private static readonly Vector3 RunnerCentre = new(0, 1.5f, 0);

    public StageObjectFixture(Action<Scene> build, int seed = 1)
    {
        Engine = new GameEngine(new EngineOptions { Seed = seed, StrictContent = true });
        Engine.Scenes.Register("stage-fixture", scene =>
        {
            Runner = scene.Create("runner");
            Runner.Tag = "Player";
            Runner.Position = Far;
            Runner.Add(new Collider { IsTrigger = true, Size = new Vector3(1, 3, 1), Center = RunnerCentre });
            build(scene);
        });
        Engine.LoadSceneNow("stage-fixture");
    }

    public GameEngine Engine { get; }

    public GameObject Runner { get; private set; } = null!;

    /// <summary>Real time of the frames stepped so far (time scale 1).</summary>
    public double Now => Engine.Time.RealTimeSinceStartup;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(Frame);
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>Moves the runner into the first collider of <paramref name="target"/> and steps the frame that reports the contact.</summary>
    public void Touch(GameObject target) => Bump(Runner, target);

    /// <summary>Moves <paramref name="mover"/> (the runner or any tagged box) into <paramref name="target"/>'s collider and steps one frame.</summary>
    public void Bump(GameObject mover, GameObject target)
    {
        var centre = target.GetComponent<Collider>()!.WorldBounds.Center;
        var own = mover.GetComponent<Collider>()!.Center;
        mover.Position = centre - own;
        Step();
    }

    /// <summary>Takes the runner away so that a later touch is a new contact.</summary>
    public void Leave()
    {
        Runner.Position = Far;
        Step();
    }

    /// <summary>A trigger box with a tag, for contacts by objects other than the runner.</summary>
    public static GameObject Box(Scene scene, string name, string tag, Vector3 at, GameObject? parent = null)
    {
        var box = scene.Create(name, parent);
        box.Tag = tag;
        box.Position = at;
        box.Add(new Collider { IsTrigger = true, Size = new Vector3(2, 2, 2) });
        return box;
    }

    /// <summary>A switch object with a small trigger at its own position.</summary>
    public static GameObject Switch(Scene scene, string name, Vector3 at) => Box(scene, name, "Untagged", at);
}
