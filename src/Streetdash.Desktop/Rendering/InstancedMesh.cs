using Raylib_cs;

namespace Streetdash.Desktop;

/// <summary>
/// A unit mesh on the GPU for instanced drawing: its corners and indices, and a buffer of per-instance data that
/// grows to the most copies ever drawn at once. Copies are gathered on the CPU through the frame, then drawn in one
/// call, mirrored ones (inside out) in a second.
/// </summary>
internal sealed unsafe class InstancedMesh : IDisposable
{
    private const int FloatType = 0x1406;
    private const int UnsignedByteType = 0x1401;

    private readonly InstancedShader shader;
    private readonly uint vao, positions, normals, indices;
    private readonly int indexCount;
    private uint instanceBuffer;
    private int capacity;

    public InstancedMesh(MeshGeometry geometry, InstancedShader shader)
    {
        this.shader = shader;
        VertexCount = geometry.VertexCount;
        TriangleCount = geometry.TriangleCount;
        indexCount = geometry.Indices.Length;
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        fixed (System.Numerics.Vector3* p = geometry.Positions) positions = Rlgl.LoadVertexBuffer(p, VertexCount * 12, false);
        Rlgl.SetVertexAttribute(shader.PositionAttribute, 3, FloatType, false, 0, 0);
        Rlgl.EnableVertexAttribute(shader.PositionAttribute);
        fixed (System.Numerics.Vector3* p = geometry.Normals) normals = Rlgl.LoadVertexBuffer(p, VertexCount * 12, false);
        Rlgl.SetVertexAttribute(shader.NormalAttribute, 3, FloatType, false, 0, 0);
        Rlgl.EnableVertexAttribute(shader.NormalAttribute);
        fixed (ushort* p = geometry.Indices) indices = Rlgl.LoadVertexBufferElement(p, indexCount * 2, false);
        Grow(64);
        Rlgl.DisableVertexArray();
    }

    public int VertexCount { get; }

    public int TriangleCount { get; }

    /// <summary>Copies gathered this frame, front-facing and mirrored.</summary>
    public InstanceList Plain { get; } = new();

    public InstanceList Mirrored { get; } = new();

    /// <summary>Draws the gathered copies of one list (the instanced shader current) and empties it.</summary>
    public void Flush(InstanceList list, DrawStatistics statistics)
    {
        int n = list.Count;
        if (n == 0) return;
        Rlgl.EnableVertexArray(vao);
        if (n > capacity) Grow(Math.Max(n, capacity * 2));
        fixed (InstanceData* p = list.Items) Rlgl.UpdateVertexBuffer(instanceBuffer, p, n * InstanceData.Size, 0);
        Rlgl.DrawVertexArrayElementsInstanced(0, indexCount, null, n);
        statistics.Count(VertexCount, TriangleCount, n);
        list.Clear();
    }

    private void Grow(int instances)
    {
        // Called with the vertex array bound: the new buffer's attributes are recorded in it.
        if (instanceBuffer != 0) Rlgl.UnloadVertexBuffer(instanceBuffer);
        capacity = instances;
        instanceBuffer = Rlgl.LoadVertexBuffer(null, capacity * InstanceData.Size, true);
        Instance(shader.InstancePosition, 3, FloatType, false, 0);
        Instance(shader.InstanceRotation, 4, FloatType, false, 12);
        Instance(shader.InstanceScale, 3, FloatType, false, 28);
        Instance(shader.InstanceColor, 4, UnsignedByteType, true, 40);
        Instance(shader.InstanceExtra, 2, FloatType, false, 44);
    }

    private static void Instance(uint attribute, int size, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(attribute, size, type, normalized, InstanceData.Size, offset);
        Rlgl.EnableVertexAttribute(attribute);
        Rlgl.SetVertexAttributeDivisor(attribute, 1);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(instanceBuffer);
        Rlgl.UnloadVertexBuffer(positions);
        Rlgl.UnloadVertexBuffer(normals);
        Rlgl.UnloadVertexBuffer(indices);
        Rlgl.UnloadVertexArray(vao);
    }
}
