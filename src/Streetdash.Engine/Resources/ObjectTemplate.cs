namespace Streetdash.Engine;

/// <summary>A stored object hierarchy: instantiating it builds a fresh copy into the current scene.</summary>
public sealed class ObjectTemplate
{
    private readonly Func<Scene, GameObject> build;

    public ObjectTemplate(string path, Func<Scene, GameObject> build)
    {
        Path = path;
        this.build = build;
    }

    public string Path { get; }

    /// <summary>Builds the hierarchy into the scene and returns its root.</summary>
    public GameObject Build(Scene scene) => build(scene);

    public override string ToString() => Path;
}
