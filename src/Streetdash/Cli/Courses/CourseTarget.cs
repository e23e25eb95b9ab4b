using System.Text.RegularExpressions;
using Streetdash.Content.Courses;
using Streetdash.Content.Courses.Format;
using Streetdash.Game.Run;

namespace Streetdash.Cli;

/// <summary>
/// A course named on the command line: a stage code of the twelve ("23", "2-3") for the course file built into the
/// game, or the path of a course file on disk.
/// </summary>
public sealed partial record CourseTarget(string Name, int? Code, CourseFile File)
{
    /// <summary>Each of the twelve built-in courses, in the loader's order.</summary>
    public static IEnumerable<CourseTarget> All() =>
        LoaderStage.CoursePaths.Select((path, i) => BuiltIn((i / 3 + 1) * 10 + i % 3 + 1));

    /// <summary>The course <paramref name="arg"/> names; a code outside the twelve is a usage error.</summary>
    public static CourseTarget Resolve(string arg)
    {
        var code = CodePattern().Match(arg);
        if (code.Success)
        {
            int value = int.Parse(code.Groups[1].Value) * 10 + int.Parse(code.Groups[2].Value);
            if (!Array.Exists(LoaderStage.CoursePaths, p => p == LoaderStage.TemplatePath(value, 0)) || ProgressRecord.IsChallengeCode(value))
                throw new UsageException($"'{arg}' is not one of the twelve courses (11-13, 21-23, 31-33, 41-43)");
            return BuiltIn(value);
        }
        var file = CourseFile.Read(arg);
        return new CourseTarget(arg, CodeOf(file), file);
    }

    /// <summary>The stage code a course's own name gives ("_2-3" is 23), or null.</summary>
    public static int? CodeOf(CourseFile file)
    {
        var m = RootPattern().Match(file.RootName);
        return m.Success ? int.Parse(m.Groups[1].Value) * 10 + int.Parse(m.Groups[2].Value) : null;
    }

    private static CourseTarget BuiltIn(int code)
    {
        var path = LoaderStage.TemplatePath(code, 0)!;
        return new CourseTarget(CourseTemplates.FileNameOf(path), code, CourseTemplates.Find(path)!);
    }

    [GeneratedRegex(@"^_?([0-9])-?([0-9])$")]
    private static partial Regex CodePattern();

    [GeneratedRegex(@"^_([1-4])-([1-3])$")]
    private static partial Regex RootPattern();
}
