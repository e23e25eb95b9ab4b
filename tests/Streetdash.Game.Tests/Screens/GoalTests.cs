/*
 * Checks the goal screen, from the verdict, its sound and the stored record to the walking figure,
 * and the companion scene that can follow it. The nested Goal opens the screen with a stage and a
 * tally and exposes the judge, the score and the figure; Until steps frames until something
 * happens. Results are decided in the first frame while their texts appear later, so tests look
 * once after one frame and again after the delay. Timing checks allow about one frame of slack.
 */
using Streetdash.Content.Audio;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Screens;

namespace Streetdash.Game.Tests.Screens;

public class GoalTests
{
    /// <summary>
    /// Opens the goal screen with a given result. As it is the first scene of its game, Time can be
    /// compared directly with the screen's delays.
    /// </summary>
    private sealed class Goal
    {
        public Goal(int stage, int tally, int seed = 1, params (string, int)[] more)
        {
            // The extra entries follow the stage and tally, so a test can add an earlier best or
            // total.
            Game = new GameFixture(SceneNames.Goal, seed: seed, record: [("STNUM", stage), ("CANST_" + stage, tally), .. more]);
            Judge = Game.Engine.Scene.Find("Verdict")!.GetComponent<GOAL_PASSCLASS>()!;
            Score = Game.Engine.Scene.Find("Tally")!.GetComponent<RESULT_SCORE>()!;
            Figure = Game.Engine.Scene.Find("Runner")!.GetComponent<GoalPlayerAnim>()!;
        }

        public GameFixture Game { get; }
        public GOAL_PASSCLASS Judge { get; }
        public RESULT_SCORE Score { get; }
        public GoalPlayerAnim Figure { get; }
        public Animator Motion => Figure.motion;
        /// <summary>
        /// A text not yet set reads as empty, so "not shown yet" can be tested by length without a
        /// null check.
        /// </summary>
        public string Verdict => Judge.CLASS_TEXT?.Text ?? "";
        public string Tally => Score.CLEARSCORE?.Text ?? "";
        public double Time => Game.Engine.Time.GameTimeElapsed;

        public void Until(Func<bool> condition)
        {
            // Gives up after 2000 frames, about 33 s at 60 a second; the assert then fails instead
            // of the loop running on for good.
            for (int i = 0; i < 2000 && !condition(); i++) Game.Host.StepFrame();
            Assert.True(condition());
        }
    }

    /// <summary>
    /// The rows sit on both sides of the marks. A plain course passes at 7, while a challenge turns
    /// from C to B at 10, to A at 20 and to S at 30. FAIL and C share class 0, PASS and B share
    /// class 1, but the pose differs: a PASS strikes the same pose 2 as an S.
    /// </summary>
    [Theory]
    [InlineData(12, 0, "FAIL", 0, 0)]
    [InlineData(12, 6, "FAIL", 0, 0)]
    [InlineData(12, 7, "PASS", 1, 2)]
    [InlineData(0, 0, "FAIL", 0, 0)]
    [InlineData(24, 9, "C", 0, 0)]
    [InlineData(24, 10, "B", 1, 0)]
    [InlineData(24, 19, "B", 1, 0)]
    [InlineData(24, 20, "A", 2, 1)]
    [InlineData(24, 29, "A", 2, 1)]
    [InlineData(24, 30, "S", 3, 2)]
    [InlineData(44, 99, "S", 3, 2)]
    public void The_verdict_and_the_pose_follow_the_tally_and_the_verdict_shows_after_its_delay(int stage, int tally, string verdict, int classNumber, int pose)
    {
        var g = new Goal(stage, tally);
        // After one frame the class and the pose are settled although the verdict text is still
        // empty.
        g.Game.Host.StepFrame();
        Assert.Equal(classNumber, g.Judge.G_CLASS_NUM);
        Assert.Equal(pose, g.Figure.GOALANIM_NUMBER);
        Assert.Equal("", g.Verdict);
        g.Until(() => g.Verdict.Length > 0);
        Assert.Equal(verdict, g.Verdict);
        // A frame lasts about 0.017 s, so 0.02 lets the text appear on the first frame past the
        // delay.
        Assert.InRange(g.Time, g.Judge.DRAW_TIME, g.Judge.DRAW_TIME + 0.02);
    }

    [Theory]
    [InlineData(12, 5, "letdown")]
    [InlineData(12, 7, ScreenSounds.ClassS)]
    [InlineData(34, 12, "letdown")]
    [InlineData(34, 25, ScreenSounds.ClassA)]
    [InlineData(34, 30, ScreenSounds.ClassS)]
    public void The_verdict_sound_is_the_fanfare_of_its_class_or_one_of_six_letdowns_drawn_per_visit(int stage, int tally, string clip)
    {
        // Collects the letdowns heard over 40 seeds. With a fixed list of seeds the outcome is
        // repeatable, and all six have to turn up.
        var letdowns = new HashSet<string>();
        for (int seed = 1; seed <= 40; seed++)
        {
            var g = new Goal(stage, tally, seed);
            g.Game.Run(g.Judge.DRAW_TIME + 0.1);
            var played = g.Game.Sounds.Where(s => s.StartsWith("SE/class") || s.StartsWith("SE/letdown")).ToList();
            // Fails on two sounds as well as on none.
            string one = Assert.Single(played);
            // A pass or a weak verdict plays on the drawn player; A and S on their own.
            var player = g.Judge.G_CLASS_NUM >= 2 && ProgressRecordIsChallenge(stage) ? (g.Judge.G_CLASS_NUM == 2 ? g.Judge.soundA : g.Judge.soundS) : g.Judge.soundB;
            Assert.True(player.IsPlaying);
            // The drawn player sits at RND + 2 among the object's audio sources: a draw of 0 is
            // the third, a draw of 5 the eighth. This holds for A and S too, where the drawn
            // player is not the one playing.
            Assert.Same(g.Judge.GameObject.GetComponents<AudioSource>()[g.Judge.RND + 2], g.Judge.soundB);
            if (clip == "letdown")
            {
                // The same draw picks both player and clip, so the index has to stay in step with
                // the list of letdowns.
                Assert.Equal(ScreenSounds.Letdowns[g.Judge.RND], one);
                letdowns.Add(one);
            }
            else
            {
                Assert.Equal(clip, one);
            }
        }
        if (clip == "letdown") Assert.Equal(6, letdowns.Count);
    }

    private static bool ProgressRecordIsChallenge(int stage) => Streetdash.Game.Run.ProgressRecord.IsChallengeCode(stage);

    [Theory]
    // stage, tally, best before, total before; best after (null: never written), total after
    [InlineData(21, 12, 0, 100, 12, 112)]
    [InlineData(21, 5, 0, 100, 5, 105)]
    [InlineData(21, 12, 15, 0, 15, 12)]
    [InlineData(21, 15, 15, 3, 15, 18)]
    [InlineData(24, 21, 20, 50, 21, 71)]
    public void The_goal_adds_the_tally_to_the_total_and_keeps_a_better_one_as_the_best(int stage, int tally, int best, int total, int bestAfter, int totalAfter)
    {
        // With a tally of 12, a best of 15 and a total of 0, the best stays 15 and the total
        // becomes 12: a weaker run still counts towards the total.
        var g = new Goal(stage, tally, 1, ("HIST_" + stage, best), ("TOTALCANS", total));
        g.Game.Host.StepFrame();
        // The record is already written after the first frame, before the tally is drawn, so
        // leaving the screen early loses nothing.
        Assert.Equal(bestAfter, g.Game.Store.GetInt("HIST_" + stage));
        Assert.Equal(totalAfter, g.Game.Store.GetInt("TOTALCANS"));
        Assert.Equal("", g.Tally);
        g.Until(() => g.Tally.Length > 0);
        Assert.Equal(tally.ToString(System.Globalization.CultureInfo.InvariantCulture), g.Tally);
        Assert.InRange(g.Time, g.Score.DRAW_TIME, g.Score.DRAW_TIME + 0.02);
    }

    [Fact]
    public void A_tally_of_0_on_a_fresh_record_writes_no_best()
    {
        var g = new Goal(13, 0);
        g.Game.Run(3);
        // Looks for the key itself, since a stored 0 is to be told apart from no entry.
        Assert.False(g.Game.Store.Snapshot().ContainsKey("HIST_13"));
        Assert.Equal(0, g.Game.Store.GetInt("TOTALCANS"));
    }

    [Theory]
    [InlineData(12, 6, "lose", 2.0)]
    [InlineData(12, 7, "shoryu", 1.2)]
    [InlineData(14, 35, "shoryu", 1.2)]
    [InlineData(14, 15, "lose", 2.0)]
    public void The_figure_walks_to_x_minus_4_turns_and_strikes_its_pose_after_the_delay(int stage, int tally, string flag, double delay)
    {
        var g = new Goal(stage, tally);
        var figure = g.Figure.GameObject;
        // The turn is measured against the starting yaw, so the check does not depend on how the
        // scene places the figure.
        float yaw = Yaw(figure);
        g.Until(() => g.Figure.check);
        double arrival = g.Time;
        // The figure may overshoot by up to one frame's walk, at 5 units a second.
        Assert.InRange(figure.Position.X, -4f, -4f + 5f / 60);
        Assert.Equal(-35, Yaw(figure) - yaw, 1);
        Assert.True(g.Motion.GetBool("idle"));
        Assert.False(g.Motion.GetBool(flag));
        g.Until(() => g.Motion.GetBool(flag));
        // The delay runs from the arrival, not from the opening of the screen.
        Assert.InRange(g.Time - arrival, delay - 0.01, delay + 0.02);
        Assert.Equal(1f, g.Motion.Speed);
        // The winning pose is switched off again 1 s after it starts; the losing one has no such
        // check.
        if (flag == "shoryu")
        {
            g.Until(() => !g.Motion.GetBool("shoryu"));
            Assert.InRange(g.Time - arrival, delay + 1 - 0.01, delay + 1 + 0.02);
        }
    }

    [Fact]
    public void Class_A_idles_without_a_delayed_pose_and_a_figure_placed_past_x_minus_4_arrives_at_once()
    {
        // 25 cans in a challenge give class A, whose pose 1 uses neither the lose nor the shoryu
        // flag.
        var g = new Goal(24, 25);
        // Moved before the first frame, so the figure starts beyond its stopping point and must
        // stay at -2 rather than be pulled back to -4.
        g.Figure.GameObject.Position = new System.Numerics.Vector3(-2, 0, 1);
        g.Game.Host.StepFrame();
        Assert.True(g.Figure.check);
        Assert.Equal(-2f, g.Figure.GameObject.Position.X);
        // 5 s outlasts the longest pose delay of 2 s, so a late pose would show.
        g.Game.Run(5);
        Assert.True(g.Motion.GetBool("idle"));
        Assert.False(g.Motion.GetBool("lose") || g.Motion.GetBool("shoryu"));
    }

    [Fact]
    public void The_goal_screen_restores_normal_time_and_plays_the_chime()
    {
        // Built by hand instead of through the fixture, because the slow time scale has to be set
        // before the scene loads.
        var store = new MemoryKeyValueStore();
        var engine = Streetdash.Cli.GameFactory.Create(store, 1, true, _ => { });
        engine.Time.TimeScale = 0.2f;
        var host = new HeadlessHost(engine);
        host.Load(SceneNames.Goal);
        host.StepFrame();
        Assert.Equal(1f, engine.Time.TimeScale);
        host.Run(0.3);
        Assert.Contains(engine.Audio.PlayLog, p => p.Clip == ScreenSounds.ShopChime);
    }

    /// <summary>
    /// Codes that are not a world's challenge, such as 21 and 0, get the general message.
    /// </summary>
    [Theory]
    [InlineData(14, "RED HAS JOINED YOU !")]
    [InlineData(24, "BLUE HAS JOINED YOU !")]
    [InlineData(34, "YELLOW HAS JOINED YOU !")]
    [InlineData(44, "GREEN HAS JOINED YOU !")]
    [InlineData(21, "A NEW FRIEND HAS JOINED YOU !")]
    [InlineData(0, "A NEW FRIEND HAS JOINED YOU !")]
    public void The_companion_scene_names_the_world_s_companion(int stage, string message)
    {
        var f = new GameFixture(SceneNames.Got, record: ("STNUM", stage));
        f.Run(0.1);
        Assert.Equal(message, f.Engine.Scene.Find("GotMessage")!.GetComponent<UIText>()!.Text);
    }

    private static float Yaw(GameObject o)
    {
        // Turns the forward axis +Z by the rotation and reads its angle in the ground plane:
        // facing +Z gives 0 degrees, facing +X gives 90.
        var forward = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, o.Rotation);
        return MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
    }
}
