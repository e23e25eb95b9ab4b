using System.Numerics;
using Streetdash.Content.Courses.Scenery;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Content.Courses.World3;

/// <summary>
/// "_STAGE/_3-2", Warehouse district: a service road between warehouses, busy with delivery traffic. Carts roll
/// out of the doors, vans back out of the docks or come down the road and swerve, a delivery truck throws its
/// boxes back, parked cars lurch out, containers come down at the terminal and vending machines are shoved into
/// the people waiting at them. 6,000 units.
/// </summary>
public static class Course32
{
    public const string Path = "_STAGE/_3-2";

    public const float PreGoalZ = 5850;
    public const float GoalZ = 6000;

    public static GameObject Build(Scene scene)
    {
        var c = new CourseBuilder(scene, "_3-2");
        var root = c.Root;
        District.ApplyTo(scene.Environment);
        WarehouseKit.Ground(scene, root, -160, 6300);

        // Pallets and a parked van in the road.
        c.CanRow(1.5f, 120, 3.5f, 220, 3);
        Crate(scene, root, -3.5f, 300);
        Crate(scene, root, -6.4f, 300);
        c.Can(3, 300);
        ParkedVan(scene, root, 6.4f, 430);
        c.CanRow(-3, 410, -3, 450, 2);
        Crate(scene, root, 1.5f, 560);
        c.Can(-2.5f, 570);

        // Cage carts come out of the doors, from one side or the other.
        LoadPrefabs.CartSwitch(scene, root, new Vector3(-13, 0, 680), 60, 16, 0, new Vector3(13, 0, 692));
        c.Can(0, 760);
        LoadPrefabs.CartSwitch(scene, root, new Vector3(-13, 0, 840), 65, 18, 0, new Vector3(13, 0, 852));
        c.CanRow(-5, 900, -5, 930, 2);
        LoadPrefabs.CartSwitch(scene, root, new Vector3(13, 0, 1000), 60, -15);
        c.Can(5, 1030);

        // Vans back out of the docks and stop half across; then one comes down the road and swerves to its right.
        // Swerving vans always go that way, so the runner passes them on the other side.
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(-15, 0, 1160), 180, 20, -4, kind: VehicleKind.Van);
        c.Can(5, 1160);
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(15, 0, 1290), 180, -20, 4, kind: VehicleKind.Van, variant: 1);
        c.Can(-5, 1290);
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(-3.5f, 0, 1520), 230, -40, VehicleKind.Van, 2);
        c.Can(3, 1440);

        // A delivery truck drives off down the left lane throwing boxes back and dropping barrels, then parks.
        LoadPrefabs.TruckRoute(scene, root, new Vector3(-4.5f, 0, 1720), 170, 125, 880);
        LoadPrefabs.TruckThrow(scene, root, -4.5f, 1870, 40, 0.5f, 0.1f, 3, (0, -4), 2);
        LoadPrefabs.TruckDrop(scene, root, -4.5f, 2010, 15, -3, 3, 1);
        LoadPrefabs.TruckThrow(scene, root, -4.5f, 2160, 45, 0.5f, 0.1f, 4.5f, (-1, -5));
        LoadPrefabs.TruckDrop(scene, root, -4.5f, 2310, 15, 4, -4);
        c.CanRow(6, 1880, 6, 1920, 2);
        c.Can(-6.5f, 2100);
        c.CanRow(6.5f, 2380, 6.5f, 2420, 2);

        // Parked cars on both sides; each run one of each pair lurches out: stay in the middle.
        TrafficPrefabs.SuddenCars(scene, root, 2700, 130, -6.5f, 6.5f, 0.45f, 0, warning: 40, variant: 2);
        c.Can(0, 2705);
        TrafficPrefabs.SuddenCars(scene, root, 2850, 120, -6.2f, 6.2f, 0.4f, 0, warning: 40, variant: 4);
        c.Can(0, 2855);

        // The container terminal: cranes set boxes down across the road as the runner nears.
        HardCourse.CraneContainer(scene, root, -4.5f, 3000, 60, 16);
        c.Can(3.5f, 3000);
        HardCourse.CraneContainer(scene, root, 4.5f, 3100, 60, 16);
        c.Can(-3.5f, 3100);
        HardCourse.CraneContainer(scene, root, 0, 3220, 60, 16);
        c.Can(6.6f, 3220);
        HardCourse.CraneContainer(scene, root, -4.5f, 3340, 60, 16);
        HardCourse.CraneContainer(scene, root, 4.5f, 3400, 60, 16);
        c.Can(2.4f, 3340);
        c.Can(-2.4f, 3400);

        // The break area: vending machines shoved into a worker and into a parked car.
        VendingPrefabs.VendingAttack(scene, root, new Vector3(-14, 0, 3620), 80, 14, new Vector3(-3, 0, 3620));
        c.Can(5, 3620);
        VendingPrefabs.VendingAttack(scene, root, new Vector3(-14, 0, 3780), 80, 14, new Vector3(-4.5f, 0, 3780), victimIsCar: true, variant: 1);
        c.Can(5.5f, 3800);
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(-11, 0, 3950), 150, 8, variant: 2);
        c.LateCan(-7, 3950);
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(11, 0, 4080), 150, -8, variant: 6);
        c.LateCan(7, 4080);

        // A second truck down the right lane, with a van backing out on the left meanwhile.
        LoadPrefabs.TruckRoute(scene, root, new Vector3(4.5f, 0, 4230), 170, 130, 520);
        LoadPrefabs.TruckThrow(scene, root, 4.5f, 4380, 40, 0.5f, 0.1f, -2, (1, -5), 1);
        LoadPrefabs.TruckDrop(scene, root, 4.5f, 4530, 15, -4, 4);
        LoadPrefabs.TruckThrow(scene, root, 4.5f, 4680, 45, 0.5f, 0.1f, -5, (0, 2));
        c.CanRow(-6, 4400, -6, 4440, 2);
        c.Can(0, 4600);
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(-15, 0, 4820), 180, 20, -5, kind: VehicleKind.Van, variant: 3);
        c.Can(0, 4830);

        // The last stretch: a van coming down the left lane, carts, and a low barrier right across to jump.
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(-3.5f, 0, 5100), 230, -40, VehicleKind.Van, 4);
        c.Can(4, 5020);
        LoadPrefabs.CartSwitch(scene, root, new Vector3(-13, 0, 5250), 65, 17, 0, new Vector3(13, 0, 5262));
        c.Barrier(-10, 10, 5440, 1.0f);
        c.CanRow(0, 5440, 0, 5500, 3, height: 5.2f);
        c.CanRow(-2, 5700, 2, 5780, 2);
        c.PreGoalLine(PreGoalZ);
        c.GoalLine(GoalZ);
        return root;
    }

    // An overcast evening over the yards.
    private static readonly SkyAndFog District = SkyAndFog.FromHex("#56667E", "#CDBBA6", "#BDB2A6") with
    {
        FogStart = 120,
        FogEnd = 360,
        LightColor = new Color(0.95f, 0.92f, 0.9f),
        AmbientColor = new Color(0.45f, 0.46f, 0.52f),
    };

    /// <summary>A crate on a pallet standing in the road, knocked flying by a roll.</summary>
    private static void Crate(Scene scene, GameObject root, float x, float z) =>
        BodyPrefabs.Loose(Loads.Crate(scene, root, new Vector3(x, 0, z), hidden: false));

    /// <summary>A delivery van parked in the road, facing down the course.</summary>
    private static void ParkedVan(Scene scene, GameObject root, float x, float z) =>
        Vehicles.Van(scene, root, new Vector3(x, 0, z), 0, 5).Add(new BodyEnemy { car = true });
}
