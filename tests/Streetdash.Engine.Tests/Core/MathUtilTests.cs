using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Core;

public sealed class MathUtilTests
{
    // Turns repeat (every can by the same angle each frame), alternate, and differ only in the sign of a zero, which
    // the rotation keeps: each must come out as the runtime makes it, bit for bit.
    [Fact]
    public void Euler_gives_the_runtimes_rotation_bit_for_bit_however_angles_repeat()
    {
        var angles = new[]
        {
            new Vector3(0, 50f / 60, 0), new Vector3(0, 50f / 60, 0), new Vector3(0, -50f / 60, 0), new Vector3(0, 50f / 60, 0),
            new Vector3(0, 0, 0), new Vector3(-0f, 0, 0), new Vector3(0, -0f, 0), new Vector3(0, 0, -0f), new Vector3(0, 0, 0),
            new Vector3(-90, 0, 0), new Vector3(12.5f, 331.26624f, -165.3f), new Vector3(-90, 0, 0),
        };
        foreach (var a in angles)
        {
            var expected = Quaternion.CreateFromYawPitchRoll(a.Y * MathUtil.Deg2Rad, a.X * MathUtil.Deg2Rad, a.Z * MathUtil.Deg2Rad);
            var got = MathUtil.Euler(a);
            Assert.True(Bits(expected) == Bits(got), $"{a}: {got} instead of {expected}");
        }
    }

    private static (int, int, int, int) Bits(Quaternion q) =>
        (BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W));
}
