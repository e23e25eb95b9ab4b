using System.Numerics;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Replays;

/// <summary>
/// Where the runner was at the end of one frame, in steps of 1/1,024 unit, and its pose: the animation flags set
/// (one bit each, in the order of <see cref="PoseFlags"/>) and the playback speed in twentieths.
/// </summary>
public readonly record struct GhostSample(int X, int Y, int Z, byte Pose, byte Speed)
{
    /// <summary>Position steps per unit.</summary>
    public const float Steps = 1024f;

    /// <summary>The runner's animation flags a ghost copies, bit 0 first.</summary>
    public static readonly string[] PoseFlags =
        [AnimatorFlags.Left, AnimatorFlags.Right, AnimatorFlags.Jump, AnimatorFlags.Roll, AnimatorFlags.Fail, AnimatorFlags.Revive];

    public Vector3 Position => new(X / Steps, Y / Steps, Z / Steps);

    /// <summary>The animation playback speed.</summary>
    public float AnimationSpeed => Speed / 20f;

    /// <summary>Whether pose flag <paramref name="index"/> of <see cref="PoseFlags"/> is set.</summary>
    public bool Flag(int index) => (Pose & (1 << index)) != 0;

    /// <summary>The sample of a position and pose.</summary>
    public static GhostSample From(Vector3 position, byte pose, float speed) => new(
        Step(position.X), Step(position.Y), Step(position.Z), pose,
        (byte)Math.Clamp(MathF.Round(speed * 20f), 0, 255));

    private static int Step(float v) => (int)Math.Clamp(MathF.Round(v * Steps), int.MinValue / 2, int.MaxValue / 2);
}
