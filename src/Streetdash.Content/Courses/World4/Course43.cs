using System.Numerics;
using Streetdash.Content.Courses.Scenery;
using Streetdash.Content.Courses.World3;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.World4;

/// <summary>
/// "_STAGE/_4-3", desert area: the last and longest course, a highway across the desert with nowhere to hide.
/// Convoys of trucks in both lanes throw and drop their loads, cars come down the road fast and swerve, the filling
/// station's vending machines, carts and parked cars all come at the road, trucks pull out of the side tracks, and
/// tumbleweed balls and a road crew block the way. 6,800 units. Lost runs are part of the design, more than
/// anywhere else: the road crew needs a stored roll, the swerving cars are fast enough that only a runner already
/// on the side they do not swerve to gets by, and where each thrown load lands is drawn each run.
/// </summary>
public static class Course43
{
    public const string Path = "_STAGE/_4-3";

    public const float PreGoalZ = 6650;
    public const float GoalZ = 6800;

    /// <summary>Where the filling station stands on the right of the highway.</summary>
    private const float StationZ = 2350;

    public static GameObject Build(Scene scene)
    {
        var c = new CourseBuilder(scene, "_4-3");
        var root = c.Root;
        Heat.ApplyTo(scene.Environment);
        DesertKit.Ground(scene, root, -160, 7100);
        DesertKit.FillingStation(scene, root, StationZ);

        // Tumbleweed balls and road works at the start.
        c.CanRow(1.5f, 120, 3.5f, 220, 3);
        BodyPrefabs.StraightBall(scene, root, new Vector3(-3, 0, 300));
        BodyPrefabs.StraightBall(scene, root, new Vector3(4, 0, 360));
        c.CanRow(0.5f, 330, 0.5f, 370, 2);
        BodyPrefabs.PolePingPong(scene, root, new Vector3(-13, 0, 500), 90, -4, 0.5f, spin: 150);
        BodyPrefabs.PolePingPong(scene, root, new Vector3(13, 0, 560), 90, 4, 0.5f, spin: 150);
        c.Can(0, 530);

        // The first convoy: a truck in each lane, throwing and dropping across the whole road.
        LoadPrefabs.TruckRoute(scene, root, new Vector3(-5, 0, 720), 150, 125, 800);
        LoadPrefabs.TruckRoute(scene, root, new Vector3(5, 0, 760), 190, 120, 800);
        LoadPrefabs.TruckThrow(scene, root, -5, 880, 40, 0.45f, 0.1f, 1, (-2, 3), 2);
        LoadPrefabs.TruckThrow(scene, root, 5, 960, 40, 0.45f, 0.1f, -1, (2, -3));
        LoadPrefabs.TruckDrop(scene, root, -5, 1060, 15, 2, 4);
        LoadPrefabs.TruckDrop(scene, root, 5, 1140, 15, -2, -4, 1);
        LoadPrefabs.TruckThrow(scene, root, -5, 1240, 45, 0.45f, 0.1f, 4, (0, -6.5f), 1);
        LoadPrefabs.TruckThrow(scene, root, 5, 1330, 45, 0.45f, 0.1f, -4, (0, 6.5f));
        c.Can(-7, 900);
        c.Can(7, 1000);
        c.Can(0, 1180);
        c.CanRow(-6.5f, 1300, -6.5f, 1330, 2);

        // Cars come down the highway fast and swerve toward their right.
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(-4, 0, 1850), 260, -50, variant: 1);
        c.Can(4, 1760);
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(4.5f, 0, 1990), 260, -50, VehicleKind.Taxi);
        c.Can(0, 1900);
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(-1, 0, 2120), 260, -55, VehicleKind.Van, 3);
        c.Can(5.5f, 2030);

        // The filling station: cars pull off the forecourt, carts roll out, and vending machines are shoved across.
        TrafficPrefabs.SuddenCars(scene, root, StationZ - 90, 85, -6.6f, 6.6f, 0.3f, warning: 35, variant: 2);
        c.Can(0, StationZ - 85);
        LoadPrefabs.CartSwitch(scene, root, new Vector3(13, 0, StationZ), 55, -18, 0, new Vector3(-13, 0, StationZ + 14));
        c.Can(-5, StationZ + 20);
        VendingPrefabs.VendingAttack(scene, root, new Vector3(14, 0, StationZ + 130), 75, -15, new Vector3(3, 0, StationZ + 130));
        c.Can(-5, StationZ + 130);
        VendingPrefabs.VendingAttack(scene, root, new Vector3(14, 0, StationZ + 260), 75, -16, new Vector3(4.5f, 0, StationZ + 260), victimIsCar: true, variant: 1);
        c.Can(-5.5f, StationZ + 280);

        // Trucks pull out of the side tracks and stop across a lane; a road worker swings his hammer.
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(-15, 0, 2850), 160, 24, -4.5f, kind: VehicleKind.Van, variant: 1);
        c.Can(5, 2850);
        TrafficPrefabs.ThrowerSwitch(scene, root, new Vector3(3, 0, 2980), 90, 540, xSpeed: -3);
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(15, 0, 3110), 160, -24, 4.5f, kind: VehicleKind.Van, variant: 4);
        c.Can(-5, 3110);

        // The second convoy, throwing each load to one of three places drawn each run.
        LoadPrefabs.TruckRoute(scene, root, new Vector3(5, 0, 3300), 160, 125, 800);
        LoadPrefabs.TruckRoute(scene, root, new Vector3(-5, 0, 3360), 200, 122, 800);
        LoadPrefabs.TruckThrow(scene, root, 5, 3460, 40, 0.45f, 0.1f, -5, (-1, 3), 2);
        LoadPrefabs.TruckThrow(scene, root, -5, 3560, 40, 0.45f, 0.1f, 5, (1, -3));
        LoadPrefabs.TruckDrop(scene, root, 5, 3660, 15, -3, -5);
        LoadPrefabs.TruckThrow(scene, root, -5, 3760, 45, 0.45f, 0.1f, 0, (4, -4), 1);
        LoadPrefabs.TruckDrop(scene, root, -5, 3860, 15, 3, 5, 1);
        LoadPrefabs.TruckThrow(scene, root, 5, 3960, 45, 0.45f, 0.1f, 0, (-4, 4));
        c.Can(7, 3500);
        c.Can(-7, 3620);
        c.Can(0, 3800);
        c.CanRow(6.8f, 3980, 6.8f, 4010, 2);

        // A field of tumbleweed balls, hikers crossing in threes, and cans a hiker kicks out of the sand.
        for (float x = -6; x <= 6; x += 4) BodyPrefabs.StraightBall(scene, root, new Vector3(x, 0, 4300));
        for (float x = -4; x <= 4; x += 4) BodyPrefabs.StraightBall(scene, root, new Vector3(x, 0, 4370));
        c.CanRow(-2, 4325, 2, 4345, 2);
        TrafficPrefabs.RandomCrossing(scene, root, 4560, 70, 0.9f, 3, variant: 2);
        c.Can(0, 4610);
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(11, 0, 4780), 150, -9, variant: 5);
        c.LateCan(7, 4780);
        c.LateCan(2, 4780);

        // The road crew stands right across the highway; past it carts roll out of a lay-by and hikers cross.
        HardCourse.WorkerLine(scene, root, 5000);
        c.Can(0, 5025);
        LoadPrefabs.CartSwitch(scene, root, new Vector3(-13, 0, 5160), 55, 19, 0, new Vector3(13, 0, 5170));
        TrafficPrefabs.RandomCrossing(scene, root, 5260, 70, 0.9f, 1, variant: 6);

        // The last stretch: swerving cars, a car lurching out, and a final truck throwing across.
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(4, 0, 5520), 260, -55, VehicleKind.Taxi);
        c.Can(-1, 5430);
        TrafficPrefabs.SuddenCars(scene, root, 5660, 85, -6.6f, 6.6f, 0.3f, warning: 35, variant: 6);
        c.Can(0, 5665);
        LoadPrefabs.TruckRoute(scene, root, new Vector3(-5, 0, 5800), 160, 125, 600);
        LoadPrefabs.TruckThrow(scene, root, -5, 5950, 40, 0.45f, 0.1f, 3, (6, 0), 1);
        LoadPrefabs.TruckDrop(scene, root, -5, 6080, 15, 3, 5);
        LoadPrefabs.TruckThrow(scene, root, -5, 6200, 45, 0.45f, 0.1f, 5, (1, 3));
        c.Can(-7, 6000);
        c.Can(-7, 6250);
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(-3.5f, 0, 6450), 260, -55, VehicleKind.Van, 2);
        c.Can(3.5f, 6360);
        TrafficPrefabs.SuddenCars(scene, root, 6500, 85, -6.6f, 6.6f, 0.3f, warning: 35, variant: 4);
        c.Can(0, 6505);
        c.CanRow(-2, 6580, 2, 6630, 2);
        c.PreGoalLine(PreGoalZ);
        c.GoalLine(GoalZ);
        return root;
    }

    // Midday sun and a hot, pale haze.
    private static readonly SkyAndFog Heat = SkyAndFog.FromHex("#3C7ACB", "#F6D9A4", "#EFD19E") with
    {
        FogStart = 150,
        FogEnd = 400,
        LightColor = new Color(1f, 0.94f, 0.8f),
        LightDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.2f)),
    };
}
