using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Keeps the window as the settings want it: F11 and Alt+Enter toggle fullscreen on every screen, a change made on
/// the settings screen is applied, and a size the player gives the window is kept for the next launch.
/// </summary>
internal sealed class WindowState
{
    // A toggle resizes the window for a few frames; those sizes are the toggle's, not the player's.
    private const int SettleFrames = 10;

    // A drag resizes the window every frame; the size is kept once it has held this long, not at every step.
    private const double KeepAfterSeconds = 0.5;

    private readonly PlayerSettings settings;
    private bool fullscreen;
    private int settling;
    private (int Width, int Height)? resized;
    private double resizedAt;

    public WindowState(PlayerSettings settings, bool fullscreenAtOpen)
    {
        this.settings = settings;
        fullscreen = fullscreenAtOpen;
    }

    /// <summary>Called once a frame, before input is read.</summary>
    public void Update()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool toggle = Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)));
        if (toggle && settings.Bindings.Capturing == null) settings.SetFullscreen(!settings.Fullscreen);
        if (settings.Fullscreen != fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
            fullscreen = settings.Fullscreen;
            settling = SettleFrames;
            DesktopLog.Write(fullscreen ? "fullscreen" : "windowed");
            return;
        }
        if (settling > 0)
        {
            settling--;
            return;
        }
        double now = Raylib.GetTime();
        if (!fullscreen && Raylib.IsWindowResized())
        {
            resized = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            resizedAt = now;
        }
        if (resized is { } size && now - resizedAt >= KeepAfterSeconds)
        {
            if (!fullscreen) settings.SetWindowSize(size.Width, size.Height);
            resized = null;
        }
    }
}
