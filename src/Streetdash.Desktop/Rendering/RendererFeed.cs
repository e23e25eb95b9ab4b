using System.Runtime.CompilerServices;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Hands the renderers created since the last frame to the static batches or the moving grid. The registry appends
/// new renderers and keeps creation order when it drops destroyed ones, so the new ones are the tail after the last
/// renderer already known: a frame looks at that tail only, never the whole list.
/// </summary>
internal sealed class RendererFeed
{
    private MeshRenderer? last;

    /// <summary>Every renderer filed in a batch or the grid; they take out the destroyed ones they find.</summary>
    public HashSet<MeshRenderer> Known { get; } = new(8192);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Sync(List<MeshRenderer> renderers, StaticBatches statics, MovingGrid moving, UnitMeshCache meshes)
    {
        int n = renderers.Count;
        if (n == 0 || ReferenceEquals(renderers[n - 1], last)) return;
        int from = n - 1;
        while (from >= 0 && !Known.Contains(renderers[from])) from--;
        for (int i = from + 1; i < n; i++)
        {
            var r = renderers[i];
            if (r.GameObject.IsDestroyed || !Known.Add(r)) continue;
            if (StaticBatches.Batchable(r)) statics.Add(r, meshes);
            else moving.Add(r, meshes.Get(r.Mesh).Radius);
        }
        last = renderers[n - 1];
    }

    public void Clear()
    {
        Known.Clear();
        last = null;
    }
}
