namespace Streetdash.Game.StageObjects;

/// <summary>
/// The sideways speed a mover switch drives off at: its first speed, or with random speeds on, one of its three
/// picked by a draw of the game's random source.
/// </summary>
internal static class MoverSpeed
{
    /// <summary>How many speeds a random pick chooses among: the draw is in 0..2.</summary>
    public const int Choices = 3;

    /// <summary>The speed a draw of 0..<see cref="Choices"/>-1 picks.</summary>
    public static float Pick(int draw, float a, float b, float c) => draw switch
    {
        0 => a,
        1 => b,
        _ => c,
    };
}
