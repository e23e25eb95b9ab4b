using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using static Streetdash.Content.Props.Obstacles.ObstacleParts;

namespace Streetdash.Content.Props.Obstacles;

/// <summary>
/// Cars, taxis, vans, buses and the load truck. Every vehicle faces +z before its yaw, stands on its origin and
/// carries one trigger around its body: "Car" (deadly to the runner), or "Truck" for the truck, whose loads fall
/// and are thrown as it passes them.
/// </summary>
public static class Vehicles
{
    /// <summary>A vehicle of the given kind; <paramref name="variant"/> picks the paint.</summary>
    public static GameObject Vehicle(Scene scene, GameObject? parent, VehicleKind kind, Vector3 at, float yaw, int variant = 0) => kind switch
    {
        VehicleKind.Taxi => Car(scene, parent, at, yaw, variant, taxi: true),
        VehicleKind.Van => Van(scene, parent, at, yaw, variant),
        VehicleKind.Bus => Bus(scene, parent, at, yaw),
        _ => Car(scene, parent, at, yaw, variant),
    };

    /// <summary>A hatchback, 8 long and 3.6 wide; a taxi is yellow with a lit roof sign.</summary>
    public static GameObject Car(Scene scene, GameObject? parent, Vector3 at, float yaw, int variant, bool taxi = false)
    {
        var car = Root(scene, parent, taxi ? "taxi" : "car", Tags.Car, at, yaw);
        var paint = taxi ? ObstaclePalette.CarPaints[2] : ObstaclePalette.CarPaints[variant % ObstaclePalette.CarPaints.Length];
        Part(car, Mesh.Box, paint, new(3.6f, 1.25f, 8f), new(0, 1.12f, 0));
        Part(car, Mesh.Box, ObstaclePalette.Glass, new(3.3f, 1.1f, 4.1f), new(0, 2.28f, -0.5f));
        Part(car, Mesh.Box, paint, new(3.42f, 0.22f, 3.7f), new(0, 2.9f, -0.62f));
        Part(car, Mesh.Box, ObstaclePalette.Trim, new(3.7f, 0.42f, 0.36f), new(0, 0.72f, 4.02f));
        Part(car, Mesh.Box, ObstaclePalette.Trim, new(3.7f, 0.42f, 0.36f), new(0, 0.72f, -4.02f));
        Part(car, Mesh.Box, ObstaclePalette.Trim, new(1.5f, 0.34f, 0.1f), new(0, 1.32f, 4.02f));
        for (int side = -1; side <= 1; side += 2)
        {
            Part(car, Mesh.Box, ObstaclePalette.Headlight, new(0.8f, 0.38f, 0.1f), new(side * 1.22f, 1.36f, 4.02f));
            Part(car, Mesh.Box, ObstaclePalette.Taillight, new(0.7f, 0.34f, 0.1f), new(side * 1.32f, 1.4f, -4.02f));
            Wheel(car, new(side * 1.62f, 0.75f, 2.6f), 1.5f, 0.6f);
            Wheel(car, new(side * 1.62f, 0.75f, -2.6f), 1.5f, 0.6f);
        }
        if (taxi)
        {
            Part(car, Mesh.Box, ObstaclePalette.TaxiSign, new(1.4f, 0.5f, 0.7f), new(0, 3.25f, -0.5f));
            Part(car, Mesh.Box, ObstaclePalette.Trim, new(3.62f, 0.3f, 7.6f), new(0, 1.3f, 0));
        }
        Trigger(car, new(3.6f, 3.1f, 8.2f), new(0, 1.55f, 0));
        return car;
    }

    /// <summary>A delivery van, 9 long and 4.3 tall, white with a coloured band.</summary>
    public static GameObject Van(Scene scene, GameObject? parent, Vector3 at, float yaw, int variant)
    {
        var van = Root(scene, parent, "van", Tags.Car, at, yaw);
        var band = variant % 2 == 0 ? ObstaclePalette.VanStripe : ObstaclePalette.CarPaints[variant % ObstaclePalette.CarPaints.Length];
        Part(van, Mesh.Box, ObstaclePalette.VanWhite, new(3.8f, 3.5f, 9f), new(0, 2.35f, 0));
        Part(van, Mesh.Box, band, new(3.86f, 0.55f, 8.6f), new(0, 1.8f, 0));
        Part(van, Mesh.Box, ObstaclePalette.Glass, new(3.5f, 1.35f, 0.1f), new(0, 3.15f, 4.52f));
        Part(van, Mesh.Box, ObstaclePalette.Glass, new(3.86f, 1.2f, 2.2f), new(0, 3.15f, 3.1f));
        Part(van, Mesh.Box, ObstaclePalette.Trim, new(3.9f, 0.45f, 0.36f), new(0, 0.75f, 4.55f));
        Part(van, Mesh.Box, ObstaclePalette.Trim, new(3.9f, 0.45f, 0.36f), new(0, 0.75f, -4.55f));
        for (int side = -1; side <= 1; side += 2)
        {
            Part(van, Mesh.Box, ObstaclePalette.Headlight, new(0.8f, 0.45f, 0.1f), new(side * 1.3f, 1.45f, 4.53f));
            Part(van, Mesh.Box, ObstaclePalette.Taillight, new(0.45f, 0.9f, 0.1f), new(side * 1.6f, 1.8f, -4.53f));
            Wheel(van, new(side * 1.72f, 0.8f, 3f), 1.6f, 0.6f);
            Wheel(van, new(side * 1.72f, 0.8f, -3f), 1.6f, 0.6f);
        }
        Trigger(van, new(3.8f, 4.2f, 9.2f), new(0, 2.1f, 0));
        return van;
    }

    /// <summary>A city bus, 20 long and 6 tall, with a band of windows and a lit destination sign.</summary>
    public static GameObject Bus(Scene scene, GameObject? parent, Vector3 at, float yaw)
    {
        var bus = Root(scene, parent, "bus", Tags.Car, at, yaw);
        Part(bus, Mesh.Box, ObstaclePalette.BusBody, new(4.6f, 5f, 20f), new(0, 3.05f, 0));
        Part(bus, Mesh.Box, ObstaclePalette.Glass, new(4.66f, 1.8f, 16.5f), new(0, 4f, -1f));
        Part(bus, Mesh.Box, ObstaclePalette.Glass, new(4.2f, 2.5f, 0.1f), new(0, 3.8f, 10.02f));
        Part(bus, Mesh.Box, ObstaclePalette.BusStripe, new(4.68f, 0.45f, 19.6f), new(0, 2.3f, 0));
        Part(bus, Mesh.Box, ObstaclePalette.BusSign, new(3f, 0.6f, 0.1f), new(0, 5.2f, 10.03f));
        Part(bus, Mesh.Box, ObstaclePalette.Trim, new(3.2f, 0.5f, 6f), new(0, 5.8f, -3f));
        Part(bus, Mesh.Box, ObstaclePalette.Trim, new(4.7f, 0.5f, 0.4f), new(0, 0.85f, 10.05f));
        for (int side = -1; side <= 1; side += 2)
        {
            Part(bus, Mesh.Box, ObstaclePalette.Headlight, new(0.8f, 0.45f, 0.1f), new(side * 1.6f, 1.5f, 10.03f));
            Part(bus, Mesh.Box, ObstaclePalette.Taillight, new(0.6f, 0.8f, 0.1f), new(side * 1.8f, 1.6f, -10.03f));
            Wheel(bus, new(side * 2.05f, 0.95f, 6.5f), 1.9f, 0.7f);
            Wheel(bus, new(side * 2.05f, 0.95f, -5f), 1.9f, 0.7f);
        }
        Trigger(bus, new(4.6f, 5.6f, 20.2f), new(0, 2.8f, 0));
        return bus;
    }

    /// <summary>
    /// The load truck: red cab, flatbed with crates, tagged "Truck" so the hidden loads along its route wake as its
    /// trigger passes them. When <paramref name="deadly"/>, a "Car" body under it kills a runner who runs into it.
    /// </summary>
    public static GameObject Truck(Scene scene, GameObject? parent, Vector3 at, float yaw, bool deadly = true)
    {
        var truck = Root(scene, parent, "truck", Tags.Truck, at, yaw);
        Part(truck, Mesh.Box, ObstaclePalette.TruckChassis, new(3.6f, 0.8f, 15f), new(0, 1.05f, 0));
        Part(truck, Mesh.Box, ObstaclePalette.TruckCab, new(4.3f, 4f, 3.8f), new(0, 2.9f, 5.6f));
        Part(truck, Mesh.Box, ObstaclePalette.Glass, new(3.9f, 1.5f, 0.1f), new(0, 3.75f, 7.52f));
        Part(truck, Mesh.Box, ObstaclePalette.Glass, new(4.36f, 1.3f, 1.8f), new(0, 3.75f, 6.2f));
        Part(truck, Mesh.Box, ObstaclePalette.Chrome, new(2.4f, 1f, 0.1f), new(0, 1.8f, 7.52f));
        Part(truck, Mesh.Box, ObstaclePalette.Trim, new(4.4f, 0.5f, 0.4f), new(0, 0.8f, 7.6f));
        Part(truck, Mesh.Box, ObstaclePalette.TruckBed, new(4.4f, 0.4f, 10.6f), new(0, 1.65f, -1.9f));
        Part(truck, Mesh.Box, ObstaclePalette.TruckCab, new(4.4f, 2.6f, 0.3f), new(0, 3.1f, 3.45f));
        Part(truck, Mesh.Box, ObstaclePalette.Crate, new(2f, 2f, 2f), new(-1.05f, 2.85f, -1f));
        Part(truck, Mesh.Box, ObstaclePalette.CrateDark, new(1.9f, 1.6f, 2f), new(1.1f, 2.65f, -1.4f));
        Part(truck, Mesh.Box, ObstaclePalette.Crate, new(2.2f, 2.2f, 2.2f), new(0.2f, 2.95f, -5f));
        for (int side = -1; side <= 1; side += 2)
        {
            Part(truck, Mesh.Box, ObstaclePalette.TruckBed, new(0.2f, 1f, 10.6f), new(side * 2.1f, 2.35f, -1.9f));
            Part(truck, Mesh.Box, ObstaclePalette.Headlight, new(0.8f, 0.5f, 0.1f), new(side * 1.55f, 1.75f, 7.53f));
            Part(truck, Mesh.Box, ObstaclePalette.Taillight, new(0.6f, 0.5f, 0.1f), new(side * 1.8f, 1.6f, -7.25f));
            Wheel(truck, new(side * 1.95f, 0.95f, 5.4f), 1.9f, 0.7f);
            Wheel(truck, new(side * 1.95f, 0.95f, -3.2f), 1.9f, 0.7f);
            Wheel(truck, new(side * 1.95f, 0.95f, -5.4f), 1.9f, 0.7f);
        }
        // Tall enough to reach loads that wait above the bed.
        Trigger(truck, new(4.6f, 8f, 15.4f), new(0, 4f, 0));
        if (deadly)
        {
            var body = scene.Create("truck-body", truck);
            body.Tag = Tags.Car;
            Trigger(body, new(4.4f, 4.9f, 15.2f), new(0, 2.45f, 0));
        }
        return truck;
    }
}
