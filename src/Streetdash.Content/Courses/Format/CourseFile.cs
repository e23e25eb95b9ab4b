using Streetdash.Content.Courses.Kinds;
using Streetdash.Engine;

namespace Streetdash.Content.Courses.Format;

/// <summary>
/// A course file read and checked: the objects it places in order, set pieces already laid out where they are used,
/// and every problem found, each with its line and column. A file with problems places nothing.
/// </summary>
/// <remarks>
/// The text, line by line: <c>course name=_1-1</c> names the course's root object (and, with
/// <c>author_run=_1-1.run</c>, the run file beside it that shows the course can be finished); each other line is a kind and its
/// fields (<c>can x=1.5 z=120 height=5</c>); <c>piece NAME</c> ... <c>end</c> defines a set piece whose objects a
/// later line <c>NAME x=.. z=..</c> places moved by that much.
/// </remarks>
public sealed partial class CourseFile
{
    private CourseFile(string fileName, string rootName, List<CourseObject> objects, List<CourseProblem> problems, string? authorRun = null)
    {
        FileName = fileName;
        RootName = rootName;
        AuthorRun = authorRun;
        Objects = objects;
        Problems = problems;
    }

    /// <summary>The name the problems are reported under: "_1-1.course".</summary>
    public string FileName { get; }

    /// <summary>The name of the course's root object in the stage.</summary>
    public string RootName { get; }

    /// <summary>
    /// The run file of the course's author, a name in the course file's own folder ("_1-1.run"); null when the
    /// course line names none.
    /// </summary>
    public string? AuthorRun { get; }

    public IReadOnlyList<CourseObject> Objects { get; }

    public IReadOnlyList<CourseProblem> Problems { get; }

    public bool IsValid => Problems.Count == 0;

    /// <summary>Reads <paramref name="text"/>; <paramref name="fileName"/> names it in the problems.</summary>
    public static CourseFile Parse(string fileName, string text)
    {
        var problems = new List<CourseProblem>();
        var objects = new List<CourseObject>();
        var pieces = new Dictionary<string, List<CourseObject>>(StringComparer.Ordinal);
        string rootName = System.IO.Path.GetFileNameWithoutExtension(fileName);
        List<CourseObject>? piece = null;
        CourseLine? pieceLine = null;
        bool named = false;
        string? authorRun = null;
        void Problem(int line, int column, string message) => problems.Add(new CourseProblem(fileName, line, column, message));

        foreach (var line in CourseReader.Read(text))
        {
            if (line.Error != null) { Problem(line.Number, line.ErrorColumn, line.Error); continue; }
            switch (line.Word)
            {
                case "course":
                    if (named) { Problem(line.Number, line.Column, "a second course line"); continue; }
                    named = true;
                    var run = line.Fields.FirstOrDefault(f => f.Name == "author_run");
                    var fields = line.Fields.Where(f => f != run).ToList();
                    if (fields.Count != 1 || fields[0].Name != "name")
                        Problem(line.Number, line.Column, "the course line takes name=NAME and, if it has one, author_run=FILE.run");
                    else if (fields[0].Value.Length == 0) Problem(line.Number, fields[0].ValueColumn, "the course's name is empty");
                    else rootName = fields[0].Value;
                    if (run == null) continue;
                    // A name beside the course file, never a path: the file cannot point the check anywhere else.
                    if (!RunNamePattern().IsMatch(run.Value))
                        Problem(line.Number, run.ValueColumn, $"author_run \"{run.Value}\" must be a file name ending in .run, beside the course file");
                    else authorRun = run.Value;
                    continue;
                case "piece":
                    if (piece != null) { Problem(line.Number, line.Column, $"piece inside piece \"{PieceName(pieceLine!)}\": close it with end first"); continue; }
                    if (line.Fields.Count != 1 || line.Fields[0].Name != "name") { Problem(line.Number, line.Column, "a piece line takes one field: name=NAME"); continue; }
                    var name = line.Fields[0].Value;
                    if (CourseKinds.Find(name) != null) Problem(line.Number, line.Fields[0].ValueColumn, $"piece \"{name}\" has the name of a kind");
                    else if (pieces.ContainsKey(name)) Problem(line.Number, line.Fields[0].ValueColumn, $"a second piece \"{name}\"");
                    piece = [];
                    pieceLine = line;
                    continue;
                case "end":
                    if (piece == null) { Problem(line.Number, line.Column, "end without a piece"); continue; }
                    if (line.Fields.Count > 0) Problem(line.Number, line.Fields[0].Column, "end takes no fields");
                    pieces[PieceName(pieceLine!)] = piece;
                    piece = null;
                    continue;
            }

            var target = piece ?? objects;
            if (pieces.TryGetValue(line.Word, out var members))
            {
                float dx = 0, dz = 0;
                foreach (var f in line.Fields)
                {
                    var spec = f.Name == "x" ? FieldSpec.X() : f.Name == "z" ? FieldSpec.Z() : null;
                    if (spec == null) { Problem(line.Number, f.Column, $"piece \"{line.Word}\" takes x and z only, not \"{f.Name}\""); continue; }
                    var (v, error) = FieldValues.Parse(spec, line.Word, f.Value);
                    if (error != null) { Problem(line.Number, f.ValueColumn, error); continue; }
                    if (f.Name == "x") dx = (float)v!; else dz = (float)v!;
                }
                foreach (var m in members) target.Add(m.Moved(dx, dz, line.Number, line.Column));
                continue;
            }
            var kind = CourseKinds.Find(line.Word);
            if (kind == null) { Problem(line.Number, line.Column, $"unknown kind \"{line.Word}\""); continue; }
            var o = Validate(kind, line, Problem);
            if (o != null) target.Add(o);
        }
        if (piece != null) Problem(pieceLine!.Number, pieceLine.Column, $"piece \"{PieceName(pieceLine)}\" is never closed with end");
        return new CourseFile(fileName, rootName, problems.Count == 0 ? objects : [], problems, authorRun);
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"^[A-Za-z0-9_][A-Za-z0-9_.-]*\.run$")]
    private static partial System.Text.RegularExpressions.Regex RunNamePattern();

    /// <summary>Course files larger than this are not read: the twelve of the game are under 10 KB.</summary>
    public const int SizeLimit = 1 << 20;

    /// <summary>Reads the course file at <paramref name="path"/> from disk; a file that cannot be read is one problem.</summary>
    public static CourseFile Read(string path)
    {
        var name = System.IO.Path.GetFileName(path);
        var read = SmallFile.Read(path, SizeLimit);
        if (read.Status != SmallFileStatus.Read) return Unreadable(name, $"cannot read {path}: {read.Reason}");
        return Parse(name, System.Text.Encoding.UTF8.GetString(read.Content.Span));
    }

    /// <summary>A course file that could not be read at all: no objects, one problem at its start.</summary>
    public static CourseFile Unreadable(string fileName, string message) =>
        new(fileName, System.IO.Path.GetFileNameWithoutExtension(fileName), [], [new CourseProblem(fileName, 1, 1, message)]);

    /// <summary>
    /// Builds the course into <paramref name="scene"/> under a new root object; <paramref name="placed"/>, when
    /// given, receives each object with the range of root children it made (for the checks that point at a line).
    /// </summary>
    public GameObject Place(Scene scene, List<PlacedObject>? placed = null)
    {
        var c = new CourseBuilder(scene, RootName);
        foreach (var o in Objects)
        {
            int first = c.Root.Children.Count;
            o.Kind.Place(c, o);
            placed?.Add(new PlacedObject(o, first, c.Root.Children.Count));
        }
        return c.Root;
    }

    private static string PieceName(CourseLine line) => line.Fields.Count > 0 ? line.Fields[0].Value : "";

    private static CourseObject? Validate(CourseKind kind, CourseLine line, Action<int, int, string> problem)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        bool ok = true;
        foreach (var f in line.Fields)
        {
            var spec = kind.Fields.FirstOrDefault(s => s.Name == f.Name);
            if (spec == null)
            {
                problem(line.Number, f.Column, $"unknown field \"{f.Name}\" for \"{kind.Name}\" (it takes {string.Join(", ", kind.Fields.Select(s => s.Name))})");
                ok = false;
                continue;
            }
            if (values.ContainsKey(f.Name)) { problem(line.Number, f.Column, $"field \"{f.Name}\" given twice"); ok = false; continue; }
            var (v, error) = FieldValues.Parse(spec, kind.Name, f.Value);
            if (error != null) { problem(line.Number, f.ValueColumn, error); ok = false; continue; }
            values[f.Name] = v!;
        }
        foreach (var spec in kind.Fields)
        {
            if (values.ContainsKey(spec.Name) || line.Fields.Any(f => f.Name == spec.Name)) continue;
            if (spec.Required) { problem(line.Number, line.Column, $"missing field \"{spec.Name}\" for \"{kind.Name}\""); ok = false; }
            else if (!ReferenceEquals(spec.Default, FieldSpec.Absent)) values[spec.Name] = FieldValues.Default(spec);
        }
        if (!ok) return null;
        var o = new CourseObject(kind, values, line.Number, line.Column);
        if (kind.Check(o) is { } rule) { problem(line.Number, line.Column, rule); return null; }
        return o;
    }
}
