using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// A soft dark disc on the ground under every animated figure and every mesh that asks for one, found by sweeping a small box down against the
/// solid colliders. It shrinks and fades as the figure rises, so a jump reads at a glance.
/// </summary>
internal sealed class BlobShadows
{
    private const float Reach = 30f;
    private const float Diameter = 1.3f;
    private const float FadeHeight = 10f;
    private const float Opacity = 0.32f;
    public static readonly Mesh Disc = new(MeshShape.Cylinder, 16);
    private static readonly Vector3 Probe = new(0.1f, 0.05f, 0.1f);

    /// <summary>Queues the shadows in view (see-through: flush them with depth writes off).</summary>
    public void Queue(GameEngine engine, InstancedDrawer drawer, UnitMeshCache meshes, in Frustum frustum, Vector3 eye, float fogEnd)
    {
        var disc = meshes.Get(Disc);
        var animators = engine.Registry.Animators;
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            // A figure out of sight stands beyond the fog: no shadow to draw, and no need to find it.
            if (!a.InSight) continue;
            var go = a.GameObject;
            if (!a.Enabled || !a.CastsShadow || !go.ActiveInHierarchy || go.IsDestroyed) continue;
            var feet = go.Position;
            if (Vector3.DistanceSquared(feet, eye) > fogEnd * fogEnd) continue;
            Drop(engine, drawer, disc, frustum, go, feet, Diameter, Diameter);
        }
    }

    /// <summary>Queues the shadow of a mesh that casts one (a load in flight), as wide as its footprint.</summary>
    public void QueueUnder(GameEngine engine, InstancedDrawer drawer, UnitMeshCache meshes, in Frustum frustum, GameObject owner, Vector3 centre, Vector3 footprint) =>
        Drop(engine, drawer, meshes.Get(Disc), frustum, owner, centre, footprint.X, footprint.Z);

    private static void Drop(GameEngine engine, InstancedDrawer drawer, UnitMeshCache.Entry disc, in Frustum frustum, GameObject owner, Vector3 feet, float width, float depth)
    {
        var box = Aabb.FromCenter(feet + new Vector3(0, 0.5f, 0), Probe);
        var move = engine.Physics.Sweep(box, new Vector3(0, -Reach, 0), owner, out bool hitGround, out _);
        if (!hitGround) return;
        float ground = box.Min.Y + move.Y;
        float rise = MathF.Max(0, feet.Y - ground);
        float keep = Math.Clamp(1 - rise / FadeHeight, 0.35f, 1f);
        // Just above the ground so it never fights the road for depth.
        var centre = new Vector3(feet.X, ground + 0.05f, feet.Z);
        float reach = MathF.Max(width, depth) * keep;
        if (!frustum.Sphere(centre, reach)) return;
        drawer.Add(disc, centre, Quaternion.Identity, new Vector3(width * keep, 0.002f, depth * keep), new Streetdash.Engine.Color(0, 0, 0, Opacity * keep), 0, false);
    }
}
