using System.Numerics;

namespace Streetdash.Desktop;

/// <summary>
/// A triangle list with one normal per corner (flat: the three corners of a triangle share its face normal).
/// Triangles are wound for the mirrored view of <see cref="ViewMath"/>: seen from outside they run clockwise in the
/// game's numbers, which the x mirror turns into counter-clockwise (front facing) on screen.
/// </summary>
internal sealed class MeshGeometry
{
    public MeshGeometry(Vector3[] positions, Vector3[] normals)
    {
        Positions = positions;
        Normals = normals;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public int VertexCount => Positions.Length;

    /// <summary>Half the diagonal of the box the mesh fits in, for culling by a sphere.</summary>
    public float Radius
    {
        get
        {
            float r = 0;
            foreach (var p in Positions) r = MathF.Max(r, p.Length());
            return r;
        }
    }
}
