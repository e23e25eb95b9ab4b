/*
 * Builds the ending's set, figures, sounds and messages, and hands them to one EndingController
 * that holds a reference to each piece it has to direct. Build raises the plaza, places the
 * camera, creates the controller, and then fills its fields group by group: figures, sounds,
 * captions, result panels, total and rank banners. The Crew table ties the parts together, since
 * one index picks a companion's figure, its world's panel and the panel's colour. The scene itself
 * runs no timing; it only prepares what the controller and the components on the figures and texts
 * use.
 */
using System.Numerics;
using Streetdash.Content.Figures;
using Streetdash.Content.Materials;
using Streetdash.Content.Props;
using Streetdash.Content.ShowAudio;
using Streetdash.Content.Showpieces;
using Streetdash.Engine;
using Streetdash.Game.Ads;
using Streetdash.Game.Story;

namespace Streetdash.Content.Scenes;

/// <summary>
/// "17_ENDING": a night-time plaza stage. The four companions stand ready, the white runner walks on, each world's
/// challenge result comes up with its companion's uppercut, then the total, the thanks and the license rank.
/// </summary>
public static class EndingScene
{
    /// <summary>Where the runner walks on from; it reaches its mark at x -8 after 5 s.</summary>
    public const float RunnerStartX = -15.5f;

    private static readonly Material Paving = new("plaza-paving", Color.FromHex("#5B5F6E"));
    private static readonly Material StageDeck = new("plaza-stage", Color.FromHex("#3B3346"));
    private static readonly Material Backcloth = new("plaza-backcloth", Color.FromHex("#24203A"));
    private static readonly Material Gold = new("plaza-gold", Color.FromHex("#E8B830")) { Emission = 0.15f };
    private static readonly Material Bulb = new("plaza-bulb", Color.FromHex("#FFF1B8")) { Emission = 1f };

    // Companions from screen left to right as the camera looks back along -z: red, blue, then yellow, green.
    private static readonly (string Name, Material Suit, float X, string Hex)[] Crew =
    {
        ("red", RunnerColours.Red, -2f, "#E03C3C"), ("blue", RunnerColours.Blue, -5f, "#3C6BE0"),
        ("yel", RunnerColours.Yellow, -11f, "#F2D21B"), ("green", RunnerColours.Green, -14f, "#3CC45A"),
    };

    /// <summary>
    /// Matched to Crew by index, so both lists need four entries in the same order. The wider gap
    /// in the middle lies over x -8, where the camera is centred and the runner stops.
    /// </summary>
    private static readonly float[] PanelX = { -420, -210, 210, 420 };

    public static void Build(Scene scene)
    {
        Plaza(scene);
        ScreenUi.Camera(scene, new Vector3(-8, 3.0f, 14.5f), 1, 180, 45);

        var ending = scene.Create("EndingController").Add<EndingController>();
        var figures = new GameObject[Crew.Length];
        for (int i = 0; i < Crew.Length; i++)
        {
            var (name, suit, x, _) = Crew[i];
            figures[i] = Figure(scene, name, new Vector3(x, 0.6f, 0), 0, RunnerColours.Suit(suit), mate: true);
        }
        // These assignments rely on the order of Crew. Reordering the table would put another
        // companion in the field named red and also change which world gets which colour.
        ending.red = figures[0];
        ending.blue = figures[1];
        ending.yel = figures[2];
        ending.green = figures[3];
        // The runner faces +x and walks along z 1.8, in front of the companions at z 0, so it
        // doesn't pass through them. From -15.5 to its mark at -8 is 7.5 units, or 1.5 units a
        // second over 5 s. The y of 0.6 is the top of the stage deck.
        ending.white = Figure(scene, "white", new Vector3(RunnerStartX, 0.6f, 1.8f), 90, HumanFigure.Runner, mate: false);

        ending.se_keyboard = ScreenUi.Sound(scene, "KeyboardSound", ShowSounds.Keyboard);
        ending.se_phone = ScreenUi.Sound(scene, "PhoneSound", ShowSounds.Phone);
        ending.se_coin = ScreenUi.Sound(scene, "CoinSound", ShowSounds.Coin);
        ending.se_cheer1 = ScreenUi.Sound(scene, "CheerGold", ShowSounds.CheerGold);
        ending.se_cheer2 = ScreenUi.Sound(scene, "CheerSilver", ShowSounds.CheerSilver);
        ending.se_cheer3 = ScreenUi.Sound(scene, "CheerBronze", ShowSounds.CheerBronze);
        ending.se_not = ScreenUi.Sound(scene, "NoLicenseSound", ShowSounds.NoLicense);
        ending.se_katana = ScreenUi.Sound(scene, "KatanaSound", ShowSounds.Katana);
        ScreenUi.Music(scene, ShowSounds.EndingTheme, 0.3f);

        ending.msg1 = StoryUi.Caption(scene, "EndMsg1", "A mail from the Street Runners' Club: your results are in!");
        ending.msg2 = StoryUi.Caption(scene, "EndMsg2", "The crew reads out every world's challenge...");
        var panels = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            var colour = Color.FromHex(Crew[i].Hex);
            var panel = StoryUi.Panel(scene, "EndValPanel" + (i + 1), Ui.Top, new Vector2(PanelX[i], 150), new Vector2(200, 170), Ui.Panel);
            // The stripe is marked as shown because its parent decides when it is seen. Its y
            // follows from the panel: the top edge is 150 - 85 = 65, and half the stripe's height
            // of 18 brings the centre to 74.
            StoryUi.Panel(scene, "EndValStripe" + (i + 1), Ui.Top, new Vector2(PanelX[i], 74), new Vector2(200, 18), colour, shown: true, order: 6).SetParent(panel);
            StoryUi.Line(scene, panel, "EndValCaption" + (i + 1), "WORLD " + (i + 1), Ui.Top, new Vector2(PanelX[i], 105), new Vector2(190, 34), 26, colour);
            var value = StoryUi.Line(scene, panel, "EndVal" + (i + 1), "", Ui.Top, new Vector2(PanelX[i], 158), new Vector2(190, 70), 64, Color.White);
            // Numbers 1 to 4 stand for the worlds' challenges; the total below uses the same
            // component with 5.
            value.Add<ENDING_VAL>().END_STAGENUM = i + 1;
            StoryUi.Line(scene, panel, "EndValCans" + (i + 1), "cans", Ui.Top, new Vector2(PanelX[i], 210), new Vector2(190, 30), 22, ScreenUi.Muted);
            panels[i] = panel;
        }
        ending.msg_val_1 = panels[0];
        ending.msg_val_2 = panels[1];
        ending.msg_val_3 = panels[2];
        ending.msg_val_4 = panels[3];

        var total = StoryUi.Panel(scene, "EndTotalPanel", Ui.Top, new Vector2(0, 150), new Vector2(360, 190), Ui.Panel);
        StoryUi.Line(scene, total, "EndTotalCaption", "TOTAL", Ui.Top, new Vector2(0, 90), new Vector2(340, 40), 32, Ui.Accent);
        StoryUi.Line(scene, total, "EndTotal", "", Ui.Top, new Vector2(0, 152), new Vector2(340, 84), 80, Color.White).Add<ENDING_VAL>().END_STAGENUM = 5;
        StoryUi.Line(scene, total, "EndTotalCans", "challenge cans", Ui.Top, new Vector2(0, 212), new Vector2(340, 30), 22, ScreenUi.Muted);
        ending.msg_total = total;

        // Offsets count downwards from the centre, so the thanks sit high at -262 and can stay up
        // together with a rank. The four rank banners share y 222 and would cover one another if
        // more than one were shown.
        ending.msg_thank = Banner(scene, "EndThanks", "THANKS FOR RUNNING WITH US!", "", -262, Ui.Accent);
        // The 100 in this line is plain text, not read from the ranking rule, so it has to be kept
        // in step with that rule by hand.
        ending.msg_not = Banner(scene, "EndRankNot", "NO LICENSE... YET", "100 cans across the four challenges earns bronze. Back to the streets!", 222, Color.FromHex("#9AA3B5"));
        ending.msg_bronze = Banner(scene, "EndRankBronze", "BRONZE LICENSE", "A real street runner. The club is proud of you.", 222, Color.FromHex("#D8925A"));
        ending.msg_silver = Banner(scene, "EndRankSilver", "SILVER LICENSE", "Every corner of the city knows your name.", 222, Color.FromHex("#D9DEE8"));
        ending.msg_gold = Banner(scene, "EndRankGold", "GOLD LICENSE", "Legend of the streets! Not one can got away.", 222, Color.FromHex("#FFD23F"));

        var next = scene.Create("EndingNext");
        next.Add<ENDING_NEXT>();
        ending.next = next;
        scene.Create("BackKey").Add<ESC_ADON_MENU>();
    }

    /// <summary>
    /// The mate flag is used twice: its opposite selects the walking-in animation, and the flag
    /// itself goes to EndingAnim. Setting both from one argument keeps the animation and the
    /// behaviour in agreement.
    /// </summary>
    private static GameObject Figure(Scene scene, string name, Vector3 at, float yaw, HumanFigure.Look look, bool mate)
    {
        var figure = scene.Create(name);
        figure.Position = at;
        figure.Rotation = MathUtil.Euler(0, yaw, 0);
        HumanFigure.Build(scene, figure, look, ShowControllers.Ending(walksIn: !mate));
        figure.Add<EndingAnim>().mate = mate;
        return figure;
    }

    /// <summary>A big message across the screen with a smaller line under it, hidden until its moment.</summary>
    private static GameObject Banner(Scene scene, string name, string title, string line, float y, Color colour)
    {
        // With a second line, the title covers y - 40 to y + 40 and the line y + 38 to y + 74.
        // Shifting the band by 18 centres its height of 150 around the pair: for y 222 it runs
        // from 165 to 315.
        var band = StoryUi.Panel(scene, name, Ui.Center, new Vector2(0, y + 18), new Vector2(1120, line.Length > 0 ? 150 : 96), Ui.Panel);
        StoryUi.Line(scene, band, name + "Title", title, Ui.Center, new Vector2(0, y), new Vector2(1080, 80), 60, colour);
        if (line.Length > 0) StoryUi.Line(scene, band, name + "Line", line, Ui.Center, new Vector2(0, y + 56), new Vector2(1080, 36), 26, Color.White);
        return band;
    }

    /// <summary>A stage in a paved plaza at night, strings of bulbs above it and buildings behind.</summary>
    private static void Plaza(Scene scene)
    {
        var env = scene.Environment;
        env.SkyTop = Color.FromHex("#0E1230");
        env.SkyHorizon = Color.FromHex("#4A3A6E");
        env.FogColor = Color.FromHex("#261F40");
        env.FogStart = 50;
        env.FogEnd = 160;
        env.AmbientColor = new Color(0.52f, 0.5f, 0.66f);
        env.LightColor = new Color(1f, 0.92f, 0.8f);
        // The z is negative here, unlike in the street sets, because this camera looks along -z;
        // the light still travels away from it and falls on the figures' fronts.
        env.LightDirection = Vector3.Normalize(new Vector3(0.3f, -0.85f, -0.45f));

        var plaza = scene.Create("plaza");
        StreetKit.Solid(plaza, Mesh.Box, Paving, new(80, 0.2f, 60), new(-8, -0.1f, 0));
        // The deck spans x -19 to 3 and its top is at 0.6, the height at which the figures are
        // placed. Changing its height means changing their y in Build, as well as the gold trim
        // and the backcloth, which starts at 0.6.
        StreetKit.Solid(plaza, Mesh.Box, StageDeck, new(22, 0.6f, 8), new(-8, 0.3f, 0.5f));
        StreetKit.Solid(plaza, Mesh.Box, Gold, new(22.1f, 0.12f, 0.1f), new(-8, 0.5f, 4.52f));
        StreetKit.Solid(plaza, Mesh.Box, Backcloth, new(22, 8, 0.3f), new(-8, 4.6f, -3.4f));
        StreetKit.Solid(plaza, Mesh.Box, Gold, new(22, 0.25f, 0.1f), new(-8, 1.4f, -3.2f));
        for (int i = 0; i < 12; i++)
        {
            float x = -18.5f + i * 1.9f;
            // Half a sine wave makes the string sag: the end bulbs hang at 6.4 and the middle two
            // at about 5.9. The 11f forces a float division; with whole numbers the quotient would
            // be 0 for all but the last bulb.
            StreetKit.Solid(plaza, Mesh.Sphere, Bulb, new(0.3f, 0.3f, 0.3f), new(x, 6.4f - 0.5f * MathF.Sin(i / 11f * MathF.PI), -2.6f));
        }
        // Turned 180 degrees because the street sets use 0 for a camera looking along +z, and this
        // one looks the other way.
        for (int i = 0; i < 4; i++) ScreenKit.Building(scene, plaza, new Vector3(-30 + i * 14, 0, -18), 180, i, 4 + i % 3);
        StreetKit.LampPost(scene, plaza, new Vector3(1.5f, 0, 2), 0);
        StreetKit.LampPost(scene, plaza, new Vector3(-17.5f, 0, 2), 180);
        // Only the third can is tipped, by 85 degrees, so it lies almost flat on the paving.
        for (int i = 0; i < 3; i++) ScreenKit.Can(scene, plaza, new Vector3(-20 + i * 0.9f, 0, 4 + i * 0.5f), 0.5f, tilt: i == 2 ? 85 : 0);
    }
}
