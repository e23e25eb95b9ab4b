using System.Numerics;
using Streetdash.Content.Courses.Scenery;
using Streetdash.Content.Props.Obstacles;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.World3;

/// <summary>
/// "_STAGE/_3-1", construction site: a haul road through a building site where things start coming down from above.
/// Beams are lowered into the road, crane containers drop where they hang, a tipper on the shoulder throws its load
/// across, workers cross and swing hammers, carts tumble out and site vans pull into the road. 5,800 units.
/// Lost runs are part of the design: the line of workers near the end needs a stored roll, so a run that spent its
/// roll late cannot pass it, and the containers come down close ahead, so only a runner who kept out from under
/// them in time gets by.
/// </summary>
public static class Course31
{
    public const string Path = "_STAGE/_3-1";

    public const float PreGoalZ = 5650;
    public const float GoalZ = 5800;

    public static GameObject Build(Scene scene)
    {
        var c = new CourseBuilder(scene, "_3-1");
        var root = c.Root;
        Site.ApplyTo(scene.Environment);
        ConstructionKit.Ground(scene, root, -160, 6100);

        // Road works at the gate: barriers take one half of the road at a time.
        c.CanRow(1.5f, 120, 3.5f, 220, 3);
        c.Barrier(-10, -1, 300);
        c.Can(4.2f, 320);
        c.CanRow(-3.5f, 420, -3.5f, 460, 2);
        c.Barrier(1, 10, 520);
        c.Can(-4.5f, 540);

        // Workers cross from the site gates; each kicks up a can on their way.
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(-11, 0, 650), 150, 8, variant: 4);
        c.LateCan(-7, 650);
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(11, 0, 780), 140, -7, variant: 4);
        c.LateCan(7, 780);
        BodyPrefabs.PolePingPong(scene, root, new Vector3(13, 0, 900), 70, 2, 0.7f);
        c.CanRow(-2.5f, 880, -2.5f, 920, 2);

        // Steel beams lowered into the road, one half at a time, then both halves at once: jump the pair.
        Beam(scene, root, -4.5f, 1080);
        c.Can(4.5f, 1080);
        Beam(scene, root, 4.5f, 1200);
        c.Can(-4.5f, 1200);
        Beam(scene, root, -4.5f, 1460);
        Beam(scene, root, 4.5f, 1460);
        c.CanRow(0, 1485, 0, 1520, 2, height: 4.8f);
        ConstructionKit.TowerCrane(scene, root, new Vector3(-30, 0, 1330), 40, 30);

        // Containers hang over the road from the cranes and come down as the runner nears: keep out from under them.
        HardCourse.CraneContainer(scene, root, -5, 1720, 60);
        c.Can(3, 1720);
        HardCourse.CraneContainer(scene, root, 5, 1810, 60);
        c.Can(-3, 1810);
        HardCourse.CraneContainer(scene, root, -4.5f, 1900, 60);
        HardCourse.CraneContainer(scene, root, 4.5f, 1960, 60);
        c.Can(2.4f, 1900);
        c.Can(-2.4f, 1960);
        HardCourse.CraneContainer(scene, root, 0, 2080, 60);
        c.Can(-6.6f, 2080);

        // A tipper drives off along the left shoulder and throws its load back across the road.
        LoadPrefabs.TruckRoute(scene, root, new Vector3(-12.6f, 0, 2250), 160, 125, 1000);
        LoadPrefabs.TruckThrow(scene, root, -12.6f, 2420, 40, 0.5f, 0.1f, -4, (1, 5));
        LoadPrefabs.TruckDrop(scene, root, -12.6f, 2560, 20, 10, 13);
        LoadPrefabs.TruckThrow(scene, root, -12.6f, 2700, 40, 0.5f, 0.1f, 4, (-1, -5), 1);
        LoadPrefabs.TruckDrop(scene, root, -12.6f, 2840, 20, 9, 12, 1);
        LoadPrefabs.TruckThrow(scene, root, -12.6f, 2980, 45, 0.5f, 0.1f, 0, (-5, 5), 2);
        c.CanRow(5, 2450, 5, 2500, 2);
        c.CanRow(-5.5f, 2750, -5.5f, 2790, 2);
        c.Can(6.5f, 3000);

        // Hammer throwers: one spins on the spot in the middle, the next drifts across as it spins.
        TrafficPrefabs.ThrowerSwitch(scene, root, new Vector3(0, 0, 3250), 90, 420);
        c.CanRow(5, 3230, 5, 3270, 2);
        TrafficPrefabs.ThrowerSwitch(scene, root, new Vector3(-7, 0, 3400), 110, 480, xSpeed: 5);
        c.Can(-6, 3460);

        // Cage carts tumble out of the sheds; which side each one comes from is drawn each run.
        LoadPrefabs.CartSwitch(scene, root, new Vector3(-13, 0, 3600), 60, 16, 0, new Vector3(13, 0, 3612));
        LoadPrefabs.CartSwitch(scene, root, new Vector3(-13, 0, 3750), 60, 15, 0, new Vector3(13, 0, 3762));
        c.CanRow(0, 3660, 0, 3700, 2);
        BodyPrefabs.TrashBin(scene, root, new Vector3(-6, 0, 3850));
        BodyPrefabs.TrashBin(scene, root, new Vector3(6, 0, 3850));
        c.Can(0, 3850);

        // Site vans pull out of the gates and stop half across the road.
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(-15, 0, 4050), 140, 20, -4, kind: VehicleKind.Van);
        c.Can(5, 4050);
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(15, 0, 4200), 140, -20, 4, kind: VehicleKind.Van, variant: 1);
        c.Can(-5, 4200);
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(-15, 0, 4350), 150, 20, -6.4f, kind: VehicleKind.Van, variant: 2);
        TrafficPrefabs.StopCarSwitch(scene, root, new Vector3(15, 0, 4380), 150, -20, 6.4f, kind: VehicleKind.Van, variant: 3);
        c.Can(0, 4365);

        // The last stretch: a beam and a container together, then a line of workers right across the road: roll.
        Beam(scene, root, 4.5f, 4600);
        HardCourse.CraneContainer(scene, root, -4.5f, 4700, 60);
        c.Can(-4.5f, 4600);
        c.Can(4.5f, 4700);
        HardCourse.WorkerLine(scene, root, 4950);
        c.Can(0, 4975);
        TrafficPrefabs.PedestrianSwitch(scene, root, new Vector3(11, 0, 5200), 130, -8, variant: 4);
        c.LateCan(7.5f, 5200);
        Beam(scene, root, -4.5f, 5350);
        c.CanRow(4, 5330, 4, 5370, 2);
        c.PreGoalLine(PreGoalZ);
        c.GoalLine(GoalZ);
        return root;
    }

    // A hazy, dusty afternoon.
    private static readonly SkyAndFog Site = SkyAndFog.FromHex("#5E97CC", "#EBD9B8", "#E4D3B4") with
    {
        FogStart = 130,
        FogEnd = 380,
        LightColor = new Color(1f, 0.93f, 0.8f),
    };

    /// <summary>A bundle of beams hanging high over one half of the road, lowered to lie across it as the runner nears.</summary>
    private static void Beam(Scene scene, GameObject root, float x, float z) =>
        LoadPrefabs.HangingLoadSwitch(scene, root, new Vector3(x, 16, z), 130, 22, 0.2f);
}
