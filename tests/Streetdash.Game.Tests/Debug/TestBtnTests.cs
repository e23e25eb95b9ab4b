using Streetdash.Engine;
using Streetdash.Game.Debug;
using Streetdash.Game.Tests.Showpieces;

namespace Streetdash.Game.Tests.Debug;

public class TestBtnTests
{
    /// <summary>Counts the test switches the runner is sent.</summary>
    public sealed class RunnerProbe : Behaviour
    {
        public int NoDeaths;

        /// <summary>
        /// TestBtn is given only the runner's GameObject and does not know this type, so the call
        /// arrives by method name; renaming the method would leave the count at 0.
        /// </summary>
        public void TestNoDeath() => NoDeaths++;
    }

    [Fact]
    public void Each_press_tells_the_runner_to_stop_dying_and_the_label_says_so()
    {
        var f = new ShowFixture(scene =>
        {
            var runner = scene.Create("runner");
            runner.Add<RunnerProbe>();
            var label = scene.Create("label");
            label.Add(new UIText { Text = "TEST" });
            var button = scene.Create("NoDeath");
            button.Add(new UIButton());
            var test = button.Add<TestBtn>();
            test.player = runner;
            test.test = label;
        });
        f.Step();
        var press = f.Find("NoDeath").GetComponent<UIButton>()!;
        press.Click();
        Assert.Equal("NO Dead", f.Find("label").GetComponent<UIText>()!.Text);
        // A second press sends the message again and leaves the label alone, so the button does
        // not toggle.
        press.Click();
        Assert.Equal(2, f.Find("runner").GetComponent<RunnerProbe>()!.NoDeaths);
        Assert.Equal("NO Dead", f.Find("label").GetComponent<UIText>()!.Text);
    }
}
