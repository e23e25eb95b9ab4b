using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Figures;
using Streetdash.Content.Props;
using Streetdash.Content.Showpieces;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;
using Streetdash.Game.Screens;
using P = Streetdash.Content.Materials.ScreenPalette;

namespace Streetdash.Content.Scenes;

/// <summary>
/// "11_INTER", the checkpoint between the courses of a challenge: the runner catches its breath on the challenge's
/// street under the checkpoint arch beside the cans carried so far, pushes off, and dashes toward the next course on
/// a tap. The dressing for the
/// first or the second checkpoint stays; the other goes.
/// </summary>
public static class InterScene
{
    public static void Build(Scene scene)
    {
        // The world's set is turned round to face this camera, which looks back along -z.
        ScreenUi.Camera(scene, new Vector3(0, 3.4f, 15), 4, 180, 50);
        int world = scene.Engine.Store.GetInt(ProgressKeys.STNUM) / 10;
        var set = Backdrops.World(scene, world);
        Backdrops.TurnRound(scene, set);
        ScreenKit.FinishArch(scene, null, new Vector3(0, 0, -7), 16);

        var controller = scene.Create("InterController");
        var next = controller.Add<INTER_NEXT_CONTROL>();
        next.INTERSCENETIME = 1f;
        next.INTER_A = Checkpoint(scene, "INTER_A", 1, "COURSE 1 CLEAR!", "next: course 2 of 3 - your cans go with you");
        next.INTER_B = Checkpoint(scene, "INTER_B", 2, "COURSE 2 CLEAR!", "next: the last course - keep those cans coming");

        ScreenUi.Figure(scene, "Runner", new Vector3(-1, 0, 3), -37, HumanFigure.Runner, ScreenClips.IntermissionController(), out var runner);
        RunnerColours.Dress(runner);
        runner.Add<InterPlayerAnim>().seRun = ScreenUi.Sound(scene, "DashSound", ScreenSounds.Dash);
        next.INTER_PLAYER = runner;

        // The cans carried on, on a panel of their own left of the runner, clear of the banner and the prompt.
        Ui.Image(scene, "CarriedPanel", Ui.TopLeft, new Vector2(200, 330), new Vector2(300, 170), Ui.Panel, 0.15f);
        Ui.Text(scene, "CarriedCaption", "CANS CARRIED", Ui.TopLeft, new Vector2(200, 272), new Vector2(280, 30), 24, ScreenUi.Muted);
        var carried = controller.Add<InterCanTally>();
        carried.cans = Ui.Text(scene, "CarriedCans", "", Ui.TopLeft, new Vector2(200, 330), new Vector2(280, 70), 68, Ui.Accent);
        carried.next = Ui.Text(scene, "CarriedNext", "", Ui.TopLeft, new Vector2(200, 388), new Vector2(280, 30), 22, Color.White);

        ScreenUi.Music(scene, ScreenSounds.StreetAmbience, 0.45f);
        var prompt = Ui.Plated(Ui.Text(scene, "TapToNext", "", Ui.Bottom, new Vector2(0, -100), new Vector2(600, 64), 50, Color.White));
        var tap = prompt.GameObject.Add<INTER_MSG_TAPTONEXT>();
        tap.INTER_MSG_TIME = 1.5f;
        tap.NEXTSCENE = controller;
        prompt.GameObject.Add<BlinkingLabel>();
        // The back key as the player has bound it.
        var back = BindingNames.KeyOf(scene.Engine.Settings.Bindings, InputAction.Back);
        Ui.Plated(Ui.Text(scene, "BackHint", back + ": give up the challenge", Ui.Bottom, new Vector2(0, -50), new Vector2(600, 30), 22, ScreenUi.Muted));
    }

    /// <summary>The dressing of checkpoint 1 or 2: as many flags on the arch as courses done, and its banner text.</summary>
    private static GameObject Checkpoint(Scene scene, string name, int done, string title, string line)
    {
        var dressing = scene.Create(name);
        for (int k = 0; k < done; k++)
            ScreenKit.Flag(scene, dressing, new Vector3(-5 + k * 2.5f, 0, -6), k == 0 ? P.Confetti1 : P.Confetti2, 6);
        Ui.Image(scene, name + "Band", Ui.Top, new Vector2(0, 90), new Vector2(1280, 130), Ui.Panel, 0, parent: dressing);
        Ui.Text(scene, name + "Title", title, Ui.Top, new Vector2(0, 78), new Vector2(1100, 90), 76, Ui.Accent, parent: dressing);
        Ui.Text(scene, name + "Line", line, Ui.Top, new Vector2(0, 136), new Vector2(1100, 30), 26, ScreenUi.Muted, parent: dressing);
        return dressing;
    }
}
