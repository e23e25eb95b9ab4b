/*
 * Converts colours channel by channel, alpha included, for raylib calls and InstancedDrawer's
 * packed instance colours.
 */
namespace Streetdash.Desktop;

/// <summary>Engine colours (0..1 floats) to raylib's bytes.</summary>
internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(Streetdash.Engine.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Clamps outside 0..1 and rounds to nearest: 0.5 gives 127.5 + 0.5, so 128.
    /// </summary>
    public static byte Byte(float v) => (byte)(v <= 0 ? 0 : v >= 1 ? 255 : (int)(v * 255f + 0.5f));
}
