namespace Streetdash.Content.Scenes;

/// <summary>
/// The scene names of <see cref="Game.Contracts.SceneNames"/>, inherited so that scene builders read
/// <c>SceneNames.Stage</c> in their own namespace; the names are written only there.
/// </summary>
public abstract class SceneNames : Game.Contracts.SceneNames
{
}
