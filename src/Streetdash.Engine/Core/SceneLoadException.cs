namespace Streetdash.Engine;

/// <summary>A scene load that cannot happen: the name is unknown, or the scene is planned but not built yet.</summary>
public sealed class SceneLoadException : Exception
{
    public SceneLoadException(string sceneName, bool notBuiltYet)
        : base(notBuiltYet ? $"scene \"{sceneName}\" is not built yet" : $"unknown scene \"{sceneName}\"")
    {
        SceneName = sceneName;
        NotBuiltYet = notBuiltYet;
    }

    public string SceneName { get; }

    /// <summary>True for a name of the game's scene map whose content does not exist yet.</summary>
    public bool NotBuiltYet { get; }
}
