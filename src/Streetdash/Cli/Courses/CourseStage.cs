using Streetdash.Content.Courses.Format;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Cli;

/// <summary>The stage scene on a course file, for a seed: what the reachability check and the author's runs play.</summary>
public static class CourseStage
{
    /// <summary>
    /// Makes, for each seed asked, a quiet engine whose stage scene is loaded (no frame stepped) on
    /// <paramref name="file"/>, placed as the course of <paramref name="code"/>.
    /// </summary>
    public static Func<int, GameEngine> Of(CourseFile file, int code) => seed =>
    {
        var engine = GameFactory.ForCourse(code, seed);
        Install(engine, file, code);
        engine.LoadSceneNow(SceneNames.Stage);
        return engine;
    };

    /// <summary>Puts <paramref name="file"/> in place of the game's course of <paramref name="code"/> on the engine.</summary>
    public static void Install(GameEngine engine, CourseFile file, int code) =>
        engine.Resources.Register(new ObjectTemplate(LoaderStage.TemplatePath(code, 0)!, scene => file.Place(scene)));
}
