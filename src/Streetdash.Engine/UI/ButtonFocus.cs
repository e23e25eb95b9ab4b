using System.Numerics;

namespace Streetdash.Engine;

/// <summary>Moves keyboard and gamepad focus between on-screen buttons by direction.</summary>
public static class ButtonFocus
{
    /// <summary>
    /// The index of the button nearest to <paramref name="from"/> in <paramref name="direction"/> (screen pixels, y
    /// down), or -1 when none lies that way. Distance across the direction counts double, so the button straight
    /// ahead wins over one closer but off to the side. A button lies that way only when its centre is past the edge
    /// of the focused one (<paramref name="halfSize"/> is half the focused button's size): a small button above a
    /// wide one, whose centre is a little to the right of the wide one's, is above it, not to its right.
    /// </summary>
    public static int Nearest(Vector2 from, Vector2 direction, ReadOnlySpan<Vector2> centres, int exclude, Vector2 halfSize = default)
    {
        float edge = MathF.Abs(Vector2.Dot(halfSize, direction));
        int best = -1;
        float bestScore = float.MaxValue;
        var across = new Vector2(-direction.Y, direction.X);
        for (int i = 0; i < centres.Length; i++)
        {
            if (i == exclude) continue;
            var d = centres[i] - from;
            float along = Vector2.Dot(d, direction);
            if (along <= edge + 1f) continue;
            float score = along + 2f * MathF.Abs(Vector2.Dot(d, across));
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }
}
