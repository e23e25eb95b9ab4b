/*
 * Starts the game in a window from command-line options and returns the host's exit code, or 1
 * when the first scene cannot be loaded. Run collects the options into locals, builds the store
 * and the engine on it, loads the opening scene and then hands control to the desktop host.
 * Malformed options throw UsageException during parsing, before the store is created. The two
 * parse helpers check their text completely, so the host receives only sizes and times within
 * range.
 */
using System.Globalization;
using Streetdash.Desktop;
using Streetdash.Engine;

namespace Streetdash.Cli;

/// <summary>`streetdash play`: the game in a window.</summary>
public static class PlayCommand
{
    public static int Run(string[] args, int start)
    {
        var common = new CommonOptions();
        bool fullscreen = false, mute = false, fpsReport = false, uncapped = false;
        // Used as they stand unless --size replaces both together.
        int width = 1280, height = 720;
        double? quitAfter = null;
        var shots = new List<(double, string)>();
        var r = new ArgReader(args, start);
        while (r.More)
        {
            var option = r.Next();
            // Shared options are consumed here, and an option unknown to both readers ends in the
            // exception below.
            if (common.TryRead(option, r)) continue;
            switch (option)
            {
                // --fullscreen and --windowed write one variable, so the later flag wins.
                case "--fullscreen": fullscreen = true; break;
                case "--windowed": fullscreen = false; break;
                case "--mute": mute = true; break;
                case "--fps-report": fpsReport = true; break;
                case "--uncapped": uncapped = true; break;
                case "--size": (width, height) = ParseSize(r.Value(option)); break;
                case "--quit-after": quitAfter = r.Seconds(option, allowZero: false); break;
                case "--screenshot": shots.Add(ParseShot(r.Value(option))); break;
                default: throw new UsageException($"play: unknown option '{option}'");
            }
        }

        var store = new FileKeyValueStore(FileKeyValueStore.DefaultPath(common.SaveDir), GameFactory.LogLine);
        // A given seed makes the engine start from that number; otherwise the tick count supplies
        // one.
        var engine = GameFactory.Create(store, common.Seed ?? Environment.TickCount, !common.NoBackKey, GameFactory.LogLine);
        try
        {
            // Loaded ahead of the host, so a failure here ends with a message and no window.
            engine.LoadSceneNow(common.Scene);
        }
        catch (SceneLoadException e)
        {
            GameFactory.LogLine(e.Message);
            return 1;
        }
        // Blocks for the whole session; its result becomes the exit code.
        return DesktopHost.Run(engine, new DesktopOptions
        {
            Fullscreen = fullscreen,
            Width = width,
            Height = height,
            Mute = mute,
            Script = common.Script,
            Screenshots = shots,
            QuitAfter = quitAfter,
            ReportFrameRate = fpsReport,
            Uncapped = uncapped,
            // A screen of a later build: say so (the world menu shows it too) and go back to the world menu.
            OnSceneLoadError = e => e.NotBuiltYet ? LogAndReturn(e, "02_MENU") : null,
        });
    }

    /// <summary>
    /// Logs the failure and returns the scene to show instead, which the callback passes on to the
    /// host.
    /// </summary>
    private static string LogAndReturn(SceneLoadException e, string instead)
    {
        GameFactory.LogLine(e.Message + "; back to " + instead);
        return instead;
    }

    /// <summary>
    /// Accepts either case of x and needs exactly two whole numbers, each within its limits;
    /// 320x180 passes, 319x180 does not.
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
        // Only the first colon separates, so "3:C:shot.png" gives 3 and "C:shot.png".
        int colon = s.IndexOf(':');
        if (colon <= 0 || colon == s.Length - 1) throw new UsageException($"--screenshot takes SECONDS:FILE, not '{s}'");
        // Zero is allowed; negative, infinite and NaN times are not.
        if (!double.TryParse(s[..colon], NumberStyles.Float, CultureInfo.InvariantCulture, out var t) || !double.IsFinite(t) || t < 0)
            throw new UsageException($"--screenshot: '{s[..colon]}' is not a time in seconds");
        return (t, s[(colon + 1)..]);
    }
}
