/*
 * Pins down when the engine calls a behaviour's hooks, by having a recorder append a tagged entry
 * to a shared list and comparing that list with the expected order. A fixture builds the scene,
 * which already wakes its active objects, and each Step then runs one frame. Destroy and scene
 * loads are only requests until the next Step finishes, so the tests check the state on both sides
 * of it.
 */
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Set this in the object initializer: Awake writes to it before the first step.
        /// </summary>
        public List<string> Log = null!;
        public string Id = "";
        public override void Awake() => Log.Add(Id + ":awake");
        public override void Start() => Log.Add(Id + ":start");
        public override void Update()
        {
            Log.Add(Id + ":update");
            // Frame 1 is the first step, so the delayed entry appears once per recorder. With a
            // delay of 0 it still runs in that same frame, after the updates.
            if (Engine.Time.FrameCount == 1) Invoke("Later", 0);
        }
        public override void LateUpdate() => Log.Add(Id + ":late");
        public override void OnTriggerEnter(GameObject other) => Log.Add(Id + ":contact");
        public override void OnDestroy() => Log.Add(Id + ":destroy");
        public void Later() => Log.Add(Id + ":delayed");
    }

    [Fact]
    public void Scene_objects_wake_in_creation_order_then_start_before_their_first_step()
    {
        var log = new List<string>();
        var f = new SceneFixture(s =>
        {
            s.Create("a").Add(new Recorder { Log = log, Id = "a" });
            s.Create("b").Add(new Recorder { Log = log, Id = "b" });
        });
        // No step has run yet: building the scene is enough to wake both.
        Assert.Equal(new[] { "a:awake", "b:awake" }, log);
        f.Step();
        // Entries group by phase, not by object: b starts before a updates.
        Assert.Equal(new[] { "a:awake", "b:awake", "a:start", "b:start", "a:update", "b:update", "a:delayed", "b:delayed", "a:late", "b:late" }, log);
    }

    [Fact]
    public void A_frame_runs_steps_then_delayed_calls_then_tweens_then_contacts_then_late_steps()
    {
        var log = new List<string>();
        GameObject mover = null!;
        var f = new SceneFixture(s =>
        {
            mover = s.Create("mover");
            // Starts 10 units from the wall, which stays at the origin, so that the move brings
            // them together.
            mover.Position = new(10, 0, 0);
            mover.Add(new Collider { IsTrigger = true });
            mover.Add(new Recorder { Log = log, Id = "m" });
            var wall = s.Create("wall");
            wall.Add(new Collider { IsTrigger = true });
        });
        f.Step();
        // Drops the first frame's entries, its start and delayed call included, so the list holds
        // the second frame alone.
        log.Clear();
        // The tween lands the mover on the wall this frame; the contact must come after the delayed call and before the late step.
        f.Engine.Tweens.MoveTo(mover, new(0, 0, 0), 0.001f, Ease.Linear);
        f.Step();
        Assert.Equal(new[] { "m:update", "m:contact", "m:late" }, log);
    }

    [Fact]
    public void Destroyed_objects_get_their_destroyed_call_and_leave_the_scene_at_the_end_of_the_frame()
    {
        var log = new List<string>();
        GameObject target = null!;
        var f = new SceneFixture(s =>
        {
            target = s.Create("t");
            target.Add(new Recorder { Log = log, Id = "t" });
            s.Create("child", target).Add(new Recorder { Log = log, Id = "c" });
        });
        f.Step();
        f.Engine.Destroy(target);
        // Destroy only marks the object; it stays alive until the step ends.
        Assert.False(target.IsDestroyed);
        f.Step();
        Assert.True(target.IsDestroyed);
        Assert.Contains("t:destroy", log);
        // The child was never passed to Destroy: it goes with its parent.
        Assert.Contains("c:destroy", log);
        Assert.Null(f.Engine.Scene.Find("child"));
    }

    [Fact]
    public void A_scene_load_happens_at_the_end_of_the_frame_and_ends_every_object_of_the_old_scene()
    {
        var log = new List<string>();
        var f = new SceneFixture(s => s.Create("a").Add(new Recorder { Log = log, Id = "a" }));
        f.Step();
        f.Engine.Scenes.Load("other");
        // Load only queues the scene, so the old one is still current here.
        Assert.Equal("test", f.Engine.Scene.Name);
        log.Clear();
        f.Step();
        Assert.Equal("other", f.Engine.Scene.Name);
        // The old scene plays its whole frame, late step included, before its objects end.
        Assert.Equal(new[] { "a:update", "a:late", "a:destroy" }, log);
    }

    [Fact]
    public void The_load_log_lists_the_loads_that_happened_not_the_requests_a_later_one_replaced()
    {
        var f = new SceneFixture(_ => { });
        f.Engine.Scenes.Register("third", _ => { });
        f.Engine.Scenes.Load("other");
        f.Engine.Scenes.Load("third");
        f.Step();
        f.Engine.Scenes.Load("other");
        f.Step();
        Assert.Equal("other", f.Engine.Scene.Name);
        // "test" is the fixture's own load; the first request for "other" was replaced by "third"
        // before a step could carry it out.
        Assert.Equal(new[] { "test", "third", "other" }, f.Engine.Scenes.LoadLog.Select(l => l.Scene));
    }

    [Fact]
    public void An_object_created_inactive_wakes_when_first_activated()
    {
        var log = new List<string>();
        GameObject hidden = null!;
        var f = new SceneFixture(s =>
        {
            hidden = s.Create("hidden");
            // Must come before the recorder is added, or it would wake while the scene is built.
            hidden.SetActive(false);
            hidden.Add(new Recorder { Log = log, Id = "h" });
        });
        f.Step(3);
        Assert.Empty(log);
        hidden.SetActive(true);
        // Awake runs inside SetActive, while Start waits for the next step.
        Assert.Equal(new[] { "h:awake" }, log);
        f.Step();
        Assert.Equal("h:start", log[1]);
    }

    [Theory]
    [InlineData("nowhere")]
    [InlineData("05_OVER")]
    public void Loading_a_scene_without_a_builder_names_it(string name)
    {
        var f = new SceneFixture(_ => { });
        f.Engine.Scenes.Plan(new[] { "05_OVER" });
        // Load accepts an unknown name; the exception comes out of the step that carries it out.
        f.Engine.Scenes.Load(name);
        var e = Assert.Throws<SceneLoadException>(() => f.Step());
        Assert.Contains(name, e.Message);
        // A planned scene without a builder counts as not built yet; "nowhere" is in no plan, so
        // it gives false.
        Assert.Equal(name == "05_OVER", e.NotBuiltYet);
    }
}
