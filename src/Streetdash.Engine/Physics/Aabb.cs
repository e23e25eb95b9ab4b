using System.Numerics;

namespace Streetdash.Engine;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public static Aabb FromCenter(Vector3 center, Vector3 halfExtents) => new(center - halfExtents, center + halfExtents);

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    /// <summary>True when the boxes share volume (touching faces do not count).</summary>
    public bool Overlaps(in Aabb o) =>
        Min.X < o.Max.X && Max.X > o.Min.X &&
        Min.Y < o.Max.Y && Max.Y > o.Min.Y &&
        Min.Z < o.Max.Z && Max.Z > o.Min.Z;

    public Aabb Translated(Vector3 d) => new(Min + d, Max + d);

    public Aabb Union(in Aabb o) => new(Vector3.Min(Min, o.Min), Vector3.Max(Max, o.Max));
}
