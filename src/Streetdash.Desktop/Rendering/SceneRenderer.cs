using System.Numerics;
using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Draws the 3D view of the loaded scene through its active camera: the sky gradient, the merged static scenery,
/// then every other shown renderer in view, see-through ones last from far to near.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly UnitMeshCache meshes = new();
    private readonly LitShader shader = new();
    private readonly StaticBatches statics = new();
    private readonly BlobShadows shadows = new();
    private readonly List<(MeshRenderer Renderer, float Distance)> seeThrough = new(64);
    private readonly Comparison<(MeshRenderer Renderer, float Distance)> farFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    private Scene? scene;

    // BeginMode3D wants a camera; its matrices are replaced by the mirrored ones at once.
    private static readonly Camera3D Placeholder = new(new Vector3(0, 0, -1), Vector3.Zero, Vector3.UnitY, 60, CameraProjection.Perspective);

    public void Draw(GameEngine engine, int width, int height)
    {
        if (!ReferenceEquals(scene, engine.Scene))
        {
            scene = engine.Scene;
            statics.Clear();
        }
        var env = engine.Scene.Environment;
        var camera = engine.Registry.ActiveCamera;
        if (camera == null || width <= 0 || height <= 0)
        {
            DrawSky(env, height, height);
            return;
        }

        var go = camera.GameObject;
        var eye = go.Position;
        var rotation = go.Rotation;
        var view = ViewMath.View(eye, rotation);
        var projection = ViewMath.Perspective(camera.FieldOfView, width / (float)height, camera.Near, camera.Far);
        var viewProjection = view * projection;
        var frustum = Frustum.From(viewProjection);
        DrawSky(env, HorizonY(eye, rotation, viewProjection, height), height);

        Raylib.BeginMode3D(Placeholder);
        // raylib reads matrices in the transposed (column-vector) layout.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        shader.SetFrame(env, eye);

        var renderers = engine.Registry.Renderers;
        statics.Sync(renderers);
        statics.Draw(frustum, eye, env.FogEnd, meshes, shader);

        seeThrough.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (StaticBatches.Batchable(r) || !r.Enabled || r.Material.Color.A * r.Opacity <= 0.001f) continue;
            var owner = r.GameObject;
            if (!owner.ActiveInHierarchy || owner.IsDestroyed) continue;
            var entry = meshes.Get(r.Mesh);
            var world = r.WorldMatrix;
            var centre = world.Translation;
            var s = r.Scale;
            float radius = entry.Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            float limit = r.CullDistance > 0 ? r.CullDistance : env.FogEnd;
            float distance = Vector3.Distance(centre, eye);
            if (distance - radius > limit || !frustum.Sphere(centre, radius)) continue;
            if (r.Material.Color.A * r.Opacity < 0.999f)
            {
                seeThrough.Add((r, distance));
                continue;
            }
            DrawOne(r, entry, world);
        }

        // Shadows and see-through surfaces blend over what is drawn without hiding what comes after them.
        Rlgl.DisableDepthMask();
        shadows.Draw(engine, shader, meshes, frustum, eye, env.FogEnd);
        if (seeThrough.Count > 0)
        {
            seeThrough.Sort(farFirst);
            for (int i = 0; i < seeThrough.Count; i++)
            {
                var r = seeThrough[i].Renderer;
                DrawOne(r, meshes.Get(r.Mesh), r.WorldMatrix);
            }
        }
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    private void DrawOne(MeshRenderer r, UnitMeshCache.Entry entry, Matrix4x4 world)
    {
        var m = r.Material;
        shader.SetSurface(m.Color with { A = m.Color.A * r.Opacity }, m.Emission, m.Unlit);
        var s = r.Scale;
        // A mirrored scale turns the triangles inside out: cull the other side for this draw.
        bool mirrored = s.X * s.Y * s.Z < 0;
        if (mirrored) Rlgl.SetCullFace(0);
        Raylib.DrawMesh(entry.Gpu, shader.Material, Matrix4x4.Transpose(world));
        if (mirrored) Rlgl.SetCullFace(1);
    }

    /// <summary>Screen row of the horizon: where a far point straight ahead at eye height lands.</summary>
    private static float HorizonY(Vector3 eye, Quaternion rotation, Matrix4x4 viewProjection, int height)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var flat = new Vector3(forward.X, 0, forward.Z);
        if (flat.LengthSquared() < 1e-6f) return forward.Y < 0 ? 0 : height;
        var p = ViewMath.Project(eye + Vector3.Normalize(flat) * 10000f, viewProjection);
        if (p == null) return height * 0.5f;
        return (1 - p.Value.Y) * 0.5f * height;
    }

    private static void DrawSky(SceneEnvironment env, float horizon, int height)
    {
        int width = Raylib.GetScreenWidth();
        var top = ColorConvert.ToRaylib(env.SkyTop with { A = 1 });
        var low = ColorConvert.ToRaylib(env.SkyHorizon with { A = 1 });
        Raylib.ClearBackground(low);
        // The gradient reaches at least a little way down even when the camera looks steeply up or down.
        int h = (int)Math.Clamp(horizon, height * 0.15f, height);
        Raylib.DrawRectangleGradientV(0, 0, width, h, top, low);
    }

    public void Dispose()
    {
        statics.Dispose();
        meshes.Dispose();
        shader.Dispose();
    }
}
