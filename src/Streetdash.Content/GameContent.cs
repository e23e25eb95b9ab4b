using Streetdash.Content.Ads;
using Streetdash.Content.Audio;
using Streetdash.Content.Courses;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Content;

/// <summary>Registers every scene, template and clip of the game with an engine.</summary>
public static class GameContent
{
    public static void Register(GameEngine engine)
    {
        engine.Scenes.Plan(SceneNames.All);
        GameSounds.Register(engine.Resources);
        CourseTemplates.Register(engine.Resources, engine.Log);
        // Until the player answers in this launch, a tap on the title asks for ad consent (the setting can switch it off).
        engine.Scenes.Register(SceneNames.Title, scene => TitleScene.Build(scene, askConsent: AdSettings.Current.TitleAsksConsent(scene.Engine)));
        engine.Scenes.Register(SceneNames.Stage, StageScene.Build);
        ScreenScenes.Register(engine);
        ExtraScenes.Register(engine);
    }
}
