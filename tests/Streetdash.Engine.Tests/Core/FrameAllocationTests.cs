using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Core;

/// <summary>
/// Bytes, not time: once a scene is loaded, frames allocate nothing, even when hundreds of objects wake in the same
/// frame and each starts delayed calls, a move, a sound, an animation flag, a timed removal and the first sends
/// of names.
/// </summary>
[Collection(nameof(FrameAllocationTests))]
public class FrameAllocationTests
{
    private static readonly AudioClip Beep = new("beep", new float[64]);

    private sealed class Sleeper : Behaviour
    {
        public int Ticks;

        public override void Start()
        {
            Invoke(nameof(tick), 0.05f);
            Invoke(nameof(tock), 0.1f);
            Engine.Tweens.MoveTo(GameObject, GameObject.Position + Vector3.UnitY, 0.2f, Ease.Linear);
            GetComponent<AudioSource>()!.PlayOneShot(Beep);
            GetComponent<Animator>()!.SetBool("woke", true);
            Send(GameObject, nameof(Listener.heard));
            Send(GameObject, nameof(Listener.told), "with a text");
            Destroy(GameObject, 0.3f);
        }

        public override void Update() => GameObject.Rotate(new Vector3(0, 90 * DeltaTime, 0));

        public void tick() => Ticks++;

        public void tock() => Ticks++;
    }

    // Never sent to before the sleepers wake: the first sends of its names find them at once.
    private sealed class Listener : Behaviour
    {
        public int Heard;

        public void heard() => Heard++;

        public void told(string text) => Heard += text.Length;
    }

    // Switches the sleepers on forty at a time, as stage objects wake when the runner nears them.
    private sealed class Waker : Behaviour
    {
        public List<GameObject> Sleepers = new();
        private int next;

        public override void Update()
        {
            for (int i = 0; i < 40 && next < Sleepers.Count; i++) Sleepers[next++].SetActive(true);
        }
    }

    [Fact]
    public void Frames_that_wake_hundreds_of_objects_allocate_nothing()
    {
        // A first scene runs every path once (what the runtime sets up on first use is not a frame's doing).
        Measure(new List<Sleeper>());
        var sleepers = new List<Sleeper>();
        var allocating = Measure(sleepers);
        // The same scene again: what frames allocate, they allocate in both, in the same frames (a count that moved
        // in one only was the runtime's own work, not the frame's).
        allocating.IntersectWith(Measure(new List<Sleeper>()));

        Assert.All(sleepers, s => Assert.Equal(2, s.Ticks));
        Assert.All(sleepers, s => Assert.True(s.GameObject.IsDestroyed));
        Assert.Empty(allocating);
    }

    /// <summary>Builds the scene and steps a second of it; the frames after the load that allocated, with their bytes.</summary>
    private static HashSet<string> Measure(List<Sleeper> sleepers)
    {
        var f = Build(sleepers);
        f.Step();
        var allocating = new HashSet<string>();
        for (int frame = 1; frame < 60; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            f.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating.Add($"frame {frame}: {bytes} B");
        }
        return allocating;
    }

    private static SceneFixture Build(List<Sleeper> sleepers) =>
        new(s =>
        {
            var waker = s.Create("waker").Add(new Waker());
            for (int i = 0; i < 400; i++)
            {
                var go = s.Create("sleeper " + i);
                go.Position = new Vector3(i % 8, 0, i * 20);
                go.Add(new AudioSource());
                var bone = s.Create("bone " + i, go);
                var controller = new AnimatorController(new AnimationClip("idle", 1, true, (_, _) => { }))
                    .When("woke", new AnimationClip("woke", 1, true, (_, _) => { }));
                go.Add(new Animator(controller, new Rig(new[] { bone })));
                go.Add(new MeshRenderer());
                go.Add(new Listener());
                sleepers.Add(go.Add(new Sleeper()));
                go.SetActive(false);
                waker.Sleepers.Add(go);
            }
        });
}

/// <summary>
/// Runs alone, so the work of other tests' threads (their collections, the JIT promoting their code) stays out of
/// the measured frames.
/// </summary>
[CollectionDefinition(nameof(FrameAllocationTests), DisableParallelization = true)]
public sealed class FrameAllocationTestsCollection;
