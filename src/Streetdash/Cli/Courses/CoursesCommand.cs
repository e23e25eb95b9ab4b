using System.Globalization;
using System.Text.Json;

namespace Streetdash.Cli;

/// <summary>
/// `streetdash courses [--json] [--seed N] [--seeds K]`: for each of the twelve course templates its stage code,
/// path, length, cans, stage objects by class, content problems, the verdict of the bot over K seeds from N, and the
/// lane scan on the same seeds (fails when a danger has no passable lane or a contact met only bounds).
/// </summary>
public static class CoursesCommand
{
    public static int Run(string[] args, TextWriter output)
    {
        if (args.Length > 1 && args[1] == "check") return CoursesCheckCommand.Run(args, 2, output);
        if (args.Length > 1 && args[1] == "preview") return CoursesPreviewCommand.Run(args, 2, output);
        bool json = false;
        int seed = 0, seeds = 10;
        var r = new ArgReader(args, 1);
        while (r.More)
        {
            var option = r.Next();
            switch (option)
            {
                case "--json": json = true; break;
                case "--seed": seed = r.Int(option); break;
                case "--seeds": seeds = r.Int(option, 1, 100); break;
                default: throw new UsageException($"courses: unknown option '{option}'");
            }
        }
        // Seeds N to N+K-1 must all be whole numbers the game can take.
        if (seed > int.MaxValue - (seeds - 1))
            throw new UsageException($"--seed {seed} with --seeds {seeds} runs past the largest seed {int.MaxValue}; --seed can be at most {int.MaxValue - (seeds - 1)}");

        var results = CourseSurvey.Courses
            .AsParallel().AsOrdered()
            .Select(c => (Survey: CourseSurvey.Take(c.Code, c.Path), c.Code, c.Path))
            .Select(c => (c.Survey, c.Code, c.Path, Runs: c.Survey == null ? Array.Empty<BotRun>()
                : Enumerable.Range(seed, seeds).Select(s => BotRun.Play(c.Code, s)).ToArray()))
            .ToList();

        var lanes = LaneScanReport.Scan(results.Where(c => c.Survey != null).Select(c => c.Code), seed, seeds);

        if (json) WriteJson(output, results, seeds, lanes);
        else WriteTable(output, results, lanes);
        bool ok = results.All(c => c.Survey is { Problems.Count: 0 } && c.Runs.Any(run => run.Goal))
            && lanes.Values.All(scans => scans.All(s => s.Passed));
        return ok ? 0 : 1;
    }

    private static void WriteTable(TextWriter output, List<(CourseSurvey? Survey, int Code, string Path, BotRun[] Runs)> results, Dictionary<int, LaneScan[]> lanes)
    {
        foreach (var (survey, code, path, runs) in results)
        {
            if (survey == null) { output.WriteLine($"{code} {path}: not built"); continue; }
            var classes = string.Join(", ", survey.Objects.Select(o => $"{o.Key} {o.Value}"));
            output.WriteLine($"{code} {path}: length {survey.Length.ToString("0", CultureInfo.InvariantCulture)}, {survey.Cans} cans; {classes}");
            output.WriteLine($"   bot: {runs.Count(x => x.Goal)}/{runs.Length} goals, best {runs.Max(x => x.Cans)} cans" +
                string.Concat(runs.Where(x => x.DeathZ != null).Select(x => $"; seed {x.Seed} died at z {x.DeathZ!.Value.ToString("0.0", CultureInfo.InvariantCulture)}")));
            LaneScanReport.WriteLines(output, lanes[code]);
            foreach (var p in survey.Problems) output.WriteLine("   problem: " + p);
        }
    }

    private static void WriteJson(TextWriter output, List<(CourseSurvey? Survey, int Code, string Path, BotRun[] Runs)> results, int seeds, Dictionary<int, LaneScan[]> lanes)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("courses");
            foreach (var (survey, code, path, runs) in results)
            {
                w.WriteStartObject();
                w.WriteNumber("code", code);
                w.WriteString("path", path);
                w.WriteBoolean("built", survey != null);
                if (survey != null)
                {
                    w.WriteNumber("length", Math.Round(survey.Length, 1));
                    w.WriteNumber("cans", survey.Cans);
                    w.WriteStartObject("objects");
                    foreach (var (name, count) in survey.Objects) w.WriteNumber(name, count);
                    w.WriteEndObject();
                    w.WriteStartArray("problems");
                    foreach (var p in survey.Problems) w.WriteStringValue(p);
                    w.WriteEndArray();
                    w.WriteStartObject("bot");
                    w.WriteNumber("seeds", seeds);
                    w.WriteNumber("goals", runs.Count(x => x.Goal));
                    w.WriteNumber("bestCans", runs.Length == 0 ? 0 : runs.Max(x => x.Cans));
                    w.WriteStartArray("deaths");
                    foreach (var d in runs.Where(x => x.DeathZ != null))
                    {
                        w.WriteStartObject();
                        w.WriteNumber("seed", d.Seed);
                        w.WriteNumber("z", Math.Round(d.DeathZ!.Value, 1));
                        w.WriteEndObject();
                    }
                    w.WriteEndArray();
                    w.WriteEndObject();
                    LaneScanReport.WriteJson(w, lanes[code]);
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        output.WriteLine(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }
}
