using System.Numerics;
using Streetdash.Content.Courses.Format;
using Streetdash.Content.Scenes;
using Streetdash.Engine;

namespace Streetdash.Content.Courses;

/// <summary>
/// A course file on disk played in place of a course of the game: read again each time the stage places it (each
/// start and retry), so an edit shows on the next retry. A version that does not read cleanly is not used: the
/// last good one runs, with its first problem on screen and in the log.
/// </summary>
public sealed class CourseFileTemplate
{
    /// <summary>The on-screen notice's labels: what happened, and the file's first problem.</summary>
    public const string NoticeName = "CourseNotice", ProblemName = "CourseNoticeProblem";

    private readonly string filePath;
    private readonly Action<string> log;
    private CourseFile lastGood;

    /// <param name="first">The file as read at launch, which must read cleanly.</param>
    public CourseFileTemplate(string filePath, CourseFile first, Action<string> log)
    {
        if (!first.IsValid) throw new ArgumentException("the first version of a course file must read cleanly", nameof(first));
        this.filePath = filePath;
        this.log = log;
        lastGood = first;
    }

    /// <summary>Registers the file as the template at <paramref name="templatePath"/>, in place of the game's course.</summary>
    public void Register(ResourceRegistry resources, string templatePath) =>
        resources.Register(new ObjectTemplate(templatePath, Build));

    public GameObject Build(Scene scene)
    {
        var file = CourseFile.Read(filePath);
        string? problem = null;
        if (file.IsValid) lastGood = file;
        else
        {
            int more = file.Problems.Count - 1;
            problem = $"{file.Problems[0]}{(more > 0 ? $" (and {more} more)" : "")}";
            log($"course file not used, playing its last good version: {problem}");
        }
        var root = lastGood.Place(scene);
        if (problem != null) Notice(scene, problem);
        return root;
    }

    // Below the opening title, on a panel so it reads over any sky or road.
    private static void Notice(Scene scene, string problem)
    {
        Ui.Image(scene, "CourseNoticePanel", Ui.Top, new Vector2(0, 278), new Vector2(1180, 76), Ui.Panel, order: 5);
        Ui.Text(scene, NoticeName, "COURSE FILE NOT USED: THE LAST GOOD VERSION RUNS", Ui.Top, new Vector2(0, 260), new Vector2(1160, 30), 24, Ui.Accent);
        Ui.Text(scene, ProblemName, problem, Ui.Top, new Vector2(0, 295), new Vector2(1160, 30), 20, Color.White);
    }
}
