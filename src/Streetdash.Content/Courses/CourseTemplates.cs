using Streetdash.Content.Courses.Format;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Content.Courses;

/// <summary>
/// Registers the course templates the stage loader places: each path of the loader's table ("_STAGE/_1-1") is
/// the course file of that name ("_1-1.course") built into the game. A file that does not read cleanly is no
/// template: the stage then runs without a course, and the log names its first problem.
/// </summary>
public static class CourseTemplates
{
    /// <summary>The built-in course files, read once for the process (they cannot change while it runs).</summary>
    private static readonly Lazy<IReadOnlyDictionary<string, CourseFile>> BuiltIn = new(ReadBuiltIn);

    public static void Register(ResourceRegistry resources, Action<string> log)
    {
        foreach (var path in LoaderStage.CoursePaths)
        {
            var file = BuiltIn.Value[path];
            if (file.IsValid) resources.Register(new ObjectTemplate(path, scene => file.Place(scene)));
            else log($"course \"{path}\" is not placed: {file.Problems[0]}");
        }
    }

    /// <summary>The course file built in for a template path, or null when the path has none.</summary>
    public static CourseFile? Find(string path) => BuiltIn.Value.GetValueOrDefault(path);

    /// <summary>"_STAGE/_1-1" → "_1-1.course".</summary>
    public static string FileNameOf(string path) => path[(path.LastIndexOf('/') + 1)..] + ".course";

    /// <summary>The text of a built-in course file, or null when the game holds no file of that name.</summary>
    public static string? Text(string fileName)
    {
        using var stream = typeof(CourseTemplates).Assembly.GetManifestResourceStream(fileName);
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static IReadOnlyDictionary<string, CourseFile> ReadBuiltIn()
    {
        var files = new Dictionary<string, CourseFile>(StringComparer.Ordinal);
        foreach (var path in LoaderStage.CoursePaths)
        {
            var name = FileNameOf(path);
            var text = Text(name);
            files[path] = text == null ? CourseFile.Unreadable(name, "the game holds no such course file") : CourseFile.Parse(name, text);
        }
        return files;
    }
}
