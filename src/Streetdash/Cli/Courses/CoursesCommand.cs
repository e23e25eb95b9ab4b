/*
 * Passes three subcommands on to their own classes, and otherwise surveys each course that
 * CourseSurvey lists and searches for a way to its goal. Run searches only where a survey came
 * back, and gives the search a function that loads the stage scene on a new engine for the seed
 * asked. Survey and search result travel in one tuple per course to the table or JSON writer, and
 * the exit code is worked out from the same tuples. Either half may be null, which the writers
 * show in their own ways and the exit code counts as failure.
 */
using System.Globalization;
using System.Text.Json;

namespace Streetdash.Cli;

/// <summary>
/// `streetdash courses [--json] [--seed N] [--seeds K]`: for each of the twelve course templates its stage code,
/// path, length, cans, stage objects by class and content problems, and whether the runner's real controls reach its
/// goal over seeds N to N+K-1 (0 and 4 unless given; see <see cref="CourseReach"/>). Exit code 1 when a course has
/// a problem or an unreachable goal. `courses check`, `courses preview` and `courses record` are their own commands.
/// </summary>
public static class CoursesCommand
{
    public static int Run(string[] args, TextWriter output)
    {
        // A subcommand is recognised only at index 1, and its own arguments start at 2. After an
        // option it is not seen: in `courses --json check` the word check reaches the loop below
        // and is refused as an unknown option.
        if (args.Length > 1 && args[1] == "check") return CoursesCheckCommand.Run(args, 2, output);
        if (args.Length > 1 && args[1] == "preview") return CoursesPreviewCommand.Run(args, 2, output);
        if (args.Length > 1 && args[1] == "record") return CoursesRecordCommand.Run(args, 2, output);
        bool json = false;
        var settings = new ReachSettings();
        var r = new ArgReader(args, 1);
        while (r.More)
        {
            var option = r.Next();
            switch (option)
            {
                case "--json": json = true; break;
                case "--seed": settings = settings with { Seed = r.Int(option) }; break;
                case "--seeds": settings = settings with { Seeds = r.Int(option, 1, 100) }; break;
                default: throw new UsageException($"courses: unknown option '{option}'");
            }
        }
        // Seeds N to N+K-1 must all be whole numbers the game can take.
        if (settings.Seed > int.MaxValue - (settings.Seeds - 1))
            throw new UsageException($"--seed {settings.Seed} with --seeds {settings.Seeds} runs past the largest seed {int.MaxValue}; --seed can be at most {int.MaxValue - (settings.Seeds - 1)}");

        // The survey is taken in a Select of its own so that the next one can skip the search
        // where it is null. AsOrdered keeps the survey's course order in the output, though
        // courses are worked on side by side.
        var results = CourseSurvey.Courses
            .AsParallel().AsOrdered()
            .Select(c => (Survey: CourseSurvey.Take(c.Code, c.Path), c.Code, c.Path))
            .Select(c => (c.Survey, c.Code, c.Path, Reach: c.Survey == null ? null
                : CourseReach.Analyse(seed => { var e = GameFactory.ForCourse(c.Code, seed); e.LoadSceneNow(Game.Contracts.SceneNames.Stage); return e; }, settings)))
            .ToList();

        if (json) WriteJson(output, results);
        else WriteTable(output, results);
        // A property pattern does not match null, so a missing survey or a missing search result
        // fails the course just as a listed problem does. Reachable alone is not enough: the
        // search's own Problems must be empty too.
        bool ok = results.All(c => c.Survey is { Problems.Count: 0 } && c.Reach is { Reachable: true, Problems.Count: 0 });
        return ok ? 0 : 1;
    }

    private static void WriteTable(TextWriter output, List<(CourseSurvey? Survey, int Code, string Path, CourseReach? Reach)> results)
    {
        foreach (var (survey, code, path, reach) in results)
        {
            // No survey means no search either, so there is nothing more to print for this course.
            if (survey == null) { output.WriteLine($"{code} {path}: not built"); continue; }
            var classes = string.Join(", ", survey.Objects.Select(o => $"{o.Key} {o.Value}"));
            // The length is shown in whole units here but keeps one decimal in the JSON: 1234.56
            // gives 1235 here and 1234.6 there.
            output.WriteLine($"{code} {path}: length {survey.Length.ToString("0", CultureInfo.InvariantCulture)}, {survey.Cans} cans; {classes}");
            output.WriteLine(reach == null ? "   no runner or no goal line to run to" : "   " + ReachText.Summary(reach));
            foreach (var p in survey.Problems) output.WriteLine("   problem: " + p);
            // The empty list stands in when there was no search, so the loop runs zero times.
            foreach (var p in reach?.Problems ?? []) output.WriteLine("   problem: " + p);
        }
    }

    private static void WriteJson(TextWriter output, List<(CourseSurvey? Survey, int Code, string Path, CourseReach? Reach)> results)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("courses");
            foreach (var (survey, code, path, reach) in results)
            {
                w.WriteStartObject();
                w.WriteNumber("code", code);
                w.WriteString("path", path);
                w.WriteBoolean("built", survey != null);
                // An unbuilt course gets only code, path and built; a reader of the JSON must look
                // at built before using the other keys.
                if (survey != null)
                {
                    w.WriteNumber("length", Math.Round(survey.Length, 1));
                    w.WriteNumber("cans", survey.Cans);
                    w.WriteStartObject("objects");
                    foreach (var (name, count) in survey.Objects) w.WriteNumber(name, count);
                    w.WriteEndObject();
                    w.WriteStartArray("problems");
                    foreach (var p in survey.Problems) w.WriteStringValue(p);
                    // Problems of the search join those of the survey in one array, survey first,
                    // as in the table.
                    foreach (var p in reach?.Problems ?? []) w.WriteStringValue(p);
                    w.WriteEndArray();
                    // This writes into the course object still open here, so it must close
                    // whatever it opens, or the end below would close the wrong level.
                    if (reach != null) ReachText.WriteJson(w, reach);
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        // Disposing the writer at the end of its block flushed it, so the stream now holds the
        // whole document.
        output.WriteLine(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }
}
