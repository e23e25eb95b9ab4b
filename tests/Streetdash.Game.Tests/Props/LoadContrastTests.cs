using Streetdash.Content.Courses.Scenery;
using Streetdash.Content.Materials;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Engine;

namespace Streetdash.Game.Tests.Props;

public class LoadContrastTests
{
    /// <summary>What a load lands on or flies past in the four worlds: asphalt, pavement, grass, dirt, sand, concrete.</summary>
    private static readonly Material[] Grounds =
    [
        Palette.Asphalt, Palette.Sidewalk, Palette.Grass, Palette.Kerb,
        ConstructionKit.Asphalt, ConstructionKit.Dirt, ConstructionKit.Sand,
        DesertKit.Asphalt, DesertKit.Sand, WarehouseKit.Concrete,
        HouseConstructionKit.FreshAsphalt, HouseConstructionKit.Pavement, HouseConstructionKit.Plot,
        BuildingConstructionKit.CityAsphalt, BuildingConstructionKit.SiteGround,
    ];

    public static TheoryData<string> Loads => new() { "crate", "barrel", "trash-bag", "trash-bag-blue", "cardboard" };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_dropped_or_thrown_load_stands_out_from_every_ground_by_its_colour_or_its_rim(string name)
    {
        var load = new[] { ObstaclePalette.Crate, ObstaclePalette.Barrel, ObstaclePalette.TrashBag, ObstaclePalette.TrashBagBlue, ObstaclePalette.Cardboard }
            .Single(m => m.Name == name);
        foreach (var ground in Grounds)
        {
            // 3:1 is what a shape that must be seen (not read) asks against what is around it.
            float best = MathF.Max(Color.Contrast(load.Color, ground.Color), Color.Contrast(ObstaclePalette.HazardRim, ground.Color));
            Assert.True(best >= 3f, $"{name} on {ground.Name}: {best:0.00}:1");
        }
        // Bright enough to stand out from the darkest asphalt on its own colour.
        Assert.True(Color.Contrast(load.Color, HouseConstructionKit.FreshAsphalt.Color) >= 3f, $"{name} on fresh asphalt");
    }
}
