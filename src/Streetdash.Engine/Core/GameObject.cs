using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// A scene object: name, tag, active flag, a transform (held locally, read and written in world space)
/// with a parent and children, and an ordered list of components.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> ComponentList = new(4);
    // The behaviours among the components, in component order: what a send walks.
    internal readonly List<Behaviour> BehaviourList = new(2);
    private readonly List<GameObject> children = new(0);
    // The number of children, beside the other fields: a move or turn of an object without any (a can) reads no
    // other memory to find out.
    private int childCount;
    private GameObject? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    // A steady spin about the own vertical axis, in degrees per second of game time, worked out from the game time
    // whenever the rotation is read: from the rotation it had when the spin (or the last turn given to it) began.
    private float spinRate;
    private Quaternion spinBase;
    private double spinFrom;
    private double spunAt = double.NaN;
    private bool activeSelf = true;
    private bool activeInHierarchy = true;
    internal bool MovedQueued;
    // Set when the object appears for contacts (created, activated, re-parented, a collider switched on): its
    // colliders are tested even if their bounds did not change.
    internal bool ContactDirty = true;
    private int colliderCount;
    // Colliders of this object whose box turns with it (not upright): a turn moves only those and the children.
    private int turningColliders;
    internal bool DestroyPending;
    private bool isDestroyed;
    private Color mark;

    /// <summary>Colliders on this object itself.</summary>
    internal int ColliderCount => colliderCount;

    internal GameObject(Scene scene, string name, int id)
    {
        Scene = scene;
        Name = name;
        Id = id;
    }

    /// <summary>The scene the object lives in.</summary>
    public Scene Scene { get; }

    /// <summary>The engine of the scene.</summary>
    public GameEngine Engine => Scene.Engine;

    /// <summary>Unique within the engine's lifetime; creation order.</summary>
    public int Id { get; }

    public string Name { get; set; }

    /// <summary>
    /// A colour a host draws this object and everything under it in (tinted and outlined) to point it out, such as
    /// what just hit the runner; transparent for none.
    /// </summary>
    public Color Mark
    {
        get => mark;
        set
        {
            bool had = mark.A > 0, has = value.A > 0;
            mark = value;
            if (had != has) Scene.MarkedObjects += has ? 1 : -1;
        }
    }

    /// <summary>The mark of this object or the nearest marked one above it; transparent for none.</summary>
    public Color MarkInHierarchy
    {
        get
        {
            if (Scene.MarkedObjects == 0) return default;
            for (var at = this; at != null; at = at.parent)
                if (at.mark.A > 0) return at.mark;
            return default;
        }
    }

    /// <summary>Compared as an exact string.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>True after the object has been removed from its scene.</summary>
    public bool IsDestroyed
    {
        get => isDestroyed;
        internal set
        {
            isDestroyed = value;
            for (int i = 0; i < BehaviourList.Count; i++) BehaviourList[i].RefreshLive();
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and under active parents.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public GameObject? Parent => parent;

    public IReadOnlyList<GameObject> Children => children;

    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>Shows or hides the object and everything under it.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    private void RefreshActive()
    {
        bool now = activeSelf && (parent == null || parent.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        for (int i = 0; i < BehaviourList.Count; i++) BehaviourList[i].RefreshLive();
        if (now) Scene.OnActivated(this);
        MarkAppeared();
        for (int i = 0; i < children.Count; i++) children[i].RefreshActive();
    }

    // ---- transform ----

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkMoved(); }
    }

    public Quaternion LocalRotation
    {
        get => Local;
        set { SetLocal(value); MarkTurned(); }
    }

    /// <summary>World position and rotation in one walk up the hierarchy.</summary>
    public void GetWorld(out Vector3 position, out Quaternion rotation)
    {
        if (parent == null)
        {
            position = localPosition;
            rotation = Local;
            return;
        }
        parent.GetWorld(out var pp, out var pr);
        position = pp + Vector3.Transform(localPosition, pr);
        rotation = pr * Local;
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            if (parent == null) return localPosition;
            parent.GetWorld(out var pp, out var pr);
            return pp + Vector3.Transform(localPosition, pr);
        }
        set
        {
            if (parent == null) localPosition = value;
            else
            {
                parent.GetWorld(out var pp, out var pr);
                localPosition = Vector3.Transform(value - pp, Quaternion.Conjugate(Quaternion.Normalize(pr)));
            }
            MarkMoved();
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (parent == null) return Local;
            GetWorld(out _, out var r);
            return Quaternion.Normalize(r);
        }
        set
        {
            SetLocal(parent == null ? value : Quaternion.Normalize(Quaternion.Conjugate(parent.Rotation) * value));
            MarkTurned();
        }
    }

    /// <summary>Turns a direction from the object's own axes to world axes.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Rotates by Euler angles in degrees about the object's own axes or the world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = MathUtil.Euler(eulerDegrees);
        if (space == Space.Self) Turn(q);
        else Rotation = Quaternion.Normalize(q * Rotation);
    }

    /// <summary>Turns by a rotation about the object's own axes: what <see cref="Rotate"/> does once the angles are a rotation.</summary>
    public void Turn(Quaternion by) => LocalRotation = Quaternion.Normalize(Local * by);

    /// <summary>
    /// Spins the object steadily about its own vertical axis at <paramref name="degreesPerSecond"/> of game time (0
    /// stops it where it is). Nothing steps it: its rotation is worked out from the game time when read, so a spin
    /// far out of sight costs nothing. For an object with neither children nor colliders that turn with it (a can),
    /// whose turn moves nothing else.
    /// </summary>
    public void Spin(float degreesPerSecond)
    {
        if (degreesPerSecond != 0 && (childCount > 0 || turningColliders > 0))
            throw new InvalidOperationException($"'{Name}' has children or turning colliders; a turn of it moves them, so it cannot spin unstepped.");
        var now = Local;
        spinRate = degreesPerSecond;
        SetLocal(now);
    }

    // The own rotation as it stands at this game time.
    private Quaternion Local
    {
        get
        {
            if (spinRate == 0) return localRotation;
            double t = Scene.Engine.Time.GameTimeElapsed;
            if (t != spunAt)
            {
                float degrees = (float)(spinRate * (t - spinFrom) % 360.0);
                localRotation = Quaternion.Normalize(spinBase * MathUtil.Euler(0, degrees, 0));
                spunAt = t;
            }
            return localRotation;
        }
    }

    private InvalidOperationException SpinRefuses(string what) => new($"'{Name}' spins unstepped; {what}.");

    private void SetLocal(Quaternion value)
    {
        localRotation = value;
        if (spinRate == 0) return;
        spinBase = value;
        spinFrom = spunAt = Scene.Engine.Time.GameTimeElapsed;
    }

    /// <summary>Moves the object under another (or to the root), keeping its world placement.</summary>
    public void SetParent(GameObject? newParent, bool keepWorld = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be placed under its own descendant '{newParent!.Name}'.");
        if (newParent is { spinRate: not 0 }) throw newParent.SpinRefuses("it cannot take children");
        var worldPos = Position;
        var worldRot = Rotation;
        parent?.RemoveChild(this);
        parent = newParent;
        newParent?.AddChild(this);
        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        RefreshActive();
        MarkAppeared();
    }

    // Only objects with colliders join the contact pass; the walk still reaches colliders further down.
    internal void MarkMoved()
    {
        if (colliderCount > 0 && !MovedQueued)
        {
            MovedQueued = true;
            Scene.OnMoved(this);
        }
        for (int i = 0; i < childCount; i++) children[i].MarkMoved();
    }

    // Its colliders are filed and tested at the next contact pass as if they had just appeared.
    internal void MarkAppeared()
    {
        ContactDirty = true;
        MarkMoved();
    }

    // An upright box keeps the world axes and stands where its object stands, so a turn of an object whose colliders
    // are all upright (a spinning can) leaves its boxes as they are: only what hangs under it moves.
    private void MarkTurned()
    {
        if (turningColliders > 0)
        {
            MarkMoved();
            return;
        }
        for (int i = 0; i < childCount; i++) children[i].MarkMoved();
    }

    private void AddChild(GameObject child)
    {
        children.Add(child);
        childCount = children.Count;
    }

    private void RemoveChild(GameObject child)
    {
        children.Remove(child);
        childCount = children.Count;
    }

    internal void TurningCollidersChanged(int by)
    {
        if (by > 0 && spinRate != 0) throw SpinRefuses("its colliders must be upright");
        turningColliders += by;
    }

    // ---- components ----

    /// <summary>Adds a new component of type T and returns it for wiring.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component (in order) and returns it.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException($"{component.GetType().Name} is already attached.");
        if (component is Collider { Upright: false } && spinRate != 0) throw SpinRefuses("its colliders must be upright");
        component.Attach(this);
        ComponentList.Add(component);
        if (component is Behaviour behaviour) BehaviourList.Add(behaviour);
        if (component is Collider collider)
        {
            colliderCount++;
            if (!collider.Upright) turningColliders++;
            MarkAppeared();
        }
        component.OnAttached();
        Scene.OnComponentAdded(this, component);
        return component;
    }

    /// <summary>The first component of type T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < ComponentList.Count; i++)
            if (ComponentList[i] is T t) return t;
        return null;
    }

    /// <summary>Every component of type T in order, appended to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < ComponentList.Count; i++)
            if (ComponentList[i] is T t) results.Add(t);
    }

    /// <summary>Every component of type T in order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>The first component of type T on this object or below it (depth first).</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i].GetComponentInChildren<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>A direct or deeper child by name, or null.</summary>
    public GameObject? FindChild(string name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Name == name) return children[i];
            var deeper = children[i].FindChild(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    internal void OnComponentEnabledChanged(Component component) => Scene.OnComponentEnabledChanged(this, component);

    internal void DetachFromParentForDestroy()
    {
        parent?.RemoveChild(this);
        parent = null;
    }

    public override string ToString() => Name;
}
