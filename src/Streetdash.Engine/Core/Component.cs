namespace Streetdash.Engine;

/// <summary>Anything attached to a scene object: behaviours, colliders, renderers, audio players, UI parts.</summary>
public abstract class Component
{
    private GameObject? gameObject;
    private GameEngine? engine;
    private bool enabled = true;

    // Where the registry keeps it in its kind's list, so removing it costs no search.
    internal int RegistryIndex = -1;

    /// <summary>The scene object this component is attached to.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    /// <summary>True once the component sits on a scene object.</summary>
    public bool IsAttached => gameObject != null;

    /// <summary>A switched-off component keeps its state but takes no part in the frame.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (this is Behaviour b) b.RefreshLive();
            gameObject?.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>The engine the scene object lives in.</summary>
    public GameEngine Engine => engine ?? GameObject.Engine;

    // The engine is kept beside the object: behaviours reach it for the frame time every frame.
    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        engine = owner.Scene.Engine;
    }

    /// <summary>Called once when the component is added to its object.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called when the object is destroyed, after the behaviours' destroyed calls.</summary>
    protected internal virtual void OnRemoved() { }
}
