using System.Numerics;
using Streetdash.Content.Courses.Scenery;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.World2;

/// <summary>
/// "_STAGE/_2-2", main street 2: the same shopping street at dusk, 6,400 units, busier and quicker than by day. Cars
/// parked on the pavement lurch out, one of each pair, drawn as the runner comes; warning poles slide out from the
/// kerb, some of them twirling; shop carts tumble out of the doorways; buses, taxis and vans fill the junctions.
/// </summary>
public static class Course22
{
    public const string Path = "_STAGE/_2-2";

    public const float PreGoalZ = 6250;
    public const float GoalZ = 6400;

    private static readonly float[] Junctions = { 600, 1400, 2200, 3000, 3800, 4600, 5400 };

    public static GameObject Build(Scene scene)
    {
        var c = new CourseBuilder(scene, "_2-2");
        var root = c.Root;
        MainStreetKit.EveningSky.ApplyTo(scene.Environment);
        MainStreetKit.Street(scene, root, -160, 6700, Junctions);
        MainStreetKit.Shops(scene, root, -160, 6700, Junctions, evening: true, seed: 22);

        // Warm-up; someone shouts from a doorway as the runner goes by.
        c.CanRow(1.0f, 120, 3.0f, 240, 3);
        TrafficPrefabs.VoiceSwitch(scene, root, new Vector3(12, 0, 300), 20);
        c.Bin(4.0f, 380);
        c.CanRow(-1.5f, 420, -3.5f, 500, 2);

        // A taxi from the right side street: stay right.
        TrafficPrefabs.CarSwitch(scene, root, new Vector3(24, 0, 600), 140, -20, kind: VehicleKind.Taxi);
        c.Can(5.5f, 600);

        // Cars parked on the pavement: one of the pair lurches out into the road. The middle stays clear.
        TrafficPrefabs.SuddenCars(scene, root, 900, 140, -5.5f, 5.5f, 0.8f, variant: 1);
        c.CanRow(0, 860, 0, 930, 3);

        // A warning pole slides out from the right kerb.
        BodyPrefabs.PolePingPong(scene, root, new Vector3(12, 0, 1200), 120, 2, 0.8f);
        c.Can(-3.0f, 1200);

        // A bus crosses from the left: pass behind it.
        TrafficPrefabs.CarSwitch(scene, root, new Vector3(-30, 0, 1400), 220, 20, kind: VehicleKind.Bus);
        c.Can(-5.5f, 1400);

        // Shop carts: one of the two doorways sends its cart tumbling across.
        LoadPrefabs.CartSwitch(scene, root, new Vector3(12, 0, 1650), 130, -9, secondCartAt: new Vector3(-12, 0, 1690));
        c.CanRow(0, 1620, 0, 1720, 3);
        BodyPrefabs.TrashBin(scene, root, new Vector3(-5, 0, 1820));

        // Shoppers at the zebra, two of three, stopping hard.
        RoadKit.ZebraCrossing(scene, root, 2014);
        TrafficPrefabs.RandomCrossing(scene, root, 2000, 110, 1.3f, easyType: 4, variant: 2);
        c.Can(6.0f, 1960);

        // A car pulls out of the right side street and stops mid-road.
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(16, 0, 2200), 170, -14, 2, variant: 5);
        c.CanRow(-4.0f, 2160, -5.0f, 2240, 2);

        // More pavement parkers lurching out.
        TrafficPrefabs.SuddenCars(scene, root, 2500, 140, -5.5f, 5.5f, 0.7f, variant: 3);
        c.Can(0, 2520);

        // A vending machine sends a parked car flying on the left.
        VendingPrefabs.VendingAttack(scene, root, new Vector3(-14, 0, 2800), 120, 15, new Vector3(-6.5f, 0, 2800), victimIsCar: true);
        c.CanRow(4.0f, 2770, 4.5f, 2830, 2);

        // Cars cross the junction from both sides at once; they are past the middle by the time the runner is there.
        TrafficPrefabs.CarSwitch(scene, root, new Vector3(-20, 0, 2990), 150, 20, variant: 2);
        TrafficPrefabs.CarSwitch(scene, root, new Vector3(20, 0, 3010), 150, -20, kind: VehicleKind.Van, variant: 1);
        c.Can(0, 3000);
        BodyPrefabs.PolePingPong(scene, root, new Vector3(-12, 0, 3200), 130, -4.5f, 0.9f, spin: 180);
        c.CanRow(3.0f, 3180, 4.0f, 3230, 2);

        // An oncoming car beside the parked cars: it may skid or swing across, so keep left.
        c.ParkedCars(1, 3360, 3590, 75);
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(3, 0, 3560), 270, -18, variant: 3);
        c.CanRow(-5.0f, 3400, -6.0f, 3480, 2);

        // A cart and a walker who kicks a can into view.
        LoadPrefabs.CartSwitch(scene, root, new Vector3(-12, 0, 3700), 120, 8);
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(12, 0, 3700), 170, -5, variant: 4);
        c.LateCan(7.0f, 3700);

        // A taxi tears across the junction from the left.
        TrafficPrefabs.CarSwitch(scene, root, new Vector3(-26, 0, 3800), 110, 26, kind: VehicleKind.Taxi);
        c.Can(-6.5f, 3790);

        // A pole from the left kerb, then one twirling in the middle of the road; then walkers who bounce to a stop.
        BodyPrefabs.PolePingPong(scene, root, new Vector3(-12, 0, 4030), 120, -5, 0.7f);
        c.Can(-1.0f, 4030);
        BodyPrefabs.PolePingPong(scene, root, new Vector3(12, 0, 4130), 130, 0, 0.8f, spin: 240);
        c.Can(6.5f, 4130);
        RoadKit.ZebraCrossing(scene, root, 4314);
        TrafficPrefabs.RandomCrossing(scene, root, 4300, 120, 1.5f, easyType: 1, variant: 5);
        c.Can(-6.0f, 4270);

        // From the left side street a car stops half across the road.
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(-16, 0, 4600), 220, 13, -4, variant: 4);
        c.CanRow(3.0f, 4500, 5.0f, 4600, 2);

        // Pavement parkers again, and a vending machine slamming into a shopper.
        TrafficPrefabs.SuddenCars(scene, root, 4950, 140, -5.5f, 5.5f, 0.7f, variant: 5);
        c.CanRow(0, 4920, 0, 4970, 2);
        VendingPrefabs.VendingAttack(scene, root, new Vector3(14, 0, 5150), 110, -16, new Vector3(6.5f, 0, 5150), variant: 2);
        c.CanRow(-3.5f, 5120, -4.5f, 5170, 2);

        // The last bus from the right.
        TrafficPrefabs.CarSwitch(scene, root, new Vector3(30, 0, 5400), 200, -20, kind: VehicleKind.Bus);
        c.Can(5.5f, 5400);

        // Carts and walkers to the finish.
        LoadPrefabs.CartSwitch(scene, root, new Vector3(12, 0, 5650), 130, -8, secondCartAt: new Vector3(-12, 0, 5700));
        c.CanRow(0, 5620, 0, 5700, 2);
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(-12, 0, 5900), 150, 6, variant: 0);
        c.LateCan(-7.0f, 5900);
        c.Bin(3.5f, 6000);
        c.CanRow(-1.0f, 6080, 1.0f, 6160, 2);
        c.PreGoalLine(PreGoalZ);
        c.GoalLine(GoalZ);
        return root;
    }
}
