using System.Numerics;
using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Rims drawn around meshes: each is the mesh again, a little larger, in one flat colour with its front faces
/// culled, so only the part that stands out past the mesh shows. The width grows with distance, so a load far down
/// the road keeps a rim of about the same few pixels.
/// </summary>
internal sealed class OutlinePass
{
    private const float NearWidth = 0.05f;
    private const float WidthPerUnit = 0.004f;

    private readonly List<(UnitMeshCache.Entry Entry, Vector3 Position, Quaternion Rotation, Vector3 Scale, Streetdash.Engine.Color Color)> queued = new(64);

    public void Add(UnitMeshCache.Entry entry, Vector3 position, Quaternion rotation, Vector3 scale, Streetdash.Engine.Color color, float distance)
    {
        float width = NearWidth + distance * WidthPerUnit;
        // The rim's mesh is never mirrored: the unit meshes are symmetric, and its culling is set for the whole pass.
        var grown = Vector3.Abs(scale) + new Vector3(2 * width);
        queued.Add((entry, position, rotation, grown, color with { A = 1 }));
    }

    /// <summary>Draws the rims queued since the last call, after the opaque pass they stand around.</summary>
    public void Flush(InstancedDrawer drawer, in FrameLight light, Matrix4x4 viewProjection, DrawStatistics statistics)
    {
        if (queued.Count == 0) return;
        for (int i = 0; i < queued.Count; i++)
        {
            var q = queued[i];
            drawer.Add(q.Entry, q.Position, q.Rotation, q.Scale, q.Color, 0, true);
        }
        queued.Clear();
        Rlgl.SetCullFace(0);
        drawer.Flush(light, viewProjection, statistics);
        Rlgl.SetCullFace(1);
    }
}
