using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Figures;
using Streetdash.Content.Props;
using Streetdash.Content.Showpieces;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Screens;
using P = Streetdash.Content.Materials.ScreenPalette;

namespace Streetdash.Content.Scenes;

/// <summary>
/// "06_GOAL", the goal screen: on the street of the world just run, past the finish arch, among confetti and a stack
/// of cans, the runner walks in and strikes the verdict's pose while the tally and then the verdict appear on the left.
/// </summary>
public static class GoalScene
{
    /// <summary>Where the runner enters, right of the view and left of x -4 where it stops.</summary>
    public const float FigureStartX = -15f;

    public static void Build(Scene scene)
    {
        // The camera looks back along -z, so world +x runs to the left of the screen; the street of the world just
        // run is turned round to face it, its sun behind the camera so the faces turned toward it are lit.
        ScreenUi.Camera(scene, new Vector3(0, 4.2f, 18), 8, 180);
        int world = scene.Engine.Store.GetInt(ProgressKeys.STNUM) / 10;
        Backdrops.TurnRound(scene, Backdrops.World(scene, world));
        var set = scene.Create("finish");
        ScreenKit.FinishArch(scene, set, new Vector3(-2, 0, -9), 18);
        ScreenKit.Flag(scene, set, new Vector3(-13, 0, -7), P.Confetti1);
        ScreenKit.Flag(scene, set, new Vector3(9, 0, -7), P.Confetti2);
        for (int k = 0; k < 6; k++) ScreenKit.Can(scene, set, new Vector3(-9.5f + k % 3 * 1.2f, k / 3 * 1.8f, -3.5f + k % 2 * 0.3f), 0.9f);
        Confetti(scene, set);

        var chime = ScreenUi.Sound(scene, "ChimeSound", ScreenSounds.ShopChime, 0.7f);
        ScreenUi.Figure(scene, "Runner", new Vector3(FigureStartX, 0, 1), 90, HumanFigure.Runner, ScreenClips.GoalController(), out var runner);
        RunnerColours.Dress(runner);
        var walk = runner.Add<GoalPlayerAnim>();
        walk.shopchime = chime;
        walk.GOALANIM_NUMBER = 1;

        ScreenUi.Music(scene, ScreenSounds.StreetAmbience, 0.45f);
        var click = ScreenUi.ClickSound(scene);
        ScreenUi.BackToTitle(scene);

        Ui.Image(scene, "ResultPanel", Ui.TopLeft, new Vector2(280, 300), new Vector2(460, 420), Ui.Panel, 0.15f);
        Ui.Text(scene, "ResultTitle", "GOAL!", Ui.TopLeft, new Vector2(280, 135), new Vector2(420, 70), 64, Ui.Accent);
        Ui.Plated(Ui.Text(scene, "AssistMark", "", Ui.TopLeft, new Vector2(280, 478), new Vector2(420, 44), 18, Ui.Accent)).GameObject.Add<AssistMark>();
        Ui.Text(scene, "TallyCaption", "CANS", Ui.TopLeft, new Vector2(280, 205), new Vector2(420, 30), 24, ScreenUi.Muted);
        var tally = Ui.Text(scene, "Tally", "", Ui.TopLeft, new Vector2(280, 255), new Vector2(420, 70), 68, Color.White);
        tally.GameObject.Add<RESULT_SCORE>().DRAW_TIME = 2.6f;
        Ui.Text(scene, "VerdictCaption", "RESULT", Ui.TopLeft, new Vector2(280, 320), new Vector2(420, 30), 24, ScreenUi.Muted);
        var verdict = Ui.Text(scene, "Verdict", "", Ui.TopLeft, new Vector2(280, 400), new Vector2(420, 120), 110, Ui.Accent);
        Stings(scene, verdict.GameObject);
        var judge = verdict.GameObject.Add<GOAL_PASSCLASS>();
        judge.DRAW_TIME = 3.4f;
        judge.GOALPLAYER = runner;

        ScreenUi.RetryButton(scene, new Vector2(-300, -60), click);
        ScreenUi.Common(scene, "CourseMenu", "COURSES", Ui.Bottom, new Vector2(0, -60), click, b => b.me_goal = true, Ui.ButtonBlue);
        ScreenUi.ReplayButton(scene, Ui.Bottom, new Vector2(300, -60), click);
        var companion = ScreenUi.Common(scene, "Companion", "A NEW FRIEND!", Ui.TopLeft, new Vector2(280, 560), click, b => b.to_got = true, Color.FromHex("#E0A81B"));
        companion.Size = new Vector2(320, 64);
    }

    /// <summary>The verdict label's eight players: the S fanfare, the A jingle, then the six letdowns drawn from.</summary>
    private static void Stings(Scene scene, GameObject on)
    {
        var r = scene.Engine.Resources;
        on.Add(new AudioSource { Clip = r.LoadClip(ScreenSounds.ClassS) });
        on.Add(new AudioSource { Clip = r.LoadClip(ScreenSounds.ClassA) });
        foreach (var path in ScreenSounds.Letdowns) on.Add(new AudioSource { Clip = r.LoadClip(path), Volume = 0.8f });
    }

    private static void Confetti(Scene scene, GameObject set)
    {
        Material[] colours = [P.Confetti1, P.Confetti2, P.Confetti3, P.Gold];
        var rnd = new Random(6);
        for (int k = 0; k < 90; k++)
        {
            var bit = scene.Create("confetti", set);
            bit.LocalPosition = new Vector3(rnd.NextSingle() * 26 - 13, 0.03f + (k % 4 == 0 ? rnd.NextSingle() * 6 : 0), rnd.NextSingle() * 17 - 8);
            bit.LocalRotation = MathUtil.Euler(rnd.NextSingle() * 360, rnd.NextSingle() * 360, 0);
            StreetKit.Solid(bit, Mesh.Box, colours[k % colours.Length], new Vector3(0.35f, 0.04f, 0.22f));
        }
    }
}
