/*
 * Checks the can counter's pickup animation: one sodaRedPlus message starts it, ten frames later
 * icon, label and pieces are caught in mid-burst, and after twenty more they are back at rest with
 * the count kept.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Run;

public class CanPopTests
{
    [Fact]
    public void A_pickup_swells_the_icon_lifts_the_count_and_bursts_at_the_runner_then_all_settles_back()
    {
        var f = new StageFixture();
        var pop = f.Counter.GameObject.GetComponent<CanPop>()!;
        f.Step(3);
        var icon = pop.ICON[0];
        // The resting values, read after three frames and before the pickup; the end must match
        // them exactly.
        var (size, offset) = (icon.Size, pop.LABEL.Offset);
        Assert.All(pop.PIECES, p => Assert.False(p.Enabled));
        // Hung on the runner, the pieces move along with it.
        Assert.Same(f.Runner, pop.PIECES[0].GameObject.Parent);

        f.Engine.Send(f.Counter.GameObject, nameof(Gui_GetSoda.sodaRedPlus));
        f.Step(10);
        Assert.True(icon.Size.X > size.X * 1.2f, $"icon {icon.Size}");
        Assert.True(pop.LABEL.Offset.Y < offset.Y);
        Assert.All(pop.PIECES, p => Assert.True(p.Enabled));
        // The bits fly apart from where they sprang.
        Assert.True(Vector3.Distance(pop.PIECES[0].Offset, pop.PIECES[^1].Offset) > 1);

        f.Step(20);
        Assert.Equal(size, icon.Size);
        Assert.Equal(offset, pop.LABEL.Offset);
        Assert.All(pop.PIECES, p => Assert.False(p.Enabled));
        Assert.Equal("1", pop.LABEL.Text);
    }
}
