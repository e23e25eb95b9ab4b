/*
 * Looks through the behaviours of loaded scenes by reflection and fails if a GameObject or
 * Material field is null. Empty names each gap as object, type and field, so a failed assertion
 * lists exactly what to wire. One test covers five full scenes through GameFixture; the other
 * builds the menu skit and sub-menu figure in a ShowFixture.
 */
using System.Reflection;
using Streetdash.Content.Scenes;
using Streetdash.Content.Showpieces;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Tests.Showpieces;

public class SceneWiringTests
{
    /// <summary>
    /// Namespaces are compared whole, so behaviours in a nested or new namespace are skipped until
    /// it is listed here.
    /// </summary>
    private static readonly string[] OwnNamespaces =
    {
        "Streetdash.Game.Showpieces", "Streetdash.Game.Customisation", "Streetdash.Game.Story", "Streetdash.Game.Ads", "Streetdash.Game.Debug",
    };

    // Taken or made by the behaviour itself once its object first shows, not wired by the scene.
    private static readonly string[] MadeAtRunTime = { "obj", "bannerView" };

    /// <summary>Every scene object and material field of the scene's showpiece, customisation, story, ads and debug behaviours that is empty.</summary>
    private static List<string> Empty(GameEngine engine)
    {
        var empty = new List<string>();
        foreach (var go in engine.Scene.Objects)
            foreach (var b in go.Components.OfType<Behaviour>().Where(b => OwnNamespaces.Contains(b.GetType().Namespace)))
                foreach (var field in b.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    // The match is on the field name alone, so a field called "obj" is skipped in
                    // whichever behaviour declares it.
                    if (MadeAtRunTime.Contains(field.Name)) continue;
                    // The types must match exactly; arrays, lists and component references are
                    // passed over.
                    if (field.FieldType != typeof(GameObject) && field.FieldType != typeof(Material)) continue;
                    if (field.GetValue(b) == null) empty.Add($"{go.Name} ({b.GetType().Name}).{field.Name}");
                }
        return empty;
    }

    [Theory]
    [InlineData(SceneNames.Switch)]
    [InlineData(SceneNames.Intro)]
    [InlineData(SceneNames.Ending)]
    [InlineData(SceneNames.Eu)]
    [InlineData(SceneNames.Value)]
    public void Every_reference_of_the_scene_is_wired(string scene)
    {
        var f = new GameFixture(scene);
        Assert.Empty(Empty(f.Engine));
    }

    [Fact]
    public void Every_reference_of_the_menu_skit_and_the_sub_menu_figure_is_wired()
    {
        var f = new ShowFixture(scene =>
        {
            MenuSkit.Build(scene);
            SubmenuFigure.Build(scene, new System.Numerics.Vector3(-10, 0, 0));
        });
        Assert.Empty(Empty(f.Engine));
        // Obstacles are named by path and not held in a field, so Empty cannot notice one that
        // fails to load.
        Assert.All(MenuObstacles.All, path => Assert.NotNull(f.Engine.Resources.LoadTemplate(path)));
    }
}
