/*
 * Copies a scene's light and fog settings, with the eye position, into plain vectors that stay
 * fixed once built, so draws given the same value are lit alike.
 */
using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>The light, fog and eye of one frame, worked out once for every shader.</summary>
internal readonly struct FrameLight
{
    public FrameLight(SceneEnvironment env, Vector3 eye)
    {
        Eye = eye;
        // Points towards the sun, against the light's travel. A zero direction can't be normalized
        // (it would give NaN), so it counts as straight down, making ToSun (0, 1, 0).
        ToSun = -Vector3.Normalize(env.LightDirection == Vector3.Zero ? -Vector3.UnitY : env.LightDirection);
        LightColor = Rgb(env.LightColor);
        Ambient = Rgb(env.AmbientColor);
        FogColor = Rgb(env.FogColor);
        FogRange = new Vector2(env.FogStart, env.FogEnd);
    }

    public Vector3 Eye { get; }
    public Vector3 ToSun { get; }
    public Vector3 LightColor { get; }
    public Vector3 Ambient { get; }
    public Vector3 FogColor { get; }
    public Vector2 FogRange { get; }

    /// <summary>
    /// Alpha is dropped.
    /// </summary>
    private static Vector3 Rgb(Streetdash.Engine.Color c) => new(c.R, c.G, c.B);
}
