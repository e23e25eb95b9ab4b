using System.Numerics;
using Streetdash.Content.Courses.Scenery;
using Streetdash.Content.Courses.World3;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.World4;

/// <summary>
/// "_STAGE/_4-1", house construction: the new street of a housing estate, where the builders' traffic and the
/// first residents' cars share the road. Lumber trucks throw and drop their loads in both lanes, roof trusses
/// come down, hammer swingers drift across, residents pull out without looking, cars come down the road and
/// swerve, and modules are craned in. 6,000 units. Lost runs are part of the design: the line of workers near the
/// end needs a stored roll, so a run that spent its roll late cannot pass it, and the modules and trusses come
/// down in quick succession on alternate sides, so a runner who is late to cross under them is caught.
/// </summary>
public static class Course41
{
    public const string Path = "_STAGE/_4-1";

    public const float PreGoalZ = 5850;
    public const float GoalZ = 6000;

    public static GameObject Build(Scene scene)
    {
        var c = new CourseBuilder(scene, "_4-1");
        var root = c.Root;
        Estate.ApplyTo(scene.Environment);
        HouseConstructionKit.Ground(scene, root, -160, 6300);

        // Residents' cars along the left kerb, a bin in the right lane.
        c.CanRow(1.5f, 120, 3.5f, 220, 3);
        c.ParkedCars(-1, 250, 450, 100);
        BodyPrefabs.TrashBin(scene, root, new Vector3(5, 0, 320));
        c.CanRow(-4, 330, -4, 370, 2);

        // A lumber truck sets off down the right lane, throwing and dropping planks and crates, then parks.
        LoadPrefabs.TruckRoute(scene, root, new Vector3(4.5f, 0, 470), 150, 120, 700);
        LoadPrefabs.TruckThrow(scene, root, 4.5f, 620, 40, 0.5f, 0.1f, -3, (1, -6), 2);
        LoadPrefabs.TruckDrop(scene, root, 4.5f, 740, 15, -5, -2.5f);
        LoadPrefabs.TruckThrow(scene, root, 4.5f, 860, 45, 0.45f, 0.1f, 0, (-4, 4));
        LoadPrefabs.TruckDrop(scene, root, 4.5f, 980, 15, -6, 3, 1);
        c.CanRow(-6.5f, 640, -6.5f, 680, 2);
        c.Can(6.5f, 900);
        c.Can(-6, 1100);

        // Roof trusses lowered into the road, one half, the other, then both: jump.
        Truss(scene, root, -4.5f, 1260);
        c.Can(4.5f, 1260);
        Truss(scene, root, 4.5f, 1340);
        c.Can(-4.5f, 1340);
        Truss(scene, root, -4.5f, 1480);
        Truss(scene, root, 4.5f, 1480);
        c.CanRow(0, 1505, 0, 1540, 2, height: 4.8f);

        // Hammer swingers drift across; wheelbarrow carts tumble out of the plots.
        TrafficPrefabs.ThrowerSwitch(scene, root, new Vector3(-3, 0, 1760), 100, 480, xSpeed: 3);
        c.Can(4.5f, 1760);
        TrafficPrefabs.ThrowerSwitch(scene, root, new Vector3(4, 0, 1870), 100, 520, xSpeed: -3);
        c.Can(-4.5f, 1880);
        LoadPrefabs.CartSwitch(scene, root, new Vector3(-13, 0, 1990), 55, 18, 0, new Vector3(13, 0, 2000));
        LoadPrefabs.CartSwitch(scene, root, new Vector3(13, 0, 2110), 55, -18, 0, new Vector3(-13, 0, 2120));
        c.Can(0, 2060);

        // Residents pull out of their drives without looking: keep to the middle.
        TrafficPrefabs.SuddenCars(scene, root, 2300, 100, -6.6f, 6.6f, 0.35f, warning: 35, variant: 1);
        c.Can(0, 2305);
        TrafficPrefabs.SuddenCars(scene, root, 2440, 95, -6.6f, 6.6f, 0.35f, warning: 35, variant: 3);
        c.Can(0, 2445);
        TrafficPrefabs.SuddenCars(scene, root, 2580, 90, -6.6f, 6.6f, 0.35f, warning: 35, variant: 5);
        c.Can(0, 2585);

        // A second truck down the left lane throws across the road; then a van backs out on the right.
        LoadPrefabs.TruckRoute(scene, root, new Vector3(-4.5f, 0, 2760), 150, 125, 640);
        LoadPrefabs.TruckThrow(scene, root, -4.5f, 2910, 40, 0.45f, 0.1f, 2, (4.5f, 0), 1);
        LoadPrefabs.TruckDrop(scene, root, -4.5f, 3030, 15, 4, 2.5f);
        LoadPrefabs.TruckThrow(scene, root, -4.5f, 3150, 45, 0.45f, 0.1f, 5, (-1, 3));
        c.CanRow(6.5f, 2930, 6.5f, 2970, 2);
        c.Can(-6.5f, 3100);
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(15, 0, 3480), 170, -20, 5, kind: VehicleKind.Van, variant: 2);
        c.Can(-3, 3480);

        // Cars come down the road and swerve toward the kerb on their right; the middle is where they are not.
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(-3, 0, 3700), 240, -45, variant: 4);
        c.Can(3, 3620);
        TrafficPrefabs.SwerveCarSwitch(scene, root, new Vector3(5, 0, 3860), 240, -40, VehicleKind.Van, 1);
        c.Can(0, 3790);
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(-11, 0, 4000), 160, 8, variant: 4);
        c.LateCan(-7, 4000);

        // House modules are craned onto the plots across the road, between the trusses.
        HardCourse.CraneContainer(scene, root, -4.5f, 4180, 55);
        c.Can(3.5f, 4180);
        Truss(scene, root, 4.5f, 4260);
        c.Can(-3.5f, 4260);
        HardCourse.CraneContainer(scene, root, 4.5f, 4340, 55);
        HardCourse.CraneContainer(scene, root, -4.5f, 4400, 55);
        c.Can(-2.4f, 4340);
        c.Can(2.4f, 4400);

        // Workers cross in threes, two of each three; then a line right across the road.
        TrafficPrefabs.RandomCrossing(scene, root, 4600, 70, 1.1f, variant: 4);
        c.Can(0, 4650);
        TrafficPrefabs.RandomCrossing(scene, root, 4780, 70, 1.0f, 4, variant: 0);
        HardCourse.WorkerLine(scene, root, 5000);
        c.Can(0, 5025);

        // The last stretch: a truck in the right lane and residents pulling out behind it.
        LoadPrefabs.TruckRoute(scene, root, new Vector3(4.5f, 0, 5150), 150, 125, 500);
        LoadPrefabs.TruckThrow(scene, root, 4.5f, 5300, 40, 0.45f, 0.1f, -4, (0, -6.5f));
        LoadPrefabs.TruckDrop(scene, root, 4.5f, 5420, 15, -5, -2, 1);
        c.CanRow(-6.5f, 5320, -6.5f, 5360, 2);
        TrafficPrefabs.SuddenCars(scene, root, 5600, 90, -6.6f, 6.6f, 0.35f, warning: 35, variant: 6);
        c.Can(0, 5605);
        c.CanRow(-2, 5750, 2, 5820, 2);
        c.PreGoalLine(PreGoalZ);
        c.GoalLine(GoalZ);
        return root;
    }

    // A clear, bright morning.
    private static readonly SkyAndFog Estate = SkyAndFog.FromHex("#3F93E6", "#DCEBF6", "#D6E6F2") with
    {
        FogStart = 150,
        FogEnd = 400,
        LightColor = new Color(1f, 0.95f, 0.86f),
    };

    /// <summary>Roof trusses on a hoist over one half of the road, lowered quickly to lie across it.</summary>
    private static void Truss(Scene scene, GameObject root, float x, float z) =>
        LoadPrefabs.HangingLoadSwitch(scene, root, new Vector3(x, 16, z), 110, 28, 0.2f);
}
