/*
 * Ties each screen's scene name to the method that builds it, handing the engine delegates instead
 * of building any scene here. Clips and pursuer templates go into the engine's resources first,
 * the scene names after them.
 */
using Streetdash.Content.Audio;
using Streetdash.Content.Pursuers;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Content.Scenes;

/// <summary>Registers the screens around a run (menus, briefing, goal, companion, game over, intermission, manual), their clips and the pursuers.</summary>
public static class ScreenScenes
{
    public static void Register(GameEngine engine)
    {
        // Builders look clips up in these same resources: SettingsScene.Build, for one, loads
        // ScreenSounds.MenuTheme by its path.
        ScreenSounds.Register(engine.Resources);
        PursuerTemplates.Register(engine.Resources);
        var scenes = engine.Scenes;
        scenes.Register(SceneNames.Menu, MenuScene.Build);
        // CourseMenuScene.Build also takes a number, so a lambda fixes it for each name: MenuSt3
        // builds with 3.
        scenes.Register(SceneNames.MenuSt1, scene => CourseMenuScene.Build(scene, 1));
        scenes.Register(SceneNames.MenuSt2, scene => CourseMenuScene.Build(scene, 2));
        scenes.Register(SceneNames.MenuSt3, scene => CourseMenuScene.Build(scene, 3));
        scenes.Register(SceneNames.MenuSt4, scene => CourseMenuScene.Build(scene, 4));
        scenes.Register(SceneNames.Pre, PreScene.Build);
        scenes.Register(SceneNames.Over, OverScene.Build);
        scenes.Register(SceneNames.Goal, GoalScene.Build);
        scenes.Register(SceneNames.Got, GotScene.Build);
        scenes.Register(SceneNames.Inter, InterScene.Build);
        scenes.Register(SceneNames.Manual, ManualScene.Build);
        scenes.Register(SceneNames.Settings, SettingsScene.Build);
    }
}
