using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// A box volume on a scene object. A trigger reports contacts; a solid collider stops character movers and
/// physics bodies. The box follows the object's world position and rotation.
/// </summary>
public sealed class Collider : Component
{
    private static int nextId;

    public Collider() => Id = Interlocked.Increment(ref nextId);

    internal int Id { get; }

    /// <summary>Centre of the box in the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Full size of the box along the object's own axes.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>A trigger reports contacts and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>
    /// An upright volume (a can, a post): its bounds do not turn with its object, so a spin about the vertical axis
    /// leaves them as they are and costs the contact pass nothing.
    /// </summary>
    public bool Upright { get; set; }

    // Broad-phase bookkeeping (cells of the grid this collider is filed under).
    internal int CellMin = int.MaxValue;
    internal int CellMax = int.MinValue;
    internal bool InLargeList;
    internal Aabb Bounds;
    internal bool Filed;
    internal int CheckedPass = -1;

    /// <summary>The box in world space.</summary>
    public Aabb WorldBounds
    {
        get
        {
            var go = GameObject;
            var rot = go.Rotation;
            var half = Size * 0.5f;
            if (Upright)
            {
                float r = MathF.Max(MathF.Abs(half.X), MathF.Abs(half.Z));
                return Aabb.FromCenter(go.Position + Center, new Vector3(r, MathF.Abs(half.Y), r));
            }
            var center = go.Position + Vector3.Transform(Center, rot);
            if (rot == Quaternion.Identity) return Aabb.FromCenter(center, Vector3.Abs(half));
            var m = Matrix4x4.CreateFromQuaternion(rot);
            var ext = new Vector3(
                MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
                MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
                MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
            return Aabb.FromCenter(center, ext);
        }
    }

    /// <summary>Takes part in contacts and collision: enabled, on an active, live object.</summary>
    public bool IsLive => Enabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;
}
