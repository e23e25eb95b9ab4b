/*
 * Fills a scene with a street set and the sky, fog and light that match it, chosen by world
 * number. World creates an empty root, passes it to one of four private builders and returns it,
 * so a caller can move or turn the whole street at once. The props hang under that root, but sky,
 * fog and light belong to the scene's environment, so turning the root alone would leave the sun
 * where it was; TurnRound changes both. Positions come from plain arithmetic on loop counters, so
 * they are the same at each build.
 */
using System.Numerics;
using Streetdash.Content.Materials;
using Streetdash.Content.Props;
using Streetdash.Engine;
using P = Streetdash.Content.Materials.ScreenPalette;

namespace Streetdash.Content.Scenes;

/// <summary>
/// The 3D sets behind the screens: one street scene per world, seen from z -20 or so looking along +z, with the road
/// along x just in front of the camera's focus (z 0) and the world's landmarks behind it.
/// </summary>
internal static class Backdrops
{
    /// <summary>Builds the set of world 1 to 4 and lights the scene for it; any other number gives world 1.</summary>
    public static GameObject World(Scene scene, int world)
    {
        var set = scene.Create("set");
        switch (world)
        {
            case 2: Downtown(scene, set); break;
            case 3: Industrial(scene, set); break;
            case 4: Frontier(scene, set); break;
            default: Residential(scene, set); break;
        }
        return set;
    }

    /// <summary>Turns a world's set round for a camera that looks back along -z, sunlight and all.</summary>
    public static void TurnRound(Scene scene, GameObject set)
    {
        // The rotation is set outright, but the sun is flipped from its present value, so this
        // must run once, after World has set the light. A second call would keep the set at 180
        // degrees and swing the sun back. Negating x and z is the same half turn about y: (0.5,
        // -0.9, 0.6) becomes (-0.5, -0.9, -0.6).
        set.Rotation = MathUtil.Euler(0, 180, 0);
        var sun = scene.Environment.LightDirection;
        scene.Environment.LightDirection = new Vector3(-sun.X, sun.Y, -sun.Z);
    }

    /// <summary>
    /// Changes only the environment and builds nothing, so it also serves a scene with props of its
    /// own. LightColor is left as found.
    /// </summary>
    public static void Sunny(SceneEnvironment env)
    {
        env.SkyTop = Color.FromHex("#4F9BE0");
        env.SkyHorizon = Color.FromHex("#FCE3C0");
        env.FogColor = Color.FromHex("#F6DFC4");
        env.FogStart = 60;
        env.FogEnd = 230;
        // The vector is the way the light travels: negative y shines down, and positive z shines
        // away from a camera at negative z, which lights the sides that camera sees.
        env.LightDirection = Vector3.Normalize(new Vector3(0.5f, -0.9f, 0.6f));
    }

    private static void Residential(Scene scene, GameObject set)
    {
        Sunny(scene.Environment);
        ScreenKit.Road(scene, set, 6);
        ScreenKit.Ground(scene, set, Palette.Grass, new(0, 0, 40), new(260, 50));
        ScreenKit.Ground(scene, set, Palette.Sidewalk, new(0, 0.02f, -3), new(260, 4));
        ScreenKit.Ground(scene, set, Palette.Grass, new(0, 0, -20), new(260, 32));
        // Fourteen houses run from x -64 to 72.5, and i % 3 steps their depth through 22, 23.5 and
        // 25 so the fronts don't form one flat line.
        for (int i = 0; i < 14; i++)
        {
            float x = -64 + i * 10.5f;
            StreetKit.House(scene, set, new Vector3(x, 0, 22 + i % 3 * 1.5f), 0, i);
            if (i % 2 == 1) StreetKit.Tree(scene, set, new Vector3(x + 4, 0, 15.5f), 0.9f + i % 3 * 0.1f);
        }
        for (int i = -4; i <= 4; i++) StreetKit.LampPost(scene, set, new Vector3(i * 16 + 3, 0, 14), -90);
        ScreenKit.Bench(scene, set, new Vector3(10, 0, 15.5f));
        StreetKit.Tree(scene, set, new Vector3(-15, 0, -3), 1.1f);
    }

    private static void Downtown(Scene scene, GameObject set)
    {
        var env = scene.Environment;
        env.SkyTop = Color.FromHex("#3F7FD0");
        env.SkyHorizon = Color.FromHex("#DCE9F5");
        env.FogColor = Color.FromHex("#D5E2EE");
        env.FogStart = 70;
        env.FogEnd = 260;
        env.LightDirection = Vector3.Normalize(new Vector3(-0.45f, -0.85f, 0.5f));
        ScreenKit.Road(scene, set, 6, 16);
        ScreenKit.Ground(scene, set, P.Concrete, new(0, 0.02f, -14), new(260, 26));
        ScreenKit.Ground(scene, set, Palette.Sidewalk, new(0, 0, 22), new(260, 16));
        ScreenKit.Canal(scene, set, 33, 8);
        // The remainder varies the last argument without random numbers: 3, 5, 7, 4, 6, then again
        // from 3.
        for (int i = 0; i < 12; i++)
            ScreenKit.Building(scene, set, new Vector3(-66 + i * 12, 0, 22 + i % 2 * 2), 0, i, 3 + (i * 7 % 5));
        // This row stands behind the canal at z 33. Its last argument runs 5, 8, 7, 6, and both
        // its 13-unit step and the i + 2 keep it from repeating the front row's pattern.
        for (int i = 0; i < 10; i++)
            ScreenKit.Building(scene, set, new Vector3(-60 + i * 13, 0, 46), 0, i + 2, 5 + (i * 3 % 4));
        for (int i = -4; i <= 4; i++) StreetKit.LampPost(scene, set, new Vector3(i * 16 + 5, 0, 15), -90);
        StreetKit.LampPost(scene, set, new Vector3(-14, 0, -3.5f), 90);
    }

    private static void Industrial(Scene scene, GameObject set)
    {
        var env = scene.Environment;
        env.SkyTop = Color.FromHex("#6C95C4");
        env.SkyHorizon = Color.FromHex("#F2D7B0");
        env.FogColor = Color.FromHex("#E6D2B6");
        env.FogStart = 60;
        env.FogEnd = 240;
        env.LightDirection = Vector3.Normalize(new Vector3(0.6f, -0.75f, 0.4f));
        ScreenKit.Road(scene, set, 6, 14, P.NightAsphalt);
        ScreenKit.Ground(scene, set, P.Concrete, new(0, 0, 40), new(260, 50));
        ScreenKit.Ground(scene, set, P.Concrete, new(0, 0.02f, -14), new(260, 26));
        ScreenKit.Site(scene, set, new Vector3(-22, 0, 30), 4, crane: true);
        ScreenKit.Site(scene, set, new Vector3(30, 0, 36), 6, crane: false);
        for (int i = 0; i < 5; i++) ScreenKit.Container(scene, set, new Vector3(-2 + i % 3 * 13, i / 3 * 5, 22 + i % 2 * 6), 0, i);
        ScreenKit.Lab(scene, set, new Vector3(60, 0, 30));
        for (int i = 0; i < 7; i++) ScreenKit.Cone(scene, set, new Vector3(-20 + i * 6, 0, 14));
        ScreenKit.Barrier(scene, set, new Vector3(14, 0, 14.5f));
        ScreenKit.Barrier(scene, set, new Vector3(-14, 0, -3.5f));
    }

    private static void Frontier(Scene scene, GameObject set)
    {
        var env = scene.Environment;
        env.SkyTop = Color.FromHex("#E07A4F");
        env.SkyHorizon = Color.FromHex("#FFD9A0");
        env.FogColor = Color.FromHex("#F7CF9C");
        env.FogStart = 70;
        env.FogEnd = 260;
        // Only this world sets the light colour; the other three builders keep whatever the
        // environment already holds.
        env.LightColor = new Color(1f, 0.88f, 0.7f);
        env.LightDirection = Vector3.Normalize(new Vector3(-0.7f, -0.55f, 0.45f));
        ScreenKit.Road(scene, set, 6, 12);
        ScreenKit.Ground(scene, set, P.Sand, new(0, 0, 40), new(300, 60));
        ScreenKit.Ground(scene, set, P.Sand, new(0, 0.02f, -15), new(300, 28));
        ScreenKit.Mesa(scene, set, new Vector3(-50, 0, 120), 40, 22);
        ScreenKit.Mesa(scene, set, new Vector3(30, 0, 140), 60, 30);
        ScreenKit.Mesa(scene, set, new Vector3(95, 0, 110), 30, 18);
        // The multiplication comes before the remainder, so i * 37 % 14 gives 0, 9, 4, 13, 8 and
        // so on. Depths therefore jump about between z 18 and 31 while x advances evenly from -50
        // to 50.
        for (int i = 0; i < 9; i++) ScreenKit.Cactus(scene, set, new Vector3(-50 + i * 12.5f, 0, 18 + i * 37 % 14), 0.8f + i % 3 * 0.2f);
        ScreenKit.Site(scene, set, new Vector3(8, 0, 34), 2, crane: false);
        StreetKit.House(scene, set, new Vector3(-18, 0, 30), 0, 2);
        ScreenKit.Cactus(scene, set, new Vector3(-15, 0, -4), 0.7f);
    }
}
