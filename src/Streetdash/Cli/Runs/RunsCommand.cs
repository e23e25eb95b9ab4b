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

        if (saveDir != null) CheckSaveDir(saveDir);
        var log = GameFactory.Logger(error);
        GameFactory.MoveEarlierSave(saveDir, null, log);
        var saveFolder = Path.GetDirectoryName(Path.GetFullPath(FileKeyValueStore.DefaultPath(saveDir)))!;
        var folder = Path.Combine(saveFolder, "replays");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.run").OrderBy(f => f, StringComparer.Ordinal).ToList() : [];
        if (files.Count == 0)
        {
            output.WriteLine($"no runs kept in {folder}");
            return 0;
        }

        // Setting a damaged file aside and marking a best stale write into the save folder: not while a running copy
        // plays on it. Without the lock the runs are only listed, and nothing is moved or marked.
        SaveLock? held = null;
        try
        {
            held = SaveLock.Acquire(saveFolder);
        }
        catch (SaveInUseException e)
        {
            log(e.Message);
            if (check) return 1;
            log("listing the runs without setting damaged ones aside");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"save folder {saveFolder} could not be locked ({AtomicFile.Describe(e)}); {(check ? "checking" : "listing")} without the lock");
        }
        using var _ = held;

        output.WriteLine("code  kind  cans  ended      seconds  date");
        int stale = 0;
        foreach (var path in files)
        {
            var name = Path.GetFileNameWithoutExtension(path);
            var run = RunFile.TryLoad(path, log, setAside: held != null);
            if (run == null) continue;
            string kind = name.EndsWith("-best", StringComparison.Ordinal) ? "best" : name.EndsWith("-last", StringComparison.Ordinal) ? "last" : name;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{run.Header.StageCode,-4}  {kind,-4}  {run.Header.Cans,4}  {RunRecording.EndingName(run.Header.Ending),-9}  {run.Seconds,7:0.0}  {run.Header.RecordedAt:yyyy-MM-dd HH:mm} UTC{(run.Header.Stale ? "  stale (old ghost)" : "")}"));
            if (!check || kind != "best") continue;

            bool ok = RunCheck.Reproduces(run, out var verdict);
            output.WriteLine(ok
                ? $"      reproduces: {run.Describe()}"
                : $"      STALE: recorded {run.Describe()}, replays {verdict}");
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

    // The folder named must be one that exists: a typo would otherwise list "no runs" and say nothing.
    private static void CheckSaveDir(string dir)
    {
        if (dir.Length == 0) throw new UsageException("--save-dir: the folder's name is empty");
        if (File.Exists(dir)) throw new UsageException($"--save-dir: '{dir}' is a file, not a folder");
        if (!Directory.Exists(dir)) throw new UsageException($"--save-dir: folder '{dir}' does not exist");
    }
}
