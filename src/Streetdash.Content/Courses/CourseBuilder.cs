using System.Numerics;
using Streetdash.Content.Figures;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;
using M = Streetdash.Content.Courses.CourseMaterials;

namespace Streetdash.Content.Courses;

/// <summary>
/// Builds one course template into the stage scene: the street, its cans, deadly props and goal lines. Positions are
/// world units with x across the road (the runner keeps within -8..8) and z down the course from the start line.
/// </summary>
public sealed class CourseBuilder
{
    /// <summary>Half the asphalt's width; kerbs and parked cars sit just inside and outside it.</summary>
    public const float RoadHalfWidth = 10f;

    /// <summary>Where parked cars stand, centred 8.8 off the middle so the runner's lane edge (x 8) brushes them.</summary>
    public const float KerbLane = 8.8f;

    private static readonly AnimatorController Standing = new(FigureClips.Idle);

    private readonly Scene scene;
    private readonly GameObject? runner;
    private readonly GameObject? soundEnv;
    private int carCount;
    private int pedestrianCount;

    /// <param name="scene">The stage scene the template is being placed in.</param>
    /// <param name="name">Name of the course's root object.</param>
    public CourseBuilder(Scene scene, string name)
    {
        this.scene = scene;
        Root = scene.Create(name);
        // The goal lines report to the runner and the goal jingles of the stage scene.
        runner = scene.Find(StageObjectNames.Runner);
        soundEnv = scene.Find(StageObjectNames.SoundEnv);
    }

    public GameObject Root { get; }

    /// <summary>The stage scene the course goes into.</summary>
    public Scene Scene => scene;

    /// <summary>
    /// The solid ground under a course from <paramref name="fromZ"/> to <paramref name="toZ"/>, its top at y 0; every
    /// course's road and scenery stand on it.
    /// </summary>
    public static void Floor(Scene scene, GameObject root, float fromZ, float toZ)
    {
        var floor = scene.Create("floor", root);
        // Solid, so the runner's ever-growing fall speed and any dropped load always end on it.
        floor.Add(new Collider { Size = new(80, 4, toZ - fromZ + 40), Center = new(0, -2, (fromZ + toZ) / 2) });
    }

    /// <summary>The road from <paramref name="fromZ"/> to <paramref name="toZ"/> with its solid floor and both roadsides.</summary>
    public void Street(float fromZ, float toZ)
    {
        Floor(scene, Root, fromZ, toZ);
        for (float z = fromZ; z < toZ; z += RoadKit.SegmentLength) RoadKit.Segment(scene, Root, z);
        RoadKit.Roadsides(scene, Root, fromZ, toZ);
    }

    /// <summary>A soda can hovering at <paramref name="height"/> above the road.</summary>
    public GameObject Can(float x, float z, float height = 1.3f)
    {
        var can = scene.Create("can", Root);
        can.Tag = Tags.SodaR;
        can.LocalPosition = new Vector3(x, height, z);
        CourseProps.SodaCan(can);
        // Wider than the can itself, so a runner passing at full speed cannot step over it between two frames.
        can.Add(new Collider { IsTrigger = true, Upright = true, Size = new(2.6f, 2.5f, 2.6f), Center = new(0, 0.25f, 0) });
        can.Add<Can>();
        return can;
    }

    /// <summary>
    /// A can hidden until a pedestrian walks into it; it counts all the same for a runner who remembers where it
    /// lies. Only its red body shows once it appears.
    /// </summary>
    public GameObject LateCan(float x, float z, float height = 1.3f)
    {
        var can = Can(x, z, height);
        foreach (var r in can.GetComponents<MeshRenderer>()) r.Enabled = false;
        return can;
    }

    /// <summary><paramref name="count"/> cans evenly spaced on the line from (x0, z0) to (x1, z1).</summary>
    public void CanRow(float x0, float z0, float x1, float z1, int count, float height = 1.3f)
    {
        for (int i = 0; i < count; i++)
        {
            float k = count == 1 ? 0 : i / (float)(count - 1);
            Can(MathUtil.Lerp(x0, x1, k), MathUtil.Lerp(z0, z1, k), height);
        }
    }

    /// <summary>A parked car (tag "Car"), facing the way traffic goes on its side of the road.</summary>
    public GameObject ParkedCar(float x, float z)
    {
        var car = Deadly("car", Tags.Car, x, z, x < 0 ? 180 : 0, new(2.2f, 1.7f, 4.6f));
        CourseProps.Car(car, carCount++);
        return car;
    }

    /// <summary>A row of cars parked along one kerb (<paramref name="side"/> -1 left, 1 right) every <paramref name="spacing"/>.</summary>
    public void ParkedCars(int side, float fromZ, float toZ, float spacing)
    {
        for (float z = fromZ; z <= toZ; z += spacing) ParkedCar(side * KerbLane, z);
    }

    /// <summary>A wheelie bin (tag "Obj").</summary>
    public void Bin(float x, float z) => CourseProps.Bin(Deadly("bin", Tags.Obj, x, z, 0, new(1.1f, 1.3f, 1.5f)));

    /// <summary>A traffic cone (tag "Obj").</summary>
    public void Cone(float x, float z) => CourseProps.Cone(Deadly("cone", Tags.Obj, x, z, 0, new(0.9f, 1.1f, 1.2f)));

    /// <summary>Cones every <paramref name="spacing"/> along z at one x.</summary>
    public void ConeLine(float x, float fromZ, float toZ, float spacing)
    {
        for (float z = fromZ; z <= toZ; z += spacing) Cone(x, z);
    }

    /// <summary>A road-works barrier (tag "Obj") from <paramref name="fromX"/> to <paramref name="toX"/>.</summary>
    public void Barrier(float fromX, float toX, float z, float height = 1.2f)
    {
        var barrier = Deadly("barrier", Tags.Obj, (fromX + toX) / 2, z, 0, new(toX - fromX, height, 1.5f));
        CourseProps.Barrier(barrier, toX - fromX, height);
    }

    /// <summary>A pedestrian (tag "Human") standing in the road, facing the runner.</summary>
    public GameObject Pedestrian(float x, float z)
    {
        var person = Deadly("pedestrian", Tags.Human, x, z, 180, new(1.0f, 3.1f, 1.1f));
        HumanFigure.Build(scene, person, M.Pedestrians[pedestrianCount++ % M.Pedestrians.Length], Standing, scale: 0.95f);
        return person;
    }

    /// <summary>A zebra crossing at <paramref name="z"/> with pedestrians standing on it at the given x.</summary>
    public void Crowd(float z, params float[] xs)
    {
        RoadKit.ZebraCrossing(scene, Root, z);
        foreach (var x in xs) Pedestrian(x, z);
    }

    /// <summary>
    /// A mark where <paramref name="move"/> (one of <see cref="MovePrompt.Moves"/>) is first needed, at
    /// <paramref name="z"/>: the HUD teaches the move from <paramref name="lead"/> units before it (two seconds).
    /// </summary>
    public void Prompt(string move, float z, float lead = 200)
    {
        var go = scene.Create("prompt-" + move, Root);
        go.LocalPosition = new Vector3(0, 0, z);
        var mark = go.Add<MovePrompt>();
        mark.MOVE = move;
        mark.AT_Z = z;
        mark.LEAD = lead;
    }

    /// <summary>The pre-goal line: from here the runner's inputs are frozen.</summary>
    public void PreGoalLine(float z)
    {
        var line = GoalTrigger("pre-goal", z);
        line.pre = true;
        RoadKit.PreGoalMarks(scene, line.GameObject);
    }

    /// <summary>The goal line under its chequered arch.</summary>
    public void GoalLine(float z)
    {
        var line = GoalTrigger("goal", z);
        line.goal = true;
        RoadKit.GoalArch(scene, line.GameObject);
    }

    private GoalCollidor GoalTrigger(string name, float z)
    {
        var go = scene.Create(name, Root);
        go.LocalPosition = new Vector3(0, 0, z);
        // Deep enough along z that even a long frame at full speed lands inside it.
        go.Add(new Collider { IsTrigger = true, Size = new(2 * RoadHalfWidth + 8, 14, 12), Center = new(0, 7, 0) });
        var line = go.Add<GoalCollidor>();
        line.PLAYER = runner!;
        line.SE_ENV = soundEnv!;
        return line;
    }

    private GameObject Deadly(string name, string tag, float x, float z, float yaw, Vector3 size)
    {
        var go = scene.Create(name, Root);
        go.Tag = tag;
        go.LocalPosition = new Vector3(x, 0, z);
        go.LocalRotation = MathUtil.Euler(0, yaw, 0);
        go.Add(new Collider { IsTrigger = true, Size = size, Center = new(0, size.Y / 2, 0) });
        return go;
    }
}
