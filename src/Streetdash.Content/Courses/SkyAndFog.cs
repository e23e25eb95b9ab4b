using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Content.Courses;

/// <summary>
/// The sky, fog and light a course is run under. Every preset names its sky and fog colours; the rest it leaves as
/// the stage scene set them unless it says otherwise.
/// </summary>
/// <param name="SkyTop">Colour of the sky overhead.</param>
/// <param name="SkyHorizon">Colour of the sky at the horizon.</param>
/// <param name="FogColor">Colour the distance fades into.</param>
public sealed record SkyAndFog(Color SkyTop, Color SkyHorizon, Color FogColor)
{
    /// <summary>Distance from the camera where fog begins, or null to keep the scene's.</summary>
    public float? FogStart { get; init; }

    /// <summary>Distance where fog hides everything, or null to keep the scene's.</summary>
    public float? FogEnd { get; init; }

    /// <summary>Colour of the sunlight, or null to keep the scene's.</summary>
    public Color? LightColor { get; init; }

    /// <summary>Colour of the shadowed sides, or null to keep the scene's.</summary>
    public Color? AmbientColor { get; init; }

    /// <summary>Direction the sunlight travels in, or null to keep the scene's.</summary>
    public Vector3? LightDirection { get; init; }

    /// <summary>A preset from three hex colours: sky overhead, sky at the horizon, fog.</summary>
    public static SkyAndFog FromHex(string skyTop, string skyHorizon, string fog) =>
        new(Color.FromHex(skyTop), Color.FromHex(skyHorizon), Color.FromHex(fog));

    /// <summary>Sets this preset on <paramref name="env"/>, leaving what it does not name untouched.</summary>
    public void ApplyTo(SceneEnvironment env)
    {
        env.SkyTop = SkyTop;
        env.SkyHorizon = SkyHorizon;
        env.FogColor = FogColor;
        if (FogStart is { } start) env.FogStart = start;
        if (FogEnd is { } end) env.FogEnd = end;
        if (LightColor is { } light) env.LightColor = light;
        if (AmbientColor is { } ambient) env.AmbientColor = ambient;
        if (LightDirection is { } direction) env.LightDirection = direction;
    }
}
