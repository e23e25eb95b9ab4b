/*
 * Checks which sideways speed SwitchMover and SwitchMVSTOP take at their start. StartSpeed builds
 * one switch under a given seed, steps a frame and reads X_SPEED; the theory repeats that over
 * many seeds with CHECK_RND on and off.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Game.Tests.StageObjects;

public class MoverSpeedTests
{
    /// <summary>
    /// Must stay in ascending order, since the picked speeds are sorted before they are compared
    /// with it.
    /// </summary>
    private static readonly float[] Speeds = { 11, 22, 33 };

    /// <summary>The sideways speed a mover switch of the given kind takes at its start under one seed.</summary>
    private static float StartSpeed(string kind, bool random, int seed)
    {
        // A delegate lets both switch types share the step and the read below; it looks at X_SPEED
        // only when called, after the first frame.
        Func<float> speed = null!;
        var f = new StageObjectFixture(s =>
        {
            var sw = StageObjectFixture.Switch(s, "switch", new Vector3(0, 0, 100));
            if (kind == nameof(SwitchMover))
            {
                var m = sw.Add(new SwitchMover { CHECK_RND = random, A_X_SPEED = Speeds[0], B_X_SPEED = Speeds[1], C_X_SPEED = Speeds[2] });
                speed = () => m.X_SPEED;
            }
            else
            {
                var m = sw.Add(new SwitchMVSTOP { CHECK_RND = random, A_X_SPEED = Speeds[0], B_X_SPEED = Speeds[1], C_X_SPEED = Speeds[2] });
                speed = () => m.X_SPEED;
            }
        }, seed);
        f.Step();
        return speed();
    }

    [Theory]
    [InlineData(nameof(SwitchMover))]
    [InlineData(nameof(SwitchMVSTOP))]
    public void A_random_mover_drives_off_at_each_of_its_three_speeds_and_a_plain_one_at_its_first(string kind)
    {
        var picked = Enumerable.Range(0, 60).Select(seed => StartSpeed(kind, random: true, seed)).ToHashSet();
        Assert.Equal(Speeds, picked.Order());
        // With CHECK_RND off the seed must not matter: ten seeds all give the A speed.
        Assert.All(Enumerable.Range(0, 10), seed => Assert.Equal(Speeds[0], StartSpeed(kind, random: false, seed)));
    }
}
