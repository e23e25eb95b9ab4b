using Streetdash.Engine;

namespace Streetdash.Content.Courses;

/// <summary>
/// "_STAGE/_1-1", residential area: a sunny street of houses where the runner learns to steer, drift, jump and roll,
/// 5,600 units from the start line to the goal.
/// </summary>
public static class Course11
{
    public const string Path = "_STAGE/_1-1";

    public const float PreGoalZ = 5450;
    public const float GoalZ = 5600;

    public static GameObject Build(Scene scene)
    {
        var c = new CourseBuilder(scene, "_1-1");
        c.Street(-160, 5900);

        // Warm-up: the first cans lie along the runner's natural slide to the right; the next ones need a drift left.
        c.Pedestrian(-7, 180);
        c.CanRow(1.5f, 100, 3.3f, 220, 3);
        c.Bin(-5.5f, 250);
        c.CanRow(-2.2f, 360, -4.0f, 480, 3);
        c.Bin(-6.5f, 420);

        // Bin slalom down the middle of the road.
        c.ConeLine(0, 500, 540, 20);
        c.CanRow(0.2f, 600, 1.8f, 680, 3);
        c.Bin(-4, 620);
        c.Bin(5, 690);
        c.Bin(4.5f, 780);
        c.Bin(1, 850);
        c.CanRow(-0.7f, 925, 2.0f, 955, 2);
        c.Bin(-4.5f, 960);

        // Parked cars line both kerbs, so hugging the edge ends here; pedestrians stand about the road.
        foreach (var z in new float[] { 1000, 1080, 1170, 1260, 1340, 1440, 1530 }) c.ParkedCar(-CourseBuilder.KerbLane, z);
        foreach (var z in new float[] { 1040, 1120, 1210, 1300, 1390, 1490, 1580 }) c.ParkedCar(CourseBuilder.KerbLane, z);
        c.Pedestrian(3.5f, 1140);
        c.Pedestrian(-4.5f, 1200);
        c.CanRow(1.9f, 1365, 5.6f, 1405, 3);
        c.Pedestrian(0, 1420);
        c.Pedestrian(-3, 1550);

        // Road works: a gap on the right of the first barrier, then a low barrier right across to jump, cans in the air.
        c.ConeLine(-1, 1650, 1770, 30);
        for (float x = -10; x < 5; x += 3) c.Barrier(x, x + 3, 1800);
        c.Barrier(-10, 10, 2000, 1.0f);
        c.CanRow(5.5f, 2000, 5.5f, 2060, 3, height: 5.2f);

        // A crowd on the zebra crossing: roll through it; a can waits just behind.
        c.CanRow(3.4f, 2300, 2.2f, 2380, 2);
        c.Crowd(2500, -7, -4.5f, -2, 1, 3.5f, 6);
        c.Can(0.9f, 2525);

        // Broken-down cars in the lanes with cans tucked in behind them.
        c.ParkedCar(-4, 2900);
        c.Pedestrian(0, 3000);
        c.CanRow(-3.0f, 2975, -3.8f, 3030, 2);
        c.ParkedCar(3.5f, 3100);
        c.Can(3.1f, 3240);
        c.ParkedCar(-2, 3330);

        // Zigzag between bins on the right half, cars parked along the left kerb.
        c.ParkedCars(-1, 3420, 3920, 100);
        for (float z = 3460; z <= 3860; z += 100) c.Bin(4.7f, z);
        c.Can(7.2f, 3575);
        c.Can(2.6f, 3660);
        c.Can(7.2f, 3775);
        c.Can(2.6f, 3860);

        // A second crowd across the road; the stamina is back in time for another roll.
        c.CanRow(-2.0f, 4150, -3.5f, 4250, 2);
        c.Bin(2, 4150);
        c.Bin(-1, 4300);
        c.Crowd(4400, -8, -5.4f, -2.8f, -0.2f, 2.4f, 5, 7.6f);
        c.Can(-5.4f, 4425);

        // Final stretch between parked cars, to the pre-goal line and the goal arch.
        c.ParkedCars(-1, 4660, 5410, 75);
        c.ParkedCars(1, 4695, 5445, 75);
        c.Bin(-5, 4700);
        c.Pedestrian(3.5f, 4760);
        c.CanRow(-0.7f, 4900, 2.9f, 4940, 3);
        c.Pedestrian(-4.5f, 4980);
        c.Bin(1, 5200);
        c.Pedestrian(4, 5240);
        c.CanRow(-3.7f, 5300, -1.9f, 5420, 2);
        c.PreGoalLine(PreGoalZ);
        c.GoalLine(GoalZ);
        return c.Root;
    }
}
