using System.Numerics;

namespace Streetdash.Desktop;

/// <summary>Moves keyboard and gamepad focus between on-screen buttons by direction.</summary>
internal static class ButtonFocus
{
    /// <summary>
    /// The index of the button nearest to <paramref name="from"/> in <paramref name="direction"/> (screen pixels, y
    /// down), or -1 when none lies that way. A button within 45 degrees of the direction wins over any further off to
    /// the side, so a button barely ahead but far across (one row up in the next column) never takes the step from one
    /// straight ahead. Among those, distance across the direction counts double, so the button straight ahead wins
    /// over one closer but off to the side.
    /// </summary>
    public static int Nearest(Vector2 from, Vector2 direction, ReadOnlySpan<Vector2> centres, int exclude)
    {
        int best = -1;
        bool bestInCone = false;
        float bestScore = float.MaxValue;
        var across = new Vector2(-direction.Y, direction.X);
        for (int i = 0; i < centres.Length; i++)
        {
            if (i == exclude) continue;
            var d = centres[i] - from;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float side = MathF.Abs(Vector2.Dot(d, across));
            bool inCone = side <= along;
            if (bestInCone && !inCone) continue;
            float score = along + 2f * side;
            if (score < bestScore || (inCone && !bestInCone))
            {
                bestScore = score;
                best = i;
                bestInCone = inCone;
            }
        }
        return best;
    }
}
