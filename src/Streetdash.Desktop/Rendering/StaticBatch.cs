using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// The static renderers of one stretch of the course merged into one GPU mesh with their colours baked into the
/// corners: one draw call instead of hundreds.
/// </summary>
internal sealed class StaticBatch
{
    private readonly List<MeshRenderer> members = new(64);
    private readonly List<bool> bakedShown = new(64);

    public StaticBatch(float cullDistance) => CullDistance = cullDistance;

    /// <summary>The members' own cull distance (0: the scene's fog end).</summary>
    public float CullDistance { get; }

    public Raylib_cs.Mesh Gpu;

    public bool HasMesh { get; private set; }

    public bool Dirty { get; private set; }

    public Vector3 Min { get; private set; }

    public Vector3 Max { get; private set; }

    public void Add(MeshRenderer r)
    {
        members.Add(r);
        bakedShown.Add(false);
        Dirty = true;
    }

    /// <summary>
    /// Finds members destroyed or shown/hidden since the last bake; destroyed ones leave the batch and the set of
    /// batched renderers.
    /// </summary>
    public void Check(HashSet<MeshRenderer> batched)
    {
        for (int i = members.Count - 1; i >= 0; i--)
        {
            var r = members[i];
            if (r.GameObject.IsDestroyed)
            {
                members.RemoveAt(i);
                bakedShown.RemoveAt(i);
                batched.Remove(r);
                Dirty = true;
            }
            else if (bakedShown[i] != Shown(r)) Dirty = true;
        }
    }

    public static bool Shown(MeshRenderer r) => r.Enabled && r.GameObject.ActiveInHierarchy;

    /// <summary>Bakes the shown members into a new GPU mesh, reusing the scratch lists.</summary>
    public void Rebuild(UnitMeshCache meshes, BatchScratch scratch)
    {
        Unload();
        Dirty = false;
        scratch.Clear();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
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
                var s = r.Scale;
                var reach = new Vector3(entry.Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z))));
                min = Vector3.Min(min, world.Translation - reach);
                max = Vector3.Max(max, world.Translation + reach);
                continue;
            }
            var geometry = entry.Geometry;
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            // A mirrored scale turns the triangles inside out; swapping two corners turns them back.
            bool flip = world.GetDeterminant() < 0;
            var m = r.Material;
            uint color = Pack(m.Color);
            var extra = new Vector2(m.Emission, m.Unlit ? 1 : 0);
            var pos = geometry.Positions;
            var nor = geometry.Normals;
            for (int v = 0; v < pos.Length; v += 3)
            {
                for (int k = 0; k < 3; k++)
                {
                    int src = v + (flip && k > 0 ? 3 - k : k);
                    var p = Vector3.Transform(pos[src], world);
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                    scratch.Positions.Add(p);
                    scratch.Normals.Add(Vector3.Normalize(Vector3.TransformNormal(nor[src], normalMatrix)));
                    scratch.Colors.Add(color);
                    scratch.Extras.Add(extra);
                }
            }
        }
        Min = min;
        Max = max;
        if (scratch.Positions.Count == 0) return;
        Gpu = GpuMesh.Upload(scratch.PositionSpan, scratch.NormalSpan, scratch.ColorSpan, scratch.ExtraSpan);
        HasMesh = true;
    }

    public void Unload()
    {
        if (!HasMesh) return;
        Raylib_cs.Raylib.UnloadMesh(Gpu);
        HasMesh = false;
    }

    private static uint Pack(Streetdash.Engine.Color c) =>
        ColorConvert.Byte(c.R) | (uint)ColorConvert.Byte(c.G) << 8 | (uint)ColorConvert.Byte(c.B) << 16 | (uint)ColorConvert.Byte(c.A) << 24;
}
