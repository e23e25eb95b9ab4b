namespace Streetdash.Engine;

/// <summary>Stored resources by path: object templates and audio clips.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> byPath = new(StringComparer.Ordinal);

    public void Register(ObjectTemplate template) => byPath[template.Path] = template;

    public void Register(AudioClip clip) => byPath[clip.Name] = clip;

    /// <summary>Whatever is stored at the path, or null.</summary>
    public object? Load(string path) => byPath.TryGetValue(path, out var r) ? r : null;

    /// <summary>The template at the path, or null when there is none (or it is something else).</summary>
    public ObjectTemplate? LoadTemplate(string path) => Load(path) as ObjectTemplate;

    /// <summary>The clip at the path, or null.</summary>
    public AudioClip? LoadClip(string path) => Load(path) as AudioClip;

    public IEnumerable<string> Paths => byPath.Keys;
}
