using System.Numerics;
using System.Runtime.InteropServices;

namespace Streetdash.Engine;

/// <summary>
/// The platform the game runs on: the loaded scene and every engine facility. Hosts feed it input and real frame time
/// and draw what it holds; behaviours reach it through their objects.
/// </summary>
public sealed class GameEngine
{
    private int nextObjectId;
    private readonly List<(GameObject Target, double Due)> timedDestroys = new(16);
    // The objects (with everything under them) that the current frame's removals took out.
    private readonly List<GameObject> destroyedThisFrame = new(64);
    private readonly bool strictContent;
    // Content faults already logged, so each is said once however often the content repeats it.
    private readonly HashSet<string> contentFaultsLogged = new(StringComparer.Ordinal);

    public GameEngine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Time = new GameTime();
        Random = new RandomSource(options.Seed);
        Store = options.Store ?? new MemoryKeyValueStore();
        Settings = options.Settings ?? new PlayerSettings();
        Platform = new PlatformInfo(options.HasBackKey, options.DeveloperTools);
        Log = options.Log ?? (static _ => { });
        strictContent = options.StrictContent;
        DelayedCalls = new DelayedCalls(Time);
        Scenes = new SceneManager(this);
        Registry = new ComponentRegistry(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenSystem();
        Audio = new AudioSystem(this);
        Ads = options.Ads ?? new NoAdvertising();
        Scene = new Scene(this, "");
    }

    public GameTime Time { get; }
    public RandomSource Random { get; }
    public IKeyValueStore Store { get; }

    /// <summary>The player's settings: volumes, display and bindings. They survive scene loads.</summary>
    public PlayerSettings Settings { get; }
    public PlatformInfo Platform { get; }
    public InputState Input { get; } = new();
    public DelayedCalls DelayedCalls { get; }
    public SceneManager Scenes { get; }
    public ResourceRegistry Resources { get; } = new();
    public ComponentRegistry Registry { get; }
    public PhysicsWorld Physics { get; }
    public TweenSystem Tweens { get; }
    public AudioSystem Audio { get; }
    public OverlayLabels Overlay { get; } = new();
    public ScreenFlash Flash { get; } = new();

    /// <summary>The menus' keyboard and gamepad focus, stepped each frame (paused or not) after the starts.</summary>
    public MenuFocus Menus { get; } = new();
    public IAdvertising Ads { get; set; }

    /// <summary>The run keeper told about loads and frames (records and replays runs), or null.</summary>
    public IRunTap? Tap { get; set; }

    /// <summary>One line of the engine's log (missing devices, set-aside records, content problems).</summary>
    public Action<string> Log { get; }

    /// <summary>
    /// A fault of the content that the game plays on through: logged once per distinct message, or thrown under
    /// <see cref="EngineOptions.StrictContent"/>.
    /// </summary>
    public void ContentFault(string message)
    {
        if (strictContent) throw new InvalidOperationException(message);
        if (contentFaultsLogged.Add(message)) Log(message);
    }

    /// <summary>The loaded scene.</summary>
    public Scene Scene { get; private set; }

    /// <summary>Set when the game asked the application to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// While set the game stands still: no game time passes and no start, per-frame step, delayed call, tween,
    /// physics, contact or animation runs, and only players that play while paused sound. Behaviours that run while
    /// paused (the pause overlay and its panels) keep their steps, and a scene load still happens, ending the pause.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>Asks the application to quit after this frame.</summary>
    public void Quit() => QuitRequested = true;

    internal int NextObjectId() => nextObjectId++;

    // ---- sends ----

    /// <summary>Runs an operation by name at once on every behaviour of the target, enabled or not.</summary>
    public void Send(GameObject? target, string operation)
    {
        if (target == null || target.IsDestroyed) return;
        int id = OperationNames.IdOf(operation);
        // The behaviours as they are now: any the operation itself adds are not sent to.
        foreach (var b in CollectionsMarshal.AsSpan(target.BehaviourList)) b.Operations.Invoke(b, id);
    }

    /// <summary>Runs an operation with one text argument on every behaviour of the target.</summary>
    public void Send(GameObject? target, string operation, string argument)
    {
        if (target == null || target.IsDestroyed) return;
        int id = OperationNames.IdOf(operation);
        foreach (var b in CollectionsMarshal.AsSpan(target.BehaviourList)) b.Operations.Invoke(b, id, argument);
    }

    // ---- objects ----

    /// <summary>Removes an object and everything under it at the end of the frame, or after a delay in game time.</summary>
    public void Destroy(GameObject target, float delay = 0)
    {
        if (target.IsDestroyed || target.DestroyPending) return;
        if (delay > 0)
        {
            timedDestroys.Add((target, Time.GameTimeElapsed + delay));
            return;
        }
        target.DestroyPending = true;
        target.Scene.PendingDestroy.Add(target);
    }

    /// <summary>Creates an instance of a template at a world position and rotation, at the root or under a parent.</summary>
    public GameObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation, GameObject? parent = null)
    {
        Scene.BeginBatch();
        GameObject root;
        try
        {
            root = template.Build(Scene);
            if (parent != null) root.SetParent(parent, keepWorld: false);
            root.Position = position;
            root.Rotation = rotation;
        }
        finally
        {
            Scene.EndBatch();
        }
        return root;
    }

    // Room, once a batch of objects exists, for everything its behaviours may start at once later in a run: two
    // delayed calls, a move and a timed removal each, and every object removed in one frame.
    internal void MakeRoomFor(int behaviours, int objects)
    {
        DelayedCalls.EnsureCapacity(2 * behaviours);
        Tweens.EnsureCapacity(behaviours);
        timedDestroys.EnsureCapacity(behaviours);
        destroyedThisFrame.EnsureCapacity(objects);
    }

    /// <summary>Loads the first scene at once (hosts call this before the first frame).</summary>
    public void LoadSceneNow(string name)
    {
        Scenes.LoadLog.Add((Time.RealTimeSinceStartup, name));
        SwitchScene(name);
    }

    // ---- the frame ----

    /// <summary>
    /// Reads what the devices hold for the coming frame through the player's bindings: the menus' steps and confirm,
    /// and the game's input. <paramref name="now"/> is real time in seconds (the menus' key repeat).
    /// </summary>
    public void ReadDevices(DeviceState devices, double now)
    {
        ArgumentNullException.ThrowIfNull(devices);
        var bindings = Settings.Bindings;
        // Before the game's input: while a capture waits, the key it takes moves and presses nothing on the menus.
        Menus.Input.Sample(devices, bindings, now);
        bindings.Apply(devices, Input);
        Input.Focused = devices.Focused;
    }

    /// <summary>
    /// Steps one frame up to drawing: starts, per-frame steps, delayed calls, tweens, physics, contacts, late steps,
    /// animation and removals. The host draws, then calls <see cref="EndFrame"/>.
    /// </summary>
    public void BeginFrame(float realDelta)
    {
        Tap?.BeforeFrame();
        Input.NextFrame();
        if (Paused)
        {
            PausedFrame(realDelta);
            return;
        }
        Time.Advance(realDelta);
        Overlay.Clear();
        Flash.Clear();
        var scene = Scene;

        RunPendingStarts(scene, pausedOnly: false);
        Menus.Step(Registry, Settings.Bindings);
        RunUpdates(scene, pausedOnly: false);

        DelayedCalls.RunDue();
        RunTimedDestroys();
        Tweens.Advance(Time.FrameTime);
        Physics.StepBodies(Time.FrameTime);
        Physics.DetectContacts();

        RunLateUpdates(scene, pausedOnly: false);

        PoseAnimators(scene);

        ProcessDestroys(scene);
        Tap?.AfterFrame();
        Store.Flush();
        Settings.Flush();
    }

    // Only what runs while paused takes its steps; game time stands still.
    private void PausedFrame(float realDelta)
    {
        Time.AdvancePaused(realDelta);
        Overlay.Clear();
        var scene = Scene;
        RunPendingStarts(scene, pausedOnly: true);
        Menus.Step(Registry, Settings.Bindings);
        RunUpdates(scene, pausedOnly: true);
        RunLateUpdates(scene, pausedOnly: true);
        ProcessDestroys(scene);
        Store.Flush();
        Settings.Flush();
    }

    /// <summary>Ends the frame: a requested scene load happens here, last.</summary>
    public void EndFrame()
    {
        var requested = Scenes.Requested;
        if (requested == null) return;
        Scenes.ClearRequest();
        SwitchScene(requested);
    }

    /// <summary>One whole frame without drawing (the headless host).</summary>
    public void Step(float realDelta)
    {
        Time.CountDraw();
        BeginFrame(realDelta);
        EndFrame();
    }

    /// <summary>The game time up to which figures have been animated: the end of the last frame that posed them.</summary>
    internal double AnimatedUpTo { get; private set; }

    /// <summary>The figures in sight of the camera and the far ones.</summary>
    internal AnimatorSight Sight { get; } = new();

    // Figures beyond the fog are not seen: their clocks keep time but their rigs are not posed, and they look again
    // only every 8 frames, catching their clocks up then, so the cost of a frame follows what is near the camera,
    // not how many figures the course holds.
    private void PoseAnimators(Scene scene)
    {
        var camera = Registry.ActiveCamera;
        var eye = camera?.GameObject.Position ?? Vector3.Zero;
        float range = scene.Environment.FogEnd + 30;
        float rangeSq = range * range;
        int frame = Time.FrameCount;
        float dt = Time.FrameTime;
        double now = Time.GameTimeElapsed;

        // The far group whose turn it is looks first; a figure seen again joins those in sight and is posed with them.
        var looking = Sight.LookingAt(frame);
        for (int i = looking.Count - 1; i >= 0; i--)
        {
            var a = looking[i];
            if (!a.Enabled || !a.GameObject.ActiveInHierarchy)
            {
                // A switched-off figure's clock stands still.
                a.SetClock(now);
                continue;
            }
            if (camera != null && Vector3.DistanceSquared(a.GameObject.Position, eye) > rangeSq)
            {
                a.CatchUp(now);
                continue;
            }
            // Caught up to the frame before this one, which it then plays as any figure in sight does.
            a.CatchUp(now - dt);
            Sight.Turn(a, inSight: true, frame);
        }

        var inSight = Sight.InSight;
        for (int i = inSight.Count - 1; i >= 0; i--)
        {
            var a = inSight[i];
            if (!a.Enabled || !a.GameObject.ActiveInHierarchy) continue;
            if (camera == null || Vector3.DistanceSquared(a.GameObject.Position, eye) <= rangeSq)
            {
                a.Advance(dt);
                continue;
            }
            // Out of sight from this frame on: its clock counts this frame from the next look.
            a.SetClock(now - dt);
            a.CatchUp(now);
            Sight.Turn(a, inSight: false, frame);
        }
        AnimatedUpTo = now;
    }

    // While paused only the behaviours that run while paused start; the others wait in the list for the game to go on.
    private static void RunPendingStarts(Scene scene, bool pausedOnly)
    {
        var pending = scene.PendingStarts;
        if (pending.Count == 0) return;
        // Starts may create objects whose behaviours join the list; they start in this same pass.
        for (int i = 0; i < pending.Count; i++)
        {
            var b = pending[i];
            if (b.Started || b.GameObject.IsDestroyed) continue;
            if (!b.Enabled || !b.GameObject.ActiveInHierarchy) continue;
            if (pausedOnly && !b.RunsWhilePaused) continue;
            b.Started = true;
            b.Start();
        }
        pending.RemoveAll(static b => b.Started || b.GameObject.IsDestroyed);
    }

    // Behaviours added during the walk wait for the next frame (they have not started yet).
    private static void RunUpdates(Scene scene, bool pausedOnly)
    {
        var updaters = scene.Updaters;
        int count = updaters.Count;
        for (int i = 0; i < count; i++)
        {
            var b = updaters[i];
            if (Steps(b, pausedOnly)) b.Update();
        }
    }

    private static void RunLateUpdates(Scene scene, bool pausedOnly)
    {
        var late = scene.LateUpdaters;
        int count = late.Count;
        for (int i = 0; i < count; i++)
        {
            var b = late[i];
            if (Steps(b, pausedOnly)) b.LateUpdate();
        }
    }

    private static bool Steps(Behaviour b, bool pausedOnly) =>
        b.Live && (!pausedOnly || b.RunsWhilePaused);

    private void RunTimedDestroys()
    {
        double now = Time.GameTimeElapsed + 1e-9;
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].Due > now) continue;
            var target = timedDestroys[i].Target;
            timedDestroys.RemoveAt(i);
            if (!target.IsDestroyed) Destroy(target);
        }
    }

    private void ProcessDestroys(Scene scene)
    {
        if (scene.PendingDestroy.Count == 0) return;
        destroyedThisFrame.Clear();
        for (int i = 0; i < scene.PendingDestroy.Count; i++) DestroyTree(scene.PendingDestroy[i], detach: true);
        scene.PendingDestroy.Clear();
        scene.RemoveDestroyed(destroyedThisFrame);
        Registry.RemoveDestroyed(destroyedThisFrame);
        destroyedThisFrame.Clear();
        Physics.RemoveDestroyed();
    }

    private void DestroyTree(GameObject go, bool detach)
    {
        if (go.IsDestroyed) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && b.Woken) b.OnDestroy();
        for (int i = 0; i < comps.Count; i++) comps[i].OnRemoved();
        go.IsDestroyed = true;
        destroyedThisFrame.Add(go);
        Tweens.StopAll(go);
        var children = go.Children;
        for (int i = children.Count - 1; i >= 0; i--) DestroyTree(children[i], detach: false);
        if (detach) go.DetachFromParentForDestroy();
    }

    private void SwitchScene(string name)
    {
        var builder = Scenes.BuilderFor(name);
        Tap?.BeforeLoad(name);
        var old = Scene;
        for (int i = 0; i < old.Objects.Count; i++)
            if (old.Objects[i].Parent == null) DestroyTree(old.Objects[i], detach: false);
        destroyedThisFrame.Clear();
        DelayedCalls.Clear();
        timedDestroys.Clear();
        Tweens.Clear();
        Physics.Clear();
        Registry.Clear();
        Audio.StopAll();
        Overlay.Clear();
        Flash.Clear();
        Input.HoldOverLoad();

        Scenes.PreviousScene = old.Name;
        Paused = false;
        var scene = new Scene(this, name);
        Scene = scene;
        scene.BeginBatch();
        try
        {
            builder(scene);
        }
        finally
        {
            scene.EndBatch();
        }
        Tap?.AfterLoad();
    }
}
