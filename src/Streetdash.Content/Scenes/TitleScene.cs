using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Figures;
using Streetdash.Content.Materials;
using Streetdash.Content.Props;
using Streetdash.Content.Showpieces;
using Streetdash.Engine;
using Streetdash.Game.Screens;

namespace Streetdash.Content.Scenes;

/// <summary>
/// "01_TITLE": the runner, in the colour chosen in customisation, walks along a sunny residential street under the
/// title; one tap sends it running and leads on.
/// </summary>
public static class TitleScene
{
    /// <summary>Where the figure enters, left of the view; it stops for good past x 50.</summary>
    public const float FigureStartX = -13f;

    public static void Build(Scene scene, bool askConsent)
    {
        var env = scene.Environment;
        env.SkyTop = Color.FromHex("#4F9BE0");
        env.SkyHorizon = Color.FromHex("#FCE3C0");
        env.FogColor = Color.FromHex("#F6DFC4");
        env.FogStart = 60;
        env.FogEnd = 220;
        env.LightDirection = Vector3.Normalize(new Vector3(0.5f, -0.9f, 0.6f));

        var camera = scene.Create("Main Camera");
        camera.Position = new Vector3(0, 3.6f, -17);
        camera.Rotation = MathUtil.Euler(6, 0, 0);
        camera.Add(new Camera { FieldOfView = 48 });

        Street(scene);

        var white = scene.Create("white");
        white.Position = new Vector3(FigureStartX, 0, 0);
        white.Rotation = MathUtil.Euler(0, 90, 0);
        white.Add<TitlePlayerAnim>();
        HumanFigure.Build(scene, white, HumanFigure.Runner, HumanFigure.WalkerController());
        RunnerColours.Dress(white);

        var controller = scene.Create("TITLE");
        controller.Add(new AudioSource { Clip = scene.Engine.Resources.LoadClip(SoundPaths.Title) });
        var kwb = controller.Add<TITLE_KWB>();
        kwb.eu = askConsent;
        kwb.white = white;

        Ui.Image(scene, "TitleBand", Ui.Top, new Vector2(0, 150), new Vector2(900, 170), Ui.Panel, 0.35f);
        Ui.Text(scene, "TitleArt", "STREETDASH", Ui.Top, new Vector2(0, 132), new Vector2(880, 130), 118, Ui.Accent);
        Ui.Text(scene, "TitleTagline", "run the street  -  grab the cans  -  dodge the traffic", Ui.Top, new Vector2(0, 212), new Vector2(880, 40), 28, Color.White);
        var prompt = Ui.Plated(Ui.Text(scene, "TapToStart", "TAP TO START", Ui.Bottom, new Vector2(0, -120), new Vector2(600, 60), 46, Color.White));
        prompt.GameObject.Add<BlinkingLabel>();
        // The confirm key and pad button as the player has bound them.
        var bindings = scene.Engine.Settings.Bindings;
        var confirm = $"mouse / touch, {BindingNames.KeyOf(bindings, InputAction.Confirm)} or gamepad {BindingNames.PadOf(bindings, InputAction.Confirm)}";
        Ui.Plated(Ui.Text(scene, "Controls", confirm, Ui.Bottom, new Vector2(0, -70), new Vector2(700, 36), 24, new Color(1, 1, 1, 0.8f)));
    }

    private static void Street(Scene scene)
    {
        var street = scene.Create("street");
        // The road runs along x in front of the figure; the pavement it walks on, then front gardens and houses.
        StreetKit.Solid(street, Mesh.Box, Palette.Asphalt, new(240, 0.2f, 14), new(0, -0.1f, -9));
        for (int i = -20; i <= 20; i++)
            StreetKit.Solid(street, Mesh.Box, Palette.LaneWhite, new(3, 0.02f, 0.3f), new(i * 6, 0.01f, -11));
        StreetKit.Solid(street, Mesh.Box, Palette.Kerb, new(240, 0.35f, 0.6f), new(0, 0.05f, -2.2f));
        StreetKit.Solid(street, Mesh.Box, Palette.Sidewalk, new(240, 0.2f, 6), new(0, 0.0f, 1));
        StreetKit.Solid(street, Mesh.Box, Palette.Grass, new(240, 0.18f, 60), new(0, -0.02f, 34));
        for (int i = 0; i < 16; i++)
        {
            float x = -70 + i * 10.5f;
            StreetKit.House(scene, street, new Vector3(x, 0, 13 + (i % 3) * 1.5f), 0, i);
            if (i % 2 == 0) StreetKit.Tree(scene, street, new Vector3(x + 5, 0, 7.5f), 0.9f + (i % 3) * 0.1f);
        }
        for (int i = -6; i <= 6; i++) StreetKit.LampPost(scene, street, new Vector3(i * 18 + 4, 0, -1.2f), 90);
        // Houses across the road, seen faintly behind the camera's shoulder.
        for (int i = 0; i < 10; i++) StreetKit.House(scene, street, new Vector3(-60 + i * 13, 0, -26), 180, i + 3);
    }
}
