/*
 * Plays the intro scene on a simulated clock and checks that the mail panel, the sounds and the
 * load of the menu follow from the moment the runner arrives. The first test checks the whole
 * timeline from the scene's own starting point. The other two move the runner closer before the
 * first frame, which brings the arrival forward and changes the order of events.
 */
using System.Numerics;
using Streetdash.Content.Scenes;
using Streetdash.Content.ShowAudio;
using Streetdash.Game.Contracts;
using Streetdash.Game.Story;

namespace Streetdash.Game.Tests.Story;

public class IntroTests
{
    /// <summary>
    /// Gives the time of the clip's first play. First throws if the clip never played, so a missing
    /// sound fails the test too.
    /// </summary>
    private static double When(GameFixture f, string clip) => f.Engine.Audio.PlayLog.First(s => s.Clip == clip).Time;

    [Fact]
    public void A_runner_from_x_minus_6_arrives_at_10_s_and_the_mail_run_and_menu_follow_from_its_arrival()
    {
        var f = new GameFixture(SceneNames.Intro);
        var runner = f.Engine.Scene.Find("IntroRunner")!.GetComponent<IntroAnim>()!;
        var panel = f.Engine.Scene.Find("MailPanel")!;
        f.Run(9.95);
        Assert.False(runner.arrive);
        f.Run(0.1);
        Assert.True(runner.arrive);
        // This reaches 11.0 s and the next run 11.1 s, on either side of the panel opening one
        // second after the arrival.
        f.Run(0.95);
        Assert.False(panel.ActiveSelf);
        Assert.True(f.Engine.Scene.Find("MsgBelong")!.ActiveSelf);
        f.Run(0.1);
        Assert.True(panel.ActiveSelf);
        Assert.False(f.Engine.Scene.Find("MsgBelong")!.ActiveSelf);
        f.Run(15.1);
        Assert.InRange(When(f, ShowSounds.SystemChime), 2, 2.05);
        Assert.InRange(When(f, ShowSounds.PaperTear), 9, 9.05);
        Assert.InRange(When(f, ShowSounds.PcOn), 11, 11.05);
        var typing = f.Engine.Audio.PlayLog.Where(s => s.Clip == ShowSounds.Keyboard).Select(s => s.Time).ToArray();
        Assert.Equal(2, typing.Length);
        Assert.InRange(typing[0], 12.5, 12.55);
        Assert.InRange(typing[1], 14.5, 14.55);
        Assert.InRange(When(f, ShowSounds.PcOff), 15.5, 15.55);
        Assert.InRange(When(f, ShowSounds.SkitRun), 22, 22.05);
        Assert.Equal(new[] { SceneNames.Intro, SceneNames.Menu }, f.Loads);
        Assert.InRange(f.Engine.Scenes.LoadLog[1].Time, 26, 26.05);
    }

    [Fact]
    public void An_early_arrival_opens_the_panel_before_the_second_message_which_then_stays_over_it()
    {
        var f = new GameFixture(SceneNames.Intro);
        // Starting at x = 0 makes the runner arrive early. Normally the opening panel hides
        // MsgBelong; here the panel opens first, so nothing hides the message when it appears
        // later.
        f.Engine.Scene.Find("IntroRunner")!.Position = new Vector3(0, 0, 0);
        f.Run(12);
        Assert.True(f.Engine.Scene.Find("MailPanel")!.ActiveSelf);
        Assert.True(f.Engine.Scene.Find("MsgBelong")!.ActiveSelf);
        Assert.False(f.Engine.Scene.Find("MsgThis")!.ActiveSelf);
    }

    [Fact]
    public void The_runner_stands_at_the_computer_from_its_arrival_until_it_runs_off_along_x()
    {
        var f = new GameFixture(SceneNames.Intro);
        var runner = f.Engine.Scene.Find("IntroRunner")!;
        runner.Position = new Vector3(7.5f, 0, 0);
        f.Run(0.05);
        var at = runner.Position;
        Assert.True(runner.GetComponent<IntroAnim>()!.arrive);
        // Stops at 11.95 s with the runner still in place. It sets off about 12 s after arriving,
        // which matches the full run, where it arrives at 10 s and SkitRun plays at 22 s.
        f.Run(11.9);
        Assert.Equal(at, runner.Position);
        f.Run(1.1);
        Assert.InRange(runner.Position.X - at.X, 3.8f, 4.4f);
        Assert.Equal(at.Z, runner.Position.Z, 3);
    }
}
