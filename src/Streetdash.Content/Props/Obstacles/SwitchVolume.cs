using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Content.Props.Obstacles;

/// <summary>
/// The invisible switch object: it stands at road level where its obstacle starts, and its trigger volume spans
/// the whole street a set distance before that point, so the runner cannot slip past it.
/// </summary>
public static class SwitchVolume
{
    /// <summary>Width of the volume across the street, centred on the road's middle line (x 0).</summary>
    public const float Width = 40f;

    /// <summary>Depth along the course: more than the runner covers in the longest frame (0.1 s at 100 per second).</summary>
    public const float Depth = 12f;

    public const float Height = 14f;

    /// <summary>
    /// A switch object at (<paramref name="at"/>.X, 0, <paramref name="at"/>.Z) in the parent's space, whose volume
    /// begins <paramref name="lead"/> units before it. The parent is expected at the world origin (the course root).
    /// </summary>
    public static GameObject Create(Scene scene, GameObject? parent, string name, Vector3 at, float lead)
    {
        var sw = scene.Create(name, parent);
        sw.LocalPosition = new Vector3(at.X, 0, at.Z);
        sw.Add(new Collider { IsTrigger = true, Size = new Vector3(Width, Height, Depth), Center = new Vector3(-at.X, Height / 2 - 2, -lead) });
        return sw;
    }

    /// <summary>Yaw in degrees that turns a model's +z along a velocity on the road.</summary>
    public static float YawOf(float xSpeed, float zSpeed) =>
        xSpeed == 0 && zSpeed == 0 ? 0 : MathF.Atan2(xSpeed, zSpeed) * MathUtil.Rad2Deg;

    /// <summary>A name that says what the switch does and where: "car-switch-2210".</summary>
    public static string Name(string kind, Vector3 at) => $"{kind}-{MathF.Round(at.Z):0}";
}
