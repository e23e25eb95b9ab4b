using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Figures;
using Streetdash.Content.Materials;
using Streetdash.Content.Props;
using Streetdash.Content.Showpieces;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Screens;
using Streetdash.Game.StageObjects;
using P = Streetdash.Content.Materials.ScreenPalette;

namespace Streetdash.Content.Scenes;

/// <summary>
/// "05_OVER", the game-over screen: the street of the world just run, toward evening, where the runner's pursuers
/// charge across from the left while the runner and a passer-by come in from the right and stop to watch. In an armed chase a banana peel and a wet
/// floor sign lie in the road to trip the weak.
/// </summary>
public static class OverScene
{
    /// <summary>Where pursuers appear, just left of the view, on the near lane.</summary>
    public static readonly Vector3 SpawnPoint = new(-18, 0, 1);

    public static void Build(Scene scene)
    {
        ScreenUi.Camera(scene, new Vector3(0, 3.8f, -14), 7, 0, 50);
        // The street of the world just run, at the hour the run went wrong.
        int world = scene.Engine.Store.GetInt(ProgressKeys.STNUM) / 10;
        Backdrops.World(scene, world);
        Evening(scene.Environment);
        var set = scene.Create("pavement");
        // The near pavement: a bench, planters and a newspaper box between the camera and the chase.
        ScreenKit.Bench(scene, set, new Vector3(-8.5f, 0, -5.6f), 180);
        StreetKit.Tree(scene, set, new Vector3(-13, 0, -5.8f), 0.6f);
        StreetKit.Tree(scene, set, new Vector3(13.5f, 0, -5.8f), 0.6f);
        ScreenKit.Can(scene, set, new Vector3(4.5f, 0, -5.4f), 0.55f);
        var box = scene.Create("newspaper-box", set);
        box.LocalPosition = new Vector3(-3, 0, -5.4f);
        StreetKit.Solid(box, Mesh.Box, P.BannerBlue, new Vector3(0.8f, 1.2f, 0.7f), new Vector3(0, 0.6f, 0));
        StreetKit.Solid(box, Mesh.Box, P.Glass, new Vector3(0.6f, 0.4f, 0.05f), new Vector3(0, 0.9f, -0.36f));
        ScreenKit.Cone(scene, set, new Vector3(9.5f, 0, -5.5f));

        var objside = Trap(scene);
        var pursue = scene.Create("pursue");
        pursue.Position = SpawnPoint;
        pursue.Add<PursueController>().seHummer = ScreenUi.Sound(scene, "HammerSound", ScreenSounds.Hammer);

        var controller = scene.Create("OverController");
        var score = controller.Add<OVER_TOTAL_SCORE>();
        var chase = controller.Add<OverController>();
        chase.objside = objside;
        chase.pursue = pursue;
        chase.sePolice = ScreenUi.Sound(scene, "PoliceSound", ScreenSounds.Police, 0.8f);
        chase.seHazard = ScreenUi.Sound(scene, "HazardSound", ScreenSounds.Hazard, 0.7f);

        RunnerColours.Dress(Mate(scene, "Runner", new Vector3(13, 0, -2.5f), HumanFigure.Runner));
        Mate(scene, "Passerby", new Vector3(17, 0, 0.5f), new HumanFigure.Look(P.Casual, P.Denim, Palette.Skin, P.Brown, P.Black));

        ScreenUi.Music(scene, ScreenSounds.ChaseTheme, 0.3f);
        var click = ScreenUi.ClickSound(scene);
        ScreenUi.BackToTitle(scene);

        Ui.Image(scene, "OverBand", Ui.Top, new Vector2(0, 90), new Vector2(1280, 130), Ui.Panel, 0);
        Ui.Text(scene, "OverTitle", "GAME OVER", Ui.Top, new Vector2(0, 78), new Vector2(1000, 100), 96, Color.FromHex("#FF8F80"));
        Ui.Text(scene, "OverHint", "they are after you - run it again!", Ui.Top, new Vector2(0, 138), new Vector2(1000, 30), 24, ScreenUi.Muted);
        // The run's cans and the new total flank the title.
        Ui.Text(scene, "OverCansCaption", "CANS", Ui.Top, new Vector2(-500, 58), new Vector2(220, 30), 24, ScreenUi.Muted);
        Ui.Text(scene, "OverTotalCaption", "TOTAL CANS", Ui.Top, new Vector2(500, 58), new Vector2(220, 30), 24, ScreenUi.Muted);
        var tally = controller.Add<OverCanTally>();
        tally.score = score;
        tally.cans = Ui.Text(scene, "OverCans", "", Ui.Top, new Vector2(-500, 104), new Vector2(220, 60), 54, Ui.Accent);
        tally.total = Ui.Text(scene, "OverTotal", "", Ui.Top, new Vector2(500, 104), new Vector2(220, 60), 54, Color.White);
        ScreenUi.RetryButton(scene, new Vector2(-280, -60), click);
        ScreenUi.Common(scene, "CourseMenu", "COURSES", Ui.Bottom, new Vector2(0, -60), click, b => b.me_goal = true, Ui.ButtonBlue);
        ScreenUi.Common(scene, "Title", "TITLE", Ui.Bottom, new Vector2(280, -60), click, b => b.to_title = true);
        ScreenUi.ReplayButton(scene, Ui.Bottom, new Vector2(-280, -140), click);
    }

    // The world's own light, lowered and warmed toward evening: the chase reads as the end of the run.
    private static void Evening(SceneEnvironment env)
    {
        env.LightColor = new Color(env.LightColor.R * 0.9f, env.LightColor.G * 0.78f, env.LightColor.B * 0.72f);
        env.AmbientColor = new Color(env.AmbientColor.R * 0.85f, env.AmbientColor.G * 0.8f, env.AmbientColor.B * 0.85f);
    }

    /// <summary>
    /// What the weak trip over: a banana peel and a wet floor sign in the near lane, one "Obj" trigger across them.
    /// Hidden until an armed chase shows it.
    /// </summary>
    private static GameObject Trap(Scene scene)
    {
        var trap = scene.Create("objside");
        // Shares the pursuers' z and lies at x -4, 14 units to the right of their spawn at x -18,
        // so they reach it after running into view.
        trap.Position = new Vector3(-4, 0, SpawnPoint.Z);
        trap.Tag = Tags.Obj;
        // One trigger serves the peel and the sign, which have no colliders of their own. Centred
        // at y 1 with height 2, it stands on the road, and in world space it spans x -4.6 to -3.4
        // and z -0.5 to 2.5.
        trap.Add(new Collider { IsTrigger = true, Size = new Vector3(1.2f, 2, 3), Center = new Vector3(0, 1, 0) });
        var peel = scene.Create("banana", trap);
        for (int k = 0; k < 3; k++)
        {
            var leaf = scene.Create("peel", peel);
            // The three leaves are turned 0, 120 and 240 degrees. Each box is pushed 0.38 along
            // its own z, nearly half its length of 0.8, so it starts at the centre and points
            // outward; the sphere below covers the place where they meet.
            leaf.LocalRotation = MathUtil.Euler(0, k * 120, 0);
            leaf.Add(new MeshRenderer(Mesh.Box, P.Banana, new Vector3(0.28f, 0.08f, 0.8f), new Vector3(0, 0.05f, 0.38f)));
        }
        peel.Add(new MeshRenderer(Mesh.Sphere, P.Banana, new Vector3(0.35f, 0.25f, 0.35f), new Vector3(0, 0.12f, 0)));
        var sign = scene.Create("wet-floor", trap);
        sign.LocalPosition = new Vector3(0.4f, 0, -1.4f);
        sign.LocalRotation = MathUtil.Euler(0, 20, 0);
        sign.Add(new MeshRenderer(Mesh.Box, P.HazmatYellow, new Vector3(0.9f, 1.5f, 0.08f), new Vector3(0, 0.75f, -0.25f)) { LocalRotation = MathUtil.Euler(-12, 0, 0) });
        sign.Add(new MeshRenderer(Mesh.Box, P.HazmatYellow, new Vector3(0.9f, 1.5f, 0.08f), new Vector3(0, 0.75f, 0.25f)) { LocalRotation = MathUtil.Euler(12, 0, 0) });
        // The black plate has the same -12 degree tilt as the board nearer the camera, which keeps
        // it parallel to that board.
        sign.Add(new MeshRenderer(Mesh.Box, P.Black, new Vector3(0.5f, 0.5f, 0.1f), new Vector3(0, 0.9f, -0.3f)) { LocalRotation = MathUtil.Euler(-12, 0, 0) });
        // Deactivating the root comes last and covers peel, sign and trigger together, so a hidden
        // trap trips nobody.
        trap.SetActive(false);
        return trap;
    }

    /// <summary>
    /// Yaw -90 faces the figure along -x, toward the side the pursuers come from. Figure passes the
    /// object back through its out parameter, and it is returned so the caller can go on to dress
    /// it.
    /// </summary>
    private static GameObject Mate(Scene scene, string name, Vector3 at, HumanFigure.Look look)
    {
        ScreenUi.Figure(scene, name, at, -90, look, ScreenClips.MateController(), out var mate);
        mate.Add<OverMate>();
        return mate;
    }
}
