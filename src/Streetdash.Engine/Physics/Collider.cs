using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// A box volume on a scene object. A trigger reports contacts; a solid collider stops character movers and
/// physics bodies. The box follows the object's world position and rotation.
/// </summary>
public sealed class Collider : Component
{
    private static int nextId;
    private Vector3 center;
    private Vector3 size = Vector3.One;
    private bool isTrigger;
    private bool upright;

    public Collider() => Id = Interlocked.Increment(ref nextId);

    internal int Id { get; }

    /// <summary>Centre of the box in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; Retest(); }
    }

    /// <summary>Full size of the box along the object's own axes.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; Retest(); }
    }

    /// <summary>A trigger reports contacts and stops nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { isTrigger = value; Retest(); }
    }

    /// <summary>
    /// An upright volume (a can, a post): its box does not turn with its object, so a spin about the vertical axis
    /// leaves it as it is and costs the contact pass nothing.
    /// </summary>
    public bool Upright
    {
        get => upright;
        set
        {
            if (value != upright && IsAttached) GameObject.TurningCollidersChanged(value ? -1 : 1);
            upright = value;
            Retest();
        }
    }

    // Broad-phase bookkeeping: the cells of the grid this collider is filed under, its box at the last contact pass
    // and the one before, and the bounds of its sweep between the two.
    internal int CellMin = int.MaxValue;
    internal int CellMax = int.MinValue;
    internal bool InLargeList;
    internal OrientedBox Box;
    internal OrientedBox PreviousBox;
    internal Aabb Bounds;
    internal Aabb SweptBounds;
    internal bool Filed;
    internal int CheckedPass = -1;
    // The first of the overlaps this collider is a side of, on its chain in the contact pass's pairs; -1 for none.
    internal int FirstPair = -1;
    internal int SweepMark;

    /// <summary>The box in world space, as it truly lies (turned with its object unless upright).</summary>
    public OrientedBox WorldBox
    {
        get
        {
            var half = size * 0.5f;
            if (upright)
            {
                // Where it stands is all an upright box needs: its object's own turn is not worked out.
                float r = MathF.Max(MathF.Abs(half.X), MathF.Abs(half.Z));
                return new OrientedBox(GameObject.Position + center, Quaternion.Identity, new Vector3(r, half.Y, r));
            }
            GameObject.GetWorld(out var position, out var rotation);
            if (rotation == Quaternion.Identity) return new OrientedBox(position + center, rotation, half);
            rotation = Quaternion.Normalize(rotation);
            return new OrientedBox(position + Vector3.Transform(center, rotation), rotation, half);
        }
    }

    /// <summary>The smallest axis-aligned box in world space that holds the collider's box.</summary>
    public Aabb WorldBounds => WorldBox.Bounds;

    /// <summary>Takes part in contacts and collision: enabled, on an active, live object.</summary>
    public bool IsLive => Enabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    protected internal override void OnRemoved() => Engine.Physics.Removed(this);

    // A box changed in place is filed and tested again at the next contact pass, as if it had just appeared.
    private void Retest()
    {
        if (IsAttached) GameObject.MarkAppeared();
    }
}
