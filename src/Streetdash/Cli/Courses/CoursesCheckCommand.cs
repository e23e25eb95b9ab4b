/*
 * Turns course names into targets, checks them all with one shared ReachSettings and writes the
 * finished list in one of three forms. Run finishes the parsing, the seed range check and the
 * resolving of names before the first course is checked, so a usage error found there leaves the
 * output empty. The writers only read the CourseCheck results, and the exit code comes from the
 * same list, so the chosen form does not alter it.
 */
using System.Text.Json;
using Streetdash.Game.Replays;

namespace Streetdash.Cli;

/// <summary>
/// `streetdash courses check [CODE|FILE]... [--json|--markdown] [--seed N] [--seeds K]`: reads each course (all twelve when
/// none is named) and prints every problem as FILE:LINE:COLUMN: MESSAGE, then a line per course with its
/// reachability over seeds N to N+K-1 (0 and 4 unless given); exit code 1 when any course has a problem, an
/// unreachable goal included. `--markdown` prints the numbers as a table for the docs instead.
/// </summary>
public static class CoursesCheckCommand
{
    public static int Run(string[] args, int start, TextWriter output)
    {
        bool json = false, markdown = false;
        var names = new List<string>();
        var settings = new ReachSettings();
        var r = new ArgReader(args, start);
        while (r.More)
        {
            var arg = r.Next();
            if (arg == "--json") json = true;
            else if (arg == "--markdown") markdown = true;
            else if (arg == "--seed") settings = settings with { Seed = r.Int(arg) };
            else if (arg == "--seeds") settings = settings with { Seeds = r.Int(arg, 1, 100) };
            else if (arg.StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"courses check: unknown option '{arg}'");
            else names.Add(arg);
        }
        // The last seed is Seed + Seeds - 1. Taking Seeds - 1 from the maximum, not adding it to
        // Seed, keeps the test itself from overflowing: with --seeds 4 the largest first seed let
        // through is 2147483644.
        if (settings.Seed > int.MaxValue - (settings.Seeds - 1))
            throw new UsageException($"--seed {settings.Seed} with --seeds {settings.Seeds} runs past the largest seed {int.MaxValue}");
        // ToList resolves the names here, in the order given and with repeats kept. A bad name so
        // throws its own UsageException; thrown inside the parallel query below, it would arrive
        // wrapped in an AggregateException.
        var targets = names.Count == 0 ? CourseTarget.All().ToList() : names.Select(CourseTarget.Resolve).ToList();
        // AsOrdered hands the results back in the order of the targets, whichever check ends
        // first.
        var checks = targets.AsParallel().AsOrdered().Select(t => CourseCheck.Of(t, settings)).ToList();
        // With both flags given, --json wins, whatever their order.
        if (json) WriteJson(output, checks);
        else if (markdown) ReachText.WriteTable(output, checks);
        else WriteText(output, checks);
        // Only Problems decides: a failure seen in Reach or Author changes the exit code only if
        // it is also listed there.
        return checks.All(c => c.Problems.Count == 0) ? 0 : 1;
    }

    private static void WriteText(TextWriter output, List<CourseCheck> checks)
    {
        foreach (var c in checks)
        {
            foreach (var p in c.Problems) output.WriteLine(p);
            // A course file whose root name gives no stage code has a null Code, and its line then
            // starts with the name.
            var code = c.Target.Code is { } n ? $"{n} " : "";
            output.WriteLine(c.Problems.Count == 0
                ? $"{code}{c.Target.Name}: ok, {c.Cans} cans"
                : $"{code}{c.Target.Name}: {c.Problems.Count} problem{(c.Problems.Count == 1 ? "" : "s")}");
            if (c.Reach is { } reach) output.WriteLine("   " + ReachText.Summary(reach));
            if (c.Author is { } author) output.WriteLine("   " + author.Summary);
        }
    }

    private static void WriteJson(TextWriter output, List<CourseCheck> checks)
    {
        // The JSON writer produces bytes and the output takes text, so the document is built in
        // memory first.
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteStartArray("courses");
            foreach (var c in checks)
            {
                w.WriteStartObject();
                if (c.Target.Code is { } code) w.WriteNumber("code", code);
                else w.WriteNull("code");
                w.WriteString("file", c.Target.Name);
                w.WriteNumber("cans", c.Cans);
                w.WriteStartArray("problems");
                foreach (var p in c.Problems) w.WriteStringValue(p.ToString());
                w.WriteEndArray();
                if (c.Reach is { } reach) ReachText.WriteJson(w, reach);
                if (c.Author is { } author)
                {
                    w.WriteStartObject("author_run");
                    w.WriteString("file", author.File);
                    if (author.Ending is { } ending) w.WriteString("end", RunRecording.EndingName(ending));
                    else w.WriteNull("end");
                    w.WriteNumber("cans", author.Cans);
                    w.WriteNumber("time", Math.Round(author.Seconds, 2));
                    // Worked out from the absence of a problem, not from the ending written above.
                    w.WriteBoolean("reaches_goal", author.Problem == null);
                    w.WriteEndObject();
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        // The writer's block has closed by now, which flushed its last bytes into the stream; read
        // any sooner, the JSON could be cut short.
        output.WriteLine(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }
}
