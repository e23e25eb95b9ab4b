using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Content.Props.Obstacles;

/// <summary>
/// Wired loads: carts and hanging or crane loads released by a switch, the load truck on its route, and the
/// hidden loads it drops and throws as it passes. Positions are in the course root's space.
/// </summary>
public static class LoadPrefabs
{
    /// <summary>Height at which the truck's loads wait hidden: above the runner's head, level with the bed.</summary>
    public const float TruckLoadHeight = 4.5f;

    /// <summary>
    /// A cage cart at <paramref name="at"/> (road level) that tumbles off at (<paramref name="xSpeed"/>, 0,
    /// <paramref name="zSpeed"/>) when the runner is <paramref name="lead"/> units away. With
    /// <paramref name="secondCartAt"/> a second cart waits there and one of the two, drawn each run, goes.
    /// </summary>
    public static SwitchMover CartSwitch(Scene scene, GameObject? parent, Vector3 at, float lead, float xSpeed, float zSpeed = 0, Vector3? secondCartAt = null)
    {
        var sw = SwitchVolume.Create(scene, parent, SwitchVolume.Name("cart-switch", at), at, lead);
        var mover = sw.Add(new SwitchMover { sw_only = true, CHILD = Cart(scene, parent, at, xSpeed, zSpeed) });
        if (secondCartAt is { } second)
        {
            mover.SUB = true;
            mover.SUB_CHILD = Cart(scene, parent, second, -xSpeed, zSpeed);
        }
        return mover;
    }

    private static GameObject Cart(Scene scene, GameObject? parent, Vector3 at, float xSpeed, float zSpeed)
    {
        var cart = StreetObstacles.Cart(scene, parent, new Vector3(at.X, 2, at.Z));
        cart.Add(new BodyCago { X_A = xSpeed, z = zSpeed });
        return cart;
    }

    /// <summary>
    /// A beam bundle hanging at <paramref name="at"/> (its underside) that is lowered at <paramref name="speed"/> per
    /// second down to height <paramref name="limit"/> when the runner is <paramref name="lead"/> units away.
    /// </summary>
    public static SwitchMover HangingLoadSwitch(Scene scene, GameObject? parent, Vector3 at, float lead, float speed, float limit)
    {
        var sw = SwitchVolume.Create(scene, parent, SwitchVolume.Name("hanging-switch", at), at, lead);
        var load = Loads.HangingLoad(scene, parent, at);
        load.Add(new BodyHotel { Y_DOWN = -speed, MOVE_LIMIT = limit });
        return sw.Add(new SwitchMover { sw_only = true, CHILD = load });
    }

    /// <summary>
    /// A container whose crane hook hangs at <paramref name="at"/> and drops it in 0.2 s onto the road when the
    /// runner is <paramref name="lead"/> units away. The hook should start above its working height (32, or 26
    /// with <paramref name="pos26"/>), so the container starts that much above the road.
    /// </summary>
    public static SwitchMover CraneLoadSwitch(Scene scene, GameObject? parent, Vector3 at, float lead, bool pos26 = false)
    {
        var sw = SwitchVolume.Create(scene, parent, SwitchVolume.Name("crane-switch", at), at, lead);
        var load = Loads.CraneLoad(scene, parent, at, pos26);
        load.Add(new BodyHotel { crane = true, pos26 = pos26 });
        return sw.Add(new SwitchMover { sw_only = true, CHILD = load });
    }

    /// <summary>
    /// The load truck at <paramref name="at"/>, which drives down the course at <paramref name="speed"/> (along -z
    /// when negative) once the runner is <paramref name="lead"/> units away, for <paramref name="distance"/> units or
    /// <paramref name="offTime"/> seconds.
    /// </summary>
    public static TrackMove TruckRoute(Scene scene, GameObject? parent, Vector3 at, float lead, float speed, float distance = 800, int offTime = 12, bool deadly = true)
    {
        var sw = SwitchVolume.Create(scene, parent, SwitchVolume.Name("truck-route", at), at, lead);
        Vehicles.Truck(scene, sw, Vector3.Zero, speed < 0 ? 180 : 0, deadly);
        return sw.Add(new TrackMove { TRACK_SPEED = speed, MOVE_LIMIT = distance, OFFTIME = offTime });
    }

    /// <summary>
    /// A load waiting hidden on the truck's route at (x, z) that the truck drops: half a second after the truck
    /// passes it shows and is flung at (<paramref name="sideA"/> or <paramref name="sideB"/>, 0,
    /// <paramref name="forward"/>) per second to fall under gravity.
    /// </summary>
    public static BodyGravity TruckDrop(Scene scene, GameObject? parent, float x, float z, float forward, float sideA, float sideB, int variant = 0)
    {
        var at = new Vector3(x, TruckLoadHeight, z);
        var load = variant % 2 == 0
            ? Loads.Crate(scene, parent, at, hidden: true, ObstacleSounds.TruckDrop)
            : Loads.Barrel(scene, parent, at, hidden: true, ObstacleSounds.TruckDrop);
        load.Add(new PhysicsBody { UseGravity = false });
        return load.Add(new BodyGravity { VAL_F = forward, X_1 = sideA, X_2 = sideB });
    }

    /// <summary>
    /// A trash bag waiting hidden on the truck's route at (x, z) that the truck throws back:
    /// <paramref name="afterTruck"/> s after the truck passes it flies for <paramref name="throwTime"/> s to land
    /// <paramref name="back"/> units nearer the runner at x = <paramref name="landX"/> (or one of three when
    /// <paramref name="otherLandX"/> is given, drawn each run).
    /// </summary>
    public static BodyTrash TruckThrow(Scene scene, GameObject? parent, float x, float z, float back, float throwTime, float afterTruck,
        float landX, (float Second, float Third)? otherLandX = null, int variant = 0)
    {
        var load = variant % 3 == 2
            ? Loads.CardboardBox(scene, parent, new Vector3(x, TruckLoadHeight, z), hidden: true, ObstacleSounds.TruckThrow)
            : Loads.TrashBag(scene, parent, new Vector3(x, TruckLoadHeight, z), hidden: true, variant, ObstacleSounds.TruckThrow);
        var body = load.Add(new BodyTrash { Z_LENGTH = back, ITW_TIME = throwTime, TIME_AFTER_TRUCK = afterTruck, X_1_ITW = landX });
        if (otherLandX is { } more)
        {
            body.RND_CHK = 1;
            body.X_2_ITW = more.Second;
            body.X_3_ITW = more.Third;
        }
        return body;
    }
}
