using Streetdash.Content.ShowAudio;
using Streetdash.Content.Showpieces;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Content.Scenes;

/// <summary>
/// Registers the customisation, story, consent and debug values scenes with their clips, and the menu skit's
/// obstacle templates.
/// </summary>
public static class ExtraScenes
{
    public static void Register(GameEngine engine)
    {
        ShowSounds.Register(engine.Resources);
        MenuObstacles.Register(engine.Resources);
        engine.Scenes.Register(SceneNames.Switch, SwitchScene.Build);
        engine.Scenes.Register(SceneNames.Intro, IntroScene.Build);
        engine.Scenes.Register(SceneNames.Ending, EndingScene.Build);
        engine.Scenes.Register(SceneNames.Eu, EuScene.Build);
        engine.Scenes.Register(SceneNames.Value, ValueScene.Build);
    }
}
