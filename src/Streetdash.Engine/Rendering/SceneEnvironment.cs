using System.Numerics;

namespace Streetdash.Engine;

/// <summary>Light, fog and sky of a scene.</summary>
public sealed class SceneEnvironment
{
    /// <summary>Direction the sunlight travels in (pointing away from the sun).</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));

    public Color LightColor { get; set; } = new(1f, 0.96f, 0.88f);

    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.55f);

    public Color SkyTop { get; set; } = Color.FromHex("#5BA7E6");

    public Color SkyHorizon { get; set; } = Color.FromHex("#CFE7F5");

    public Color FogColor { get; set; } = Color.FromHex("#CFE7F5");

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; } = 120f;

    /// <summary>Distance where fog hides everything; renderers beyond it are culled.</summary>
    public float FogEnd { get; set; } = 420f;
}
