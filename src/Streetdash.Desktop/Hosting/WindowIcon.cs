using Raylib_cs;

namespace Streetdash.Desktop;

/// <summary>
/// Gives the window the game's icon (the drawing the packages carry, embedded in the host), for the task bar, the
/// window list and Alt+Tab. macOS takes the dock icon from the application bundle instead and ignores this.
/// </summary>
internal static class WindowIcon
{
    public const string Resource = "streetdash.png";

    public static void Set()
    {
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream(Resource);
        if (stream == null) return;
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        var image = Raylib.LoadImageFromMemory(".png", data);
        if (image.Width == 0) return;
        // The window system takes 8-bit RGBA pixels only.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
