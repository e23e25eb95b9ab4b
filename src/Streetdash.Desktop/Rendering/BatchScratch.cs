using System.Numerics;
using System.Runtime.InteropServices;

namespace Streetdash.Desktop;

/// <summary>Vertex lists reused by every batch rebuild, so rebuilding allocates nothing once they have grown.</summary>
internal sealed class BatchScratch
{
    public List<Vector3> Positions { get; } = new(4096);
    public List<Vector3> Normals { get; } = new(4096);
    public List<uint> Colors { get; } = new(4096);
    public List<Vector2> Extras { get; } = new(4096);
    public List<ushort> Indices { get; } = new(8192);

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
