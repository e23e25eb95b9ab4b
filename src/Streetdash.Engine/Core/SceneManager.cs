namespace Streetdash.Engine;

/// <summary>Scenes by name: builders register under their names; a load is deferred to the end of the frame.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly HashSet<string> planned = new(StringComparer.Ordinal);
    private readonly GameEngine engine;

    internal SceneManager(GameEngine engine) => this.engine = engine;

    /// <summary>
    /// Every load that happened, and one waiting for the end of this frame: real time of the request and scene name.
    /// A request that a later one replaced in the same frame never happened and is not listed.
    /// </summary>
    public List<(double Time, string Scene)> LoadLog { get; } = new(64);

    /// <summary>The name of the scene shown before the current one ("" before the second load).</summary>
    public string PreviousScene { get; internal set; } = "";

    /// <summary>The scene waiting to be loaded at the end of this frame, or null.</summary>
    public string? Requested { get; private set; }

    /// <summary>Registers a scene builder under its exact name.</summary>
    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    /// <summary>Declares names of the scene map; loading one that has no builder yet is a "not built yet" error.</summary>
    public void Plan(IEnumerable<string> names)
    {
        foreach (var n in names) planned.Add(n);
    }

    public bool IsBuilt(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a load by name; it happens at the end of the frame (the last request wins).</summary>
    public void Load(string name)
    {
        var entry = (engine.Time.RealTimeSinceStartup, name);
        // Only one load happens a frame: a second request replaces the waiting one, whose entry is the last.
        if (Requested != null) LoadLog[^1] = entry;
        else LoadLog.Add(entry);
        Requested = name;
    }

    internal Action<Scene> BuilderFor(string name)
    {
        if (builders.TryGetValue(name, out var b)) return b;
        throw new SceneLoadException(name, planned.Contains(name));
    }

    internal void ClearRequest() => Requested = null;
}
