using System.Numerics;
using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Gathers copies of the unit meshes through a pass of the frame and draws each mesh's copies in one call: the
/// figures' parts, cans, cars and shadows of a frame come to a handful of draw calls.
/// </summary>
internal sealed class InstancedDrawer : IDisposable
{
    private readonly InstancedShader shader = new();
    private readonly List<InstancedMesh> queued = new(16);

    /// <summary>Queues one copy of <paramref name="entry"/>'s mesh.</summary>
    public void Add(UnitMeshCache.Entry entry, Vector3 position, Quaternion rotation, Vector3 scale, Streetdash.Engine.Color color, float emission, bool unlit)
    {
        var mesh = entry.Instanced ??= new InstancedMesh(entry.Geometry, shader);
        if (mesh.Plain.Count == 0 && mesh.Mirrored.Count == 0) queued.Add(mesh);
        // A mirrored scale turns the triangles inside out: those copies are drawn with the other side culled.
        ref var d = ref (scale.X * scale.Y * scale.Z < 0 ? mesh.Mirrored : mesh.Plain).Add();
        d.Position = position;
        d.Rotation = rotation;
        d.Scale = scale;
        d.Color = ColorConvert.Byte(color.R) | (uint)ColorConvert.Byte(color.G) << 8 | (uint)ColorConvert.Byte(color.B) << 16 | (uint)ColorConvert.Byte(color.A) << 24;
        d.Extra = new Vector2(emission, unlit ? 1 : 0);
    }

    /// <summary>Queues one copy with a material's colour and glow.</summary>
    public void Add(UnitMeshCache.Entry entry, Vector3 position, Quaternion rotation, Vector3 scale, Streetdash.Engine.Material material) =>
        Add(entry, position, rotation, scale, material.Color, material.Emission, material.Unlit);

    /// <summary>Draws everything queued since the last flush.</summary>
    public void Flush(in FrameLight light, Matrix4x4 viewProjection, DrawStatistics statistics)
    {
        if (queued.Count == 0) return;
        // Whatever raylib still holds in its own batch goes first, under its own shader.
        Rlgl.DrawRenderBatchActive();
        shader.Begin(light, viewProjection);
        for (int i = 0; i < queued.Count; i++) queued[i].Flush(queued[i].Plain, statistics);
        bool anyMirrored = false;
        for (int i = 0; i < queued.Count; i++) anyMirrored |= queued[i].Mirrored.Count > 0;
        if (anyMirrored)
        {
            Rlgl.SetCullFace(0);
            for (int i = 0; i < queued.Count; i++) queued[i].Flush(queued[i].Mirrored, statistics);
            Rlgl.SetCullFace(1);
        }
        queued.Clear();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose() => shader.Dispose();
}
