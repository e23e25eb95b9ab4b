using Raylib_cs;

namespace Streetdash.Desktop;

/// <summary>
/// The frame's light and fog uniforms of a shader that lights with <see cref="LitShader.FragmentSource"/>, looked up
/// once, so the plain and the instanced shader set them the same way.
/// </summary>
internal readonly struct LightUniforms
{
    private readonly int viewPos, toSun, lightColor, ambient, fogColor, fogRange;

    public LightUniforms(Shader shader)
    {
        viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        toSun = Raylib.GetShaderLocation(shader, "toSun");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(shader, "fogRange");
    }

    public void Set(Shader shader, in FrameLight light)
    {
        Raylib.SetShaderValue(shader, viewPos, light.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, toSun, light.ToSun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightColor, light.LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambient, light.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColor, light.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogRange, light.FogRange, ShaderUniformDataType.Vec2);
    }
}
