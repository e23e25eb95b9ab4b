using Streetdash.Engine;

namespace Streetdash.Content.Validation;

/// <summary>
/// Collects the problems of one hierarchy. Rules ask it whether a reference or a component a behaviour's mode
/// needs is there; each miss becomes a line such as
/// <c>course "_STAGE/_2-1": object "car-switch-3" (SwitchMover): CHILD is empty but mover mode needs it</c>.
/// </summary>
public sealed class ValidationReport
{
    private readonly List<string> problems = new();
    private readonly string context;

    public ValidationReport(string context) => this.context = context;

    public IReadOnlyList<string> Problems => problems;

    /// <summary>Adds a problem of a behaviour in its own words.</summary>
    public void Add(Behaviour behaviour, string problem) =>
        problems.Add($"{context}: object \"{behaviour.GameObject.Name}\" ({behaviour.GetType().Name}): {problem}");

    /// <summary>A scene-object reference that must be set.</summary>
    public bool NeedsObject(Behaviour behaviour, string field, GameObject? value, string need)
    {
        if (value != null && !value.IsDestroyed) return true;
        Add(behaviour, $"{field} is empty but {need} needs it");
        return false;
    }

    /// <summary>A reference that must be set to an object with a behaviour taking <paramref name="operation"/>.</summary>
    public void NeedsReceiver(Behaviour behaviour, string field, GameObject? value, string operation, string need)
    {
        if (!NeedsObject(behaviour, field, value, need)) return;
        foreach (var c in value!.Components)
            if (c is Behaviour b && b.HasOperation(operation)) return;
        Add(behaviour, $"{field} \"{value.Name}\" has no behaviour that takes \"{operation}\", which {need} sends it");
    }

    /// <summary>A reference that must be set to an object carrying a <typeparamref name="T"/> that passes <paramref name="fits"/>.</summary>
    public void NeedsBehaviour<T>(Behaviour behaviour, string field, GameObject? value, string need, Func<T, bool>? fits = null, string what = "") where T : Behaviour
    {
        if (!NeedsObject(behaviour, field, value, need)) return;
        var target = value!.GetComponent<T>();
        if (target != null && (fits == null || fits(target))) return;
        Add(behaviour, $"{field} \"{value.Name}\" carries no {typeof(T).Name}{what}, which {need} needs");
    }

    /// <summary>An audio player with a clip on the behaviour's own object, taken into <paramref name="field"/> at start.</summary>
    public void NeedsAudio(Behaviour behaviour, string field, string need)
    {
        var player = behaviour.GameObject.GetComponent<AudioSource>();
        if (player == null) Add(behaviour, $"{field} is empty (no audio player on the object) but {need} needs it");
        else if (player.Clip == null) Add(behaviour, $"{field} has no clip (the object's first audio player is silent) but {need} plays it");
    }

    /// <summary>A render component on the behaviour's own object, taken into <paramref name="field"/> at start.</summary>
    public MeshRenderer? NeedsRenderer(Behaviour behaviour, string field, string need)
    {
        var renderer = behaviour.GameObject.GetComponent<MeshRenderer>();
        if (renderer == null) Add(behaviour, $"{field} is empty (no render component on the object) but {need} needs it");
        return renderer;
    }

    /// <summary>A physics body on the behaviour's own object, taken into <paramref name="field"/> at start.</summary>
    public void NeedsBody(Behaviour behaviour, string field, string need)
    {
        if (behaviour.GameObject.GetComponent<PhysicsBody>() == null)
            Add(behaviour, $"{field} is empty (no physics body on the object) but {need} needs it");
    }
}
