/*
 * Runs the windowed game from command-line arguments and returns an exit code. Run first reads
 * every option, then checks the combinations, the window prerequisites and the course file, and
 * only then opens a save, so a refused launch leaves before the store is touched. A course plays
 * on a scratch record, any other launch on the kept save with run keeping on. The engine gets its
 * first scene before the desktop host takes over, and the run keeper is closed once the host
 * returns. Bad arguments surface as UsageException, while failures to start are logged and give 1.
 */
using System.Globalization;
using Streetdash.Desktop;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Replays;

namespace Streetdash.Cli;

/// <summary>`streetdash play`: the game in a window.</summary>
public static class PlayCommand
{
    /// <summary>
    /// Output and input reach the host only with --status; otherwise both are passed as null.
    /// </summary>
    public static int Run(string[] args, int start, TextWriter output, TextWriter error, TextReader? input)
    {
        var common = new CommonOptions();
        bool mute = false, fpsReport = false, uncapped = false, status = false;
        // Flags override the kept settings for this launch only.
        bool? fullscreen = null;
        (int Width, int Height)? size = null;
        // Null means no time limit was asked for.
        double? quitAfter = null;
        var shots = new List<(double, string)>();
        RunRecording? replay = null;
        string? coursePath = null;
        var r = new ArgReader(args, start);
        while (r.More)
        {
            var option = r.Next();
            // The shared options get the first look; only what they do not recognise reaches the
            // switch.
            if (common.TryRead(option, r)) continue;
            switch (option)
            {
                // Both flags set the same value, so the last one given wins, and giving neither
                // leaves null: use the kept setting.
                case "--fullscreen": fullscreen = true; break;
                case "--windowed": fullscreen = false; break;
                case "--mute": mute = true; break;
                case "--fps-report": fpsReport = true; break;
                case "--uncapped": uncapped = true; break;
                case "--status": status = true; break;
                case "--size": size = ParseSize(r.Value(option)); break;
                case "--quit-after": quitAfter = r.Seconds(option, allowZero: false); break;
                // May be repeated; each use adds one more screenshot.
                case "--screenshot": shots.Add(ParseShot(r.Value(option))); break;
                case "--replay": replay = ReplayOption.Read(r.Value(option)); break;
                case "--course": coursePath = r.Value(option); break;
                default: throw new UsageException($"play: unknown option '{option}'");
            }
        }
        // Runs after the loop because it depends on the whole command line: --replay may come
        // before or after --course.
        if (coursePath != null) CourseOption.Check(common, replay != null);
        common.PrepareSaveDir();

        if (replay != null) ReplayOption.Check(common, null, replay);
        var log = GameFactory.Logger(error);
        // The window library crashes where no window can open: find out first, and say what is missing.
        if (WindowProbe.Prerequisites() is { } missing)
        {
            log(missing);
            return 1;
        }
        var course = coursePath != null ? CourseOption.Read(coursePath, error) : null;
        // A null course is ambiguous from here on, so a path that failed to load must stop now.
        // Carrying on would treat it as a normal launch and open the player's save.
        if (coursePath != null && course == null) return 1;
        // Asked for here, but the answer is read only after the first scene is loaded, just before
        // the window is needed.
        var display = WindowProbe.CheckDisplay();
        // Must come before OpenSave, which then looks for the save at its present place.
        if (course == null) GameFactory.MoveEarlierSave(common.SaveDir, common.ConfigDir, log);
        // A course file runs on a scratch record: no save folder is opened, locked or written, no run is kept.
        var store = course == null ? GameFactory.OpenSave(FileKeyValueStore.DefaultPath(common.SaveDir), log) : null;
        // For a course a null store is expected; without one it means the save could not be
        // opened.
        if (course == null && store == null) return 1;
        // The store stays open until the host has returned, and is disposed on each early return
        // too. With a course it is null, which `using` accepts and ignores.
        using (store)
        {
            var settings = LaunchSettings(common.ConfigDir, fullscreen, log);
            // Without --seed the tick count is used, so launches normally differ from one another.
            var engine = course != null
                ? GameFactory.Create(course.ScratchRecord(), common.Seed ?? Environment.TickCount, !common.NoBackKey, log, settings: settings, debug: common.Debug)
                : GameFactory.Create(store!, common.Seed ?? Environment.TickCount, !common.NoBackKey, log, settings: settings, debug: common.Debug,
                    keepRuns: true, saveFolder: Path.GetDirectoryName(Path.GetFullPath(store!.Path)));
            // Installed before the stage scene is loaded below.
            course?.Install(engine, log);
            // The flag comes first, then the kept window size, then 1280x720.
            var (width, height) = size ?? settings.WindowSize ?? (1280, 720);
            GameFactory.ReportSettings(log);
            // May be null, hence the `?.` at the close below. A replay relies on the branch above
            // that asks for runs to be kept.
            var keeper = RunKeeper.Of(engine);
            // Escape leaves a replay for the title screen, and the game goes on from there.
            if (replay != null) keeper!.BeginReplay(replay, SceneNames.Title);
            try
            {
                // A replay or a course starts on the stage, whatever scene the common options
                // name.
                engine.LoadSceneNow(replay != null || course != null ? RunKeeper.StageScene : common.Scene);
            }
            catch (SceneLoadException e)
            {
                log(e.Message);
                return 1;
            }
            // A non-null result is the reason no display can be used.
            if (display.Result is { } refused)
            {
                log(refused);
                return 1;
            }
            int code = DesktopHost.Run(engine, new DesktopOptions
            {
                Fullscreen = settings.Fullscreen,
                Width = width,
                Height = height,
                Mute = mute,
                Script = common.Script,
                Screenshots = shots,
                QuitAfter = quitAfter,
                ReportFrameRate = fpsReport,
                Uncapped = uncapped,
                Status = status ? output : null,
                Commands = status ? input : null,
                // A screen of a later build: say so (the world menu shows it too) and go back to the world menu.
                OnSceneLoadError = e => e.NotBuiltYet ? LogAndReturn(log, e, SceneNames.Menu) : null,
            });
            // Reached only after the host returns normally, and while the store is still open.
            keeper?.Close();
            return code;
        }
    }

    /// <summary>The kept settings, with fullscreen as a flag asks for this launch (null: as kept).</summary>
    public static PlayerSettings LaunchSettings(string? configDir, bool? fullscreen, Action<string>? log = null)
    {
        // The flag is laid over the loaded settings through OverrideFullscreen; null skips that
        // step.
        var settings = PlayerSettings.Load(PlayerSettings.DefaultPath(configDir), log);
        if (fullscreen is { } on) settings.OverrideFullscreen(on);
        return settings;
    }

    /// <summary>
    /// Hands back the scene name so that the error callback can log and choose its fallback in one
    /// expression.
    /// </summary>
    private static string LogAndReturn(Action<string> log, SceneLoadException e, string instead)
    {
        log(e.Message + "; back to " + instead);
        return instead;
    }

    /// <summary>
    /// "1280x720" splits into two parts and gives (1280, 720); "1280x" and "1x2x3" are refused. The
    /// range test also rejects negative numbers, which the integer parse accepts.
    /// </summary>
    private static (int, int) ParseSize(string s)
    {
        var parts = s.Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h) &&
            w >= 320 && h >= 180 && w <= 8192 && h <= 8192)
            return (w, h);
        throw new UsageException($"--size takes WIDTHxHEIGHT between 320x180 and 8192x8192, not '{s}'");
    }

    private static (double, string) ParseShot(string s)
    {
        // Splits at the first colon only, so a file name may hold colons of its own: "2.5:a.png"
        // gives 2.5 and "a.png".
        int colon = s.IndexOf(':');
        // Catches a missing colon (-1), an empty time (0) and an empty file name.
        if (colon <= 0 || colon == s.Length - 1) throw new UsageException($"--screenshot takes SECONDS:FILE, not '{s}'");
        // The parse accepts "NaN" and "Infinity", so finiteness is tested separately.
        if (!double.TryParse(s[..colon], NumberStyles.Float, CultureInfo.InvariantCulture, out var t) || !double.IsFinite(t) || t < 0)
            throw new UsageException($"--screenshot: '{s[..colon]}' is not a time in seconds");
        return (t, s[(colon + 1)..]);
    }
}
