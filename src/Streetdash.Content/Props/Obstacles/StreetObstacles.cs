using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using static Streetdash.Content.Props.Obstacles.ObstacleParts;

namespace Streetdash.Content.Props.Obstacles;

/// <summary>
/// Loose street objects, tagged "Obj" unless said otherwise: cage carts, warning poles, trash bins, vending
/// machines, a ball and a suitcase. Models stand on their origin unless they spin about their middle.
/// </summary>
public static class StreetObstacles
{
    /// <summary>
    /// A wire cage cart loaded with boxes, 2.6 wide and 4 tall. Its origin is its centre, 2 above the road, so
    /// it tumbles about its middle when it rolls; place it at y 2.
    /// </summary>
    public static GameObject Cart(Scene scene, GameObject? parent, Vector3 at)
    {
        var cart = Root(scene, parent, "cart", Tags.Obj, at);
        Part(cart, Mesh.Box, ObstaclePalette.CageBase, new(2.6f, 0.35f, 2.2f), new(0, -1.6f, 0));
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                Part(cart, Mesh.Box, ObstaclePalette.CageMetal, new(0.14f, 3.6f, 0.14f), new(sx * 1.23f, 0.1f, sz * 1.03f));
                Part(cart, Mesh.Sphere, ObstaclePalette.Tyre, new(0.45f, 0.45f, 0.45f), new(sx * 1f, -1.95f, sz * 0.8f));
            }
        }
        for (int row = 0; row < 2; row++)
        {
            float y = -0.3f + row * 1.9f;
            Part(cart, Mesh.Box, ObstaclePalette.CageMetal, new(2.6f, 0.12f, 0.12f), new(0, y, 1.03f));
            Part(cart, Mesh.Box, ObstaclePalette.CageMetal, new(2.6f, 0.12f, 0.12f), new(0, y, -1.03f));
            Part(cart, Mesh.Box, ObstaclePalette.CageMetal, new(0.12f, 0.12f, 2.2f), new(1.23f, y, 0));
            Part(cart, Mesh.Box, ObstaclePalette.CageMetal, new(0.12f, 0.12f, 2.2f), new(-1.23f, y, 0));
        }
        Part(cart, Mesh.Box, ObstaclePalette.Cardboard, new(1.9f, 1.3f, 1.6f), new(-0.1f, -0.78f, 0));
        Part(cart, Mesh.Box, ObstaclePalette.CrateDark, new(1.3f, 1.1f, 1.3f), new(0.3f, 0.42f, 0.1f));
        Trigger(cart, new(2.6f, 4f, 2.2f), Vector3.Zero);
        return cart;
    }

    /// <summary>
    /// A red and white warning pole with an amber beacon on each end, 7 long. Its origin is its middle, so it
    /// spins like a baton when woken; place it at y 3.5 to stand it on the road. It sounds when woken.
    /// </summary>
    public static GameObject Pole(Scene scene, GameObject? parent, Vector3 at)
    {
        var pole = Root(scene, parent, "pole", Tags.Obj, at);
        for (int i = 0; i < 7; i++)
            Part(pole, Mesh.Cylinder, i % 2 == 0 ? ObstaclePalette.PoleRed : ObstaclePalette.PoleWhite, new(0.5f, 1f, 0.5f), new(0, i - 3f, 0));
        Part(pole, Mesh.Sphere, ObstaclePalette.Beacon, new(0.75f, 0.6f, 0.75f), new(0, 3.7f, 0));
        Part(pole, Mesh.Sphere, ObstaclePalette.Beacon, new(0.75f, 0.6f, 0.75f), new(0, -3.7f, 0));
        Trigger(pole, new(0.9f, 7.8f, 0.9f), Vector3.Zero);
        Sound(pole, ObstacleSounds.PoleWarning);
        return pole;
    }

    /// <summary>A green wheelie bin with its lid, 2.9 tall.</summary>
    public static GameObject TrashBin(Scene scene, GameObject? parent, Vector3 at)
    {
        var bin = Root(scene, parent, "trash-bin", Tags.Obj, at);
        Part(bin, Mesh.Box, ObstaclePalette.BinGreen, new(1.6f, 2.4f, 1.7f), new(0, 1.35f, 0));
        Part(bin, Mesh.Box, ObstaclePalette.BinLid, new(1.75f, 0.22f, 1.9f), new(0, 2.65f, 0.05f));
        Part(bin, Mesh.Box, ObstaclePalette.BinLid, new(1.2f, 0.18f, 0.25f), new(0, 2.45f, -0.95f));
        Wheel(bin, new(-0.7f, 0.3f, -0.75f), 0.6f, 0.25f);
        Wheel(bin, new(0.7f, 0.3f, -0.75f), 0.6f, 0.25f);
        Trigger(bin, new(1.7f, 2.8f, 1.9f), new(0, 1.4f, 0));
        return bin;
    }

    /// <summary>
    /// A vending machine, 2.8 wide and 5.2 tall, its lit front facing +z before <paramref name="yaw"/>.
    /// <paramref name="tag"/> decides who it hurts: "Obj" by default, "Car" when it is to knock a receiver away.
    /// </summary>
    public static GameObject VendingMachine(Scene scene, GameObject? parent, Vector3 at, float yaw, int variant, string tag = Tags.Obj)
    {
        var machine = Root(scene, parent, "vending-machine", tag, at, yaw);
        var body = ObstaclePalette.VendingBodies[variant % ObstaclePalette.VendingBodies.Length];
        Part(machine, Mesh.Box, ObstaclePalette.Trim, new(2.9f, 0.25f, 2.3f), new(0, 0.12f, 0));
        Part(machine, Mesh.Box, body, new(2.8f, 5f, 2.2f), new(0, 2.75f, 0));
        Part(machine, Mesh.Box, ObstaclePalette.VendingSign, new(2.5f, 0.6f, 0.1f), new(0, 4.75f, 1.12f));
        Part(machine, Mesh.Box, ObstaclePalette.VendingPanel, new(1.9f, 2.5f, 0.08f), new(-0.3f, 3.15f, 1.12f));
        for (int row = 0; row < 3; row++)
            Part(machine, Mesh.Box, ObstaclePalette.DrinkRows[(row + variant) % 3], new(1.7f, 0.36f, 0.1f), new(-0.3f, 2.3f + row * 0.78f, 1.15f));
        Part(machine, Mesh.Box, ObstaclePalette.Trim, new(0.5f, 1.8f, 0.1f), new(0.95f, 3f, 1.13f));
        Part(machine, Mesh.Box, ObstaclePalette.Headlight, new(0.22f, 0.22f, 0.06f), new(0.95f, 3.4f, 1.19f));
        Part(machine, Mesh.Box, ObstaclePalette.Taillight, new(0.22f, 0.22f, 0.06f), new(0.95f, 2.9f, 1.19f));
        Part(machine, Mesh.Box, ObstaclePalette.Slot, new(1.8f, 0.55f, 0.1f), new(-0.2f, 1.05f, 1.12f));
        Trigger(machine, new(2.8f, 5.2f, 2.2f), new(0, 2.6f, 0));
        return machine;
    }

    /// <summary>A big orange ball, the kind that a kick sends straight down the street. One renderer.</summary>
    public static GameObject Ball(Scene scene, GameObject? parent, Vector3 at)
    {
        var ball = Root(scene, parent, "ball", Tags.Obj, at);
        Part(ball, Mesh.Sphere, ObstaclePalette.Ball, new(1.6f, 1.6f, 1.6f), new(0, 0.8f, 0));
        Trigger(ball, new(1.6f, 1.6f, 1.6f), new(0, 0.8f, 0));
        return ball;
    }

    /// <summary>A suitcase left on the road; drawn hidden when <paramref name="hidden"/> (one renderer, for bodies that appear).</summary>
    public static GameObject Suitcase(Scene scene, GameObject? parent, Vector3 at, bool hidden)
    {
        var suitcase = Root(scene, parent, "suitcase", Tags.Obj, at);
        Part(suitcase, Mesh.Box, ObstaclePalette.Suitcase, new(2f, 1.5f, 0.8f), new(0, 0.75f, 0)).Enabled = !hidden;
        Trigger(suitcase, new(2f, 1.5f, 0.8f), new(0, 0.75f, 0));
        return suitcase;
    }
}
