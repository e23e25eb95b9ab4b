using System.Globalization;
using Streetdash.Engine;
using Streetdash.Game.Replays;

namespace Streetdash.Cli;

/// <summary>
/// `streetdash sim`: the game headless, stepped at a fixed frame rate with scripted input, reported as one JSON object.
/// </summary>
public static class SimCommand
{
    public const double DefaultSeconds = 10;

    /// <summary>A day of game: beyond it a run is a mistake, not a test.</summary>
    public const double MaxSeconds = 86_400;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var common = new CommonOptions();
        var sets = new List<(string Key, int Value)>();
        double? seconds = null;
        int? fps = null;
        bool json = false;
        RunRecording? replay = null;
        string? coursePath = null;
        var r = new ArgReader(args, 1);
        while (r.More)
        {
            var option = r.Next();
            if (common.TryRead(option, r)) continue;
            switch (option)
            {
                case "--set": sets.Add(ParseSet(r.Value(option))); break;
                case "--seconds": seconds = r.Seconds(option, max: MaxSeconds); break;
                case "--fps": fps = r.Int(option, 1, 1000); break;
                case "--json": json = true; break;
                case "--replay": replay = ReplayOption.Read(r.Value(option)); break;
                case "--course": coursePath = r.Value(option); break;
                default: throw new UsageException($"sim: unknown option '{option}'");
            }
        }
        if (coursePath != null) CourseOption.Check(common, replay != null);
        common.PrepareSaveDir();

        var log = GameFactory.Logger(error);
        var course = coursePath != null ? CourseOption.Read(coursePath, error) : null;
        if (coursePath != null && course == null) return 1;
        // Without a save folder the record lives in memory only, so nothing is locked.
        FileKeyValueStore? file = null;
        if (common.SaveDir != null && (file = GameFactory.OpenSave(FileKeyValueStore.DefaultPath(common.SaveDir), log)) == null) return 1;
        using (file)
        {
            IKeyValueStore store = file != null ? file : course?.ScratchRecord() ?? new MemoryKeyValueStore();
            foreach (var (key, value) in sets) store.SetInt(key, value);
            store.Flush();

            // Headless runs keep settings in memory unless a settings folder is named.
            var settings = common.ConfigDir != null ? PlayerSettings.Load(PlayerSettings.DefaultPath(common.ConfigDir), log) : null;
            // Without a save folder the runs are kept in memory only, like the record.
            var engine = GameFactory.Create(store, common.Seed ?? 1, !common.NoBackKey, log, settings: settings, debug: common.Debug, keepRuns: true, saveFolder: common.SaveDir);
            GameFactory.ReportSettings(log);
            course?.Install(engine, log);
            if (replay != null) ReplayOption.Check(common, fps, replay);
            var host = new HeadlessHost(engine, replay?.Input.FramesPerSecond ?? fps ?? 60, common.Script);
            double length = seconds ?? (replay != null ? replay.Seconds + ReplayOption.AfterSeconds : DefaultSeconds);
            // The report lists every play of the run: room for all of them is made before its first frame.
            engine.Audio.KeepPlaysFor(length);
            // A replay runs its recorded frames and a little of the screen after them; what it writes stays in a scratch record.
            if (replay != null) RunKeeper.Of(engine)!.BeginReplay(replay, null, keepScratch: true);
            if (host.Load(replay != null || course != null ? RunKeeper.StageScene : common.Scene))
                host.Run(length);
            foreach (var w in host.Warnings) log(w);

            if (json) SimReport.Write(output, host);
            else
            {
                output.WriteLine($"scene {engine.Scene.Name}, {host.Frames} frames, time scale {engine.Time.TimeScale.ToString(CultureInfo.InvariantCulture)}");
                if (host.Error != null) output.WriteLine("error: " + host.Error);
            }
            // A scene that is unknown or failed to load is reported above, and the exit code says so too.
            return host.Error != null ? 1 : 0;
        }
    }

    private static (string, int) ParseSet(string text)
    {
        int eq = text.IndexOf('=');
        if (eq <= 0) throw new UsageException($"--set takes KEY=VALUE, not '{text}'");
        var key = text[..eq];
        var value = text[(eq + 1)..];
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
            throw new UsageException($"--set {key}: the value must be a whole number, not '{value}'");
        // Only the record's own keys: a typo would otherwise set a key nothing reads, and say nothing.
        var keys = SimReport.RecordKeys().ToList();
        if (!keys.Contains(key))
        {
            var meant = keys.FirstOrDefault(k => string.Equals(k, key, StringComparison.OrdinalIgnoreCase));
            throw new UsageException($"--set: '{key}' is not a key of the progress record{(meant != null ? $" (did you mean '{meant}'?)" : "")}");
        }
        return (key, v);
    }
}
