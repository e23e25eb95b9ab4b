/*
 * Steps a showpiece figure frame by frame and checks its crossing: where it starts and ends, how
 * long it takes and how often a trick is drawn. Figure builds the fixture and returns the runner
 * that the scene callback created, and the tests then read the runner's public state after each
 * step. The two counting loops spot a draw by CHANGEMOTIONCHECK changing to 1, so they have to
 * sample it on every frame.
 */
using System.Numerics;
using Streetdash.Content.Showpieces;
using Streetdash.Game.Showpieces;

namespace Streetdash.Game.Tests.Showpieces;

public class SubmenuPlayerAnimTests
{
    private static readonly string[] PassFlags = { "run", "roll", "jumpdown", "dive", "syoryu" };

    private static (ShowFixture F, SubmenuPlayerAnim Runner) Figure(float startX, int seed = 1)
    {
        SubmenuPlayerAnim runner = null!;
        var f = new ShowFixture(scene => runner = SubmenuFigure.Build(scene, new Vector3(startX, 0, 2)), seed);
        return (f, runner);
    }

    [Fact]
    public void A_figure_from_x_minus_12_crosses_to_12_in_about_2_7_s_with_one_trick_then_starts_over_with_its_flags_cleared()
    {
        var (f, runner) = Figure(-12);
        f.Step();
        Assert.Equal(12, runner.ENDPOSITION);
        int frames = 0, draws = 0;
        bool drawn = false;
        // The frames == 0 clause forces one step even if the figure still stands at -12;
        // afterwards, being back at -12 ends the loop.
        while (runner.GameObject.Position.X > -12 || frames == 0)
        {
            f.Step();
            frames++;
            // The flag stays up over several frames, so a draw is counted when it is 1 now and was
            // not 1 a frame ago.
            if (runner.CHANGEMOTIONCHECK == 1 && !drawn) draws++;
            drawn = runner.CHANGEMOTIONCHECK == 1;
            Assert.True(frames < 400, "the pass never ended");
        }
        Assert.InRange(frames * ShowFixture.Frame, 2.6, 2.8);
        Assert.Equal(1, draws);
        Assert.Equal(new Vector3(-12, 0, 2), runner.GameObject.Position);
        Assert.Equal(0, runner.CHANGEMOTIONCHECK);
        Assert.All(PassFlags, flag => Assert.False(runner.motion.GetBool(flag)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_figure_placed_at_x_0_or_to_the_right_never_moves(float x)
    {
        var (f, runner) = Figure(x);
        f.Run(2);
        Assert.Equal(new Vector3(x, 0, 2), runner.GameObject.Position);
    }

    [Fact]
    public void About_one_pass_in_five_has_no_trick()
    {
        var (f, runner) = Figure(-12, seed: 7);
        int passes = 0, plain = 0;
        bool drawn = false;
        while (passes < 200)
        {
            f.Step();
            if (runner.CHANGEMOTIONCHECK == 1 && !drawn)
            {
                passes++;
                if (runner.RND == 1) plain++;
            }
            drawn = runner.CHANGEMOTIONCHECK == 1;
        }
        // One in five of 200 passes is 40; the band allows 15 either way.
        Assert.InRange(plain, 25, 55);
    }
}
