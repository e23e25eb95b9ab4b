namespace Streetdash.Engine.Audio.Synthesis;

/// <summary>A tiny seeded white-noise generator (xorshift), so the same clip is synthesized identically every time.</summary>
public struct NoiseSource
{
    private uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, uniform in -1..1.</summary>
    public float Next()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (int)x * (1f / int.MaxValue);
    }
}
