using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// The lit shader for instanced unit meshes: each copy's place, turn, size, colour and glow come from a per-instance
/// buffer, so every copy of a mesh in view is one draw call. Light is per vertex, fog per pixel, as in
/// <see cref="LitShader"/>, whose fragment stage it shares.
/// </summary>
internal sealed class InstancedShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec3 instancePosition;
        in vec4 instanceRotation;
        in vec3 instanceScale;
        in vec4 instanceColor;
        in vec2 instanceExtra;
        uniform mat4 viewProjection;
        uniform vec3 toSun;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec3 fragPosition;
        out vec4 fragColor;
        out float fragFog;
        vec3 turn(vec4 q, vec3 v) { return v + 2.0 * cross(q.xyz, cross(q.xyz, v) + q.w * v); }
        void main()
        {
            vec3 world = turn(instanceRotation, vertexPosition * instanceScale) + instancePosition;
            // The inverse scale keeps normals square to stretched faces; a flattened axis must not divide by zero.
            vec3 s = mix(vec3(1e-6), instanceScale, greaterThan(abs(instanceScale), vec3(1e-6)));
            vec3 n = normalize(turn(instanceRotation, vertexNormal / s));
            float unlit = instanceExtra.y;
            vec3 lit = instanceColor.rgb * (ambient + lightColor * max(dot(n, toSun), 0.0) + vec3(instanceExtra.x));
            fragColor = vec4(mix(lit, instanceColor.rgb, unlit), instanceColor.a);
            fragFog = 1.0 - unlit;
            fragPosition = world;
            gl_Position = viewProjection * vec4(world, 1.0);
        }
        """;

    private readonly int viewProjectionLoc;
    private readonly LightUniforms lights;

    public InstancedShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, LitShader.FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the instanced 3D shader did not compile");
        viewProjectionLoc = Raylib.GetShaderLocation(Shader, "viewProjection");
        lights = new LightUniforms(Shader);
        PositionAttribute = Attribute("vertexPosition");
        NormalAttribute = Attribute("vertexNormal");
        InstancePosition = Attribute("instancePosition");
        InstanceRotation = Attribute("instanceRotation");
        InstanceScale = Attribute("instanceScale");
        InstanceColor = Attribute("instanceColor");
        InstanceExtra = Attribute("instanceExtra");
    }

    public Shader Shader { get; }

    public uint PositionAttribute { get; }
    public uint NormalAttribute { get; }
    public uint InstancePosition { get; }
    public uint InstanceRotation { get; }
    public uint InstanceScale { get; }
    public uint InstanceColor { get; }
    public uint InstanceExtra { get; }

    private uint Attribute(string name)
    {
        int loc = Raylib.GetShaderLocationAttrib(Shader, name);
        if (loc < 0) throw new InvalidOperationException($"the instanced 3D shader has no attribute {name}");
        return (uint)loc;
    }

    /// <summary>Makes the program current and sets this frame's camera, light and fog.</summary>
    public void Begin(in FrameLight light, System.Numerics.Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(Shader.Id);
        // raylib reads matrices in the transposed (column-vector) layout.
        Rlgl.SetUniformMatrix(viewProjectionLoc, System.Numerics.Matrix4x4.Transpose(viewProjection));
        lights.Set(Shader, light);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
