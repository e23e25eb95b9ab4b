using System.Numerics;
using System.Runtime.InteropServices;

namespace Streetdash.Desktop;

/// <summary>
/// Vertex lists reused by every batch rebuild, made at once as large as one GPU mesh may be: rebuilding never
/// allocates, and no large block is allocated mid-run (each would bring a full collection).
/// </summary>
internal sealed class BatchScratch
{
    public List<Vector3> Positions { get; } = new(GpuMesh.MaxVertices);
    public List<Vector3> Normals { get; } = new(GpuMesh.MaxVertices);
    public List<uint> Colors { get; } = new(GpuMesh.MaxVertices);
    public List<Vector2> Extras { get; } = new(GpuMesh.MaxVertices);
    public List<ushort> Indices { get; } = new(GpuMesh.MaxVertices * 2);

    public ReadOnlySpan<Vector3> PositionSpan => CollectionsMarshal.AsSpan(Positions);
    public ReadOnlySpan<Vector3> NormalSpan => CollectionsMarshal.AsSpan(Normals);
    public ReadOnlySpan<uint> ColorSpan => CollectionsMarshal.AsSpan(Colors);
    public ReadOnlySpan<Vector2> ExtraSpan => CollectionsMarshal.AsSpan(Extras);
    public ReadOnlySpan<ushort> IndexSpan => CollectionsMarshal.AsSpan(Indices);

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Colors.Clear();
        Extras.Clear();
        Indices.Clear();
    }
}
