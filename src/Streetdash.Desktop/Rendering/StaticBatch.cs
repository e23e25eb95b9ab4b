using System.Numerics;
using System.Runtime.CompilerServices;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// The static renderers of one grid cell merged into GPU meshes with their colours baked into the corners: one draw
/// call instead of hundreds (a second mesh only past the 16-bit index limit). Built when it first comes near the
/// view, rebuilt only when a member is destroyed, shown or hidden.
/// </summary>
internal sealed class StaticBatch
{
    private readonly List<MeshRenderer> members = new(64);
    private readonly List<bool> bakedShown = new(64);
    private readonly List<Raylib_cs.Mesh> parts = new(1);
    private Vector3 min = new(float.MaxValue), max = new(float.MinValue);

    public StaticBatch(int cell, float cullDistance)
    {
        Cell = cell;
        CullDistance = cullDistance;
    }

    /// <summary>The grid cell (a stretch of z) the members stand in.</summary>
    public int Cell { get; }

    /// <summary>The members' own cull distance (0: the scene's fog end).</summary>
    public float CullDistance { get; }

    /// <summary>Members were added, destroyed, shown or hidden since the last bake.</summary>
    public bool Dirty { get; private set; }

    public Vector3 Min => min;

    public Vector3 Max => max;

    public int VertexCount { get; private set; }

    public int TriangleCount { get; private set; }

    public void Add(MeshRenderer r, UnitMeshCache.Entry entry, Vector3 centre)
    {
        members.Add(r);
        bakedShown.Add(false);
        Dirty = true;
        // Bounds before the bake, so a batch not built yet is still culled like any other.
        var reach = new Vector3(entry.Radius * MaxScale(r.Scale));
        min = Vector3.Min(min, centre - reach);
        max = Vector3.Max(max, centre + reach);
    }

    /// <summary>Where the mesh's centre stands in the world (the translation of its world matrix, found cheaper).</summary>
    public static Vector3 Centre(MeshRenderer r)
    {
        r.GameObject.GetWorld(out var position, out var rotation);
        return position + Vector3.Transform(r.Offset, Quaternion.Normalize(rotation));
    }

    /// <summary>
    /// Finds members destroyed or shown/hidden since the last bake; destroyed ones leave the batch and the set of
    /// known renderers.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Check(HashSet<MeshRenderer> known)
    {
        for (int i = members.Count - 1; i >= 0; i--)
        {
            var r = members[i];
            if (r.GameObject.IsDestroyed)
            {
                members.RemoveAt(i);
                bakedShown.RemoveAt(i);
                known.Remove(r);
                Dirty = true;
            }
            else if (bakedShown[i] != Shown(r)) Dirty = true;
        }
    }

    public static bool Shown(MeshRenderer r) => r.Enabled && r.GameObject.ActiveInHierarchy;

    /// <summary>Bakes the shown members into new GPU meshes, reusing the scratch lists.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Rebuild(UnitMeshCache meshes, BatchScratch scratch)
    {
        Unload();
        Dirty = false;
        scratch.Clear();
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        for (int i = 0; i < members.Count; i++)
        {
            var r = members[i];
            bool shown = Shown(r);
            bakedShown[i] = shown;
            var entry = meshes.Get(r.Mesh);
            var world = r.WorldMatrix;
            if (!shown)
            {
                // Hidden members still count for the bounds, so the batch is checked (and rebuilt) when one shows up.
                var reach = new Vector3(entry.Radius * MaxScale(r.Scale));
                min = Vector3.Min(min, world.Translation - reach);
                max = Vector3.Max(max, world.Translation + reach);
                continue;
            }
            var geometry = entry.Geometry;
            if (scratch.Positions.Count + geometry.VertexCount > GpuMesh.MaxVertices) Flush(scratch);
            Bake(r, geometry, world, scratch);
        }
        Flush(scratch);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Bake(MeshRenderer r, MeshGeometry geometry, Matrix4x4 world, BatchScratch scratch)
    {
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var m = r.Material;
        uint color = Pack(m.Color);
        var extra = new Vector2(m.Emission, m.Unlit ? 1 : 0);
        int first = scratch.Positions.Count;
        var pos = geometry.Positions;
        var nor = geometry.Normals;
        for (int v = 0; v < pos.Length; v++)
        {
            var p = Vector3.Transform(pos[v], world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            scratch.Positions.Add(p);
            scratch.Normals.Add(Vector3.Normalize(Vector3.TransformNormal(nor[v], normalMatrix)));
            scratch.Colors.Add(color);
            scratch.Extras.Add(extra);
        }
        // A mirrored scale turns the triangles inside out; swapping two corners turns them back.
        bool flip = world.GetDeterminant() < 0;
        var ix = geometry.Indices;
        for (int t = 0; t < ix.Length; t += 3)
        {
            scratch.Indices.Add((ushort)(first + ix[t]));
            scratch.Indices.Add((ushort)(first + ix[t + (flip ? 2 : 1)]));
            scratch.Indices.Add((ushort)(first + ix[t + (flip ? 1 : 2)]));
        }
    }

    private void Flush(BatchScratch scratch)
    {
        if (scratch.Positions.Count == 0) return;
        var mesh = GpuMesh.Upload(scratch.PositionSpan, scratch.NormalSpan, scratch.ColorSpan, scratch.ExtraSpan, scratch.IndexSpan);
        parts.Add(mesh);
        VertexCount += mesh.VertexCount;
        TriangleCount += mesh.TriangleCount;
        scratch.Clear();
    }

    /// <summary>Draws the baked meshes (the shader's surface already white and plain).</summary>
    public void Draw(Raylib_cs.Material material, DrawStatistics statistics)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            Raylib_cs.Raylib.DrawMesh(parts[i], material, Matrix4x4.Identity);
            statistics.Count(parts[i].VertexCount, parts[i].TriangleCount);
        }
    }

    public void Unload()
    {
        foreach (var mesh in parts) Raylib_cs.Raylib.UnloadMesh(mesh);
        parts.Clear();
        VertexCount = TriangleCount = 0;
    }

    private static float MaxScale(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));

    private static uint Pack(Streetdash.Engine.Color c) =>
        ColorConvert.Byte(c.R) | (uint)ColorConvert.Byte(c.G) << 8 | (uint)ColorConvert.Byte(c.B) << 16 | (uint)ColorConvert.Byte(c.A) << 24;
}
