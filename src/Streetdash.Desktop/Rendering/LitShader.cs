using System.Numerics;
using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// The one shader of the 3D view: sunlight and ambient per vertex (faces are flat, so nothing is lost), distance fog
/// per pixel. Emission and unlit come from a uniform for single meshes and from the second texture coordinate for
/// merged scenery, so both draw with the same program.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 toSun;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec2 matExtra;
        out vec3 fragPosition;
        out vec4 fragColor;
        out float fragFog;
        void main()
        {
            vec4 base = vertexColor * colDiffuse;
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            float emission = matExtra.x + vertexTexCoord2.x;
            float unlit = max(matExtra.y, vertexTexCoord2.y);
            vec3 lit = base.rgb * (ambient + lightColor * max(dot(n, toSun), 0.0) + vec3(emission));
            fragColor = vec4(mix(lit, base.rgb, unlit), base.a);
            fragFog = 1.0 - unlit;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Distance fog per pixel; the instanced shader shares it.</summary>
    internal const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec4 fragColor;
        in float fragFog;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            float d = distance(fragPosition, viewPos);
            float f = clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * fragFog;
            finalColor = vec4(mix(fragColor.rgb, fogColor, f), fragColor.a);
        }
        """;

    private readonly int matExtraLoc;
    private readonly LightUniforms lights;
    private Vector2 extra = new(-1, -1);

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the 3D shader did not compile");
        lights = new LightUniforms(Shader);
        matExtraLoc = Raylib.GetShaderLocation(Shader, "matExtra");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The raylib material every draw goes through; its diffuse colour is set per draw.</summary>
    public Raylib_cs.Material Material;

    /// <summary>Sets the light, fog and eye of this frame.</summary>
    public void SetFrame(in FrameLight light)
    {
        lights.Set(Shader, light);
        extra = new Vector2(-1, -1);
    }

    /// <summary>Colour, glow and unlit flag of the next draw.</summary>
    public void SetSurface(Streetdash.Engine.Color color, float emission, bool unlit)
    {
        Material.Maps[(int)MaterialMapIndex.Diffuse].Color = ColorConvert.ToRaylib(color);
        var e = new Vector2(emission, unlit ? 1 : 0);
        if (e == extra) return;
        extra = e;
        Raylib.SetShaderValue(Shader, matExtraLoc, e, ShaderUniformDataType.Vec2);
    }

    public void Dispose()
    {
        // The material owns the shader: unloading it frees both.
        Raylib.UnloadMaterial(Material);
    }
}
