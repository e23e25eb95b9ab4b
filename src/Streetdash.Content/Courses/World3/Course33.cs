using System.Numerics;
using Streetdash.Content.Courses.Scenery;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Content.Courses.World3;

/// <summary>
/// "_STAGE/_3-3", Secret Laboratory: a long underground hall where nothing keeps still. Staff dart across in
/// groups of three of whom any two go, warning beacons slide out of the walls, lab carts come loose, vending
/// machines are shoved into people, cases show up where someone stumbles over them, hoists lower beams from the
/// ceiling and electric carts pull out of the bays. 6,200 units. Lost runs are part of the design: which staff
/// cross is drawn each run and the spinning beacons sweep most of the hall, so a runner caught on the wrong side
/// by a draw, or too close to a beacon, goes down.
/// </summary>
public static class Course33
{
    public const string Path = "_STAGE/_3-3";

    public const float PreGoalZ = 6050;
    public const float GoalZ = 6200;

    public static GameObject Build(Scene scene)
    {
        var c = new CourseBuilder(scene, "_3-3");
        var root = c.Root;
        Hall.ApplyTo(scene.Environment);
        LabKit.Ground(scene, root, -160, 6500);

        // Test spheres left in the lanes; a roll sends one flying down the hall.
        c.CanRow(1.5f, 120, 3.5f, 220, 3);
        BodyPrefabs.StraightBall(scene, root, new Vector3(-2.5f, 0, 320));
        BodyPrefabs.StraightBall(scene, root, new Vector3(5.5f, 0, 400));
        c.CanRow(2, 380, 2, 420, 2);
        BodyPrefabs.PolePingPong(scene, root, new Vector3(13, 0, 560), 100, 3, 0.8f, spin: 90);
        c.Can(-3, 560);

        // Staff dart across in threes; any two of each three go.
        TrafficPrefabs.RandomCrossing(scene, root, 720, 70, 1.2f, variant: 1);
        c.CanRow(0, 700, 0, 780, 3);
        TrafficPrefabs.RandomCrossing(scene, root, 960, 70, 1.0f, 1, variant: 3);
        c.Can(0, 1010);

        // Lab carts come loose from the bays; warning beacons slide out of the walls.
        LoadPrefabs.CartSwitch(scene, root, new Vector3(-12.5f, 0, 1200), 60, 16, 0, new Vector3(12.5f, 0, 1212));
        c.CanRow(-5, 1260, -5, 1290, 2);
        BodyPrefabs.PolePingPong(scene, root, new Vector3(-13, 0, 1380), 100, -3, 0.7f, spin: 120);
        c.Can(4, 1380);
        LoadPrefabs.CartSwitch(scene, root, new Vector3(12.5f, 0, 1500), 60, -17, 0, new Vector3(-12.5f, 0, 1512));
        BodyPrefabs.PolePingPong(scene, root, new Vector3(13, 0, 1640), 100, 2.5f, 0.7f);
        c.Can(-4.5f, 1640);

        // The canteen: vending machines shoved across into the people queueing at them.
        VendingPrefabs.VendingAttack(scene, root, new Vector3(-12.5f, 0, 1850), 80, 14, new Vector3(-3, 0, 1850));
        c.Can(5, 1850);
        VendingPrefabs.VendingAttack(scene, root, new Vector3(-12.5f, 0, 1990), 80, 15, new Vector3(-2, 0, 1990), variant: 1);
        c.Can(5.5f, 2000);
        VendingPrefabs.VendingAttack(scene, root, new Vector3(12.5f, 0, 2150), 90, -14, new Vector3(3, 0, 2150), variant: 2);
        c.Can(-5, 2150);

        // People hurry across, stumbling over cases that were not there and kicking cans out of hiding.
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(-11, 0, 2400), 200, 9, variant: 2);
        BodyPrefabs.HiddenSuitcase(scene, root, new Vector3(-4, 0, 2400));
        c.LateCan(2.5f, 2400);
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(11, 0, 2560), 200, -9, variant: 6);
        BodyPrefabs.HiddenSuitcase(scene, root, new Vector3(4, 0, 2560));
        c.LateCan(-2.5f, 2560);
        TrafficPrefabs.PedestrianPingPong(scene, root, new Vector3(-12, 0, 2720), 90, 5, 1.1f, 1, variant: 3);
        c.Can(-5, 2760);

        // Hoists lower beams from the ceiling, and a guard swings his baton on a chain.
        Beam(scene, root, -4.5f, 2950);
        c.Can(4.5f, 2950);
        Beam(scene, root, 4.5f, 3080);
        c.Can(-4.5f, 3080);
        TrafficPrefabs.ThrowerSwitch(scene, root, new Vector3(0, 0, 3250), 100, 450);
        c.CanRow(-5.5f, 3230, -5.5f, 3270, 2);
        Beam(scene, root, -4.5f, 3420);
        Beam(scene, root, 4.5f, 3420);
        c.CanRow(0, 3445, 0, 3480, 2, height: 4.8f);

        // Electric carts pull out of the bays and stop half across.
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(-14, 0, 3700), 170, 20, -4, variant: 6);
        c.Can(5, 3700);
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(14, 0, 3820), 170, -20, 4, variant: 7);
        c.Can(-5, 3820);
        TrafficPrefabs.RandomCrossing(scene, root, 3980, 75, 0.9f, 3, variant: 5);
        c.Can(0, 4040);

        // A floor of test spheres: roll through. Then loose carts again.
        for (float x = -7; x <= 7; x += 3.5f) BodyPrefabs.StraightBall(scene, root, new Vector3(x, 0, 4300));
        c.CanRow(0, 4320, 0, 4360, 2);
        LoadPrefabs.CartSwitch(scene, root, new Vector3(-12.5f, 0, 4560), 60, 18, 0, new Vector3(12.5f, 0, 4572));
        LoadPrefabs.CartSwitch(scene, root, new Vector3(12.5f, 0, 4700), 60, -18, 0, new Vector3(-12.5f, 0, 4712));
        c.Can(0, 4640);

        // The way out: beacons, a shove at the last vending machine, a crossing and a beam.
        BodyPrefabs.PolePingPong(scene, root, new Vector3(-13, 0, 4900), 100, -4, 0.6f, spin: 150);
        BodyPrefabs.PolePingPong(scene, root, new Vector3(13, 0, 4960), 100, 4, 0.6f, spin: 150);
        c.Can(0, 4930);
        VendingPrefabs.VendingAttack(scene, root, new Vector3(-12.5f, 0, 5150), 80, 15, new Vector3(-3, 0, 5150));
        c.Can(5, 5150);
        TrafficPrefabs.RandomCrossing(scene, root, 5350, 75, 1.1f, 1, variant: 2);
        Beam(scene, root, 4.5f, 5600);
        c.CanRow(-4, 5580, -4, 5620, 2);
        c.CanRow(0, 5850, 0, 5950, 2);
        c.PreGoalLine(PreGoalZ);
        c.GoalLine(GoalZ);
        return root;
    }

    // Underground: no sky, a cold light and a short, dark haze.
    private static readonly SkyAndFog Hall = SkyAndFog.FromHex("#05070D", "#101A28", "#0F1825") with
    {
        FogStart = 80,
        FogEnd = 300,
        LightColor = new Color(0.85f, 0.93f, 1f),
        AmbientColor = new Color(0.34f, 0.4f, 0.5f),
        LightDirection = Vector3.Normalize(new Vector3(-0.2f, -1f, 0.25f)),
    };

    /// <summary>Beams on a ceiling hoist over one half of the hall, lowered to lie across it as the runner nears.</summary>
    private static void Beam(Scene scene, GameObject root, float x, float z) =>
        LoadPrefabs.HangingLoadSwitch(scene, root, new Vector3(x, 11, z), 130, 16, 0.2f);
}
