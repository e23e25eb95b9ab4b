using System.Numerics;

namespace Streetdash.Desktop;

/// <summary>
/// An indexed triangle mesh, flat shaded: the corners of one face share vertices, and each face has its own (a box
/// is 24 vertices and 36 indices). Triangles are wound for the mirrored view of <see cref="ViewMath"/>: seen from
/// outside they run clockwise in the game's numbers, which the x mirror turns into counter-clockwise (front facing)
/// on screen.
/// </summary>
internal sealed class MeshGeometry
{
    public MeshGeometry(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Indices = indices;
        float r = 0;
        foreach (var p in positions) r = MathF.Max(r, p.Length());
        Radius = r;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    /// <summary>Three a triangle, into <see cref="Positions"/>.</summary>
    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The distance of the farthest corner from the centre, for culling by a sphere.</summary>
    public float Radius { get; }
}
