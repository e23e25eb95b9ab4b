/*
 * Runs `courses check` in process and compares its exit code and text: 0 for a sound course, 1 for
 * a course with problems, 2 for a wrong argument. Small courses written to temp files pin single
 * messages. The check of the whole game is run once, as JSON, behind a Lazy that two tests read,
 * so either may run first. Those two look at the same result from different sides: that each
 * course is sound, and that the courses of a world get harder.
 */
using System.Text.Json;

namespace Streetdash.Game.Tests.Courses;

public class CourseCheckTests
{
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = Program.Run(args, o, e);
        return (code, o.ToString(), e.ToString());
    }

    private static string Write(string text)
    {
        // The Guid keeps tests that run at the same time from sharing a file. Messages quote the
        // file name, so a test takes it back from the returned path.
        var path = Path.Combine(Path.GetTempPath(), $"check-{Guid.NewGuid():N}.course");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void The_course_placed_is_checked_for_what_stands_in_what_out_of_reach_and_past_the_goal()
    {
        var path = Write("""
            street from=-160 to=900
            parked-car x=3 z=200
            can x=3 z=200
            can x=12 z=300
            can x=0 z=310 height=9
            pedestrian x=0 z=400
            bin x=0.3 z=400.5
            can x=-9.5 z=450
            pedestrian x=0 z=700
            goal z=600
            """);
        var (code, output, _) = Run("courses", "check", path);
        var name = Path.GetFileName(path);
        Assert.Equal(1, code);
        // The reachability lines are filtered out, and what is left must match in order and
        // number, so an extra problem fails too. Problems carry the bare file name, the closing
        // count the whole path.
        Assert.Equal(
            [
                $"{name}:3:1: a can inside the \"parked-car\" of line 2",
                $"{name}:4:1: a can at x 12 is out of the runner's reach (it keeps within x -8 to 8)",
                $"{name}:5:1: a can at height 9 is out of the runner's reach (a jump lifts it 3.78)",
                $"{name}:7:1: \"bin\" stands inside the \"pedestrian\" of line 6",
                $"{name}:9:1: \"pedestrian\" stands past the goal line (z 700, the goal at 600)",
                $"{path}: 5 problems",
            ],
            output.TrimEnd().Split('\n').Where(l => !l.StartsWith("   reachable", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_course_without_a_goal_line_is_a_problem_and_a_sound_one_passes()
    {
        var bad = Write("street from=-160 to=900\ncan x=0 z=100\n");
        Assert.Contains(":1:1: no goal line: the run can never end in a goal", Run("courses", "check", bad).Out);
        var good = Write("street from=-160 to=900\ncan x=0 z=100\npregoal z=450\ngoal z=600\n");
        var (code, output, _) = Run("courses", "check", good);
        Assert.Equal(0, code);
        Assert.Equal($"{good}: ok, 1 cans", output.Trim().Split('\n')[0]);
        Assert.StartsWith("   reachable on 4 seeds; requires no drift, jump or roll; 0 inputs", output.Trim('\n').Split('\n')[1]);
    }

    /// <summary>The check of all twelve courses, run once for the tests that read it.</summary>
    private static readonly Lazy<(int Code, string Out, string Err)> Twelve = new(() => Run("courses", "check", "--json"));

    [Fact]
    public void The_twelve_courses_check_clean_their_goals_reachable_and_json_names_each_by_code()
    {
        // Reading Value runs the check the first time and returns the stored result after that. No
        // course is named in its arguments, and the result covers all twelve.
        var (code, output, _) = Twelve.Value;
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(output);
        var courses = doc.RootElement.GetProperty("courses");
        // A code is the world times ten plus the course, so 23 is course 3 of world 2. The
        // comparison also fixes the order of the list.
        Assert.Equal([11, 12, 13, 21, 22, 23, 31, 32, 33, 41, 42, 43], courses.EnumerateArray().Select(c => c.GetProperty("code").GetInt32()));
        Assert.All(courses.EnumerateArray(), c => Assert.Equal(0, c.GetProperty("problems").GetArrayLength()));
        Assert.All(courses.EnumerateArray(), c =>
        {
            Assert.True(c.GetProperty("reachable").GetBoolean());
            Assert.InRange(c.GetProperty("inputs").GetInt32(), 1, 100);
            Assert.InRange(c.GetProperty("reaction").GetDouble(), 0.1, 10);
            // Every can placed must lie on some way through the course; one that no way takes
            // makes the two counts differ.
            Assert.Equal(c.GetProperty("cans").GetInt32(), c.GetProperty("cans_reachable").GetInt32());
        });
    }

    [Fact]
    public void Inside_each_world_the_fewest_inputs_rise_and_the_reaction_windows_shrink_and_world_1_keeps_them_long()
    {
        var (code, output, _) = Twelve.Value;
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(output);
        // Keyed by code so that a course can be looked up beside the one before it; a code given
        // twice would throw here.
        var courses = doc.RootElement.GetProperty("courses").EnumerateArray()
            .ToDictionary(c => c.GetProperty("code").GetInt32(), c => (Inputs: c.GetProperty("inputs").GetInt32(), Reaction: c.GetProperty("reaction").GetDouble()));
        // Course starts at 2 because each course is compared with the one before it in its world:
        // 22 with 21, then 23 with 22. The first course of a world is not compared with the last
        // of the world before, so the difficulty may drop there.
        for (int world = 1; world <= 4; world++)
            for (int course = 2; course <= 3; course++)
            {
                var (before, now) = (courses[world * 10 + course - 1], courses[world * 10 + course]);
                Assert.True(now.Inputs > before.Inputs, $"{world}-{course}: {now.Inputs} inputs after {before.Inputs} on {world}-{course - 1}");
                Assert.True(now.Reaction < before.Reaction, $"{world}-{course}: {now.Reaction} s reaction after {before.Reaction} s on {world}-{course - 1}");
            }
        Assert.All(new[] { 11, 12, 13 }, c => Assert.True(courses[c].Reaction >= 1.2, $"{c}: {courses[c].Reaction} s"));
    }

    [Theory]
    [InlineData("15", "'15' is not one of the twelve courses")]
    [InlineData("--fast", "courses check: unknown option '--fast'")]
    public void A_bad_argument_is_a_usage_error(string arg, string message)
    {
        var (code, _, err) = Run("courses", "check", arg);
        // A wrong argument exits with 2 and speaks on the error writer, apart from the 1 that
        // problems in a course give on the normal output.
        Assert.Equal(2, code);
        Assert.Contains(message, err);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_a_problem_of_its_own()
    {
        // A missing file is reported in the same name:line:column form as a fault in the text and
        // exits with 1, not as a usage error.
        var (code, output, _) = Run("courses", "check", "/nonexistent/x.course");
        Assert.Equal(1, code);
        Assert.StartsWith("x.course:1:1: cannot read /nonexistent/x.course: does not exist", output);
    }
}
