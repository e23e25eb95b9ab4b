using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Figures;
using Streetdash.Content.Props;
using Streetdash.Content.Showpieces;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;
using Streetdash.Game.Screens;

namespace Streetdash.Content.Scenes;

/// <summary>
/// "03_PRE", the briefing before a run: the chosen stage's world street with a start line, the runner walking in to
/// its mark, the area and the can target on the left, and a tap to start.
/// </summary>
public static class PreScene
{
    /// <summary>Where the runner enters, right of its mark at x 10.</summary>
    public const float FigureStartX = 15f;

    public static void Build(Scene scene)
    {
        ScreenUi.Camera(scene, new Vector3(4, 4.2f, -18), 7, 0);
        // The set shows the world of the stage just chosen; the labels read the same choice when they start.
        int world = scene.Engine.Store.GetInt(ProgressKeys.STNUM) / 10;
        var set = Backdrops.World(scene, world);
        for (int k = 0; k < 8; k++)
            StreetKit.Solid(set, Mesh.Box, k % 2 == 0 ? Materials.ScreenPalette.Checker : Materials.ScreenPalette.StripeWhite,
                new Vector3(1.2f, 0.03f, 1.6f), new Vector3(6, 0.02f, -5.6f + k * 1.6f));
        ScreenKit.Cone(scene, set, new Vector3(5, 0, -6.5f));
        ScreenKit.Cone(scene, set, new Vector3(5, 0, 7));
        ScreenKit.Flag(scene, set, new Vector3(6, 0, 8.5f), Materials.ScreenPalette.BannerBlue, 6);
        ScreenKit.Can(scene, set, new Vector3(0.5f, 0, -4.5f), 1.3f);

        var controller = scene.Create("PreController");
        controller.Add(new AudioSource { Clip = scene.Engine.Resources.LoadClip(ScreenSounds.Confirm) });
        var next = controller.Add<PRE_NEXTSCENE>();
        next.se_diskoff = ScreenUi.Sound(scene, "DiskOffSound", ScreenSounds.DiskOff, 0.8f);

        ScreenUi.Figure(scene, "Runner", new Vector3(FigureStartX, 0, -1), -90, HumanFigure.Runner, ScreenClips.BriefingController(), out var runner);
        RunnerColours.Dress(runner, pre: true);
        var player = runner.Add<PrePlayer>();
        player.nextController = controller;
        player.se = ScreenUi.Sound(scene, "RunOffSound", ScreenSounds.RunOff);

        ScreenUi.Music(scene, ScreenSounds.StreetAmbience, 0.5f);

        Ui.Image(scene, "BriefPanel", Ui.TopLeft, new Vector2(340, 245), new Vector2(620, 270), Ui.Panel, 0.15f);
        Ui.Text(scene, "BriefTitle", "NEXT RUN", Ui.TopLeft, new Vector2(340, 135), new Vector2(560, 50), 40, Ui.Accent, TextAlign.Left);
        Ui.Text(scene, "Area", "", Ui.TopLeft, new Vector2(340, 205), new Vector2(560, 50), 36, Color.White, TextAlign.Left).GameObject.Add<PRE_MGS_AREA>();
        Ui.Text(scene, "TargetCaption", "CANS TO COLLECT", Ui.TopLeft, new Vector2(340, 262), new Vector2(560, 30), 22, ScreenUi.Muted, TextAlign.Left);
        Ui.Text(scene, "Target", "", Ui.TopLeft, new Vector2(340, 325), new Vector2(560, 90), 38, Color.White, TextAlign.Left).GameObject.Add<PRE_MSG_CAN>();
        var prompt = Ui.Plated(Ui.Text(scene, "TapToStart", "TAP TO START", Ui.Bottom, new Vector2(0, -110), new Vector2(600, 60), 46, Color.White));
        prompt.GameObject.Add<BlinkingLabel>();
        // The back key as the player has bound it.
        var back = BindingNames.KeyOf(scene.Engine.Settings.Bindings, InputAction.Back);
        Ui.Plated(Ui.Text(scene, "BackHint", back + ": back to the worlds", Ui.Bottom, new Vector2(0, -60), new Vector2(600, 30), 22, ScreenUi.Muted));
    }
}
