/*
 * Checks what two kinds of screen derive from the stored stage number: the goal and game over
 * screens their world's street, the intermission its can tally and next class. The world is the
 * tens digit of STNUM, and the sky's top colour serves to tell the streets apart.
 */
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Tests.Screens;

public class WorldBackdropTests
{
    /// <summary>
    /// Starts a whole game for each call, so no sky carries over from the last one.
    /// </summary>
    private static Color Sky(string scene, int stage) => new GameFixture(scene, record: ("STNUM", stage)).Engine.Scene.Environment.SkyTop;

    [Fact]
    public void The_goal_and_game_over_screens_stand_on_the_street_of_the_world_just_run()
    {
        string[] menus = [SceneNames.MenuSt1, SceneNames.MenuSt2, SceneNames.MenuSt3, SceneNames.MenuSt4];
        var skies = new HashSet<Color>();
        for (int world = 1; world <= 4; world++)
        {
            // The world menu's own sky is the reference: for world 3 it is stage 31, compared with
            // 32, 33 and 34.
            var own = Sky(menus[world - 1], world * 10 + 1);
            skies.Add(own);
            // A course and the world's challenge alike.
            Assert.Equal(own, Sky(SceneNames.Goal, world * 10 + 2));
            Assert.Equal(own, Sky(SceneNames.Over, world * 10 + 3));
            Assert.Equal(own, Sky(SceneNames.Over, world * 10 + 4));
        }
        // Without this, four equal skies would pass the loop.
        Assert.Equal(4, skies.Count);
        // With no stage stored the screens fall back on the first world's street.
        Assert.Equal(Sky(SceneNames.MenuSt1, 11), Sky(SceneNames.Over, 0));
    }

    [Theory]
    [InlineData(24, 0, 13, "13", "class A at 20")]
    [InlineData(14, 1, 0, "0", "class B at 10")]
    [InlineData(44, 1, 29, "29", "class S at 30")]
    [InlineData(34, 0, 31, "31", "class S already - keep it up")]
    public void The_intermission_shows_the_cans_carried_and_the_next_class_they_could_reach(int stage, int index, int tally, string cans, string next)
    {
        // The tally is stored under the stage's own key, such as CANST_24.
        var f = new GameFixture(SceneNames.Inter, record: [("STNUM", stage), ("INNUM", index), ("CANST_" + stage, tally)]);
        f.Run(0.1);
        string Text(string name) => f.Engine.Scene.Find(name)!.GetComponent<UIText>()!.Text;
        Assert.Equal("CANS CARRIED", Text("CarriedCaption"));
        Assert.Equal(cans, Text("CarriedCans"));
        Assert.Equal(next, Text("CarriedNext"));
    }
}
