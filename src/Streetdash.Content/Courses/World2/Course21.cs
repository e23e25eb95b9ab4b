using System.Numerics;
using Streetdash.Content.Courses.Scenery;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.World2;

/// <summary>
/// "_STAGE/_2-1", main street 1: the shopping street by day, 6,200 units. The second world brings real traffic:
/// cars, taxis and buses cross at every junction, cars pull out of side streets and stop half across the road,
/// oncoming cars may swerve hard across the lanes, and shoppers cross two of three at the zebra crossings.
/// </summary>
public static class Course21
{
    public const string Path = "_STAGE/_2-1";

    public const float PreGoalZ = 6050;
    public const float GoalZ = 6200;

    private static readonly float[] Junctions = { 700, 1500, 2300, 3100, 3900, 4700, 5500 };

    public static GameObject Build(Scene scene)
    {
        var c = new CourseBuilder(scene, "_2-1");
        var root = c.Root;
        MainStreetKit.DaySky.ApplyTo(scene.Environment);
        MainStreetKit.Street(scene, root, -160, 6500, Junctions);
        MainStreetKit.Shops(scene, root, -160, 6500, Junctions, evening: false, seed: 21);

        // Warm-up between delivery vans parked at the kerbs.
        c.ParkedCars(1, 150, 450, 100);
        c.CanRow(-1.0f, 120, -3.0f, 260, 3);
        c.Bin(-5.5f, 400);
        c.CanRow(2.0f, 460, 3.5f, 540, 2);

        // First junction: a car crosses from the left side street.
        TrafficPrefabs.CarSwitch(scene, root, new Vector3(-20, 0, 700), 120, 16, variant: 0);
        c.Can(6.0f, 700);

        // Jaywalkers and a shop's vending machine sliding into a waiting shopper.
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(12, 0, 950), 130, -6, variant: 1);
        c.CanRow(-4.5f, 920, -5.5f, 980, 2);
        VendingPrefabs.VendingAttack(scene, root, new Vector3(-14, 0, 1150), 110, 16, new Vector3(-6.5f, 0, 1150));
        c.CanRow(4.0f, 1120, 4.5f, 1180, 2);
        c.ParkedCars(-1, 1250, 1400, 75);

        // A car noses out of the right side street and stops across the right lanes.
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(16, 0, 1500), 170, -12, 4, variant: 2);
        c.CanRow(-3.0f, 1460, -4.0f, 1540, 2);

        // An oncoming taxi beside the parked cars: it may skid or screech right across the road, so keep left of it.
        c.ParkedCars(1, 1760, 1990, 75);
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(3, 0, 1950), 260, -20, kind: VehicleKind.Taxi);
        c.CanRow(-4.0f, 1800, -5.0f, 1900, 3);

        // A bus crosses from the right: pass behind it.
        TrafficPrefabs.CarSwitch(scene, root, new Vector3(30, 0, 2300), 200, -20, kind: VehicleKind.Bus);
        c.CanRow(5.0f, 2260, 6.0f, 2320, 2);

        // Shoppers cross at the zebra: two of three, different ones each run.
        RoadKit.ZebraCrossing(scene, root, 2714);
        TrafficPrefabs.RandomCrossing(scene, root, 2700, 120, 1.6f, variant: 4);
        c.Can(0, 2650);
        BodyPrefabs.TrashBin(scene, root, new Vector3(2.5f, 0, 2850));
        c.Can(-2.0f, 2880);

        // From the left side street a car pulls out and stops; a shopper steps out on the right.
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(-16, 0, 3100), 170, 12, -4, variant: 3);
        c.Can(4.0f, 3100);
        TrafficPrefabs.PedestrianPingPong(scene, root, new Vector3(13, 0, 3260), 120, 5, 0.9f, easyType: 4, variant: 5);
        c.CanRow(-1.0f, 3240, 0.0f, 3290, 2);

        // A vending machine slams into a parked car; road works narrow the road.
        VendingPrefabs.VendingAttack(scene, root, new Vector3(14, 0, 3450), 120, -15, new Vector3(6.5f, 0, 3450), victimIsCar: true, variant: 1);
        c.CanRow(-3.5f, 3420, -4.0f, 3480, 2);
        c.ConeLine(-6, 3560, 3680, 30);
        c.Barrier(-10, -6, 3700);
        BodyPrefabs.TrashBin(scene, root, new Vector3(3, 0, 3640));
        c.Can(-1.0f, 3700);

        // Two cars cross the junction from both sides; the right kerb is the way through.
        TrafficPrefabs.CarSwitch(scene, root, new Vector3(-20, 0, 3890), 110, 18, variant: 4);
        TrafficPrefabs.CarSwitch(scene, root, new Vector3(20, 0, 3910), 130, -18, kind: VehicleKind.Van, variant: 5);
        c.Can(6.5f, 3900);

        // An oncoming van, then a quicker zebra crossing.
        c.ParkedCars(1, 4060, 4290, 75);
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(3, 0, 4250), 260, -22, kind: VehicleKind.Van, variant: 2);
        c.CanRow(-4.5f, 4120, -5.5f, 4200, 2);
        RoadKit.ZebraCrossing(scene, root, 4464);
        TrafficPrefabs.RandomCrossing(scene, root, 4450, 110, 1.4f, easyType: 4, variant: 1);
        c.Can(6.0f, 4420);

        // A taxi shoots across the junction.
        TrafficPrefabs.CarSwitch(scene, root, new Vector3(-24, 0, 4700), 100, 24, kind: VehicleKind.Taxi);
        c.CanRow(-6.5f, 4650, -6.5f, 4690, 2);

        // Jaywalkers between parked cars; one walks into a can.
        c.ParkedCars(1, 4850, 5300, 75);
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(-12, 0, 4950), 150, 6, variant: 6);
        c.LateCan(-7.0f, 4950);
        BodyPrefabs.TrashBin(scene, root, new Vector3(-1.5f, 0, 5100));
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(8, 0, 5200), 140, -5, variant: 7);
        c.CanRow(1.0f, 5120, 3.0f, 5160, 2);

        // The last junction: a bus from the left; then the run to the finish.
        TrafficPrefabs.CarSwitch(scene, root, new Vector3(-30, 0, 5500), 200, 20, kind: VehicleKind.Bus);
        c.Can(-6.0f, 5500);
        c.ParkedCars(-1, 5650, 6000, 70);
        c.Bin(3.5f, 5750);
        c.CanRow(-1.0f, 5800, 1.0f, 5900, 2);
        c.PreGoalLine(PreGoalZ);
        c.GoalLine(GoalZ);
        return root;
    }
}
