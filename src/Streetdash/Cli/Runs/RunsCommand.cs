using System.Globalization;
using Streetdash.Engine;
using Streetdash.Game.Replays;

namespace Streetdash.Cli;

/// <summary>
/// `streetdash runs [--save-dir DIR] [--check]`: the runs kept in the save folder (code, kind, cans, how it ended,
/// length, date); with --check each best is replayed headless and marked stale when it no longer ends as recorded.
/// </summary>
public static class RunsCommand
{
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        string? saveDir = null;
        bool check = false;
        var r = new ArgReader(args, 1);
        while (r.More)
        {
            var option = r.Next();
            switch (option)
            {
                case "--save-dir": saveDir = r.Value(option); break;
                case "--check": check = true; break;
                default: throw new UsageException($"runs: unknown option '{option}'");
            }
        }

        var log = GameFactory.Logger(error);
        GameFactory.MoveEarlierSave(saveDir, null, log);
        var folder = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(FileKeyValueStore.DefaultPath(saveDir)))!, "replays");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.run").OrderBy(f => f, StringComparer.Ordinal).ToList() : [];
        if (files.Count == 0)
        {
            output.WriteLine($"no runs kept in {folder}");
            return 0;
        }

        // Marking a best stale writes into the save folder: not while a running copy plays on it.
        SaveLock? held = null;
        if (check)
        {
            try
            {
                held = SaveLock.Acquire(Path.GetDirectoryName(folder)!);
            }
            catch (SaveInUseException e)
            {
                log(e.Message);
                return 1;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"save folder {Path.GetDirectoryName(folder)} could not be locked ({e.Message}); checking without the lock");
            }
        }
        using var _ = held;

        output.WriteLine("code  kind  cans  ended      seconds  date");
        int stale = 0;
        foreach (var path in files)
        {
            var name = Path.GetFileNameWithoutExtension(path);
            var run = RunFile.TryLoad(path, log);
            if (run == null) continue;
            string kind = name.EndsWith("-best", StringComparison.Ordinal) ? "best" : name.EndsWith("-last", StringComparison.Ordinal) ? "last" : name;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{run.Header.StageCode,-4}  {kind,-4}  {run.Header.Cans,4}  {RunCheck.EndingName(run.Header.Ending),-9}  {run.Seconds,7:0.0}  {run.Header.RecordedAt:yyyy-MM-dd HH:mm} UTC{(run.Header.Stale ? "  stale (old ghost)" : "")}"));
            if (!check || kind != "best") continue;

            bool ok = RunCheck.Reproduces(run, out var verdict);
            output.WriteLine(ok
                ? $"      reproduces: {RunCheck.Describe(run)}"
                : $"      STALE: recorded {RunCheck.Describe(run)}, replays {verdict}");
            if (!ok) stale++;
            if (run.Header.Stale == !ok) continue;
            run.Header.Stale = !ok;
            try
            {
                RunFile.Save(run, path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"cannot mark {path} ({e.Message})");
            }
        }
        return stale > 0 ? 1 : 0;
    }
}
