using System.Runtime.CompilerServices;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Hands the renderers created since the last frame to the static batches or the moving grid. The registry keeps the
/// renderers added since the feed last took them together at the tail of its list, even when others are destroyed,
/// so a frame looks at that tail only, never the whole list.
/// </summary>
internal sealed class RendererFeed
{
    /// <summary>Every renderer filed in a batch or the grid; they take out the destroyed ones they find.</summary>
    public HashSet<MeshRenderer> Known { get; } = new(8192);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Sync(ComponentRegistry registry, StaticBatches statics, MovingGrid moving, UnitMeshCache meshes)
    {
        var renderers = registry.Renderers;
        for (int i = registry.NewRenderersFrom; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.GameObject.IsDestroyed || !Known.Add(r)) continue;
            if (StaticBatches.Batchable(r)) statics.Add(r, meshes);
            else moving.Add(r, meshes.Get(r.Mesh).Radius);
        }
        registry.MarkRenderersTaken();
    }

    public void Clear() => Known.Clear();
}
