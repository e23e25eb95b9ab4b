namespace Streetdash.Engine;

/// <summary>
/// The components of the loaded scene by kind, for the systems and hosts that walk them. Cameras, UI elements and
/// sticks keep creation order (the first camera draws; UI draws and takes clicks in order); the long lists of
/// renderers, animators, bodies and audio players are unordered, so a destroyed one leaves in constant time. A host
/// that files renderers of its own marks how many it has taken (<see cref="MarkRenderersTaken"/>); removals keep every
/// renderer added since at the tail, from <see cref="NewRenderersFrom"/> on, so the host finds them without a scan.
/// </summary>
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

    /// <summary>Index in <see cref="Renderers"/> of the first renderer added since the host last marked them taken.</summary>
    public int NewRenderersFrom { get; private set; }

    /// <summary>The host has taken in every renderer now in the list; the ones added from here on form the tail.</summary>
    public void MarkRenderersTaken() => NewRenderersFrom = Renderers.Count;

    internal void Add(Component c)
    {
        switch (c)
        {
            case MeshRenderer r: Append(Renderers, r); break;
            case Camera cam: Cameras.Add(cam); break;
            case UIElement ui: UIElements.Add(ui); break;
            case Animator a:
                Append(Animators, a);
                engine.Sight.Added(a);
                break;
            case PhysicsBody b: Append(Bodies, b); break;
            case AudioSource s: Append(AudioSources, s); break;
            case VirtualStick v: Sticks.Add(v); break;
        }
    }

    internal void EnabledChanged(Component c)
    {
        if (c is Collider col) engine.Physics.EnabledChanged(col);
    }

    /// <summary>Takes the components of the objects destroyed this frame out of their lists.</summary>
    internal void RemoveDestroyed(List<GameObject> destroyed)
    {
        for (int i = 0; i < destroyed.Count; i++)
        {
            var comps = destroyed[i].ComponentList;
            for (int k = 0; k < comps.Count; k++) Remove(comps[k]);
        }
    }

    private void Remove(Component c)
    {
        switch (c)
        {
            case MeshRenderer r: RemoveRenderer(r); break;
            case Camera cam: Cameras.Remove(cam); break;
            case UIElement ui: UIElements.Remove(ui); break;
            case Animator a:
                SwapOut(Animators, a);
                engine.Sight.Removed(a);
                break;
            case PhysicsBody b: SwapOut(Bodies, b); break;
            case AudioSource s: SwapOut(AudioSources, s); break;
            case VirtualStick v: Sticks.Remove(v); break;
        }
    }

    private static void Append<T>(List<T> list, T c) where T : Component
    {
        c.RegistryIndex = list.Count;
        list.Add(c);
    }

    // A taken renderer's place goes to the last taken one, whose place goes to the last of the list: the new ones
    // stay together at the tail.
    private void RemoveRenderer(MeshRenderer r)
    {
        int i = r.RegistryIndex;
        if ((uint)i >= (uint)Renderers.Count || !ReferenceEquals(Renderers[i], r)) return;
        if (i < NewRenderersFrom)
        {
            int lastTaken = NewRenderersFrom - 1;
            Place(Renderers, lastTaken, i);
            NewRenderersFrom = lastTaken;
            i = lastTaken;
        }
        int last = Renderers.Count - 1;
        Place(Renderers, last, i);
        Renderers.RemoveAt(last);
        r.RegistryIndex = -1;
    }

    private static void Place<T>(List<T> list, int from, int to) where T : Component
    {
        if (from == to) return;
        var moved = list[from];
        list[to] = moved;
        moved.RegistryIndex = to;
    }

    // The last entry takes the leaving one's place.
    private static void SwapOut<T>(List<T> list, T c) where T : Component
    {
        int i = c.RegistryIndex;
        if ((uint)i >= (uint)list.Count || !ReferenceEquals(list[i], c)) return;
        int last = list.Count - 1;
        Place(list, last, i);
        list.RemoveAt(last);
        c.RegistryIndex = -1;
    }

    internal void Clear()
    {
        Renderers.Clear();
        NewRenderersFrom = 0;
        Cameras.Clear();
        UIElements.Clear();
        Animators.Clear();
        engine.Sight.Clear();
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
