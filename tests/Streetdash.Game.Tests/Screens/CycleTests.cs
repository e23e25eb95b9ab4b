/*
 * Plays complete courses and challenges headless and checks the labels on screen together with the
 * stored record. The nested Player owns a store, an engine and a host; its methods press, click
 * and wait, and Reach steps frames until a named scene is shown. Scenes hand over through the
 * store: STNUM and INNUM give the stage and course, CANST_ the current tally, HIST_ the best and
 * TOTALCANS the sum. The steps of a test therefore depend on their order, as each screen builds on
 * what the last one wrote.
 */
using System.Numerics;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Debug;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Screens;

/// <summary>The whole cycle of play through the real scenes, driven by clicks and presses as a player would.</summary>
public class CycleTests
{
    /// <summary>
    /// Drives one game from a test. Its constructor already loads the title, so a test that starts
    /// elsewhere loads its scene through Host.
    /// </summary>
    private sealed class Player
    {
        public Player(params (string Key, int Value)[] record)
        {
            // The record has to be in the store before the title loads, so that no scene starts
            // from an empty one. Store is set by its initializer, which runs before this body.
            foreach (var (k, v) in record) Store.SetInt(k, v);
            Engine = Streetdash.Cli.GameFactory.Create(Store, 7, true, _ => { }, strictContent: true);
            Host = new HeadlessHost(Engine);
            Assert.True(Host.Load(SceneNames.Title));
        }

        public MemoryKeyValueStore Store { get; } = new();
        public GameEngine Engine { get; }
        public HeadlessHost Host { get; }
        public string Scene => Engine.Scene.Name;

        public void Wait(double seconds) => Host.Run(seconds);

        public void Press()
        {
            // Fire1 is down for exactly one frame; left on, it would be a hold and not a tap.
            Engine.Input.Fire1 = true;
            Host.StepFrame();
            Engine.Input.Fire1 = false;
        }

        public void Click(string button)
        {
            Host.Click(button);
            // Warnings gathered by the host fail the test at the click rather than at a later,
            // less clear check.
            Assert.Empty(Host.Warnings);
        }

        /// <summary>Steps until <paramref name="scene"/> is shown and, unless told not to, its first frame has run.</summary>
        public void Reach(string scene, double seconds = 5, bool started = true)
        {
            // The limit is counted in frames at 60 a second: 5 s gives 300 steps, 0.1 s gives 6.
            // An error ends the loop early and is asserted first, so it is reported instead of a
            // wrong scene name.
            for (int i = 0; i < seconds * 60 && Scene != scene && Host.Error == null; i++) Host.StepFrame();
            Assert.Null(Host.Error);
            Assert.Equal(scene, Scene);
            if (started) Host.StepFrame();
        }

        public string Label(string name) => Engine.Scene.Find(name)!.GetComponent<UIText>()!.Text;

        /// <summary>Title, and the consent question when this launch still asks it, to the world menu.</summary>
        public void ToWorldMenu()
        {
            Wait(0.5);
            Press();
            // The title can lead to either of two scenes, so this waits up to 120 frames for it to
            // go away instead of naming the next one.
            for (int i = 0; i < 120 && Scene == SceneNames.Title; i++) Host.StepFrame();
            if (Scene == SceneNames.Eu)
            {
                Wait(0.3);
                Click("Yes");
            }
            Reach(SceneNames.Menu);
        }

        /// <summary>A run's goal as the can counter sees it: cans picked up, then the goal line's tally.</summary>
        public void Goal(int cans)
        {
            // Sends the counter its messages directly, so a test can choose an exact tally without
            // steering a runner. The goal message comes last, as it tallies what was picked up
            // before it.
            var counter = Engine.Scene.Find(StageObjectNames.CanCounter)!;
            for (int i = 0; i < cans; i++) Engine.Send(counter, "sodaRedPlus");
            Engine.Send(counter, "sodaTotalGoal");
            Host.StepFrame();
        }

        public int Counted => Engine.Scene.Find(StageObjectNames.CanCounter)!.GetComponent<Gui_GetSoda>()!.GETSODA_CNT;
    }

    [Fact]
    public void A_course_from_the_title_dies_goes_over_retries_reaches_the_goal_and_returns_to_its_menu()
    {
        var p = new Player();
        p.ToWorldMenu();
        Assert.Equal("0", p.Label("TotalCans"));
        p.Click("ST1");
        p.Reach(SceneNames.MenuSt1);
        p.Click("Course11");
        p.Reach(SceneNames.Pre);
        p.Wait(0.3);
        Assert.Equal("AREA : residential area", p.Label("Area"));
        Assert.Equal("PASS : 7", p.Label("Target"));
        p.Press();
        p.Reach(SceneNames.Stage, 0.1);

        // Without a hand on the sticks the runner meets the first parked car.
        p.Reach(SceneNames.Over, 20);
        int died = p.Store.GetInt("CANST_11");
        Assert.True(died > 0);
        // The total started at 0, so the cans of the failed run are all of it. They count towards
        // the total but not towards the best, which stays 0.
        Assert.Equal(died, p.Store.GetInt("TOTALCANS"));
        Assert.Equal(0, p.Store.GetInt("HIST_11"));
        p.Wait(0.5);
        p.Click("Retry");
        // Stops before the stage's first frame, because the test switch below has to be set before
        // the scene starts running.
        p.Reach(SceneNames.Stage, started: false);

        // The retry starts near the goal (a test switch) and a tap to the left clears the last car.
        p.Engine.Scene.Find("TestController")!.GetComponent<TestController>()!.z_5000 = true;
        // The stick is tilted for 0.1 s at 2.1 s and then centred; this timing fits the start near
        // the goal.
        p.Wait(2.1);
        p.Engine.Input.LeftStick = new Vector2(-1, 0);
        p.Wait(0.1);
        p.Engine.Input.LeftStick = Vector2.Zero;
        p.Reach(SceneNames.Goal, 20);
        int tally = p.Store.GetInt("CANST_11");
        Assert.Equal(tally, p.Store.GetInt("HIST_11"));
        // Both runs add to the total: the cans of the death and those of the goal.
        Assert.Equal(died + tally, p.Store.GetInt("TOTALCANS"));
        // Verdict and tally are drawn after a delay, so their labels are read 4 s in.
        p.Wait(4);
        // The tally depends on the run, so the expected verdict is worked out from the pass mark
        // of 7 shown in the briefing.
        Assert.Equal(tally < 7 ? "FAIL" : "PASS", p.Label("Verdict"));
        Assert.Equal(tally.ToString(System.Globalization.CultureInfo.InvariantCulture), p.Label("Tally"));
        Assert.Null(p.Engine.Scene.Find("Companion"));

        p.Click("CourseMenu");
        p.Reach(SceneNames.MenuSt1);
        p.Wait(0.1);
        Assert.Equal(tally.ToString(System.Globalization.CultureInfo.InvariantCulture), p.Label("Best11"));
        Assert.Equal((died + tally).ToString(System.Globalization.CultureInfo.InvariantCulture), p.Label("TotalCans"));
        // Course 11 alone does not bring up the challenge; the next test seeds bests of 7 or more
        // for courses 11 to 13 and finds it.
        Assert.Null(p.Engine.Scene.Find("Challenge14"));
        p.Click("Menu");
        p.Reach(SceneNames.Menu);
    }

    [Fact]
    public void A_challenge_passes_the_intermission_twice_carrying_its_tally_to_the_goal_and_the_menu()
    {
        var p = new Player(("HIST_11", 7), ("HIST_12", 9), ("HIST_13", 8), ("TOTALCANS", 40));
        p.ToWorldMenu();
        p.Click("ST1");
        p.Reach(SceneNames.MenuSt1);
        p.Click("Challenge14");
        p.Reach(SceneNames.Pre);
        Assert.Equal((14, 0), (p.Store.GetInt("STNUM"), p.Store.GetInt("INNUM")));
        p.Wait(0.3);
        Assert.Equal("AREA : challenge 1", p.Label("Area"));
        Assert.Equal("PASS : 20 - A\n       30 - S", p.Label("Target"));
        p.Press();
        p.Reach(SceneNames.Stage, 0.1);

        // The running tally is 5, 12, then 21, which lies between the marks of 20 for A and 30 for
        // S.
        int[] cans = [5, 7, 9];
        int carried = 0;
        for (int course = 0; course < 3; course++)
        {
            p.Wait(0.5);
            Assert.Equal(course, p.Store.GetInt("INNUM"));
            // The counter of a new course starts from the cans carried over, not from 0.
            Assert.Equal(carried, p.Counted);
            p.Goal(cans[course]);
            carried += cans[course];
            Assert.Equal(carried, p.Store.GetInt("CANST_14"));
            // The third goal leads to the goal screen, with no intermission after it.
            if (course == 2) break;

            p.Reach(SceneNames.Inter, 0.1);
            p.Wait(0.1);
            Assert.Equal(course + 1, p.Store.GetInt("INNUM"));
            Assert.Equal(course == 0, p.Engine.Scene.Find("INTER_A") != null);
            Assert.Equal(course == 1, p.Engine.Scene.Find("INTER_B") != null);
            p.Wait(1.6);
            Assert.Equal("TAP TO NEXT", p.Label("TapToNext"));
            p.Press();
            p.Reach(SceneNames.Stage, 1.5);
            // The total stays at 40 between courses; the goal screen adds the whole 21 once,
            // giving 61.
            Assert.Equal(40, p.Store.GetInt("TOTALCANS"));
        }

        p.Reach(SceneNames.Goal, 0.1);
        Assert.Equal(21, p.Store.GetInt("HIST_14"));
        Assert.Equal(61, p.Store.GetInt("TOTALCANS"));
        p.Wait(4);
        Assert.Equal("A", p.Label("Verdict"));
        Assert.Equal("21", p.Label("Tally"));
        Assert.Null(p.Engine.Scene.Find("Companion"));
        p.Click("CourseMenu");
        p.Reach(SceneNames.MenuSt1);
        p.Wait(0.1);
        Assert.Equal("A", p.Label("Mark14"));
        Assert.Equal("21", p.Label("Best14"));
        Assert.NotNull(p.Engine.Scene.Find("Challenge14"));
    }

    [Fact]
    public void A_class_S_challenge_offers_the_companion_and_a_second_world_opens()
    {
        // Starts right at the end of a challenge with 33 cans, above the S mark of 30. HIST_14 is
        // not seeded, so the best comes from this visit.
        var p = new Player(("STNUM", 14), ("INNUM", 2), ("CANST_14", 33));
        Assert.True(p.Host.Load(SceneNames.Goal));
        p.Wait(4);
        Assert.Equal("S", p.Label("Verdict"));
        p.Click("Companion");
        p.Reach(SceneNames.Got);
        Assert.Equal("RED HAS JOINED YOU !", p.Label("GotMessage"));
        p.Click("Menu");
        p.Reach(SceneNames.Menu);
        p.Wait(0.1);
        // The open and the closed entry for world 2 are separate objects, so both the presence of
        // one and the absence of the other are checked.
        Assert.NotNull(p.Engine.Scene.Find("ST2"));
        Assert.Null(p.Engine.Scene.Find("ST2NOT"));
        p.Click("ST2");
        p.Reach(SceneNames.MenuSt2);
    }
}
