using System.Numerics;
using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Draws the 3D view of the loaded scene through its active camera: the sky gradient, the merged static scenery of
/// the cells in view, the moving renderers of those cells instanced (one draw call a mesh), then the shadows and
/// see-through surfaces, these from far to near. Nothing past the fog is drawn.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>Moving things are filed by where their object stands: cells either side of the view cover how far a
    /// mesh reaches from its object and what moved since its last check.</summary>
    private const int MovingMarginCells = 2;

    /// <summary>What stands between the camera and the runner fades to this opacity, over a tenth of a second.</summary>
    private const float InTheWayOpacity = 0.3f;
    private const float FadePerSecond = 10f;

    /// <summary>The feet and the head of the camera's subject (the runner), from its origin.</summary>
    private static readonly Vector3 SubjectFeet = new(0, 0.3f, 0), SubjectHead = new(0, 2.6f, 0);

    /// <summary>How much of the mark's colour a marked mesh takes, pulsing between the two.</summary>
    private const float MarkTintLow = 0.6f, MarkTintHigh = 0.9f;
    private const float MarkGlow = 0.2f;

    /// <summary>A marked mesh's rim: light, so the mark stands out from the dark road as well as from its own tint.</summary>
    private static readonly Streetdash.Engine.Color MarkRim = new(1f, 0.96f, 0.85f);

    private readonly UnitMeshCache meshes = new();
    private readonly LitShader shader = new();
    private readonly InstancedDrawer instanced = new();
    private readonly StaticBatches statics = new();
    private readonly MovingGrid moving = new();
    private readonly RendererFeed feed = new();
    private readonly BlobShadows shadows = new();
    private readonly List<MeshRenderer> near = new(1024);
    private readonly OutlinePass outlines = new();
    private readonly List<(GameObject Owner, Vector3 Bottom, Vector3 Footprint)> shadowCasters = new(16);
    private readonly List<(MeshRenderer Renderer, float Distance, float Opacity, Streetdash.Engine.Color Mark)> seeThrough = new(64);
    private readonly Comparison<(MeshRenderer Renderer, float Distance, float Opacity, Streetdash.Engine.Color Mark)> farFirst =
        static (a, b) => b.Distance.CompareTo(a.Distance);
    private Scene? scene;

    // BeginMode3D wants a camera; its matrices are replaced by the mirrored ones at once.
    private static readonly Camera3D Placeholder = new(new Vector3(0, 0, -1), Vector3.Zero, Vector3.UnitY, 60, CameraProjection.Perspective);

    /// <summary>What the 3D view drew, for the frame-rate report.</summary>
    public DrawStatistics Statistics { get; } = new();

    public SceneRenderer() => Prepare();

    /// <summary>
    /// Makes the common unit meshes and draws each state of the pipeline once with nothing to show, before any frame:
    /// a software rasterizer compiles a program for each state on its first draw, which would otherwise fall in the
    /// first frame of the first 3D scene.
    /// </summary>
    private void Prepare()
    {
        var none = new DrawStatistics();
        var light = new FrameLight(new SceneEnvironment(), Vector3.Zero);
        var white = Streetdash.Engine.Color.White;
        Raylib.BeginMode3D(Placeholder);
        Rlgl.DisableColorBlend();
        Raylib.DrawRectangleGradientV(0, 0, 0, 0, Raylib_cs.Color.White, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        shader.SetFrame(light);
        shader.SetSurface(white, 0, false);
        for (int pass = 0; pass < 2; pass++)
        {
            // The opaque pass, then the see-through one (blending on, depth writes off).
            foreach (var mesh in CommonMeshes)
            {
                var entry = meshes.Get(mesh);
                Raylib.DrawMesh(entry.Gpu, shader.Material, default);
                instanced.Add(entry, Vector3.Zero, Quaternion.Identity, Vector3.Zero, white, 0, false);
            }
            instanced.Flush(light, Matrix4x4.Identity, none);
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
        }
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    private static readonly Streetdash.Engine.Mesh[] CommonMeshes =
        [Streetdash.Engine.Mesh.Box, Streetdash.Engine.Mesh.Cylinder, Streetdash.Engine.Mesh.LowCylinder, Streetdash.Engine.Mesh.Sphere,
         Streetdash.Engine.Mesh.Cone, Streetdash.Engine.Mesh.Wedge, Streetdash.Engine.Mesh.Plane, BlobShadows.Disc];

    public void Draw(GameEngine engine, int width, int height)
    {
        if (!ReferenceEquals(scene, engine.Scene))
        {
            scene = engine.Scene;
            statics.Clear();
            moving.Clear();
            feed.Clear();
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
        float aspect = width / (float)height;
        var view = ViewMath.View(eye, rotation);
        var projection = ViewMath.Perspective(camera.FieldOfView, aspect, camera.Near, camera.Far);
        var viewProjection = view * projection;
        var frustum = Frustum.From(viewProjection);
        var light = new FrameLight(env, eye);
        // Everything up to the shadows is opaque: without blending, the rasterizer writes each pixel instead of
        // reading it back and mixing.
        Rlgl.DisableColorBlend();
        DrawSky(env, HorizonY(eye, rotation, viewProjection, height), height);

        Raylib.BeginMode3D(Placeholder);
        // raylib reads matrices in the transposed (column-vector) layout.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        shader.SetFrame(light);

        feed.Sync(engine.Registry, statics, moving, meshes);
        float reach = MathF.Min(camera.Far, MathF.Max(env.FogEnd, MathF.Max(statics.FarthestCull, moving.FarthestCull)));
        var range = ViewRange.Of(eye, rotation, camera.FieldOfView, aspect, reach);
        statics.Draw(range, frustum, eye, env.FogEnd, meshes, shader, feed.Known, Statistics);

        near.Clear();
        int margin = MovingMarginCells + (int)MathF.Ceiling(moving.LargestReach / MovingGrid.CellLength);
        var (first, last) = range.Cells(MovingGrid.CellLength, margin);
        moving.Collect(first, last, near, feed.Known);
        seeThrough.Clear();
        var subject = camera.Subject;
        bool follow = subject != null && subject.ActiveInHierarchy && !subject.IsDestroyed;
        var at = follow ? subject!.Position : eye;
        var sight = new SightLine(eye, at + SubjectFeet, at + SubjectHead);
        float fadeStep = engine.Time.RealFrameTime * FadePerSecond;
        float pulse = 0.5f + 0.5f * MathF.Sin((float)engine.Time.RealTimeSinceStartup * 9f);
        for (int i = 0; i < near.Count; i++)
        {
            var r = near[i];
            if (!r.Enabled || r.Material.Color.A * r.Opacity <= 0.001f) continue;
            var owner = r.GameObject;
            if (!owner.ActiveInHierarchy || owner.IsDestroyed) continue;
            var entry = meshes.Get(r.Mesh);
            owner.GetWorld(out var position, out var turn);
            turn = Quaternion.Normalize(turn);
            var centre = position + Vector3.Transform(r.Offset, turn);
            var s = r.Scale;
            float radius = entry.Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            float limit = r.CullDistance > 0 ? r.CullDistance : env.FogEnd;
            float distance = Vector3.Distance(centre, eye);
            if (distance - radius > limit || !frustum.Sphere(centre, radius)) continue;
            var meshTurn = Quaternion.Normalize(Quaternion.Concatenate(r.LocalRotation, turn));
            var mark = owner.MarkInHierarchy;
            if (follow)
            {
                bool inTheWay = mark.A <= 0 && !IsWithin(owner, subject!) && sight.Crosses(centre, meshTurn, s);
                r.ViewFade = inTheWay ? MathF.Min(1f, r.ViewFade + fadeStep) : MathF.Max(0f, r.ViewFade - fadeStep);
            }
            float opacity = r.Opacity * (1f - r.ViewFade * (1f - InTheWayOpacity));
            if (r.CastsShadow) shadowCasters.Add((owner, centre - new Vector3(0, MathF.Abs(s.Y) * 0.5f, 0), Vector3.Abs(s)));
            if (r.Material.Color.A * opacity < 0.999f)
            {
                seeThrough.Add((r, distance, opacity, mark));
                continue;
            }
            var outline = mark.A > 0 ? MarkRim : r.Outline;
            if (outline.A > 0) outlines.Add(entry, centre, meshTurn, s, outline, distance);
            if (mark.A > 0)
                instanced.Add(entry, centre, meshTurn, s, Streetdash.Engine.Color.Lerp(r.Material.Color, mark, MarkTintLow + (MarkTintHigh - MarkTintLow) * pulse) with { A = 1 }, MarkGlow, false);
            else instanced.Add(entry, centre, meshTurn, s, r.Material);
        }
        instanced.Flush(light, viewProjection, Statistics);
        outlines.Flush(instanced, light, viewProjection, Statistics);

        // Shadows and see-through surfaces blend over what is drawn without hiding what comes after them.
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        shadows.Queue(engine, instanced, meshes, frustum, eye, env.FogEnd);
        for (int i = 0; i < shadowCasters.Count; i++)
        {
            var (owner, bottom, footprint) = shadowCasters[i];
            shadows.QueueUnder(engine, instanced, meshes, frustum, owner, bottom, footprint);
        }
        shadowCasters.Clear();
        instanced.Flush(light, viewProjection, Statistics);
        if (seeThrough.Count > 0)
        {
            seeThrough.Sort(farFirst);
            for (int i = 0; i < seeThrough.Count; i++)
            {
                var (r, _, opacity, mark) = seeThrough[i];
                DrawOne(r, meshes.Get(r.Mesh), r.WorldMatrix, opacity, mark);
            }
        }
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Statistics.EndFrame();
    }

    private void DrawOne(MeshRenderer r, UnitMeshCache.Entry entry, Matrix4x4 world, float opacity, Streetdash.Engine.Color mark)
    {
        var m = r.Material;
        if (mark.A > 0) shader.SetSurface(Streetdash.Engine.Color.Lerp(m.Color, mark, MarkTintHigh) with { A = m.Color.A * opacity }, MarkGlow, false);
        else shader.SetSurface(m.Color with { A = m.Color.A * opacity }, m.Emission, m.Unlit);
        var s = r.Scale;
        // A mirrored scale turns the triangles inside out: cull the other side for this draw.
        bool mirrored = s.X * s.Y * s.Z < 0;
        if (mirrored) Rlgl.SetCullFace(0);
        Raylib.DrawMesh(entry.Gpu, shader.Material, Matrix4x4.Transpose(world));
        Statistics.Count(entry.Gpu.VertexCount, entry.Gpu.TriangleCount);
        if (mirrored) Rlgl.SetCullFace(1);
    }

    private static bool IsWithin(GameObject owner, GameObject subject)
    {
        for (var at = owner; at != null; at = at.Parent)
            if (ReferenceEquals(at, subject)) return true;
        return false;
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
        instanced.Dispose();
        shader.Dispose();
    }
}
