using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>Runs the game in a desktop window with real input devices and sound.</summary>
public static class DesktopHost
{
    private const int MinWidth = 640;
    private const int MinHeight = 360;

    /// <summary>
    /// Opens the window and runs <paramref name="engine"/> (content registered, first scene loaded) until the window
    /// closes, the game quits or <see cref="DesktopOptions.QuitAfter"/> passes: 0. A scene that cannot load and
    /// has no replacement shows its message and gives 1.
    /// </summary>
    public static int Run(GameEngine engine, DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        JitWarmup.Start();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(options.Uncapped ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        int width = Math.Max(1, options.Width), height = Math.Max(1, options.Height);
        Raylib.InitWindow(width, height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Log("could not open a window (no display?)");
            return 1;
        }
        try
        {
            // Resizing stops at a size the UI still fits, or at the asked-for size when that is smaller.
            Raylib.SetWindowMinSize(Math.Min(MinWidth, width), Math.Min(MinHeight, height));
            WindowIcon.Set();
            // Escape is the game's back key, not a way out.
            Raylib.SetExitKey(KeyboardKey.Null);
            if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
            using var loop = new HostLoop(engine, options);
            return loop.Run();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Writes one log line to standard error with the game's prefix; fits <see cref="EngineOptions.Log"/>.</summary>
    public static void Log(string message) => DesktopLog.Write(message);
}
