namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>Soft clipping: rounds off peaks instead of cutting them, adding warmth and loudness.</summary>
public static class Saturation
{
    /// <summary>A fast tanh-like curve: linear near 0, bending smoothly to ±1.</summary>
    public static float Soft(float x)
    {
        if (x > 3f) return 1f;
        if (x < -3f) return -1f;
        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>Drives <paramref name="x"/> into the curve by <paramref name="drive"/> (1 is mild), keeping unit peaks near 1.</summary>
    public static float Soft(float x, float drive) => Soft(x * drive) / Soft(drive);
}
