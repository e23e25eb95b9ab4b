using System.Globalization;
using System.Net.Sockets;
using Streetdash.Desktop;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Replays;

namespace Streetdash.Cli;

/// <summary>`streetdash play`: the game in a window.</summary>
public static class PlayCommand
{
    public static int Run(string[] args, int start, TextWriter output, TextWriter error, TextReader? input)
    {
        var common = new CommonOptions();
        bool mute = false, fpsReport = false, uncapped = false, status = false;
        // Flags override the kept settings for this launch only.
        bool? fullscreen = null;
        (int Width, int Height)? size = null;
        double? quitAfter = null;
        var shots = new List<(double, string)>();
        RunRecording? replay = null;
        var r = new ArgReader(args, start);
        while (r.More)
        {
            var option = r.Next();
            if (common.TryRead(option, r)) continue;
            switch (option)
            {
                case "--fullscreen": fullscreen = true; break;
                case "--windowed": fullscreen = false; break;
                case "--mute": mute = true; break;
                case "--fps-report": fpsReport = true; break;
                case "--uncapped": uncapped = true; break;
                case "--status": status = true; break;
                case "--size": size = ParseSize(r.Value(option)); break;
                case "--quit-after": quitAfter = r.Seconds(option, allowZero: false); break;
                case "--screenshot": shots.Add(ParseShot(r.Value(option))); break;
                case "--replay": replay = ReplayOption.Read(r.Value(option)); break;
                default: throw new UsageException($"play: unknown option '{option}'");
            }
        }
        common.PrepareSaveDir();

        if (replay != null) ReplayOption.Check(common, null, replay);
        var log = GameFactory.Logger(error);
        if (MissingDisplay() is { } missing)
        {
            log(missing);
            return 1;
        }
        var store = GameFactory.OpenSave(FileKeyValueStore.DefaultPath(common.SaveDir), log);
        if (store == null) return 1;
        using (store)
        {
            var settings = LaunchSettings(common.ConfigDir, fullscreen, log);
            var engine = GameFactory.Create(store, common.Seed ?? Environment.TickCount, !common.NoBackKey, log, settings: settings, debug: common.Debug,
                keepRuns: true, saveFolder: Path.GetDirectoryName(Path.GetFullPath(store.Path)));
            var (width, height) = size ?? settings.WindowSize ?? (1280, 720);
            GameFactory.ReportSettings(log);
            var keeper = RunKeeper.Of(engine)!;
            // Escape leaves a replay for the title screen, and the game goes on from there.
            if (replay != null) keeper.BeginReplay(replay, SceneNames.Title);
            try
            {
                engine.LoadSceneNow(replay != null ? RunKeeper.StageScene : common.Scene);
            }
            catch (SceneLoadException e)
            {
                log(e.Message);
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
            keeper.Close();
            return code;
        }
    }

    /// <summary>The kept settings, with fullscreen as a flag asks for this launch (null: as kept).</summary>
    public static PlayerSettings LaunchSettings(string? configDir, bool? fullscreen, Action<string>? log = null)
    {
        var settings = PlayerSettings.Load(PlayerSettings.DefaultPath(configDir), log);
        if (fullscreen is { } on) settings.OverrideFullscreen(on);
        return settings;
    }

    /// <summary>
    /// On Linux and the BSDs a window needs an X or Wayland display; without one the window library crashes, so say
    /// so instead. Null when there is one (or the system always has one).
    /// </summary>
    private static string? MissingDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set); 'streetdash sim' runs the game without one";
        return LocalDisplayAnswers(display) ? null
            : $"no display to open the window on: nothing answers at DISPLAY={display}; 'streetdash sim' runs the game without one";
    }

    /// <summary>
    /// Whether a local X display (":0", "unix:1.0") has a server listening on its socket. Displays on other hosts are
    /// taken on trust.
    /// </summary>
    private static bool LocalDisplayAnswers(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0 || display[..colon] is not ("" or "unix")) return true;
        var number = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _)) return true;
        var socket = "/tmp/.X11-unix/X" + number;
        // A server listens on the socket file, on Linux often also (or only, in containers) under the abstract name.
        foreach (var name in new[] { socket, "\0" + socket })
        {
            try
            {
                using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                probe.Connect(new UnixDomainSocketEndPoint(name));
                return true;
            }
            catch (SocketException)
            {
                // Try the other name.
            }
        }
        return false;
    }

    private static string LogAndReturn(Action<string> log, SceneLoadException e, string instead)
    {
        log(e.Message + "; back to " + instead);
        return instead;
    }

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
        int colon = s.IndexOf(':');
        if (colon <= 0 || colon == s.Length - 1) throw new UsageException($"--screenshot takes SECONDS:FILE, not '{s}'");
        if (!double.TryParse(s[..colon], NumberStyles.Float, CultureInfo.InvariantCulture, out var t) || !double.IsFinite(t) || t < 0)
            throw new UsageException($"--screenshot: '{s[..colon]}' is not a time in seconds");
        return (t, s[(colon + 1)..]);
    }
}
