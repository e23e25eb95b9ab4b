/*
 * Checks the intermission between two courses of a challenge: the course index it advances, its
 * prompt, the runner's dash and the way out by tap or back key. Arrival changes the stored INNUM
 * straight away, while a tap counts once the prompt is up and then starts the dash and a delayed
 * load of the stage. The tests step to moments just before and just after these events, so their
 * run times belong together with the script times.
 */
using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Screens;

namespace Streetdash.Game.Tests.Screens;

public class InterTests
{
    /// <summary>
    /// The index stops at 2: from 0 it goes to 1 and from 1 to 2, but 2 and 5 stay as they are, and
    /// then both dressings remain.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 2, false, true)]
    [InlineData(2, 2, true, true)]
    [InlineData(5, 5, true, true)]
    public void Arriving_moves_the_challenge_on_to_its_next_course_and_keeps_the_dressing_of_that_step(int index, int after, bool a, bool b)
    {
        var f = new GameFixture(SceneNames.Inter, record: [("STNUM", 14), ("INNUM", index)]);
        f.Run(1 / 60.0);
        Assert.Equal(after, f.Store.GetInt("INNUM"));
        Assert.Equal(a, f.Engine.Scene.Find("INTER_A") != null);
        Assert.Equal(b, f.Engine.Scene.Find("INTER_B") != null);
    }

    [Fact]
    public void Taps_before_the_prompt_do_nothing_and_the_first_after_it_dashes_and_loads_the_stage_once()
    {
        // The tap at 0.5 s and the hold from 1 to 1.3 s come before the prompt; the tap at 2 s
        // counts, and those at 2.2 and 2.5 s must not start a second dash or load.
        var f = new GameFixture(SceneNames.Inter, "0.5 press\n1.0 hold 0.3\n2.0 press\n2.2 press\n2.5 press", record: [("STNUM", 24), ("INNUM", 0)]);
        var controller = f.Engine.Scene.Find("InterController")!.GetComponent<INTER_NEXT_CONTROL>()!;
        var prompt = f.Engine.Scene.Find("TapToNext")!.GetComponent<UIText>()!;
        var runner = f.Engine.Scene.Find("Runner")!.GetComponent<InterPlayerAnim>()!;
        f.Run(1.45);
        Assert.Equal("", prompt.Text);
        Assert.False(controller.clickCheck);
        Assert.False(runner.moveCheck);
        f.Run(0.1);
        Assert.Equal("TAP TO NEXT", prompt.Text);
        Assert.Equal(1, controller.TAP_ACTIVATE_CHECK);
        // Brings the clock just past the tap at 2 s.
        f.Run(0.5 + 1 / 60.0);
        Assert.True(runner.moveCheck);
        Assert.True(runner.motion.GetBool("run"));
        Assert.Single(f.Sounds, s => s == ScreenSounds.Dash);
        var at = runner.GameObject.Position;
        f.Run(0.5);
        // Half a second of dashing covers 5 along x and 2.5 along z, that is 10 and 5 units a
        // second.
        Assert.Equal(new Vector3(5, 0, 2.5f), runner.GameObject.Position - at, new Near());
        f.Run(1);
        Assert.Equal([SceneNames.Inter, SceneNames.Stage], f.Loads);
        // The wait runs from the first accepted tap; if the later ones restarted it, the load
        // would come too late for this range.
        Assert.InRange(f.Engine.Scenes.LoadLog[1].Time, 2.0 + controller.INTERSCENETIME, 2.0 + controller.INTERSCENETIME + 0.04);
    }

    [Fact]
    public void The_runner_pushes_1_s_in_for_0_2_s_and_time_runs_normally_again()
    {
        var store = new MemoryKeyValueStore();
        var engine = Streetdash.Cli.GameFactory.Create(store, 1, true, _ => { });
        engine.Time.TimeScale = 0.2f;
        var host = new HeadlessHost(engine);
        host.Load(SceneNames.Inter);
        var runner = engine.Scene.Find("Runner")!.GetComponent<InterPlayerAnim>()!;
        host.StepFrame();
        Assert.Equal(1f, engine.Time.TimeScale);
        // The checks stand close to both edges of the push: about 0.99 and 1.04 s around its
        // start, 1.21 and 1.26 s around its end.
        host.Run(0.97);
        Assert.False(runner.motion.GetBool("push"));
        host.Run(0.05);
        Assert.True(runner.motion.GetBool("push"));
        host.Run(0.17);
        Assert.True(runner.motion.GetBool("push"));
        host.Run(0.05);
        Assert.False(runner.motion.GetBool("push"));
    }

    [Fact]
    public void The_back_key_gives_up_the_challenge_for_the_world_menu_and_the_index_stays_advanced()
    {
        var f = new GameFixture(SceneNames.Inter, "0.4 back", record: [("STNUM", 34), ("INNUM", 1)]);
        f.Run(0.5);
        Assert.Equal([SceneNames.Inter, SceneNames.Menu], f.Loads);
        // The index moved from 1 to 2 on arrival, and leaving does not take it back.
        Assert.Equal(2, f.Store.GetInt("INNUM"));
    }

    private sealed class Near : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Positions add up over many frames in floats, so they are compared by distance and not
        /// exactly.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

        /// <summary>
        /// Vectors that count as equal must share a hash, and with a tolerance a constant is the
        /// simple way to ensure it.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
