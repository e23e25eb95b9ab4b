using System.Numerics;
using Streetdash.Content.Courses.Scenery;
using Streetdash.Content.Courses.World3;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.World4;

/// <summary>
/// "_STAGE/_4-2", building construction: a city street beside a rising tower block, under the busiest cranes of the
/// game. Containers come down close ahead and in quick succession, steel beams are lowered fast, a truck throws
/// its load across while a bus comes the other way, mixers pull out of the site gates, the canteen's vending
/// machines go flying, and residents' cars lurch out of the kerb. 6,400 units. Lost runs are part of the design:
/// the line of workers needs a stored roll, the containers come down close ahead on alternate sides, and a runner
/// on the wrong side of a vending machine's shove or of a truck's drop has no way out.
/// </summary>
public static class Course42
{
    public const string Path = "_STAGE/_4-2";

    public const float PreGoalZ = 6250;
    public const float GoalZ = 6400;

    public static GameObject Build(Scene scene)
    {
        var c = new CourseBuilder(scene, "_4-2");
        var root = c.Root;
        City.ApplyTo(scene.Environment);
        BuildingConstructionKit.Ground(scene, root, -160, 6700);

        // Warning poles slide out of the site gates.
        c.CanRow(1.5f, 120, 3.5f, 220, 3);
        BodyPrefabs.PolePingPong(scene, root, new Vector3(-13, 0, 380), 90, -4.5f, 0.6f, spin: 120);
        c.Can(3, 380);
        BodyPrefabs.PolePingPong(scene, root, new Vector3(13, 0, 500), 90, 4.5f, 0.6f, spin: 120);
        c.Can(-3, 500);

        // The cranes: containers set down close ahead, one after another.
        HardCourse.CraneContainer(scene, root, -4.5f, 620, 50);
        c.Can(3.5f, 620);
        HardCourse.CraneContainer(scene, root, 4.5f, 700, 50);
        c.Can(-3.5f, 700);
        HardCourse.CraneContainer(scene, root, 0, 800, 50);
        c.Can(-6.6f, 800);
        HardCourse.CraneContainer(scene, root, -5, 900, 50);
        HardCourse.CraneContainer(scene, root, 5, 970, 50);
        c.Can(3.6f, 900);
        c.Can(-3.6f, 970);
        HardCourse.CraneContainer(scene, root, -5, 1060, 50);
        c.Can(3, 1060);

        // A truck in the right lane throws its load back across the road while a bus comes down the left lane.
        LoadPrefabs.TruckRoute(scene, root, new Vector3(5, 0, 1200), 150, 125, 600);
        LoadPrefabs.TruckThrow(scene, root, 5, 1350, 40, 0.45f, 0.1f, 1, (3, -1), 2);
        LoadPrefabs.TruckThrow(scene, root, 5, 1480, 45, 0.45f, 0.1f, 2.5f, (0.5f, -2));
        LoadPrefabs.TruckDrop(scene, root, 5, 1600, 15, -4, -2);
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(-5, 0, 1620), 250, -35, VehicleKind.Bus);
        c.CanRow(-1.5f, 1560, -1.5f, 1600, 2);
        c.Can(6.5f, 1750);

        // Steel beams lowered fast; mixers pull out of the gates.
        Beam(scene, root, -4.5f, 1900);
        c.Can(4.5f, 1900);
        Beam(scene, root, 4.5f, 1980);
        c.Can(-4.5f, 1980);
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(-15, 0, 2150), 160, 22, -4.5f, kind: VehicleKind.Van, variant: 0);
        c.Can(5, 2150);
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(15, 0, 2270), 160, -22, 4.5f, kind: VehicleKind.Van, variant: 2);
        c.Can(-5, 2270);

        // The canteen: vending machines shoved into the queue, the queue crossing in threes, and a worker late back
        // kicking a can out from under the hoarding.
        VendingPrefabs.VendingAttack(scene, root, new Vector3(-14, 0, 2450), 75, 15, new Vector3(-3, 0, 2450));
        c.Can(5, 2450);
        VendingPrefabs.VendingAttack(scene, root, new Vector3(-14, 0, 2580), 75, 16, new Vector3(-4, 0, 2580), victimIsCar: true, variant: 2);
        c.Can(5.5f, 2600);
        TrafficPrefabs.RandomCrossing(scene, root, 2760, 70, 1.0f, 1, variant: 4);
        c.Can(0, 2810);
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(-11, 0, 2890), 150, 8, variant: 4);
        c.LateCan(-7, 2890);

        // Parked cars lurch out of the kerb, with poles sliding in between.
        TrafficPrefabs.SuddenCars(scene, root, 3000, 90, -6.6f, 6.6f, 0.3f, warning: 35, variant: 3);
        c.Can(0, 3005);
        BodyPrefabs.PolePingPong(scene, root, new Vector3(13, 0, 3120), 90, 4, 0.5f, spin: 150);
        c.Can(-2, 3120);
        TrafficPrefabs.SuddenCars(scene, root, 3240, 85, -6.6f, 6.6f, 0.3f, warning: 35, variant: 5);
        c.Can(0, 3245);

        // Two trucks, the left one dropping its crates, while the cranes keep working over the right lane.
        LoadPrefabs.TruckRoute(scene, root, new Vector3(-5, 0, 3420), 150, 125, 560);
        LoadPrefabs.TruckDrop(scene, root, -5, 3570, 15, 3, 5);
        LoadPrefabs.TruckDrop(scene, root, -5, 3700, 15, 2.5f, 4.5f, 1);
        LoadPrefabs.TruckThrow(scene, root, -5, 3830, 40, 0.45f, 0.1f, -1, (-3, 1));
        HardCourse.CraneContainer(scene, root, 5.5f, 3650, 55);
        HardCourse.CraneContainer(scene, root, 5.5f, 3900, 55);
        c.Can(-7, 3640);
        c.CanRow(3, 3760, 3, 3790, 2);
        c.Can(-6.8f, 4050);

        // Vans come down both lanes and swerve; carts tumble out of the gates.
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(-4, 0, 4300), 240, -45, VehicleKind.Van, 1);
        c.Can(3.5f, 4220);
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(5, 0, 4460), 240, -45, VehicleKind.Van, 3);
        c.Can(0, 4390);
        LoadPrefabs.CartSwitch(scene, root, new Vector3(-13, 0, 4600), 55, 19, 0, new Vector3(13, 0, 4610));
        LoadPrefabs.CartSwitch(scene, root, new Vector3(13, 0, 4720), 55, -19, 0, new Vector3(-13, 0, 4730));
        c.Can(0, 4665);

        // A line of workers across the road, then a pair of beams to jump.
        HardCourse.WorkerLine(scene, root, 4950);
        c.Can(0, 4975);
        Beam(scene, root, -4.5f, 5200);
        Beam(scene, root, 4.5f, 5200);
        c.CanRow(0, 5225, 0, 5260, 2, height: 4.8f);

        // The last stretch under the cranes, with a truck throwing across and cars lurching out.
        HardCourse.CraneContainer(scene, root, -5, 5580, 50);
        HardCourse.CraneContainer(scene, root, 5, 5650, 50);
        c.Can(3.6f, 5580);
        c.Can(-3.6f, 5650);
        LoadPrefabs.TruckRoute(scene, root, new Vector3(-5, 0, 5740), 150, 125, 400);
        LoadPrefabs.TruckThrow(scene, root, -5, 5890, 40, 0.45f, 0.1f, 3, (5, 0.5f));
        TrafficPrefabs.SuddenCars(scene, root, 6060, 85, -6.6f, 6.6f, 0.3f, warning: 35, variant: 1);
        c.Can(0, 6065);
        c.CanRow(-2, 6150, 2, 6220, 2);
        c.PreGoalLine(PreGoalZ);
        c.GoalLine(GoalZ);
        return root;
    }

    // Late afternoon: a cool sky warming at the horizon.
    private static readonly SkyAndFog City = SkyAndFog.FromHex("#5E86B5", "#EBCBA8", "#DCC4AC") with
    {
        FogStart = 140,
        FogEnd = 400,
        LightColor = new Color(1f, 0.9f, 0.78f),
        LightDirection = Vector3.Normalize(new Vector3(-0.6f, -0.8f, 0.3f)),
    };

    /// <summary>Steel beams on a hoist over one half of the road, lowered fast to lie across it.</summary>
    private static void Beam(Scene scene, GameObject root, float x, float z) =>
        LoadPrefabs.HangingLoadSwitch(scene, root, new Vector3(x, 18, z), 100, 32, 0.2f);
}
