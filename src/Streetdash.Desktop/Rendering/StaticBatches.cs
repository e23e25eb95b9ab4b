using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Merges opaque static renderers into batches per 64-unit stretch of z (and per cull distance), and draws the
/// batches that are in view. Renderers created later join their stretch; destroyed or hidden ones leave it at the
/// next check of a batch in view.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    public const float ChunkLength = 64f;

    private readonly Dictionary<(int Chunk, float Cull), StaticBatch> byKey = new();
    private readonly List<StaticBatch> batches = new(128);
    private readonly HashSet<MeshRenderer> batched = new(2048);
    private readonly BatchScratch scratch = new();
    private int seenCount = -1;
    private MeshRenderer? seenLast;

    /// <summary>Static and opaque: see-through surfaces are sorted and drawn one by one.</summary>
    public static bool Batchable(MeshRenderer r) => r.Static && r.Material.Color.A * r.Opacity >= 0.999f;

    /// <summary>Takes in the batchable renderers that appeared since the last call.</summary>
    public void Sync(List<MeshRenderer> renderers)
    {
        int n = renderers.Count;
        // Renderers are only appended, and removals shorten the list, so an unchanged count and last entry mean
        // nothing new arrived.
        if (n == seenCount && (n == 0 || ReferenceEquals(renderers[n - 1], seenLast))) return;
        for (int i = 0; i < n; i++)
        {
            var r = renderers[i];
            if (!Batchable(r) || r.GameObject.IsDestroyed || !batched.Add(r)) continue;
            int chunk = (int)MathF.Floor(r.WorldMatrix.Translation.Z / ChunkLength);
            var key = (chunk, MathF.Max(0, r.CullDistance));
            if (!byKey.TryGetValue(key, out var batch))
            {
                batch = new StaticBatch(key.Item2);
                byKey.Add(key, batch);
                batches.Add(batch);
            }
            batch.Add(r);
        }
        seenCount = n;
        seenLast = n > 0 ? renderers[n - 1] : null;
    }

    /// <summary>Draws the batches in view.</summary>
    public void Draw(in Frustum frustum, Vector3 eye, float fogEnd, UnitMeshCache meshes, LitShader shader)
    {
        bool surfaceSet = false;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            float limit = b.CullDistance > 0 ? b.CullDistance : fogEnd;
            if (b.HasMesh && !b.Dirty && !InView(b, frustum, eye, limit)) continue;
            b.Check(batched);
            if (b.Dirty) b.Rebuild(meshes, scratch);
            if (!b.HasMesh || !InView(b, frustum, eye, limit)) continue;
            if (!surfaceSet)
            {
                shader.SetSurface(Streetdash.Engine.Color.White, 0, false);
                surfaceSet = true;
            }
            Raylib_cs.Raylib.DrawMesh(b.Gpu, shader.Material, Matrix4x4.Identity);
        }
    }

    private static bool InView(StaticBatch b, in Frustum frustum, Vector3 eye, float limit)
    {
        var nearest = Vector3.Clamp(eye, b.Min, b.Max);
        if (Vector3.DistanceSquared(nearest, eye) > limit * limit) return false;
        return frustum.Box(b.Min, b.Max);
    }

    /// <summary>Drops every batch (a new scene).</summary>
    public void Clear()
    {
        foreach (var b in batches) b.Unload();
        batches.Clear();
        byKey.Clear();
        batched.Clear();
        seenCount = -1;
        seenLast = null;
    }

    public void Dispose() => Clear();
}
