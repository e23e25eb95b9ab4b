using System.Globalization;
using Streetdash.Game.Replays;

namespace Streetdash.Cli;

/// <summary>
/// `streetdash courses record [CODE|FILE]... [--seed N] [--out DIR]`: records each course's author's run (all
/// twelve when none is named) through the game's recorder, launched with seed N (0 unless given), and writes it
/// beside its course file, or into DIR (needed for the built-in courses: the folder of their files in the sources).
/// </summary>
public static class CoursesRecordCommand
{
    public static int Run(string[] args, int start, TextWriter output)
    {
        var names = new List<string>();
        string? folder = null;
        int seed = 0;
        var r = new ArgReader(args, start);
        while (r.More)
        {
            var arg = r.Next();
            if (arg == "--out") folder = r.Value(arg);
            else if (arg == "--seed") seed = r.Int(arg);
            else if (arg.StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"courses record: unknown option '{arg}'");
            else names.Add(arg);
        }
        var targets = names.Count == 0 ? CourseTarget.All().ToList() : names.Select(CourseTarget.Resolve).ToList();
        if (folder == null && targets.Any(AuthorRun.IsBuiltIn))
            throw new UsageException("courses record: a built-in course needs --out DIR (its files are in src/Streetdash.Content/Courses/Files)");
        if (folder != null && !Directory.Exists(folder)) throw new UsageException($"courses record: no folder {folder}");
        var made = targets.AsParallel().AsOrdered().Select(t =>
        {
            if (!t.File.IsValid) return (t, Run: (RunRecording?)null, Problem: (string?)$"{t.File.Problems.Count} problems in the file");
            var run = AuthorRun.Record(t, seed, new ReachSettings(), out var problem);
            return (t, Run: run, Problem: problem);
        }).ToList();
        bool ok = true;
        foreach (var (t, run, problem) in made)
        {
            var path = folder != null ? Path.Combine(folder, AuthorRun.NameOf(t)) : AuthorRun.PathOf(t);
            if (run == null)
            {
                output.WriteLine($"{t.Name}: no author's run recorded: {problem}");
                ok = false;
                continue;
            }
            RunFile.Save(run, path);
            output.WriteLine($"{path}: {RunRecording.EndingName(run.Header.Ending)} with {run.Header.Cans} cans in " +
                $"{run.Seconds.ToString("0.0", CultureInfo.InvariantCulture)} s (seed {run.Input.Seed})");
        }
        return ok ? 0 : 1;
    }
}
