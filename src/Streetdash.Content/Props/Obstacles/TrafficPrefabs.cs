using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Content.Props.Obstacles;

/// <summary>
/// Wired switches with the traffic they start: crossing cars and pedestrians, random crossings, sudden cars,
/// cars that pull out and stop, cars that swerve, the spinning thrower and the voice switch. Each returns its
/// switch so a course can tune the scene settings further. Positions are in the course root's space, at road
/// level; <c>lead</c> is how far before the obstacle the runner trips the switch.
/// </summary>
public static class TrafficPrefabs
{
    /// <summary>A vehicle that drives off at (<paramref name="xSpeed"/>, 0, <paramref name="zSpeed"/>) and flies off when struck.</summary>
    public static SwitchMover CarSwitch(Scene scene, GameObject? parent, Vector3 at, float lead, float xSpeed, float zSpeed = 0,
        VehicleKind kind = VehicleKind.Car, int variant = 0)
    {
        var sw = SwitchVolume.Create(scene, parent, SwitchVolume.Name("car-switch", at), at, lead);
        var vehicle = Vehicles.Vehicle(scene, sw, kind, Vector3.Zero, SwitchVolume.YawOf(xSpeed, zSpeed), variant);
        vehicle.Add(new BodyEnemy { car = true });
        // The vehicle rides under the switch and has nothing to wake.
        return sw.Add(new SwitchMover { A_X_SPEED = xSpeed, Z_SPEED = zSpeed, no_child = true });
    }

    /// <summary>A pedestrian who walks off at (<paramref name="xSpeed"/>, 0, <paramref name="zSpeed"/>); struck, they stop their switch and cartwheel away.</summary>
    public static SwitchMover PedestrianSwitch(Scene scene, GameObject? parent, Vector3 at, float lead, float xSpeed, float zSpeed = 0, int variant = 0)
    {
        var sw = SwitchVolume.Create(scene, parent, SwitchVolume.Name("walker-switch", at), at, lead);
        var walker = Pedestrians.Walker(scene, sw, Vector3.Zero, SwitchVolume.YawOf(xSpeed, zSpeed), variant);
        walker.Add(new BodyEnemy { human = true, PARENTS = sw, MOVE_ROTATE_SPEED = 720 });
        // Not woken: a woken pedestrian would spin while walking. The spin is kept for the tumble after a strike.
        return sw.Add(new SwitchMover { A_X_SPEED = xSpeed, Z_SPEED = zSpeed, no_child = true });
    }

    /// <summary>
    /// A pedestrian who steps across to x = <paramref name="toX"/> in <paramref name="time"/> seconds with the easing
    /// <paramref name="easyType"/>. Unless <paramref name="armed"/>, only a random group can arm them.
    /// </summary>
    public static SwitchPingPong PedestrianPingPong(Scene scene, GameObject? parent, Vector3 at, float lead, float toX, float time,
        int easyType = 0, bool armed = true, int variant = 0)
    {
        var sw = SwitchVolume.Create(scene, parent, SwitchVolume.Name("crossing-switch", at), at, lead);
        var walker = Pedestrians.Walker(scene, sw, Vector3.Zero, toX > at.X ? 90 : -90, variant);
        walker.Add(new BodyEnemy { human = true, PARENTS = sw, MOVE_ROTATE_SPEED = 720 });
        return sw.Add(new SwitchPingPong { no_rnd_parents = armed, A_X_POS = toX, ITW_TIME = time, EASYTYPE = easyType });
    }

    /// <summary>
    /// Three pedestrians <paramref name="spacing"/> apart from <paramref name="z"/> on, on alternating sides of the
    /// street, of whom a random two cross each run.
    /// </summary>
    public static SwitchRnd RandomCrossing(Scene scene, GameObject? parent, float z, float lead, float time, int easyType = 0,
        float spacing = 14, float side = 12, int variant = 0)
    {
        var group = scene.Create(SwitchVolume.Name("random-crossing", new Vector3(0, 0, z)), parent);
        group.LocalPosition = new Vector3(0, 0, z);
        var members = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            float x = i % 2 == 0 ? -side : side;
            members[i] = PedestrianPingPong(scene, parent, new Vector3(x, 0, z + i * spacing), lead, -x, time, easyType, armed: false, variant + i).GameObject;
        }
        return group.Add(new SwitchRnd { HUMAN_A = members[0], HUMAN_B = members[1], HUMAN_C = members[2] });
    }

    /// <summary>
    /// Two cars parked on either side at <paramref name="z"/>; a switch <paramref name="warning"/> units before
    /// them picks one, which lurches out to x = <paramref name="toXLeft"/> or <paramref name="toXRight"/> when the
    /// runner is <paramref name="lead"/> units away. The other stays parked.
    /// </summary>
    public static SwitchRnd SuddenCars(Scene scene, GameObject? parent, float z, float lead, float toXLeft, float toXRight, float time,
        int easyType = 4, float side = 13, float warning = 30, int variant = 0)
    {
        var left = SuddenCar(scene, parent, new Vector3(-side, 0, z), lead, toXLeft, time, easyType, variant);
        var right = SuddenCar(scene, parent, new Vector3(side, 0, z + 10), lead, toXRight, time, easyType, variant + 1);
        var picker = SwitchVolume.Create(scene, parent, SwitchVolume.Name("sudden-picker", new Vector3(0, 0, z)), new Vector3(0, 0, z), lead + warning);
        return picker.Add(new SwitchRnd { sudden = true, CAR_A = left.GameObject, CAR_B = right.GameObject });
    }

    private static SwitchMover SuddenCar(Scene scene, GameObject? parent, Vector3 at, float lead, float toX, float time, int easyType, int variant)
    {
        var sw = SwitchVolume.Create(scene, parent, SwitchVolume.Name("sudden-car", at), at, lead);
        var car = Vehicles.Car(scene, sw, Vector3.Zero, toX > at.X ? 90 : -90, variant);
        car.Add(new BodyEnemy { car = true });
        return sw.Add(new SwitchMover { sudden = true, X_SP = toX, ITW_TIME = time, EASYTYPE = easyType, CHILD = car });
    }

    /// <summary>A vehicle that pulls out at <paramref name="xSpeed"/> and stops once past x = <paramref name="limitX"/>.</summary>
    public static SwitchMVSTOP StopCarSwitch(Scene scene, GameObject? parent, Vector3 at, float lead, float xSpeed, float limitX,
        float zSpeed = 0, VehicleKind kind = VehicleKind.Car, int variant = 0)
    {
        var sw = SwitchVolume.Create(scene, parent, SwitchVolume.Name("stop-car-switch", at), at, lead);
        var vehicle = Vehicles.Vehicle(scene, sw, kind, Vector3.Zero, SwitchVolume.YawOf(xSpeed, zSpeed), variant);
        vehicle.Add(new BodyEnemy { car = true });
        return sw.Add(new SwitchMVSTOP { L_CHECK = xSpeed > 0 ? 1 : 0, LIMIT_X = limitX, A_X_SPEED = xSpeed, Z_SPEED = zSpeed, CHILD = vehicle });
    }

    /// <summary>
    /// A vehicle that drives down the street at <paramref name="zSpeed"/> (toward the runner when negative) and then
    /// swerves toward -x with a screech, gently or hard, drawn each run.
    /// </summary>
    public static SwitchVirt SwerveCarSwitch(Scene scene, GameObject? parent, Vector3 at, float lead, float zSpeed,
        VehicleKind kind = VehicleKind.Car, int variant = 0)
    {
        var sw = SwitchVolume.Create(scene, parent, SwitchVolume.Name("swerve-switch", at), at, lead);
        var vehicle = Vehicles.Vehicle(scene, sw, kind, Vector3.Zero, SwitchVolume.YawOf(0, zSpeed), variant);
        vehicle.Add(new BodyEnemy { car = true });
        ObstacleParts.Sound(sw, ObstacleSounds.Swerve);
        return sw.Add(new SwitchVirt { Z_SPEED = zSpeed, CHILD = vehicle });
    }

    /// <summary>The hammer thrower: spins at <paramref name="spin"/> degrees per second once woken, optionally drifting across.</summary>
    public static SwitchMover ThrowerSwitch(Scene scene, GameObject? parent, Vector3 at, float lead, float spin, float xSpeed = 0, float zSpeed = 0)
    {
        var sw = SwitchVolume.Create(scene, parent, SwitchVolume.Name("thrower-switch", at), at, lead);
        var thrower = Pedestrians.Thrower(scene, sw, Vector3.Zero, 180);
        thrower.Add(new BodyThrower { MOVE_ROTATE_SPEED = spin, HITAFTER_ROTATE_SPEED = 1500, PARENTS = sw });
        return sw.Add(new SwitchMover { A_X_SPEED = xSpeed, Z_SPEED = zSpeed, CHILD = thrower });
    }

    /// <summary>A switch that only calls out: a shout from the roadside as the runner passes.</summary>
    public static SwitchMover VoiceSwitch(Scene scene, GameObject? parent, Vector3 at, float lead, string clipPath = ObstacleSounds.Voice)
    {
        var sw = SwitchVolume.Create(scene, parent, SwitchVolume.Name("voice-switch", at), at, lead);
        ObstacleParts.Sound(sw, clipPath);
        return sw.Add(new SwitchMover { voice_only = true });
    }
}
