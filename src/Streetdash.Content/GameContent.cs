using Streetdash.Content.Audio;
using Streetdash.Content.Courses;
using Streetdash.Content.Scenes;
using Streetdash.Engine;

namespace Streetdash.Content;

/// <summary>Registers every scene, template and clip of the game with an engine.</summary>
public static class GameContent
{
    public static void Register(GameEngine engine)
    {
        engine.Scenes.Plan(SceneNames.All);
        GameSounds.Register(engine.Resources);
        CourseTemplates.Register(engine.Resources);
        // The title leads straight to the world menu until the consent screen exists.
        engine.Scenes.Register(SceneNames.Title, scene => TitleScene.Build(scene, askConsent: false));
        engine.Scenes.Register(SceneNames.Stage, StageScene.Build);
    }
}
