/*
 * Maps a tween's linear progress to eased progress without keeping state: Evaluate settles both
 * ends, then picks a curve, building the other bounce forms by mirroring BounceOut.
 */
namespace Streetdash.Engine;

/// <summary>The standard easing functions: progress t in 0..1 to eased progress (0 at 0, exactly 1 at 1).</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        // Returning the ends directly keeps them exact despite float rounding in the curves.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        return ease switch
        {
            Ease.Linear => t,
            Ease.BounceOut => BounceOut(t),
            Ease.BounceIn => 1 - BounceOut(1 - t),
            Ease.BounceInOut => t < 0.5f ? (1 - BounceOut(1 - 2 * t)) * 0.5f : (1 + BounceOut(2 * t - 1)) * 0.5f,
            Ease.BackOut => BackOut(t),
            Ease.BackIn => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.BackInOut => BackInOut(t),
            _ => t,
        };
    }

    private static float BounceOut(float t)
    {
        // Since n equals d squared, neighbouring arcs meet at 1: at t = 1/d, n * t * t is 1.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// Passes 1 before settling: t = 0.5 gives about 1.088, so results must not be assumed within
    /// 0..1.
    /// </summary>
    private static float BackOut(float t)
    {
        t -= 1;
        return t * t * ((Overshoot + 1) * t + Overshoot) + 1;
    }

    private static float BackInOut(float t)
    {
        const float s = Overshoot * 1.525f;
        t *= 2;
        // Both halves meet at 0.5 when the doubled t is 1.
        if (t < 1) return 0.5f * (t * t * ((s + 1) * t - s));
        t -= 2;
        return 0.5f * (t * t * ((s + 1) * t + s) + 2);
    }
}
