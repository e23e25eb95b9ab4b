namespace Streetdash.Engine;

/// <summary>
/// The objects of the loaded scene and the engine's per-scene lists (behaviours to start, to step, colliders, renderers).
/// A scene load replaces the whole scene.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = new(256);
    internal readonly List<Behaviour> PendingStarts = new(64);
    internal readonly List<Behaviour> Updaters = new(256);
    internal readonly List<Behaviour> LateUpdaters = new(16);
    // Destroyed entries still in the lists above: the per-frame walks skip them until they are compacted away.
    private int deadObjects, deadUpdaters, deadLateUpdaters;
    private int behaviourCount, colliderObjectCount;
    internal List<GameObject> MovedList = new(128);
    internal readonly List<GameObject> PendingDestroy = new(16);
    private bool building;
    private readonly List<GameObject> createdWhileBuilding = new(64);

    internal Scene(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public GameEngine Engine { get; }

    /// <summary>The scene name it was loaded by.</summary>
    public string Name { get; }

    /// <summary>Lighting, fog and sky of the scene.</summary>
    public SceneEnvironment Environment { get; } = new();

    /// <summary>How many objects carry a <see cref="GameObject.Mark"/>: none, and no renderer looks for one.</summary>
    public int MarkedObjects { get; internal set; }

    /// <summary>Every live object in creation order.</summary>
    public IReadOnlyList<GameObject> Objects
    {
        get
        {
            if (deadObjects > 0) Compact(objects, ref deadObjects);
            return objects;
        }
    }

    /// <summary>Creates an object, at the root or under a parent (at the parent's origin).</summary>
    public GameObject Create(string name, GameObject? parent = null)
    {
        var go = new GameObject(this, name, Engine.NextObjectId());
        objects.Add(go);
        if (parent != null) go.SetParent(parent, keepWorld: false);
        if (building) createdWhileBuilding.Add(go);
        go.MarkMoved();
        return go;
    }

    /// <summary>The first live object with that name, or null.</summary>
    public GameObject? Find(string name)
    {
        for (int i = 0; i < objects.Count; i++)
            if (!objects[i].IsDestroyed && objects[i].Name == name) return objects[i];
        return null;
    }

    /// <summary>The first live active object with that tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
            if (!objects[i].IsDestroyed && objects[i].ActiveInHierarchy && objects[i].Tag == tag) return objects[i];
        return null;
    }

    /// <summary>Every live component of type T, in object creation order.</summary>
    public void FindAll<T>(List<T> results) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
            if (!objects[i].IsDestroyed) objects[i].GetComponents(results);
    }

    // Objects made by a scene builder or a template are woken together once the whole batch exists,
    // so builders can wire references in any order.
    internal void BeginBatch()
    {
        building = true;
        createdWhileBuilding.Clear();
    }

    internal void EndBatch()
    {
        building = false;
        // Every behaviour may be waiting to start at once (the whole scene on its first frame, or stage objects
        // switched on together as the runner nears), and every object with a collider may move in one frame:
        // room for all of them now keeps the frames that wake or move them from allocating.
        PendingStarts.EnsureCapacity(behaviourCount);
        MovedList.EnsureCapacity(colliderObjectCount);
        PendingDestroy.EnsureCapacity(objects.Count);
        Engine.MakeRoomFor(behaviourCount, objects.Count);
        Engine.Physics.MakeRoom(createdWhileBuilding);
        for (int i = 0; i < createdWhileBuilding.Count; i++)
            if (createdWhileBuilding[i].ActiveInHierarchy) WakeObject(createdWhileBuilding[i]);
        createdWhileBuilding.Clear();
    }

    internal void OnComponentAdded(GameObject go, Component component)
    {
        Engine.Registry.Add(component);
        if (component is Collider && go.ColliderCount == 1) colliderObjectCount++;
        if (component is not Behaviour b) return;
        behaviourCount++;
        if (b.Operations.UpdatesEveryFrame) Updaters.Add(b);
        if (b.Operations.UpdatesLate) LateUpdaters.Add(b);
        if (!building && go.ActiveInHierarchy) Wake(b);
    }

    internal void OnComponentEnabledChanged(GameObject go, Component component) => Engine.Registry.EnabledChanged(component);

    internal void OnActivated(GameObject go)
    {
        if (!building) WakeObject(go);
    }

    internal void OnMoved(GameObject go) => MovedList.Add(go);

    private void WakeObject(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) Wake(b);
    }

    private void Wake(Behaviour b)
    {
        if (b.Woken) return;
        b.Woken = true;
        PendingStarts.Add(b);
        b.Awake();
    }

    /// <summary>
    /// Accounts for objects destroyed this frame. They stay in the lists, skipped by every walk, until they make up
    /// half of a list; then that list is compacted once. So a destroy costs a constant on average, not a walk of
    /// the scene, and the lists keep their creation order.
    /// </summary>
    internal void RemoveDestroyed(List<GameObject> destroyed)
    {
        for (int i = 0; i < destroyed.Count; i++)
        {
            var go = destroyed[i];
            deadObjects++;
            if (go.ColliderCount > 0) colliderObjectCount--;
            var behaviours = go.BehaviourList;
            behaviourCount -= behaviours.Count;
            for (int k = 0; k < behaviours.Count; k++)
            {
                if (behaviours[k].Operations.UpdatesEveryFrame) deadUpdaters++;
                if (behaviours[k].Operations.UpdatesLate) deadLateUpdaters++;
            }
        }
        if (deadObjects * 2 > objects.Count) Compact(objects, ref deadObjects);
        if (deadUpdaters * 2 > Updaters.Count) Compact(Updaters, ref deadUpdaters);
        if (deadLateUpdaters * 2 > LateUpdaters.Count) Compact(LateUpdaters, ref deadLateUpdaters);
    }

    private static void Compact(List<GameObject> list, ref int dead)
    {
        list.RemoveAll(static o => o.IsDestroyed);
        dead = 0;
    }

    private static void Compact(List<Behaviour> list, ref int dead)
    {
        list.RemoveAll(static b => b.GameObject.IsDestroyed);
        dead = 0;
    }
}
