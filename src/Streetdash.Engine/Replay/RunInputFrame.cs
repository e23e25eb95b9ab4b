namespace Streetdash.Engine;

/// <summary>
/// The input of one frame as a run keeps it: both sticks and the four named axes in steps of 1/10,000 (so any value
/// written with four decimals is kept exactly), and every key and the primary press as one bit each.
/// </summary>
public readonly record struct RunInputFrame(
    short LeftX, short LeftY, short RightX, short RightY,
    short Horizontal, short Vertical, short AxisRightX, short AxisRightY,
    uint Buttons)
{
    /// <summary>Steps per unit of a stick or axis value.</summary>
    public const float Steps = 10_000f;

    /// <summary>The stored value of a stick or axis reading (clamped to -1..1).</summary>
    public static short Quantize(float value) => (short)MathF.Round(Math.Clamp(value, -1f, 1f) * Steps);

    /// <summary>The value a stored step stands for.</summary>
    public static float Value(short steps) => steps / Steps;
}
