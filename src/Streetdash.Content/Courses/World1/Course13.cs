using System.Numerics;
using Streetdash.Content.Courses.Scenery;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.World1;

/// <summary>
/// "_STAGE/_1-3", apartment building: the estate road between the blocks on moving day, 6,000 units. The last course
/// of the first world adds what rolls and what reverses: cage carts trundle out of the entrances (one of a pair,
/// drawn each run) and down the road, cars back out of their bays, a vending machine slides into a parked car,
/// residents step out with a bounce, and road works close the road to a jump.
/// </summary>
public static class Course13
{
    public const string Path = "_STAGE/_1-3";

    public const float PreGoalZ = 5850;
    public const float GoalZ = 6000;

    public static GameObject Build(Scene scene)
    {
        var c = new CourseBuilder(scene, "_1-3");
        var root = c.Root;
        ApartmentKit.Sky.ApplyTo(scene.Environment);
        ApartmentKit.Road(scene, root, -160, 6300);
        ApartmentKit.Blocks(scene, root, -160, 6300, seed: 13);

        // Warm-up past cars parked on the left kerb.
        c.ParkedCars(-1, 200, 500, 75);
        c.CanRow(1.0f, 120, 3.0f, 260, 3);
        c.Bin(4.5f, 380);
        c.CanRow(-1.5f, 420, 0.5f, 520, 2);

        // The first cart rolls out of a doorway on the right.
        LoadPrefabs.CartSwitch(scene, root, new Vector3(12, 0, 680), 140, -7);
        c.CanRow(-4.0f, 640, -5.0f, 700, 2);

        // A car backs out of its bay on the left.
        TrafficPrefabs.CarSwitch(scene, root, new Vector3(-15, 0, 900), 110, 7, variant: 1);
        c.CanRow(3.5f, 880, 4.5f, 930, 2);

        // The bin store has spilled into the road.
        BodyPrefabs.TrashBin(scene, root, new Vector3(3, 0, 1150));
        BodyPrefabs.TrashBin(scene, root, new Vector3(5, 0, 1152));
        c.Can(-1.0f, 1160);
        BodyPrefabs.TrashBin(scene, root, new Vector3(-4.5f, 0, 1240));
        BodyPrefabs.TrashBin(scene, root, new Vector3(-2.5f, 0, 1243));
        c.Can(4.0f, 1250);

        // Residents cross to the other block: two of three, different ones each run.
        RoadKit.ZebraCrossing(scene, root, 1470);
        TrafficPrefabs.RandomCrossing(scene, root, 1450, 140, 2.2f, variant: 2);
        c.Can(0, 1400);

        // A vending machine by an entrance slides into the car parked beside it.
        VendingPrefabs.VendingAttack(scene, root, new Vector3(13, 0, 1750), 120, -15, new Vector3(6, 0, 1750), victimIsCar: true, variant: 2);
        c.CanRow(-3.5f, 1720, -5.0f, 1790, 2);

        // Two carts wait at facing doorways; one of them comes.
        LoadPrefabs.CartSwitch(scene, root, new Vector3(-12, 0, 2000), 130, 7, secondCartAt: new Vector3(12, 0, 2040));
        c.CanRow(0, 1960, 0, 2080, 3);

        // Both kerbs parked up; a neighbour crosses between the cars and kicks a can into view.
        c.ParkedCars(-1, 2250, 2600, 70);
        c.ParkedCars(1, 2285, 2635, 70);
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(-7, 0, 2420), 160, 5, variant: 6);
        c.LateCan(-3.5f, 2420);
        c.Can(3.0f, 2560);

        // A loose cart coming down the road.
        LoadPrefabs.CartSwitch(scene, root, new Vector3(2, 0, 2900), 250, 0, -12);
        c.CanRow(-5.0f, 2840, -5.0f, 2900, 2);

        // Residents hop out of their doorways.
        TrafficPrefabs.PedestrianPingPong(scene, root, new Vector3(-12, 0, 3100), 130, -3, 1.2f, easyType: 1, variant: 3);
        c.Can(3.0f, 3100);
        TrafficPrefabs.PedestrianPingPong(scene, root, new Vector3(12, 0, 3280), 130, 2, 1.2f, easyType: 1, variant: 7);
        c.Can(-4.0f, 3280);

        // Cars and a van backing out from both sides.
        TrafficPrefabs.CarSwitch(scene, root, new Vector3(15, 0, 3450), 110, -6, variant: 2);
        TrafficPrefabs.CarSwitch(scene, root, new Vector3(-15, 0, 3600), 110, 6, kind: VehicleKind.Van, variant: 3);
        c.CanRow(-1.0f, 3450, 1.0f, 3600, 3);

        // A vending machine knocks a resident flying on the left.
        VendingPrefabs.VendingAttack(scene, root, new Vector3(-13, 0, 3850), 110, 16, new Vector3(-6, 0, 3850));
        c.CanRow(4.0f, 3820, 5.0f, 3880, 2);

        // Road works: cones, a gap on the right, then a barrier right across to jump.
        c.ConeLine(-2, 4000, 4090, 30);
        for (float x = -10; x < 4; x += 3.5f) c.Barrier(x, x + 3.5f, 4100);
        c.Barrier(-10, 10, 4320, 1.0f);
        c.CanRow(4.0f, 4330, 4.0f, 4390, 3, height: 5.0f);

        // The second crossing, quicker, the walkers stopping short with a lurch.
        RoadKit.ZebraCrossing(scene, root, 4570);
        TrafficPrefabs.RandomCrossing(scene, root, 4550, 130, 1.9f, easyType: 4, variant: 4);
        c.Can(-6.0f, 4520);

        // Another pair of carts, among spilled bins.
        BodyPrefabs.TrashBin(scene, root, new Vector3(-1, 0, 4650));
        LoadPrefabs.CartSwitch(scene, root, new Vector3(12, 0, 4760), 130, -8, secondCartAt: new Vector3(-12, 0, 4790));
        c.CanRow(-5.0f, 4700, -5.0f, 4740, 2);
        BodyPrefabs.TrashBin(scene, root, new Vector3(5.5f, 0, 4860));

        // A car pulls across the road fast; a neighbour's can shows up on the right.
        TrafficPrefabs.CarSwitch(scene, root, new Vector3(-16, 0, 5100), 150, 12, variant: 4);
        c.Can(5.5f, 5080);
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(12, 0, 5300), 180, -5, variant: 1);
        c.LateCan(7.5f, 5300);
        c.ParkedCars(-1, 5350, 5800, 75);

        // The last cart, then the finish.
        LoadPrefabs.CartSwitch(scene, root, new Vector3(12, 0, 5550), 130, -7);
        c.CanRow(-2.0f, 5520, -3.5f, 5600, 2);
        c.Bin(3.0f, 5720);
        c.Can(0, 5780);
        c.PreGoalLine(PreGoalZ);
        c.GoalLine(GoalZ);
        return root;
    }
}
