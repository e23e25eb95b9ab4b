/*
 * Builds the story scene and wires its two cooperating components. IntroAnim sits on the runner
 * and IntroController on an object of its own; each is handed the other's game object, so both
 * objects must exist before the references are set. Build also gives the controller its sounds,
 * captions and mail panel, and the timing of the story lies with those components, not here. Flat,
 * called first, sets the light and furnishes the room around the spot where the walk ends, so the
 * start position, the desk and the camera have to be changed together.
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
/// "16_INTRO": evening in the runner's flat. It walks in to the computer, a mail from the club says its runner
/// license has run out, and it turns and races off to the streets.
/// </summary>
public static class IntroScene
{
    /// <summary>Where the runner walks in from: it reaches the computer at x 7 after 10 s.</summary>
    public const float RunnerStartX = -6f;

    /// <summary>
    /// The room's materials are static, so they are created once and shared by later builds of the
    /// scene; changing a property on one at run time would show wherever it is used.
    /// </summary>
    private static readonly Material Floorboards = new("flat-floor", Color.FromHex("#9A6B45"));
    private static readonly Material WallPaint = new("flat-wall", Color.FromHex("#E9DCC4"));
    private static readonly Material Skirting = new("flat-skirting", Color.FromHex("#F6F1E6"));
    private static readonly Material DeskWood = new("flat-desk", Color.FromHex("#6E4A30"));
    private static readonly Material Plastic = new("flat-plastic", Color.FromHex("#2C3038"));
    /// <summary>
    /// Emission is set on the screen and on the window alone, the screen's being the higher at 0.9
    /// against 0.6, so both stand out in the dim room.
    /// </summary>
    private static readonly Material Screen = new("flat-screen", Color.FromHex("#7FD0FF")) { Emission = 0.9f };
    private static readonly Material Dusk = new("flat-window", Color.FromHex("#F6A66B")) { Emission = 0.6f };
    private static readonly Material Poster = new("flat-poster", Color.FromHex("#E8473C"));
    private static readonly Material Rug = new("flat-rug", Color.FromHex("#3C73E8"));

    public static void Build(Scene scene)
    {
        Flat(scene);
        ScreenUi.Camera(scene, new Vector3(1.5f, 3.4f, -9.5f), 10, 0, 50);

        var runner = scene.Create("IntroRunner");
        runner.Position = new Vector3(RunnerStartX, 0, 0);
        // Yaw 90 points the runner along +x, from its start at x -6 toward the desk.
        runner.Rotation = MathUtil.Euler(0, 90, 0);
        HumanFigure.Build(scene, runner, HumanFigure.Runner, ShowControllers.Intro());
        RunnerColours.Dress(runner);
        var walk = runner.Add<IntroAnim>();

        var control = scene.Create("IntroController");
        var story = control.Add<IntroController>();
        // The first half of the mutual link: the walk gets the controller's object here, and the
        // controller gets the runner through story.player below.
        walk.control = control;
        walk.seRun = ScreenUi.Sound(scene, "RunSound", ShowSounds.SkitRun);
        story.player = runner;
        story.se_sys = ScreenUi.Sound(scene, "SystemSound", ShowSounds.SystemChime);
        story.se_tear = ScreenUi.Sound(scene, "TearSound", ShowSounds.PaperTear);
        story.se_pc = ScreenUi.Sound(scene, "PcOnSound", ShowSounds.PcOn);
        story.se_keyboard = ScreenUi.Sound(scene, "KeyboardSound", ShowSounds.Keyboard);
        story.se_off = ScreenUi.Sound(scene, "PcOffSound", ShowSounds.PcOff);

        story.msg_this = StoryUi.Caption(scene, "MsgThis", "This is Dash. Dash lives to run the streets.");
        story.msg_belong = StoryUi.Caption(scene, "MsgBelong", "Dash runs for the Street Runners' Club... or did, until tonight.");

        var panel = StoryUi.Panel(scene, "MailPanel", Ui.Center, new Vector2(-170, -100), new Vector2(740, 310), new Color(0.95f, 0.97f, 1f, 0.96f));
        // The bar sits flush with the panel's top edge: the panel is centred at y -100 and 310
        // high, so it starts at -255, and the bar, centred at -233 and 44 high, starts there too.
        // The bar is parented to the panel yet is placed in the same centre-anchored coordinates,
        // so moving the panel means changing these numbers as well.
        StoryUi.Panel(scene, "MailBar", Ui.Center, new Vector2(-170, -233), new Vector2(740, 44), Color.FromHex("#3C73E8"), shown: true, order: 6).SetParent(panel);
        StoryUi.Line(scene, panel, "MailTitle", "NEW MAIL  (1)", Ui.Center, new Vector2(-170, -233), new Vector2(700, 40), 28, Color.White);
        // This line and the next start hidden, unlike the title, and are handed to the controller
        // to be revealed. They drop the outline because dark ink on the pale panel needs none.
        story.msg_from = StoryUi.Line(scene, panel, "MailFrom", "From: Street Runners' Club", Ui.Center, new Vector2(-170, -172), new Vector2(700, 44), 32, Ui.Ink, shown: false, outline: false);
        story.msg_expire = StoryUi.Line(scene, panel, "MailExpire",
            "Your runner license has EXPIRED.\nRun all four worlds, grab every can you can,\nand earn it back!",
            Ui.Center, new Vector2(-170, -70), new Vector2(700, 150), 30, Ui.Ink, shown: false, outline: false);
        story.panel = panel;

        scene.Create("BackKey").Add<ESC_ADON_MENU>();
    }

    /// <summary>The room: floorboards, a back wall with a dusk window and a poster, and the desk with the computer at x 7.</summary>
    private static void Flat(Scene scene)
    {
        var env = scene.Environment;
        env.SkyTop = Color.FromHex("#2A2440");
        env.SkyHorizon = Color.FromHex("#F0A070");
        env.FogColor = Color.FromHex("#3A3048");
        env.FogStart = 40;
        env.FogEnd = 120;
        env.AmbientColor = new Color(0.55f, 0.5f, 0.5f);
        env.LightColor = new Color(1f, 0.88f, 0.74f);
        // The light travels along +z, the way the camera looks, so the faces turned toward the
        // viewer are lit.
        env.LightDirection = Vector3.Normalize(new Vector3(-0.5f, -0.8f, 0.4f));

        var room = scene.Create("flat");
        // The board is 0.2 thick and centred at y -0.1, which puts its top at exactly y 0, where
        // the runner's feet are.
        StreetKit.Solid(room, Mesh.Box, Floorboards, new(40, 0.2f, 14), new(0, -0.1f, 0));
        // The wall's near face lies at z 4 - 0.15 = 3.85. The trim, window and poster below are
        // centred just in front of or across that plane, so their near faces stand clear of it and
        // do not flicker against the paint.
        StreetKit.Solid(room, Mesh.Box, WallPaint, new(40, 9, 0.3f), new(0, 4.5f, 4));
        StreetKit.Solid(room, Mesh.Box, Skirting, new(40, 0.3f, 0.1f), new(0, 0.15f, 3.82f));
        StreetKit.Solid(room, Mesh.Box, Dusk, new(4.5f, 3f, 0.1f), new(-2, 4.6f, 3.82f));
        // The sill's top is at y 3.1, which is the lower edge of the window pane (4.6 - 1.5).
        StreetKit.Solid(room, Mesh.Box, Skirting, new(4.8f, 0.2f, 0.3f), new(-2, 3f, 3.75f));
        // The bar's near face is at z 3.72 and the pane's at 3.77, so the bar stays visible in
        // front of it.
        StreetKit.Solid(room, Mesh.Box, Skirting, new(0.15f, 3f, 0.12f), new(-2, 4.6f, 3.78f));
        StreetKit.Solid(room, Mesh.Box, Poster, new(1.6f, 2.2f, 0.05f), new(3.2f, 4.4f, 3.83f));
        StreetKit.Solid(room, Mesh.Box, Skirting, new(1f, 0.2f, 0.06f), new(3.2f, 4.8f, 3.8f));
        StreetKit.Solid(room, Mesh.Cylinder, Rug, new(4f, 0.04f, 3f), new(-3.5f, 0.02f, 0.2f));
        // The desk and computer the runner stops at; it faces them (along +z) when it arrives.
        StreetKit.Solid(room, Mesh.Box, DeskWood, new(3f, 0.15f, 1.4f), new(7.4f, 1.6f, 1.5f));
        // The legs reach y 1.6, ending inside the desk top, which spans 1.525 to 1.675, so no gap
        // shows.
        StreetKit.Solid(room, Mesh.Box, DeskWood, new(0.15f, 1.6f, 1.3f), new(6.0f, 0.8f, 1.5f));
        StreetKit.Solid(room, Mesh.Box, DeskWood, new(0.15f, 1.6f, 1.3f), new(8.8f, 0.8f, 1.5f));
        StreetKit.Solid(room, Mesh.Box, Plastic, new(1.8f, 1.2f, 0.12f), new(7.4f, 2.5f, 1.9f));
        // The screen is 0.2 smaller than its case both ways, leaving a 0.1 rim, and its near face
        // at z 1.805 stands just ahead of the case's at 1.84.
        StreetKit.Solid(room, Mesh.Box, Screen, new(1.6f, 1f, 0.05f), new(7.4f, 2.5f, 1.83f));
        StreetKit.Solid(room, Mesh.Box, Plastic, new(0.2f, 0.35f, 0.2f), new(7.4f, 1.85f, 1.95f));
        StreetKit.Solid(room, Mesh.Box, Plastic, new(1.2f, 0.06f, 0.4f), new(7.4f, 1.7f, 1.2f));
        // The can rests on the desk top, whose surface is at y 1.675.
        ScreenKit.Can(scene, room, new Vector3(8.4f, 1.68f, 1.3f), 0.18f);
        StreetKit.Tree(scene, room, new Vector3(10.5f, 0, 3f), 0.35f);
    }
}
