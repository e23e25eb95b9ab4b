using System.Numerics;
using Streetdash.Content.Courses.Scenery;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.World1;

/// <summary>
/// "_STAGE/_1-2", PARK: the promenade through the town park, 5,800 units. After the still street of 1-1 the people
/// move: joggers cross and come toward the runner, strollers step out onto the path, two of three walkers cross at
/// each side path, and the kiosk's vending machines slide into bystanders. Benches, planters, bins and the
/// children's balls stand about; a box hedge across the path asks for a jump.
/// </summary>
public static class Course12
{
    public const string Path = "_STAGE/_1-2";

    public const float PreGoalZ = 5650;
    public const float GoalZ = 5800;

    public static GameObject Build(Scene scene)
    {
        var c = new CourseBuilder(scene, "_1-2");
        var root = c.Root;
        ParkKit.Sky.ApplyTo(scene.Environment);
        ParkKit.Promenade(scene, root, -160, 6100);
        ParkKit.Lawns(scene, root, -160, 6100, seed: 12, (-1, 2020, 2480), (1, 1220, 1290), (-1, 3050, 3130), (1, 3360, 3440),
            (-1, 3880, 3930), (1, 4680, 4730), (-1, 2640, 2700), (1, 2640, 2700), (-1, 4500, 4560), (1, 4500, 4560));
        ParkKit.Fountain(scene, root, new Vector3(26, 0, 1255));
        ParkKit.Pond(scene, root, -1, 2040, 2460);
        ParkKit.Playground(scene, root, new Vector3(-26, 0, 3905));
        ParkKit.Bandstand(scene, root, new Vector3(27, 0, 4705));

        // Warm-up along the right, then a drift left past the first bench.
        c.CanRow(1.5f, 120, 3.2f, 240, 3);
        ParkKit.Bench(scene, root, -5, 300);
        c.CanRow(-2.0f, 380, -4.2f, 480, 2);
        ParkKit.Planter(scene, root, 4.5f, 450, 0);

        // A jogger crosses from the left; a stroller from the right walks into a can that was not there.
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(-12, 0, 650), 150, 5, variant: 2);
        c.CanRow(3.0f, 600, 4.2f, 680, 2);
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(12, 0, 850), 140, -7, variant: 3);
        c.LateCan(6.5f, 850);

        // Bins and planters down the middle.
        BodyPrefabs.TrashBin(scene, root, new Vector3(-3, 0, 1000));
        BodyPrefabs.TrashBin(scene, root, new Vector3(4, 0, 1080));
        c.Can(0.6f, 1060);
        ParkKit.Planter(scene, root, 0, 1170, 1);
        BodyPrefabs.TrashBin(scene, root, new Vector3(-5.5f, 0, 1250));
        c.Can(6.0f, 1240);

        // The children's balls: roll into one and it shoots off down the path into the bin behind it.
        BodyPrefabs.StraightBall(scene, root, new Vector3(-2, 0, 1400));
        BodyPrefabs.StraightBall(scene, root, new Vector3(3.5f, 0, 1460));
        c.Can(-6.0f, 1450);
        BodyPrefabs.TrashBin(scene, root, new Vector3(3.5f, 0, 1560));
        c.Can(-0.5f, 1530);

        // Strollers step out onto the path, overshooting a little as they stop.
        TrafficPrefabs.PedestrianPingPong(scene, root, new Vector3(12, 0, 1750), 130, 3, 1.0f, easyType: 4, variant: 1);
        c.CanRow(-4.0f, 1740, -5.0f, 1790, 2);
        TrafficPrefabs.PedestrianPingPong(scene, root, new Vector3(-12, 0, 1900), 130, -2, 1.0f, easyType: 4, variant: 6);
        c.Can(5.0f, 1900);

        // Along the duck pond: planters to weave through, a can on the water's edge.
        ParkKit.Planter(scene, root, 5, 2100, 2);
        c.Can(-5.5f, 2150);
        ParkKit.Planter(scene, root, -2, 2210, 3);
        c.Can(6.5f, 2250);
        ParkKit.Planter(scene, root, 2.5f, 2320, 0);
        c.Can(-1.0f, 2360);
        ParkKit.Bench(scene, root, -5.5f, 2420);

        // The first side path: two of its three walkers cross, different ones each run.
        ParkKit.CrossPath(scene, root, 2650);
        c.Can(0, 2600);
        TrafficPrefabs.RandomCrossing(scene, root, 2650, 160, 2.4f, variant: 0);
        c.Can(-6.0f, 2720);

        // The kiosk: its vending machines slide out into the bystanders waiting at the counter.
        ParkKit.Kiosk(scene, root, -1, 3090);
        VendingPrefabs.VendingAttack(scene, root, new Vector3(-13, 0, 3100), 110, 16, new Vector3(-6, 0, 3100));
        c.CanRow(4.0f, 3070, 5.0f, 3120, 2);
        ParkKit.Kiosk(scene, root, 1, 3390);
        VendingPrefabs.VendingAttack(scene, root, new Vector3(13, 0, 3400), 120, -16, new Vector3(6, 0, 3400), variant: 1);
        c.CanRow(-3.5f, 3370, -4.5f, 3420, 2);

        // Joggers running the other way.
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(-3.5f, 0, 3760), 200, 0, -6, variant: 4);
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(4.5f, 0, 3820), 220, 0, -7, variant: 7);
        c.CanRow(0.5f, 3720, 0.5f, 3800, 3);

        // By the playground the balls are everywhere.
        BodyPrefabs.StraightBall(scene, root, new Vector3(-4, 0, 4000));
        BodyPrefabs.StraightBall(scene, root, new Vector3(5.5f, 0, 4020));
        BodyPrefabs.StraightBall(scene, root, new Vector3(1.5f, 0, 4090));
        c.Can(-1.2f, 4010);

        // A box hedge right across: jump it, cans in the air behind.
        ParkKit.LowHedge(scene, root, 4250);
        c.CanRow(0.5f, 4260, 0.5f, 4320, 3, height: 5.0f);

        // The second side path, its walkers quicker and stopping hard.
        ParkKit.CrossPath(scene, root, 4510);
        TrafficPrefabs.RandomCrossing(scene, root, 4510, 130, 2.0f, easyType: 4, variant: 3);
        c.Can(-5.8f, 4480);

        // The last stretch past the bandstand: benches either side, a stroller and a last late can.
        ParkKit.Bench(scene, root, 5.5f, 4800);
        ParkKit.Bench(scene, root, -5.5f, 4900);
        c.Can(0, 4850);
        TrafficPrefabs.PedestrianPingPong(scene, root, new Vector3(12, 0, 5050), 100, 4, 1.0f, easyType: 0, variant: 5);
        c.Can(-3.0f, 5050);
        BodyPrefabs.TrashBin(scene, root, new Vector3(-2.5f, 0, 5200));
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(-12, 0, 5350), 180, 5, variant: 0);
        c.LateCan(-7.5f, 5350);
        ParkKit.Planter(scene, root, 4, 5450, 1);
        c.Can(1.0f, 5520);
        c.PreGoalLine(PreGoalZ);
        c.GoalLine(GoalZ);
        return root;
    }
}
