using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// A script on a scene object. The engine calls its lifecycle steps at fixed points of the frame; other objects
/// reach its public operations by name through sends, and it schedules its own operations with delayed calls.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Woken;
    private bool started;
    // Started, enabled, on an active object that is not destroyed: whether the frame steps it. Kept as those change,
    // so the walk of the per-frame steps reads the behaviour alone and not its object too.
    internal bool Live;

    internal bool Started
    {
        get => started;
        set
        {
            started = value;
            RefreshLive();
        }
    }

    internal void RefreshLive() => Live = started && Enabled && IsAttached && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;
    internal readonly OperationTable Operations;

    protected Behaviour() => Operations = OperationTable.For(GetType());

    /// <summary>Once, when the object is first active in a loaded scene or created.</summary>
    public virtual void Awake() { }

    /// <summary>Once, before the first per-frame step.</summary>
    public virtual void Start() { }

    /// <summary>Every frame while enabled on an active object.</summary>
    public virtual void Update() { }

    /// <summary>Every frame after contacts, while enabled on an active object.</summary>
    public virtual void LateUpdate() { }

    /// <summary>A trigger overlap with <paramref name="other"/> began. Delivered to switched-off behaviours too.</summary>
    public virtual void OnTriggerEnter(GameObject other) { }

    /// <summary>The object is being removed (destroyed, or its scene unloaded).</summary>
    public virtual void OnDestroy() { }

    /// <summary>
    /// True for behaviours that keep their per-frame steps while the game is paused (a pause overlay and the panels
    /// over it); everything else stands still.
    /// </summary>
    public virtual bool RunsWhilePaused => false;

    /// <summary>True when the behaviour is enabled and its object active.</summary>
    public bool IsActiveAndEnabled => Enabled && GameObject.ActiveInHierarchy;

    // ---- shortcuts to the engine for behaviour code ----

    /// <summary>Game time of this frame (real frame time times the time scale).</summary>
    protected float DeltaTime => Engine.Time.FrameTime;

    /// <summary>Schedules an own operation by name after <paramref name="delay"/> seconds of game time.</summary>
    protected void Invoke(string operation, float delay) => Engine.DelayedCalls.Schedule(this, operation, delay);

    /// <summary>Runs an operation by name on every behaviour of <paramref name="target"/>.</summary>
    protected void Send(GameObject? target, string operation) => Engine.Send(target, operation);

    /// <summary>Runs an operation with one text argument on every behaviour of <paramref name="target"/>.</summary>
    protected void Send(GameObject? target, string operation, string argument) => Engine.Send(target, operation, argument);

    /// <summary>A uniform draw in [0, n) from the game's one random source.</summary>
    protected int RandomRange(int n) => Engine.Random.Range(n);

    /// <summary>The progress record and other stored integers.</summary>
    protected IKeyValueStore Store => Engine.Store;

    /// <summary>Asks for a scene load by name at the end of the frame.</summary>
    protected void LoadScene(string name) => Engine.Scenes.Load(name);

    /// <summary>Removes an object at the end of the frame, or after a delay in game time.</summary>
    protected void Destroy(GameObject target, float delay = 0) => Engine.Destroy(target, delay);

    /// <summary>Creates an instance of a template in the current scene.</summary>
    protected GameObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation, GameObject? parent = null) =>
        Engine.Instantiate(template, position, rotation, parent);

    /// <summary>The first component of type T on the own object.</summary>
    protected T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Whether this behaviour's class has a public operation of that name.</summary>
    public bool HasOperation(string name) => Operations.Has(name);
}
