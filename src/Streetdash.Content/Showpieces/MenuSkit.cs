using System.Numerics;
using Streetdash.Content.Figures;
using Streetdash.Content.Scenes;
using Streetdash.Content.ShowAudio;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Showpieces;

namespace Streetdash.Content.Showpieces;

/// <summary>
/// The menu skit: a runner in the player's colour, a can and an obstacle holder along the x axis at depth
/// <paramref name="z"/>. The runner starts at x -9 and the obstacle stands at x 3; everything leaves the stage at x 30.
/// A camera looking along +z at x 0 frames it.
/// </summary>
public static class MenuSkit
{
    public const float RunnerX = -9f;
    public const float ObstacleX = 3f;

    private static readonly Material CanRed = new("skit-can", Color.FromHex("#E23B32"));
    private static readonly Material CanSilver = new("skit-can-rim", Color.FromHex("#D5D9E0"));

    /// <summary>Adds the skit to a scene and returns its runner.</summary>
    public static MenuPlayerAnim Build(Scene scene, float z = 0)
    {
        var runner = scene.Create("MenuRunner");
        runner.Tag = Tags.Player;
        runner.Position = new Vector3(RunnerX, 0, z);
        runner.Rotation = MathUtil.Euler(0, 90, 0);
        runner.Add(new Collider { IsTrigger = true, Size = new Vector3(0.8f, 2.6f, 0.8f), Center = new Vector3(0, 1.3f, 0) });
        HumanFigure.Build(scene, runner, HumanFigure.Runner, ShowControllers.Skit());
        RunnerColours.Dress(runner);

        var can = scene.Create("MenuCan");
        can.Tag = Tags.SodaR;
        can.Position = new Vector3(RunnerX + 0.8f, 1.7f, z);
        can.Add(new Collider { IsTrigger = true, Size = new Vector3(0.5f, 0.6f, 0.5f) });
        can.Add(new MeshRenderer(Mesh.Cylinder, CanRed, new Vector3(0.36f, 0.56f, 0.36f)));
        can.Add(new MeshRenderer(Mesh.Cylinder, CanSilver, new Vector3(0.3f, 0.62f, 0.3f)));
        can.Add<MenuCola>();
        can.SetActive(false);

        var holder = scene.Create("MenuCube");
        holder.Position = new Vector3(ObstacleX, 0, z);
        // Solid like the obstacles, so holder and obstacle never report each other; the runner and the can are triggers.
        holder.Add(new Collider { Size = new Vector3(1.5f, 3f, 3f), Center = new Vector3(0.75f, 1.5f, 0) });
        var cube = holder.Add<MenuCube>();
        cube.seBottle = ScreenUi.Sound(scene, "CrashBottle", ShowSounds.CrashBottle);
        cube.seIron = ScreenUi.Sound(scene, "CrashIron", ShowSounds.CrashIron);
        cube.seDrum = ScreenUi.Sound(scene, "CrashDrum", ShowSounds.CrashDrum);
        cube.seFail = ScreenUi.Sound(scene, "CrashFail", ShowSounds.CrashFail);
        holder.SetActive(false);

        var skit = runner.Add<MenuPlayerAnim>();
        skit.can = can;
        skit.cube = holder;
        skit.seRun = ScreenUi.Sound(scene, "SkitRunSound", ShowSounds.SkitRun);
        skit.seThrow = ScreenUi.Sound(scene, "SkitThrowSound", ShowSounds.SkitThrow);
        skit.seHadou = ScreenUi.Sound(scene, "SkitHadouSound", ShowSounds.SkitHadou);
        return skit;
    }
}
