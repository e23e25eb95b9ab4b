/*
 * Covers playing a course from a file, in two ways. `sim --course` is run through Program.Run and
 * judged by its exit code, JSON and error text. CourseFileTemplate is registered directly in the
 * resources of a fixture engine, and the stage is then loaded three times while the file changes
 * between loads. Every test writes its own temp file, mostly from the text in Short.
 */
using System.Text.Json;
using Streetdash.Content.Courses;
using Streetdash.Content.Courses.Format;
using Streetdash.Engine;

namespace Streetdash.Game.Tests.Courses;

public class CourseOptionTests
{
    private const string Short = """
        course name=_2-3
        street from=-160 to=900
        can x=0 z=15
        can x=0.5 z=45
        pregoal z=450
        goal z=600
        """;

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = Program.Run(args, o, e);
        return (code, o.ToString(), e.ToString());
    }

    private static string Write(string text)
    {
        var path = Path.Combine(Path.GetTempPath(), $"option-{Guid.NewGuid():N}.course");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Sim_runs_a_course_file_on_the_stage_as_the_course_its_name_gives_on_a_scratch_record()
    {
        // With no input the runner takes both cans near the start line and runs on through the goal.
        var (code, output, _) = Run("sim", "--course", Write(Short), "--seconds", "14", "--json");
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(output);
        var record = doc.RootElement.GetProperty("record");
        // The name _2-3 becomes course code 23, which also picks the CANST_23 entry where the two
        // cans are counted.
        Assert.Equal(23, record.GetProperty("STNUM").GetInt32());
        Assert.Equal(2, record.GetProperty("CANST_23").GetInt32());
        // The goal scene is in the list only if the run gets through the goal within the 14
        // seconds.
        Assert.Equal(["04_STAGE", "06_GOAL"], doc.RootElement.GetProperty("loads").EnumerateArray().Select(l => l.GetProperty("scene").GetString()));
    }

    [Fact]
    public void A_course_file_with_a_problem_is_not_run_and_each_problem_is_named()
    {
        var path = Write("can x=1\nstopcar z=3\n");
        var (code, output, err) = Run("sim", "--course", path, "--json");
        Assert.Equal(1, code);
        // Nothing goes to the normal output, even with --json; the problems are on the error
        // writer, so a reader of the JSON gets no half result.
        Assert.Empty(output);
        var name = Path.GetFileName(path);
        Assert.Equal([$"{name}:1:1: missing field \"z\" for \"can\"", $"{name}:2:1: unknown kind \"stopcar\""], err.Trim().Split('\n'));
    }

    [Theory]
    [InlineData("--save-dir", "/tmp", "--course runs on a scratch record; it cannot take --save-dir too")]
    [InlineData("--scene", "02_MENU", "--course starts on the stage; it cannot take --scene too")]
    public void What_brings_its_own_scene_or_record_does_not_go_with_a_course_file(string option, string value, string message)
    {
        // The course itself is sound, so the exit code 2 can only come from the option beside it.
        var (code, _, err) = Run("sim", "--course", Write(Short), option, value);
        Assert.Equal(2, code);
        Assert.Contains(message, err);
    }

    [Fact]
    public void The_file_is_read_again_at_each_start_and_a_broken_version_keeps_the_last_good_one_on_screen_with_its_problem()
    {
        var path = Write(Short);
        var log = new List<string>();
        var f = new GameFixture("01_TITLE", record: ("STNUM", 23));
        // Registered under the path that the stage loads for STNUM 23, and before the first Start,
        // so that each load of the stage goes through this template.
        new CourseFileTemplate(path, CourseFile.Read(path), log.Add).Register(f.Engine.Resources, "_STAGE/_2-3");
        int Cans() => f.Engine.Scene.Objects.Count(o => o.Tag == "SodaR");
        void Start()
        {
            f.Engine.Scenes.Load("04_STAGE");
            f.Run(0.05);
        }

        Start();
        Assert.Equal(2, Cans());

        // One of the two cans becomes a row of three, so 1 + 3 = 4 are expected.
        File.WriteAllText(path, Short.Replace("can x=0.5 z=45", "can-row x0=0.5 z0=45 x1=2.5 z1=145 count=3"));
        Start();
        Assert.Equal(4, Cans());
        Assert.Null(f.Engine.Scene.Find(CourseFileTemplate.ProblemName));

        File.WriteAllText(path, Short + "\ncan x=1 z=oops\n");
        Start();
        // Four cans, not two: the version kept is the last one that read well, not the one the
        // template was created with.
        Assert.Equal(4, Cans());
        var problem = $"{Path.GetFileName(path)}:7:11: field \"z\" of \"can\" needs a number, not \"oops\"";
        Assert.Equal(problem, f.Engine.Scene.Find(CourseFileTemplate.ProblemName)!.GetComponent<UIText>()!.Text);
        // The log holds this one entry, so the two good loads before it must have written nothing.
        Assert.Equal(["course file not used, playing its last good version: " + problem], log);
    }
}
