/*
 * Drives the command line in process through Program.Run: a course goes into a temp folder,
 * `courses record` plays and records it, and `courses check` then judges it before and after the
 * course text is changed. The recording step has to come first, because the later checks report on
 * the _1-1.run it produced. The theory needs no run at all: it parses a course line and looks at
 * what becomes of its author_run field.
 */
using Streetdash.Content.Courses.Format;

namespace Streetdash.Game.Tests.Courses;

/// <summary>The author's run of a course: recorded through the game's recorder, replayed by the check.</summary>
public class AuthorRunTests
{
    private static (int Code, string Out) Run(params string[] args)
    {
        var o = new StringWriter();
        int code = Program.Run(args, o, new StringWriter());
        return (code, o.ToString());
    }

    [Fact]
    public void A_recorded_run_reaches_the_goal_and_a_course_edited_across_its_way_is_flagged()
    {
        // A new folder each time lets the course keep the plain name _1-1.course, which the
        // expected messages quote, without meeting the files of an earlier run.
        var folder = Directory.CreateTempSubdirectory("author-").FullName;
        var path = Path.Combine(folder, "_1-1.course");
        const string course = "course name=_1-1\nstreet from=-160 to=1300\nbarrier from_x=-10 to_x=10 z=400 height=1.2\ncan x=0 z=300\npregoal z=1000\ngoal z=1150\n";
        File.WriteAllText(path, course);

        var (recorded, said) = Run("courses", "record", path);
        Assert.Equal(0, recorded);
        Assert.Contains("_1-1.run: goal with 1 cans", said);
        var (checkedOk, report) = Run("courses", "check", path);
        Assert.Equal(0, checkedOk);
        Assert.Contains("   author's run _1-1.run: goal with 1 cans", report);

        // A high wall where the run jumped the low one: it no longer gets through.
        File.WriteAllText(path, course.Replace("height=1.2", "height=6") + "barrier from_x=-10 to_x=10 z=600 height=6\n");
        // The check reports two separate things here: the recorded run now dies, and with walls of
        // height 6 at z 400 and z 600 no way at all reaches the goal.
        var (code, output) = Run("courses", "check", path);
        Assert.Equal(1, code);
        Assert.Contains("_1-1.course:1:1: the author's run _1-1.run no longer reaches the goal: game over", output);
        Assert.Contains("_1-1.course:1:1: the goal cannot be reached on seed 0", output);
    }

    [Theory]
    [InlineData("author_run=_1-1.run", null)]
    [InlineData("author_run=../elsewhere.run", "author_run \"../elsewhere.run\" must be a file name ending in .run, beside the course file")]
    [InlineData("author_run=/tmp/x.run", "author_run \"/tmp/x.run\" must be a file name ending in .run, beside the course file")]
    [InlineData("author_run=notes.txt", "author_run \"notes.txt\" must be a file name ending in .run, beside the course file")]
    public void The_course_line_names_its_author_s_run_by_a_file_name_beside_it_never_a_path(string field, string? problem)
    {
        var file = CourseFile.Parse("_1-1.course", $"course name=_1-1 {field}\nstreet from=-160 to=900\ngoal z=600\n");
        // A null problem marks the accepted name. Each refused one must give exactly one problem,
        // since Assert.Single fails on none and on two.
        if (problem == null) Assert.Equal("_1-1.run", file.AuthorRun);
        else Assert.Equal(problem, Assert.Single(file.Problems).Message);
    }
}
