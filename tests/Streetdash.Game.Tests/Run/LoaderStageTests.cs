/*
 * Pins which course template a stage code and challenge index lead to, and how the loader places
 * it. The path table is checked directly through TemplatePath. The scene tests go through
 * LoaderScene, which stores STNUM and INNUM, registers a template under each course path, loads a
 * scene holding just the loader and steps one frame before handing back the engine and loader.
 */
using System.Numerics;
using Streetdash.Cli;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Run;

public class LoaderStageTests
{
    /// <summary>
    /// In codes ending in 1 to 3 the index plays no part: 43 with 5 is still _4-3. In codes ending
    /// in 4 it picks the course, counted from zero: 34 with 1 gives _3-2, while 3 and -1 fall
    /// outside and give null.
    /// </summary>
    [Theory]
    [InlineData(11, 0, "_STAGE/_1-1")]
    [InlineData(12, 2, "_STAGE/_1-2")]
    [InlineData(43, 5, "_STAGE/_4-3")]
    [InlineData(14, 0, "_STAGE/_1-1")]
    [InlineData(34, 1, "_STAGE/_3-2")]
    [InlineData(44, 2, "_STAGE/_4-3")]
    [InlineData(24, 3, null)]
    [InlineData(24, -1, null)]
    [InlineData(0, 0, null)]
    [InlineData(15, 0, null)]
    [InlineData(50, 0, null)]
    public void Each_stage_code_and_challenge_index_has_its_course_or_none(int stage, int index, string? path)
    {
        Assert.Equal(path, LoaderStage.TemplatePath(stage, index));
    }

    /// <summary>A scene holding only a loader, with a stand-in template registered at every course path.</summary>
    private static (GameEngine Engine, LoaderStage Loader) LoaderScene(int stage, int index, bool test = false, int testnum = 0)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("STNUM", stage);
        store.SetInt("INNUM", index);
        var engine = GameFactory.Create(store, 1, true, _ => { });
        // Registered before the scene loads, so the loader finds them. The path goes into the
        // object's name, which lets a test read off the course that was placed.
        foreach (var path in LoaderStage.CoursePaths)
            engine.Resources.Register(new ObjectTemplate(path, scene => scene.Create("course " + path)));
        LoaderStage loader = null!;
        engine.Scenes.Register("loader test", scene =>
        {
            var go = scene.Create("LoaderStage");
            // A position and a turn far from neutral, so a course that took over the loader's pose
            // would be noticed.
            go.Position = new Vector3(30, 4, -12);
            go.Rotation = MathUtil.Euler(0, 90, 0);
            loader = go.Add(new LoaderStage { test = test, testnum = testnum });
        });
        engine.LoadSceneNow("loader test");
        engine.Step(1 / 60f);
        return (engine, loader);
    }

    /// <summary>
    /// With test set, testnum replaces the stored stage code but the stored index still counts: 24
    /// with index 1 gives _2-2 although STNUM is 11.
    /// </summary>
    [Theory]
    [InlineData(34, 1, false, 0, "_STAGE/_3-2")]
    [InlineData(11, 0, true, 24, "_STAGE/_2-1")]
    [InlineData(11, 1, true, 24, "_STAGE/_2-2")]
    [InlineData(11, 2, false, 0, "_STAGE/_1-1")]
    public void One_course_is_placed_at_the_origin_unturned_wherever_the_loader_stands(int stage, int index, bool test, int testnum, string path)
    {
        var (engine, loader) = LoaderScene(stage, index, test, testnum);
        var courses = engine.Scene.Objects.Where(o => o.Name.StartsWith("course ", StringComparison.Ordinal)).ToList();
        var course = Assert.Single(courses);
        Assert.Equal("course " + path, course.Name);
        Assert.Equal(Vector3.Zero, course.Position);
        Assert.Equal(Quaternion.Identity, course.Rotation);
        Assert.Null(course.Parent);
        Assert.Equal(path, loader.ST!.Path);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(24, 3)]
    public void Without_a_row_in_the_table_no_course_is_placed(int stage, int index)
    {
        var (engine, loader) = LoaderScene(stage, index);
        // The one object left is the loader itself.
        Assert.Single(engine.Scene.Objects);
        Assert.Null(loader.ST);
    }
}
