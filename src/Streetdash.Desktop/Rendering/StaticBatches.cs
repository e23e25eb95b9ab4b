using System.Numerics;
using System.Runtime.CompilerServices;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Merges opaque static renderers into batches per 64-unit cell of z (and per cull distance), and draws the batches
/// in view, walking only the cells the view reaches. A batch is baked when it first comes near the view (the cells
/// just ahead at most one a frame, so crossing into a new cell costs nothing extra); destroyed or hidden members
/// leave it at its next check in view.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    public const float CellLength = 64f;

    /// <summary>Cells past the view's reach that are baked ahead, one batch a frame.</summary>
    private const int AheadCells = 2;

    private readonly Dictionary<int, List<StaticBatch>> cells = new();
    private readonly List<StaticBatch> all = new(128);
    private readonly BatchScratch scratch = new();
    private float farthestCull;

    /// <summary>Static and opaque: see-through surfaces are sorted and drawn one by one.</summary>
    public static bool Batchable(MeshRenderer r) => r.Static && r.Material.Color.A * r.Opacity >= 0.999f;

    /// <summary>The largest cull distance of any batch (0 when all keep to the fog).</summary>
    public float FarthestCull => farthestCull;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(MeshRenderer r, UnitMeshCache meshes)
    {
        var centre = StaticBatch.Centre(r);
        int cell = ViewRange.Cell(centre.Z, CellLength);
        float cull = MathF.Max(0, r.CullDistance);
        if (!cells.TryGetValue(cell, out var list))
        {
            list = new List<StaticBatch>(2);
            cells.Add(cell, list);
        }
        StaticBatch? batch = null;
        for (int i = 0; i < list.Count; i++)
            if (list[i].CullDistance == cull) batch = list[i];
        if (batch == null)
        {
            batch = new StaticBatch(cell, cull);
            list.Add(batch);
            all.Add(batch);
            farthestCull = MathF.Max(farthestCull, cull);
        }
        batch.Add(r, meshes.Get(r.Mesh), centre);
    }

    /// <summary>Draws the batches in view, baking those that need it.</summary>
    public void Draw(in ViewRange range, in Frustum frustum, Vector3 eye, float fogEnd, UnitMeshCache meshes, LitShader shader,
        HashSet<MeshRenderer> known, DrawStatistics statistics)
    {
        bool surfaceSet = false, bakedAhead = false;
        var (first, last) = range.Cells(CellLength, 0);
        for (int c = first - AheadCells; c <= last + AheadCells; c++)
        {
            if (!cells.TryGetValue(c, out var list)) continue;
            for (int i = 0; i < list.Count; i++)
            {
                var b = list[i];
                float limit = b.CullDistance > 0 ? b.CullDistance : fogEnd;
                if (!InView(b, frustum, eye, limit))
                {
                    // Near but out of view: bake it now if nothing else was, so it is ready when the view turns to it.
                    if (b.Dirty && !bakedAhead)
                    {
                        b.Check(known);
                        b.Rebuild(meshes, scratch);
                        bakedAhead = true;
                    }
                    continue;
                }
                b.Check(known);
                if (b.Dirty) b.Rebuild(meshes, scratch);
                if (b.VertexCount == 0) continue;
                if (!surfaceSet)
                {
                    shader.SetSurface(Streetdash.Engine.Color.White, 0, false);
                    surfaceSet = true;
                }
                b.Draw(shader.Material, statistics);
            }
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
        foreach (var b in all) b.Unload();
        all.Clear();
        cells.Clear();
        farthestCull = 0;
    }

    public void Dispose() => Clear();
}
