namespace Streetdash.Engine;

/// <summary>The components of the loaded scene by kind, in creation order, for the systems and hosts that walk them.</summary>
public sealed class ComponentRegistry
{
    private readonly GameEngine engine;

    internal ComponentRegistry(GameEngine engine) => this.engine = engine;

    public List<MeshRenderer> Renderers { get; } = new(1024);
    public List<Camera> Cameras { get; } = new(4);
    public List<UIElement> UIElements { get; } = new(64);
    public List<Animator> Animators { get; } = new(64);
    public List<PhysicsBody> Bodies { get; } = new(64);
    public List<AudioSource> AudioSources { get; } = new(64);
    public List<VirtualStick> Sticks { get; } = new(2);

    internal void Add(Component c)
    {
        switch (c)
        {
            case MeshRenderer r: Renderers.Add(r); break;
            case Camera cam: Cameras.Add(cam); break;
            case UIElement ui: UIElements.Add(ui); break;
            case Animator a: Animators.Add(a); break;
            case PhysicsBody b: Bodies.Add(b); break;
            case AudioSource s: AudioSources.Add(s); break;
            case VirtualStick v: Sticks.Add(v); break;
        }
    }

    internal void EnabledChanged(Component c)
    {
        if (c is Collider col) engine.Physics.EnabledChanged(col);
    }

    internal void RemoveDestroyed()
    {
        Renderers.RemoveAll(static c => c.GameObject.IsDestroyed);
        Cameras.RemoveAll(static c => c.GameObject.IsDestroyed);
        UIElements.RemoveAll(static c => c.GameObject.IsDestroyed);
        Animators.RemoveAll(static c => c.GameObject.IsDestroyed);
        Bodies.RemoveAll(static c => c.GameObject.IsDestroyed);
        AudioSources.RemoveAll(static c => c.GameObject.IsDestroyed);
        Sticks.RemoveAll(static c => c.GameObject.IsDestroyed);
    }

    internal void Clear()
    {
        Renderers.Clear();
        Cameras.Clear();
        UIElements.Clear();
        Animators.Clear();
        Bodies.Clear();
        AudioSources.Clear();
        Sticks.Clear();
    }

    /// <summary>The camera that draws: the first enabled camera on an active object.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            for (int i = 0; i < Cameras.Count; i++)
                if (Cameras[i].Enabled && Cameras[i].GameObject.ActiveInHierarchy) return Cameras[i];
            return null;
        }
    }
}
