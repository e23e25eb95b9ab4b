using Streetdash.Cli;
using Streetdash.Content.Courses.Format;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Courses;

/// <summary>The reachability check: its model of the runner against the engine, and tiny courses with one answer.</summary>
public class CourseReachTests
{
    private static readonly ReachSettings TwoSeeds = new() { Seeds = 2 };

    private static CourseReach Check(string body, ReachSettings? settings = null)
    {
        var file = CourseFile.Parse("_1-1.course", "course name=_1-1\nstreet from=-160 to=1400\n" + body + "\npregoal z=1150\ngoal z=1300\n");
        Assert.True(file.IsValid, string.Join("\n", file.Problems));
        return CourseReach.Analyse(CourseStage.Of(file, 11), settings ?? TwoSeeds)!;
    }

    /// <summary>A wall of <paramref name="height"/> across the road at z, but for a gap from <paramref name="gapFrom"/> to <paramref name="gapTo"/>.</summary>
    private static string Wall(float z, float height, float gapFrom = 0, float gapTo = 0)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        string Part(float from, float to) => to > from ? string.Create(inv, $"barrier from_x={from} to_x={to} z={z} height={height}\n") : "";
        return gapTo > gapFrom ? Part(-10, gapFrom) + Part(gapTo, 10) : Part(-10, 10);
    }

    public static TheoryData<string, bool, string[]> Courses => new()
    {
        // Nothing in the way: no gesture is needed.
        { "", true, [] },
        // A wall too high to jump: only a roll gets through.
        { Wall(500, 6), true, ["roll"] },
        // Two of them, closer than the gauge refills: no way through.
        { Wall(500, 6) + Wall(650, 6), false, [] },
        // Two low barriers: one may be rolled, the other must be jumped.
        { Wall(500, 1.2f) + Wall(650, 1.2f), true, ["jump"] },
        // High walls with their gaps on alternate sides, 200 units apart: only drifts get across in time.
        { Wall(300, 6, 4, 9) + Wall(500, 6, -9, -4) + Wall(700, 6, 4, 9) + Wall(900, 6, -9, -4), true, ["drift"] },
    };

    [Theory]
    [MemberData(nameof(Courses))]
    public void A_course_reports_whether_its_goal_is_reachable_and_the_moves_it_cannot_do_without(string body, bool reachable, string[] requires)
    {
        var reach = Check(body);
        Assert.Equal(reachable, reach.Reachable);
        if (reachable) Assert.Equal(requires, reach.Requires);
    }

    public static TheoryData<int> Codes => new() { 11, 12, 13, 21, 22, 23, 31, 32, 33, 41, 42, 43 };

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_way_with_the_most_cans_reaches_the_goal_with_them_when_the_engine_plays_it(int code)
    {
        // The author's run is that way played through the recorder: it exists only when the engine agrees.
        var run = AuthorRun.Record(CourseTarget.Resolve(code.ToString(System.Globalization.CultureInfo.InvariantCulture)), 0, new ReachSettings(), out var problem);
        Assert.True(run != null, problem);
        Assert.Equal(Streetdash.Game.Replays.RunEnding.Goal, run.Header.Ending);
    }

    [Theory]
    [InlineData(11, 0)]
    [InlineData(13, 3)]
    [InlineData(31, 1)]
    [InlineData(42, 2)]
    public void The_way_with_the_fewest_inputs_reaches_the_goal_with_its_cans_when_the_engine_plays_it(int code, int seed)
    {
        var file = Content.Courses.CourseTemplates.Find(LoaderStage.TemplatePath(code, 0)!)!;
        var stage = CourseStage.Of(file, code);
        var reach = CourseReach.Analyse(stage, new ReachSettings { Seed = seed, Seeds = 1 })!;
        var route = reach.Seeds[0].Route!;
        var played = RouteReplay.Play(stage(seed), route.Inputs);
        Assert.True(played.Goal, $"died at z {played.Z}");
        Assert.Equal(route.Cans, played.Cans);
    }

    [Fact]
    public void The_runner_model_moves_frame_for_frame_as_the_engine_moves_the_runner()
    {
        // Steer, drift both ways, jump, roll and slide into the edge push, on a course the runner cannot die on.
        var file = CourseFile.Parse("_1-1.course", "course name=_1-1\nstreet from=-160 to=2000\npregoal z=1750\ngoal z=1900\n");
        var engine = CourseStage.Of(file, 11)(0);
        var recording = CourseRecording.Record(CourseStage.Of(file, 11), 0)!;
        var moves = new Dictionary<int, ReachMove>
        {
            [5] = ReachMove.SteerLeft, [40] = ReachMove.DriftLeft, [90] = ReachMove.DriftRight, [140] = ReachMove.Jump,
            [300] = ReachMove.Roll, [560] = ReachMove.DriftRight, [600] = ReachMove.DriftRight, [700] = ReachMove.SteerRight,
            [760] = ReachMove.Jump, [800] = ReachMove.DriftLeft,
        };
        engine.Step(1 / 60f);
        var runner = engine.Scene.FindWithTag("Player")!;
        var move = runner.GetComponent<PlayerMove>()!;
        while (!move.CONTROLLABLE_INTER_CHK) engine.Step(1 / 60f);
        var model = RunnerState.Begin(recording);
        for (int frame = 1; frame <= 1300; frame++)
        {
            var gesture = moves.GetValueOrDefault(frame);
            (engine.Input.LeftStick, engine.Input.RightStick) = ReachSticks.Of(gesture);
            engine.Step(1 / 60f);
            model.Frame(recording, gesture);
            var p = runner.Position;
            Assert.True(Math.Abs(p.X - model.X) < 1e-3f && Math.Abs(p.Y - model.Y) < 1e-3f && Math.Abs(p.Z - model.Z) < 1e-2f,
                $"frame {frame}: engine ({p.X}, {p.Y}, {p.Z}), model ({model.X}, {model.Y}, {model.Z})");
            Assert.Equal(move.STAMINA_CNT == 1, model.Stamina);
            Assert.Equal(move.JUMP_CNT == 0, model.Free);
        }
    }
}
