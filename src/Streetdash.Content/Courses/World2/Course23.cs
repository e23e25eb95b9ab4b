using System.Numerics;
using Streetdash.Content.Courses.Scenery;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.World2;

/// <summary>
/// "_STAGE/_2-3", canal: the cobbled quay road along the canal at evening, 6,600 units, the hardest of the second
/// world. Tourists pour off the footbridges, carts tumble out of the warehouse doors on the right, vans reverse out
/// of the alleys and stop half across, dock workers swing hammers on chains, oncoming cars skid, and a crate
/// barrier closes the road to a jump.
/// </summary>
public static class Course23
{
    public const string Path = "_STAGE/_2-3";

    public const float PreGoalZ = 6450;
    public const float GoalZ = 6600;

    public static GameObject Build(Scene scene)
    {
        var c = new CourseBuilder(scene, "_2-3");
        var root = c.Root;
        CanalKit.Sky.ApplyTo(scene.Environment);
        CanalKit.Quay(scene, root, -160, 6900);
        CanalKit.Banks(scene, root, -160, 6900, seed: 23);
        foreach (var z in new float[] { 650, 1650, 2650, 4200, 5600 }) CanalKit.Footbridge(scene, root, z);

        // Warm-up past cars parked at the right kerb.
        c.ParkedCars(1, 150, 450, 100);
        c.CanRow(-1.0f, 120, -3.0f, 260, 3);
        c.Bin(-5.0f, 380);
        c.CanRow(2.0f, 440, 3.0f, 520, 2);

        // Tourists come off the first footbridge.
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(-12, 0, 650), 150, 6, variant: 3);
        c.Can(5.0f, 650);

        // A cart tumbles out of a warehouse door.
        LoadPrefabs.CartSwitch(scene, root, new Vector3(12, 0, 860), 130, -9);
        c.CanRow(-5.5f, 830, -6.0f, 890, 2);

        // A van reverses out of an alley and stops across the right of the road.
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(16, 0, 1100), 200, -12, 3, kind: VehicleKind.Van, variant: 2);
        c.CanRow(-4.0f, 1060, -5.0f, 1140, 2);

        // A dock worker swings his hammer round on the quay side: give him room.
        TrafficPrefabs.ThrowerSwitch(scene, root, new Vector3(-5, 0, 1400), 150, 300);
        c.CanRow(3.0f, 1370, 4.0f, 1430, 2);

        // Two of three tourists cross at the second bridge.
        TrafficPrefabs.RandomCrossing(scene, root, 1650, 130, 1.5f, variant: 6);
        c.Can(0, 1600);

        // An oncoming car beside the parked cars: it may skid or swing across, so keep left.
        c.ParkedCars(1, 1900, 2130, 75);
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(3, 0, 2100), 270, -20, variant: 4);
        c.CanRow(-4.5f, 1950, -5.5f, 2030, 2);

        // One of two carts comes out, from a warehouse door or off the quay.
        LoadPrefabs.CartSwitch(scene, root, new Vector3(12, 0, 2300), 130, -9, secondCartAt: new Vector3(-12, 0, 2340));
        c.CanRow(0, 2270, 0, 2370, 3);

        // On the quay a vending machine knocks a tourist into the air.
        VendingPrefabs.VendingAttack(scene, root, new Vector3(-14, 0, 2650), 110, 16, new Vector3(-6.5f, 0, 2650));
        c.CanRow(4.0f, 2620, 4.5f, 2680, 2);

        // Crates stacked right across the road: jump them; cans over the top.
        c.Barrier(-10, 10, 2950, 1.0f);
        c.CanRow(0, 2960, 0, 3020, 3, height: 5.0f);

        // Locals hop out of their doorways with a bounce.
        TrafficPrefabs.PedestrianPingPong(scene, root, new Vector3(13, 0, 3250), 130, 3, 1.1f, easyType: 1, variant: 2);
        c.Can(-3.0f, 3250);
        TrafficPrefabs.PedestrianPingPong(scene, root, new Vector3(-12, 0, 3380), 130, -3, 1.1f, easyType: 1, variant: 0);
        c.Can(3.5f, 3380);

        // A car backs out of an alley and stops across the left of the road.
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(16, 0, 3600), 220, -14, -3, variant: 5);
        c.CanRow(3.0f, 3540, 5.0f, 3620, 2);

        // A second hammer swinger, right in the road.
        TrafficPrefabs.ThrowerSwitch(scene, root, new Vector3(1.5f, 0, 3850), 160, 360);
        c.CanRow(-5.0f, 3820, -5.5f, 3880, 2);

        // Tourists off the fourth bridge, bouncing to a stop.
        TrafficPrefabs.RandomCrossing(scene, root, 4200, 120, 1.4f, easyType: 1, variant: 1);
        c.Can(6.5f, 4160);

        // An oncoming taxi, then a cart rolling down the road.
        c.ParkedCars(1, 4420, 4650, 75);
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(3, 0, 4620), 270, -22, kind: VehicleKind.Taxi);
        c.CanRow(-5.0f, 4480, -5.5f, 4560, 2);
        LoadPrefabs.CartSwitch(scene, root, new Vector3(-3, 0, 5000), 260, 0, -14);
        c.CanRow(4.0f, 4930, 4.0f, 4990, 2);

        // A vending machine slams into a car parked on the right.
        VendingPrefabs.VendingAttack(scene, root, new Vector3(14, 0, 5200), 120, -15, new Vector3(6.5f, 0, 5200), victimIsCar: true, variant: 1);
        c.CanRow(-3.5f, 5170, -4.5f, 5230, 2);

        // A van stops half across; a tourist walks into a can.
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(16, 0, 5420), 220, -12, 3, kind: VehicleKind.Van, variant: 4);
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(-12, 0, 5600), 170, 5, variant: 5);
        c.LateCan(-7.5f, 5600);
        c.Can(-3.0f, 5420);

        // The last carts and bins to the finish.
        LoadPrefabs.CartSwitch(scene, root, new Vector3(12, 0, 5850), 130, -10, secondCartAt: new Vector3(-12, 0, 5890));
        c.CanRow(0, 5820, 0, 5900, 2);
        BodyPrefabs.TrashBin(scene, root, new Vector3(4, 0, 6050));
        BodyPrefabs.StraightBall(scene, root, new Vector3(-3.5f, 0, 6150));
        c.CanRow(0.5f, 6200, 1.5f, 6300, 2);
        c.PreGoalLine(PreGoalZ);
        c.GoalLine(GoalZ);
        return root;
    }
}
