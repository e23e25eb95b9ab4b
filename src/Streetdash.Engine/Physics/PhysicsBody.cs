using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// A rigid body: velocity, optional gravity, a spin, and a swept move that comes to rest on the road and other solid
/// colliders. Its shape is the first collider of its object (a point when it has none).
/// </summary>
public sealed class PhysicsBody : Component
{
    private Collider? shape;
    private bool shapeLooked;

    public bool UseGravity { get; set; } = true;

    /// <summary>Velocity in world units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Spin in degrees per second about the world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Share of horizontal speed lost per second while resting on a solid.</summary>
    public float GroundFriction { get; set; } = 4f;

    /// <summary>True after the last step ended on a solid.</summary>
    public bool IsResting { get; private set; }

    /// <summary>An instantaneous change of velocity along a world direction.</summary>
    public void AddVelocityChange(Vector3 change)
    {
        Velocity += change;
        IsResting = false;
    }

    internal void Step(PhysicsWorld world, float dt)
    {
        if (UseGravity) Velocity += world.Gravity * dt;
        if (Velocity == Vector3.Zero && AngularVelocity == Vector3.Zero) return;

        var go = GameObject;
        if (!shapeLooked) { shape = go.GetComponent<Collider>(); shapeLooked = true; }
        var box = shape != null ? shape.WorldBox : new OrientedBox(go.Position, Quaternion.Identity, new Vector3(0.05f));
        var move = world.Sweep(box, Velocity * dt, go, out bool below, out bool side);
        var v = Velocity;
        if (below && v.Y < 0)
        {
            v.Y = 0;
            float keep = MathF.Max(0, 1 - GroundFriction * dt);
            v.X *= keep;
            v.Z *= keep;
            AngularVelocity *= keep;
            if (v.LengthSquared() < 0.01f) v = Vector3.Zero;
        }
        if (side)
        {
            if (MathF.Abs(move.X) < MathF.Abs(v.X * dt) - 1e-5f) v.X = 0;
            if (MathF.Abs(move.Z) < MathF.Abs(v.Z * dt) - 1e-5f) v.Z = 0;
        }
        IsResting = below;
        Velocity = v;
        // A body at rest on the ground stays put: it is not moved by nothing, which would send it through the contact pass.
        if (move != Vector3.Zero) go.Position += move;
        if (AngularVelocity != Vector3.Zero)
            go.Rotation = Quaternion.Normalize(MathUtil.Euler(AngularVelocity * dt) * go.Rotation);
    }
}
