using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// Moves its object by a displacement and is stopped by solid colliders. The test is swept, so a fall of any speed
/// lands on the road instead of passing through it.
/// </summary>
public sealed class CharacterMover : Component
{
    /// <summary>Centre of the mover's box in the object's own space.</summary>
    public Vector3 Center { get; set; } = new(0, 1, 0);

    /// <summary>Full size of the mover's box.</summary>
    public Vector3 Size { get; set; } = new(1, 2, 1);

    /// <summary>True when the last move was stopped from below.</summary>
    public bool IsGrounded { get; private set; }

    public Aabb WorldBounds => Aabb.FromCenter(GameObject.Position + Center, Size * 0.5f);

    /// <summary>Moves by <paramref name="displacement"/> in world space as far as solids allow.</summary>
    public void Move(Vector3 displacement)
    {
        var go = GameObject;
        var allowed = Engine.Physics.Sweep(WorldBounds, displacement, go, out bool below, out _);
        IsGrounded = below;
        go.Position += allowed;
    }
}
