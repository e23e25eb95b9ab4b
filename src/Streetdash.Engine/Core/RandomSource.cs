namespace Streetdash.Engine;

/// <summary>The one seeded random source of the game: every draw of the game's rules comes from here.</summary>
public sealed class RandomSource
{
    private Random random;

    public RandomSource(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; private set; }

    /// <summary>A uniform integer in [0, n); 0 when n is 1 or less.</summary>
    public int Range(int n) => n <= 1 ? 0 : random.Next(n);

    /// <summary>Starts the sequence again from a seed.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }
}
