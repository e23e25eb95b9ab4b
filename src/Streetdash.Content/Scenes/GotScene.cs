/*
 * Stages the scene in which a world's companion joins the runner. Build sets an evening sky and
 * light, lays out a park, then reads the stored stage code to find the world, whose number picks
 * both the companion's suit and the ink of the message. Music, texts and the two exit buttons come
 * last.
 */
using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Figures;
using Streetdash.Content.Materials;
using Streetdash.Content.Props;
using Streetdash.Content.Showpieces;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;
using Streetdash.Game.Screens;

namespace Streetdash.Content.Scenes;

/// <summary>
/// "07_GOT", the companion scene after a class S challenge: the world's companion, dressed in its colour, waves
/// beside the runner in the evening park while the label announces who joined.
/// </summary>
public static class GotScene
{
    public static void Build(Scene scene)
    {
        ScreenUi.Camera(scene, new Vector3(0, 3.6f, -15), 6, 0);
        var env = scene.Environment;
        env.SkyTop = Color.FromHex("#5A5FB8");
        env.SkyHorizon = Color.FromHex("#FFC48A");
        env.FogColor = Color.FromHex("#F2B98E");
        env.FogStart = 50;
        env.FogEnd = 200;
        env.LightColor = new Color(1f, 0.85f, 0.7f);
        env.LightDirection = Vector3.Normalize(new Vector3(-0.6f, -0.5f, 0.6f));
        var set = scene.Create("set");
        ScreenKit.Ground(scene, set, Palette.Grass, new(0, 0, 30), new(200, 80));
        // Raised 0.02 above the grass so the two flat surfaces do not flicker through each other;
        // the figures at z 0 stand on this strip.
        ScreenKit.Ground(scene, set, Palette.Sidewalk, new(0, 0.02f, 0), new(200, 5));
        // Nine trees from x -36 to 36, alternating between z 12 and 17 and cycling through three
        // sizes, so the row looks less regular.
        for (int i = 0; i < 9; i++) StreetKit.Tree(scene, set, new Vector3(-36 + i * 9, 0, 12 + i % 2 * 5), 1.1f + i % 3 * 0.15f);
        ScreenKit.Bench(scene, set, new Vector3(-7, 0, 4));
        ScreenKit.Can(scene, set, new Vector3(6.5f, 0, 3), 1.2f);
        // Posts stand at x -21, -7, 7 and 21, even about the centre; the yaw of -90 swings their
        // arms from -x to -z, over the path.
        for (int i = -2; i <= 1; i++) StreetKit.LampPost(scene, set, new Vector3(i * 14 + 7, 0, 8), -90);

        // The companion wears the colour of the world whose challenge was just cleared.
        int world = Math.Clamp(scene.Engine.Store.GetInt(ProgressKeys.STNUM) / 10, 1, 4);
        // Stage codes are world times ten plus the course, so 34 gives world 3. The clamp keeps
        // the index valid here and in WorldInks, even when the stored code is 0.
        var suit = ScreenPalette.Companions[world - 1];
        var look = new HumanFigure.Look(suit, Palette.RunnerTrim, Palette.Skin, Palette.Hair, Palette.Shoe);
        // A yaw of 180 would face the camera squarely; 195 here and 165 for the runner turn the
        // pair 15 degrees toward each other.
        ScreenUi.Figure(scene, "Companion", new Vector3(2.2f, 0, 0), 195, look, ScreenClips.Only(ScreenClips.Wave), out _);
        ScreenUi.Figure(scene, "Runner", new Vector3(-2.2f, 0, 0), 165, HumanFigure.Runner, ScreenClips.Only(ScreenClips.Proud), out var runner);
        RunnerColours.Dress(runner);

        ScreenUi.Music(scene, ScreenSounds.MenuTheme, 0.35f);
        var click = ScreenUi.ClickSound(scene);
        ScreenUi.BackToTitle(scene);

        Ui.Image(scene, "MessageBand", Ui.Top, new Vector2(0, 110), new Vector2(1280, 150), Ui.Panel, 0);
        var message = Ui.Text(scene, "GotMessage", "A NEW FRIEND HAS JOINED YOU !", Ui.Top, new Vector2(0, 95), new Vector2(1200, 80), 64, ScreenUi.WorldInks[world - 1]);
        message.GameObject.Add<GOT_MSG>();
        Ui.Text(scene, "GotHint", "its colour is yours to wear on the customisation screen", Ui.Top, new Vector2(0, 160), new Vector2(1200, 30), 24, ScreenUi.Muted);

        ScreenUi.Common(scene, "CourseMenu", "COURSES", Ui.Bottom, new Vector2(-150, -60), click, b => b.me_goal = true, Ui.ButtonBlue);
        ScreenUi.Common(scene, "Menu", "WORLDS", Ui.Bottom, new Vector2(150, -60), click, b => b.to_menu = true);
    }
}
