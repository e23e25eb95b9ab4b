using System.Numerics;
using Raylib_cs;

namespace Streetdash.Desktop;

/// <summary>
/// Uploads indexed meshes to the GPU. Every attribute the shader reads is given, so no draw depends on raylib's
/// default attribute values; the CPU copies are freed once the GPU has them, all but the indices, whose presence
/// tells raylib to draw indexed (raylib frees them with the mesh).
/// </summary>
internal static unsafe class GpuMesh
{
    /// <summary>Most vertices one mesh may have: raylib draws with 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    /// <summary>A mesh with white corners and no glow (the unit solids).</summary>
    public static Raylib_cs.Mesh Upload(MeshGeometry geometry)
    {
        int n = geometry.VertexCount;
        var mesh = Allocate(n, geometry.Indices.Length);
        for (int i = 0; i < n; i++)
        {
            Put3(mesh.Vertices, i, geometry.Positions[i]);
            Put3(mesh.Normals, i, geometry.Normals[i]);
            for (int k = 0; k < 4; k++) mesh.Colors[i * 4 + k] = 255;
        }
        fixed (ushort* p = geometry.Indices) Buffer.MemoryCopy(p, mesh.Indices, geometry.Indices.Length * 2L, geometry.Indices.Length * 2L);
        return Finish(mesh);
    }

    /// <summary>A mesh from merged scenery: positions and normals in world space, colour and glow per corner.</summary>
    public static Raylib_cs.Mesh Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<uint> colors,
        ReadOnlySpan<Vector2> extras, ReadOnlySpan<ushort> indices)
    {
        int n = positions.Length;
        var mesh = Allocate(n, indices.Length);
        fixed (Vector3* p = positions) Buffer.MemoryCopy(p, mesh.Vertices, n * 12L, n * 12L);
        fixed (Vector3* p = normals) Buffer.MemoryCopy(p, mesh.Normals, n * 12L, n * 12L);
        fixed (uint* p = colors) Buffer.MemoryCopy(p, mesh.Colors, n * 4L, n * 4L);
        fixed (Vector2* p = extras) Buffer.MemoryCopy(p, mesh.TexCoords2, n * 8L, n * 8L);
        fixed (ushort* p = indices) Buffer.MemoryCopy(p, mesh.Indices, indices.Length * 2L, indices.Length * 2L);
        return Finish(mesh);
    }

    private static Raylib_cs.Mesh Allocate(int n, int indexCount)
    {
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = n,
            TriangleCount = indexCount / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(n * 12)),
            Normals = (float*)Raylib.MemAlloc((uint)(n * 12)),
            TexCoords = (float*)Raylib.MemAlloc((uint)(n * 8)),
            TexCoords2 = (float*)Raylib.MemAlloc((uint)(n * 8)),
            Colors = (byte*)Raylib.MemAlloc((uint)(n * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * 2)),
        };
        // MemAlloc zeroes, so texture coordinates and glow start at 0.
        return mesh;
    }

    private static Raylib_cs.Mesh Finish(Raylib_cs.Mesh mesh)
    {
        Raylib.UploadMesh(ref mesh, false);
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.TexCoords2);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.TexCoords2 = null;
        mesh.Colors = null;
        return mesh;
    }

    private static void Put3(float* dst, int i, Vector3 v)
    {
        dst[i * 3] = v.X;
        dst[i * 3 + 1] = v.Y;
        dst[i * 3 + 2] = v.Z;
    }
}
